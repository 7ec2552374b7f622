/*
 * Checks what the loading of a content folder accepts, refuses and builds. The refusal tests share
 * one path: LoadFails copies the minimal content, lets a callback damage the copy, often through
 * EditJson on a path from View, and hands back the ContentException thrown while a HeadlessHost is
 * constructed. The tests then compare the file, object or wording carried by that exception. The
 * other tests construct a host that loads and read its objects, positions and visibility. Edits
 * must be on disk before the host is constructed, because the constructor does the loading.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LamplightManor.Game;
using LamplightManor.Engine;
using LamplightManor.Hosting;
using Xunit;

namespace LamplightManor.Tests;

public class ContentTests
{
    /// <summary>
    /// The callback runs outside Assert.Throws, so an edit that itself fails breaks the test
    /// instead of passing for a refusal. Assert.Throws accepts exactly ContentException, not a
    /// derived or different exception.
    /// </summary>
    static ContentException LoadFails(Action<string> change)
    {
        string dir = Games.CopyOfMinimal();
        change(dir);
        return Assert.Throws<ContentException>(() => new HeadlessHost(dir, firstScreen: "GameScene"));
    }

    /// <summary>
    /// The callback has to change the tree in place, since the node passed in is the one written
    /// back. It can only produce valid JSON; tests that need broken text write the file directly.
    /// </summary>
    static void EditJson(string path, Action<JsonNode> edit)
    {
        var node = JsonNode.Parse(File.ReadAllText(path))!;
        edit(node);
        File.WriteAllText(path, node.ToJsonString());
    }

    static string View(string dir, string view) => Path.Combine(dir, "GameScene", "views", view + ".json");

    [Fact]
    public void The_test_content_loads()
    {
        var host = Games.Minimal();
        Assert.Equal("GameScene", host.Screen.name);
    }

    [Theory]
    [InlineData("MoveManager.AAZuo", "unknown operation \"MoveManager.AAZuo\"")]
    [InlineData("Nobody.AAZou", "no component Nobody")]
    [InlineData("AAZou", "must be written Component.Operation")]
    public void An_unknown_operation_is_named_with_its_file_and_object(string call, string message)
    {
        // Node 5 of the ZOU view is the object named "upper", as the assertion on e.Object shows,
        // so reordering the nodes of that fixture breaks this test. Its whole button list is
        // replaced by the single call under test.
        var e = LoadFails(d => EditJson(View(d, "ZOU"), v => v["nodes"]![5]!["button"] = new JsonArray(call)));
        Assert.Equal("GameScene/views/ZOU.json", e.File);
        Assert.Equal("upper", e.Object);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void An_unknown_field_a_missing_art_file_and_a_short_list_are_refused()
    {
        // The misspelt key is added beside the valid ones, so the refusal comes from an unknown
        // name and not from a missing entry.
        var field = LoadFails(d => EditJson(Path.Combine(d, "GameScene", "fields", "objects.json"), f => f["MoveManager"]!["kann"] = new JsonArray("kan[0]")));
        Assert.Contains("MoveManager.kann: unknown field", field.Message);

        var art = LoadFails(d => EditJson(View(d, "KAN"), v => v["nodes"]![0]!["image"] = "views/none.svg"));
        Assert.Contains("KAN.json: kan[0]: art file \"views/none.svg\" does not exist", art.Message);

        // The real list is cut to two names that both exist, which leaves its length as the only
        // thing to refuse.
        var shortList = LoadFails(d => EditJson(Path.Combine(d, "GameScene", "fields", "objects.json"), f => f["MoveManager"]!["kan"] = new JsonArray("kan[0]", "kan[1]")));
        Assert.Contains("MoveManager.kan: the list has 2 entries; the game uses 3", shortList.Message);

        // The path climbs out of the art folder. The expected message is about the folder and not
        // about a missing file, so the place a path points to is judged by itself.
        var escape = LoadFails(d => EditJson(View(d, "KAN"), v => v["nodes"]![0]!["image"] = "../../etc/passwd"));
        Assert.Contains("must stay inside the art folder", escape.Message);
    }

    [Fact]
    public void A_view_not_on_the_grid_and_broken_json_are_refused()
    {
        // The document is well formed and has no nodes, which leaves the view name as the reason
        // for the refusal.
        var grid = LoadFails(d =>
        {
            File.WriteAllText(View(d, "wall_front"), "{\"view\": \"wall_front\", \"nodes\": []}");
        });
        Assert.Contains("wall_front: this view name is not on the view grid", grid.Message);

        // The text stops after a comma, so parsing fails before any view can be built, and the
        // message has to name the file.
        var json = LoadFails(d => File.WriteAllText(View(d, "OKU"), "{\"view\": \"OKU\", "));
        Assert.Contains("GameScene/views/OKU.json: not valid JSON", json.Message);

        // The name kan[0] is already taken by the first node of the KAN view, so this duplicate
        // spans two views: names must be unique over the whole screen.
        var dup = LoadFails(d => EditJson(View(d, "OKU"), v => v["nodes"] = JsonNode.Parse("[{\"name\": \"kan[0]\"}]")));
        Assert.Contains("two objects are named \"kan[0]\"", dup.Message);
    }

    [Fact]
    public void Operations_not_built_yet_must_be_listed_and_a_listed_one_that_exists_is_refused()
    {
        string dir = Games.CopyOfMinimal();
        // One call exists and the other does not. Listing the second in unbuilt.json lets the
        // content load, and the button then carries only the first.
        EditJson(View(dir, "ZOU"), v => v["nodes"]![5]!["button"] = new JsonArray("MoveManager.AAZouup", "ButtonPassManager.APush_Later"));
        File.WriteAllText(Path.Combine(dir, "GameScene", "unbuilt.json"), "{\"operations\": [\"ButtonPassManager.APush_Later\"]}");
        var host = new HeadlessHost(dir, firstScreen: "GameScene");
        Assert.Equal(["MoveManager.AAZouup"], host.Object("upper").button!.OperationNames);

        // The button goes back to a call that exists, so the refusal can come only from
        // unbuilt.json, which now lists an operation the game already has.
        EditJson(View(dir, "ZOU"), v => v["nodes"]![5]!["button"] = new JsonArray("MoveManager.AAZouup"));
        File.WriteAllText(Path.Combine(dir, "GameScene", "unbuilt.json"), "{\"operations\": [\"MoveManager.AAZou\"]}");
        var e = Assert.Throws<ContentException>(() => new HeadlessHost(dir, firstScreen: "GameScene"));
        Assert.Contains("the game has this operation now", e.Message);
    }

    [Fact]
    public void Rects_become_positions_relative_to_the_parent_with_y_upwards()
    {
        var host = Games.Minimal();
        // the hot spot (120, 120, 40, 40) lies inside kan[2] (100, 100, 100, 100) on the view "KAN"
        var hot = host.Object("Hotspot_in_tin");
        // Positions are taken between centres. The hot spot's centre is (140, 140) and its
        // parent's is (150, 150), so x is 140 - 150 = -10 and y, flipped to point upwards, is 150
        // - 140 = 10.
        Assert.Equal(new Vec3(-10, 10, 0), hot.localPosition);
        var kan2 = host.Object("kan[2]");
        // The rect's centre (150, 150) is measured from the centre of the 700 by 1300 view, (350,
        // 650), which gives (-200, 500).
        Assert.Equal(new Vec3(150 - 350, 650 - 150, 0), kan2.localPosition);
        var panel = host.Object("KAN");
        // Each view is one canvas width of 700 on the grid, and KAN stands seven columns to the
        // right of the origin.
        Assert.Equal(new Vec3(7 * 700, 0, 0), panel.localPosition);
    }

    static void AddToOku(string dir, string nodesJson) =>
        EditJson(View(dir, "OKU"), v => v["nodes"] = JsonNode.Parse(nodesJson));

    [Fact]
    public void A_drawing_with_a_condition_follows_the_game_state_each_frame_and_writes_nothing()
    {
        string dir = Games.CopyOfMinimal();
        // door_glow has no condition of its own; it must vanish and return with its parent, which
        // is why it is checked through activeInHierarchy.
        AddToOku(dir, """
            [{ "name": "door_open", "rect": [0, 0, 100, 100], "image": "views/plain.svg", "shownWhen": "MoveManager.t7open == 1",
               "children": [{ "name": "door_glow", "rect": [10, 10, 20, 20], "image": "views/plain.svg" }] },
             { "name": "door_shut", "rect": [0, 0, 100, 100], "image": "views/plain.svg", "shownWhen": "MoveManager.t7open != 1" }]
            """);
        var store = new MemoryStore();
        var host = new HeadlessHost(dir, store: store, firstScreen: "GameScene");
        // the same game without the drawings, to show that the conditions change nothing the game keeps
        var twinStore = new MemoryStore();
        var twin = new HeadlessHost(Games.CopyOfMinimal(), store: twinStore, firstScreen: "GameScene");
        var move = host.Get<MoveManager>();
        // Conditions are evaluated during a frame, so each change of t7open needs a Frame before
        // visibility is read.
        host.Frame();
        twin.Frame();
        var open = host.Object("door_open");
        Assert.False(open.activeSelf);
        Assert.False(host.Object("door_glow").activeInHierarchy);
        Assert.True(host.Object("door_shut").activeSelf);

        long revision = host.Screen.Revision;
        move.t7open = 1;
        twin.Get<MoveManager>().t7open = 1;
        host.Frame();
        twin.Frame();
        Assert.True(open.activeSelf);
        Assert.True(host.Object("door_glow").activeInHierarchy);
        Assert.False(host.Object("door_shut").activeSelf);
        Assert.True(host.Screen.Revision > revision, "a drawing shown by its condition must ask for a redraw");
        Assert.Equal(1, move.t7open);
        // Both stores are sorted by key, so the comparison covers keys and values but not the
        // order in which they are enumerated.
        Assert.Equal(twinStore.Snapshot.OrderBy(p => p.Key), store.Snapshot.OrderBy(p => p.Key));

        // the game's own switch still hides it, whatever the condition says
        open.SetActive(false);
        host.Frame();
        Assert.False(open.activeSelf);
        // Now the object's own switch is on and the condition is false. Together with the step
        // before, this shows that both must agree before the drawing appears.
        open.SetActive(true);
        move.t7open = 0;
        host.Frame();
        Assert.False(open.activeSelf);
    }

    [Theory]
    [InlineData("Nobody.t7open == 1", "no component \"Nobody\" on this screen")]
    [InlineData("MoveManager.t7opne == 1", "MoveManager has no field \"t7opne\"")]
    [InlineData("MoveManager.move == 1", "MoveManager.move is not a whole number or a switch")]
    [InlineData("MoveManager.t7open[1] == 1", "is not a list of whole numbers")]
    [InlineData("MoveManager.t7open = 1", "a comparison")]
    [InlineData("MoveManager.t7open ==", "a field (Component.field) or a whole number is expected")]
    [InlineData("MoveManager.t7open == 1 &&", "a field (Component.field) or a whole number is expected")]
    [InlineData("MoveManager.t7open == 1 1", "unexpected \"1\"")]
    [InlineData("(MoveManager.t7open == 1", "a closing parenthesis is missing")]
    [InlineData("t7open == 1", "must be followed by .field")]
    [InlineData("", "shownWhen must be a condition")]
    public void A_condition_naming_no_such_field_or_written_wrongly_is_refused_with_its_file_and_node(string condition, string message)
    {
        // JsonSerializer turns the condition into a quoted, escaped JSON string. The doubled
        // dollar sign makes only double braces insert values, so the single braces stay part of
        // the JSON.
        var e = LoadFails(d => AddToOku(d, $$"""[{ "name": "variant", "rect": [0, 0, 10, 10], "image": "views/plain.svg", "shownWhen": {{JsonSerializer.Serialize(condition)}} }]"""));
        Assert.Equal("GameScene/views/OKU.json", e.File);
        Assert.Equal("variant", e.Object);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_condition_cannot_hide_a_hot_spot_or_an_object_the_rules_refer_to()
    {
        // The condition sits on the parent and the button on its child. The error belongs to the
        // node with the condition, while the message names the button it would hide.
        var button = LoadFails(d => AddToOku(d, """
            [{ "name": "variant", "rect": [0, 0, 10, 10], "shownWhen": "MoveManager.t7open == 1",
               "children": [{ "name": "spot", "rect": [0, 0, 5, 5], "button": ["MoveManager.AAZou"] }] }]
            """));
        Assert.Equal("variant", button.Object);
        Assert.Contains("cannot hide a button (\"spot\")", button.Message);

        var bound = LoadFails(d => EditJson(View(d, "KAN"), v => v["nodes"]![0]!["shownWhen"] = "MoveManager.t7open == 1"));
        Assert.Equal("kan[0]", bound.Object);
        Assert.Contains("an object the game's rules refer to", bound.Message);
    }
}
