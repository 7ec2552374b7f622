/*
 * Checks engine behaviour on a screen without game content, where the objects are built by hand.
 * Bare() makes the screen and Add() puts objects into its tree, after which the tests copy,
 * destroy, move and measure them. Copies go through Screen.Instantiate and Screen.Destroy, and
 * their effect is read from the parent's children and from lookup by name.
 */
using LamplightManor.Engine;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>What the memo pad needs of the engine: copies of a template object, world positions, stroke points.</summary>
public class MemoEngineTests
{
    /// <summary>
    /// Uses a store held in memory, so nothing is carried from one test to the next.
    /// </summary>
    static Screen Bare()
    {
        var platform = new Platform(new MemoryStore());
        var screen = new Screen("Test", platform);
        return screen;
    }

    /// <summary>
    /// Registering and attaching are separate steps: the tests rely on finding objects by name as
    /// well as on walking the tree from parent to child.
    /// </summary>
    static SceneObject Add(Screen screen, SceneObject parent, string name)
    {
        var o = new SceneObject(name, screen);
        screen.Register(o);
        parent.AddChild(o);
        return o;
    }

    /// <summary>
    /// Sets each copied property to an unusual value, so that a default left in the copy would show
    /// up.
    /// </summary>
    [Fact]
    public void A_copy_of_a_template_has_its_parts_and_children_and_a_name_of_its_own()
    {
        var screen = Bare();
        var holder = Add(screen, screen.Root, "holder");
        holder.SetActive(false);
        var template = Add(screen, holder, "tmpl");
        template.size = new Vec2(10, 20);
        template.scale = 2;
        template.localPosition = new Vec3(5, 6, 0);
        template.line = new LineStroke(template) { width = 3, color = new Color(1, 0, 0, 1) };
        template.line.AddPoint(new Vec3(1, 1, 0));
        template.image = new ImageElement(template) { sprite = new Sprite("a.svg"), color = new Color(0, 1, 0, 0.5f) };
        var child = Add(screen, template, "tmpl/child");
        child.SetActive(false);
        var parent = Add(screen, screen.Root, "strokes");

        var a = screen.Instantiate(template, parent);
        var b = screen.Instantiate(template, parent);
        // Both copies come from one template, so they need different names for FindObject to tell
        // them apart.
        Assert.NotEqual(a.name, b.name);
        Assert.Same(a, screen.FindObject(a.name));
        Assert.Equal([a, b], parent.Children);
        Assert.Same(parent, a.parent);
        Assert.True(a.activeInHierarchy); // the template's holder is hidden, the copy's parent is not
        Assert.Equal(template.size, a.size);
        Assert.Equal(2, a.scale);
        Assert.Equal(template.localPosition, a.localPosition);
        Assert.Equal(3, a.line!.width);
        Assert.Equal(template.line.color, a.line.color);
        Assert.Equal(template.line.Points, a.line.Points);
        Assert.Equal(new Sprite("a.svg"), a.image!.sprite);
        Assert.Equal(0.5f, a.image.color.a);
        var copiedChild = Assert.Single(a.Children);
        Assert.False(copiedChild.activeSelf);

        // the copy is independent of the template
        a.line.AddPoint(new Vec3(2, 2, 0));
        Assert.Single(template.line.Points);
    }

    /// <summary>
    /// The child has to be marked too, since code may hold a reference to it alone. The copy also
    /// leaves its parent's list and the lookup by name.
    /// </summary>
    [Fact]
    public void Destroying_a_copy_marks_it_and_its_children_and_leaves_the_template_registered()
    {
        var screen = Bare();
        var template = Add(screen, screen.Root, "tmpl");
        Add(screen, template, "tmpl/child");
        var parent = Add(screen, screen.Root, "strokes");
        var copy = screen.Instantiate(template, parent);
        var copiedChild = copy.Children[0];
        screen.Destroy(copy);
        Assert.True(copy.destroyed);
        Assert.True(copiedChild.destroyed);
        Assert.Empty(parent.Children);
        Assert.Null(screen.FindObject(copy.name));
        Assert.Same(template, screen.FindObject("tmpl"));
        Assert.False(template.destroyed);
    }

    /// <summary>
    /// World to local means subtracting the parent's position and dividing by its scale: (0 - 100)
    /// / 2 = -50 and (0 - 50) / 2 = -25. Inner then stands at the world's origin with an inherited
    /// scale of 2, so (40, 20) reads as (20, 10) in its units.
    /// </summary>
    [Fact]
    public void Setting_the_world_position_and_reading_a_point_in_an_objects_own_units_respect_the_parents_scale()
    {
        var screen = Bare();
        var outer = Add(screen, screen.Root, "outer");
        outer.localPosition = new Vec3(100, 50, 0);
        outer.scale = 2;
        var inner = Add(screen, outer, "inner");
        inner.position = new Vec3(0, 0, 0);
        Assert.Equal(new Vec3(-50, -25, 0), inner.localPosition);
        Assert.Equal(new Vec3(0, 0, 0), inner.position);
        Assert.Equal(new Vec3(20, 10, 0), inner.InverseTransformPoint(new Vec3(40, 20, 0)));
        Assert.Equal(new Vec3(-50, -25, 0), outer.InverseTransformPoint(new Vec3(0, 0, 0)));
    }

    /// <summary>
    /// Growing the count fills up with zero points, and shrinking keeps the first ones.
    /// SetPositions brings its own count, here from 2 to 3.
    /// </summary>
    [Fact]
    public void A_strokes_point_count_grows_and_shrinks_and_its_points_can_be_set_at_once()
    {
        var screen = Bare();
        var o = Add(screen, screen.Root, "s");
        var line = o.line = new LineStroke(o);
        line.positionCount = 2;
        Assert.Equal([Vec3.Zero, Vec3.Zero], line.Points);
        line.SetPositions([new Vec3(1, 2, 0), new Vec3(3, 4, 0), new Vec3(5, 6, 0)]);
        Assert.Equal([new Vec3(1, 2, 0), new Vec3(3, 4, 0), new Vec3(5, 6, 0)], line.Points);
        line.positionCount = 1;
        Assert.Equal([new Vec3(1, 2, 0)], line.Points);
        // The count stays at 1 this time, so the revision must rise for a changed point alone.
        long before = screen.Revision;
        line.SetPositions([new Vec3(7, 7, 0)]);
        Assert.True(screen.Revision > before);
    }

    /// <summary>
    /// The middle of the screen, (350, 650), lies straight ahead of the camera. For the corner, 0 -
    /// 350 = -350 and 1300 - 650 = 650, so y grows upwards here, and a distance of 10 lands on z =
    /// 0.
    /// </summary>
    [Fact]
    public void The_camera_puts_a_screen_point_at_the_distance_in_front_of_it()
    {
        var screen = Bare();
        var cam = screen.Camera;
        var world = cam.ScreenToWorldPoint(new Vec3(350, 650, 10));
        Assert.Equal(cam.position + cam.forward * 10, world);
        Assert.Equal(new Vec3(-350, 650, 0), cam.ScreenToWorldPoint(new Vec3(0, 1300, 10)));
    }
}
