/*
 * Moves the player between named views by writing wallNo and then calling Display. Three tables
 * hold the rules: TurnTable for right and left, BackTable, built from BackRows when the type is
 * initialised, for the back button, and JumpTable for the hot spots, whose handlers pass their own
 * name to Jump. Moves that fit no row, such as the fades into and out of NAKA, the tin and the
 * last door, have methods of their own. Progress flags shared with the locks and the walkthrough
 * decide which jumps answer and which view they reach, and some jumps raise flags that locks later
 * require.
 */
using LamplightManor.Engine;

namespace LamplightManor.Game;

// Moving between views: turning, going back, the hot-spot jumps and the last door.
public sealed partial class MoveManager
{
    /// <summary>One hot-spot jump: when its condition holds, it sets the view, does its effects and calls Display.</summary>
    internal sealed record JumpRow(Func<MoveManager, bool>? Condition, Func<MoveManager, string> View, Action<MoveManager>? Effects);

    /// <summary>Turning between the four walls, and from the back garden to its two sides: view → (right, left).</summary>
    internal static readonly Dictionary<string, (string right, string left)> TurnTable = new(StringComparer.Ordinal)
    {
        ["WALL_FRONT"] = ("WALL_RIGHT", "WALL_LEFT"),
        ["WALL_RIGHT"] = ("WALL_BACK", "WALL_FRONT"),
        ["WALL_BACK"] = ("WALL_LEFT", "WALL_RIGHT"),
        ["WALL_LEFT"] = ("WALL_FRONT", "WALL_BACK"),
        ["OKU"] = ("OKU2", "OKU1"),
    };

    /// <summary>The view each close-up belongs to: back target → the views it is the back target of.</summary>
    static readonly (string target, string[] from)[] BackRows =
    [
        ("WALL_FRONT", ["ZOU", "KABO", "KABOPASS", "OKU", "SOUGAN", "DEBUG"]),
        ("WALL_RIGHT", ["KAN", "TABEL2"]),
        ("WALL_BACK", ["GOUKA", "MON"]),
        ("WALL_LEFT", ["HUSENUP", "SUZI", "SUZI2", "AlfHAKA"]),
        ("HUSENUP", ["HUSENPASS", "HUSENPASSOPEN", "YOGOREPASS", "YOGOREPASSOPEN"]),
        ("HUSENPASS", ["HUSENPASSUP"]),
        ("YOGOREPASS", ["YOGOREPASSUP"]),
        ("ZOU", ["ZOUUP", "KUKIDOOR", "KUKIDOOROPEN"]),
        ("TABEL", ["KUKI"]),
        ("GOUKA", ["ZOUPASS", "ZOUPASSOPEN", "YOGORE", "MEDAMAPASS", "MEDAMAPASSOPEN", "MEDAMAPASS2"]),
        ("ZOUPASS", ["ZOUPASSUP"]),
        ("ZOUPASSOPEN", ["MUZAN", "NIDAN"]),
        ("MUZAN", ["MUZAN2"]),
        ("NIDAN", ["NIDAN1", "NIDAN1OPEN", "NIDAN2", "NIDAN2OPEN"]),
        ("OKU", ["OKU1", "OKU2", "NEKOPASS"]),
        ("OKU1", ["BENTI2", "HUNSUI"]),
        ("OKU2", ["ALFPASS", "HAKA"]),
        ("ALFPASS", ["ALFPASSUP"]),
        ("BENTI2", ["LIGHTPASS", "LIGHTPASSOPEN", "NIKUPASS", "NIKUPASSOPEN"]),
        ("NIKUPASS", ["NIKUPASSUP"]),
        ("TABEL2", ["TABEL", "CROSSPASS", "CROSSPASSOPEN"]),
        ("CROSSPASS", ["CROSSPASSUP"]),
        ("CROSSPASSOPEN", ["SOKO", "SOKO2"]),
        ("NAKA", ["NAKA1", "NAKA2", "KAMA"]),
        ("NAKA1", ["BOOK", "EPASS", "EPASSOPEN", "KUMO", "ORB", "ORBOPEN"]),
        ("NAKA2", ["BOOKPASS", "BOOKPASSOPEN", "WINE", "OBAKE"]),
        ("BOOKPASS", ["BOOKPASSUP"]),
        ("MEDAMAPASS", ["MEDAMAPASSUP"]),
        ("MEDAMAPASS2", ["TASIPASS", "TASIPASSOPEN"]),
        ("TASIPASS", ["TASIPASSUP"]),
        ("KUMO", ["HINT", "HINTOPEN", "OBAKEPASS", "OBAKEPASSOPEN"]),
        ("HINTOPEN", ["HINT1", "HINT2"]),
        ("OBAKEPASS", ["OBAKEPASSUP"]),
        ("AlfHAKA", ["AlfHAKA1", "AlfHAKA2", "AlfHAKA3", "AlfHAKA4"]),
    ];

    /// <summary>From-view → back target.</summary>
    internal static readonly Dictionary<string, string> BackTable =
        BackRows.SelectMany(r => r.from.Select(f => (f, r.target))).ToDictionary(p => p.f, p => p.target, StringComparer.Ordinal);

    /// <summary>The hot-spot jumps by handler name.</summary>
    internal static readonly Dictionary<string, JumpRow> JumpTable = new(StringComparer.Ordinal)
    {
        ["AABenti"] = new(Condition: null, View: _ => "BENTI", Effects: null),
        ["AAHusenpass"] = new(Condition: m => m.t7open != 1, View: m => m.t1open == 1 ? "HUSENPASSOPEN" : "HUSENPASS", Effects: null),
        ["AAHusenpassup"] = new(Condition: null, View: _ => "HUSENPASSUP", Effects: null),
        ["AAKan"] = new(Condition: m => m.t7open != 1, View: _ => "KAN", Effects: null),
        ["AATable"] = new(Condition: null, View: _ => "TABEL", Effects: null),
        ["AAKuki"] = new(Condition: m => m.t7open != 1, View: _ => "KUKI", Effects: null),
        ["AAZou"] = new(Condition: m => m.t7open != 1, View: _ => "ZOU", Effects: null),
        ["AAZouup"] = new(Condition: null, View: _ => "ZOUUP", Effects: null),
        ["AAKukidoor"] = new(Condition: null, View: _ => "KUKIDOOR", Effects: null),
        ["AAKukidooropen"] = new(Condition: null, View: _ => "KUKIDOOROPEN", Effects: m => { m.SOUND?.OPEN(); }),
        ["AAZoupass"] = new(Condition: null, View: _ => "ZOUPASS", Effects: null),
        ["AAZoupassup"] = new(Condition: null, View: m => m.t3open == 1 ? "ZOUPASSOPEN" : "ZOUPASSUP", Effects: m => { if (m.wallNo == "ZOUPASSOPEN") m.SOUND?.TETU(); }),
        ["AAGouka"] = new(Condition: null, View: _ => "GOUKA", Effects: null),
        ["AAMuzan"] = new(Condition: m => m.t7open != 1, View: _ => "MUZAN", Effects: null),
        ["AAMuzan2"] = new(Condition: null, View: _ => "MUZAN2", Effects: m => { m.SOUND?.ZABUTON(); }),
        ["AANidan"] = new(Condition: m => m.t7open != 1, View: _ => "NIDAN", Effects: null),
        ["AANidan1"] = new(Condition: null, View: m => m.t4open == 1 ? "NIDAN1OPEN" : "NIDAN1", Effects: m => { if (m.wallNo == "NIDAN1OPEN") m.SOUND?.HUSUMA(); }),
        ["AAYogore"] = new(Condition: null, View: _ => "YOGORE", Effects: null),
        ["AAYogorepass"] = new(Condition: m => m.t7open != 1, View: m => m.t5open == 1 ? "YOGOREPASSOPEN" : "YOGOREPASS", Effects: null),
        ["AAYogorepassup"] = new(Condition: null, View: _ => "YOGOREPASSUP", Effects: null),
        ["AANidan2"] = new(Condition: null, View: m => m.t6open == 1 ? "NIDAN2OPEN" : "NIDAN2", Effects: m => { if (m.wallNo == "NIDAN2OPEN") m.SOUND?.HUSUMA(); }),
        ["AAKabo"] = new(Condition: m => m.t7open != 1, View: _ => "KABO", Effects: null),
        ["AAKabopass"] = new(Condition: null, View: m => m.t7open == 1 ? "OKU" : "KABOPASS", Effects: null),
        ["AAAHaka"] = new(Condition: m => m.t12open != 1, View: _ => "HAKA", Effects: null),
        ["AAAAlfpass"] = new(Condition: m => m.t12open != 1, View: _ => "ALFPASS", Effects: null),
        ["AAAAlfpassup"] = new(Condition: m => m.t8open == 0, View: _ => "ALFPASSUP", Effects: null),
        ["AAABenti2"] = new(Condition: m => m.t12open != 1, View: _ => "BENTI2", Effects: null),
        ["AAALightpass"] = new(Condition: m => m.t12open != 1, View: m => m.t9open == 1 ? "LIGHTPASSOPEN" : "LIGHTPASS", Effects: null),
        ["AAACrosspass"] = new(Condition: null, View: m => m.t10open == 1 ? "CROSSPASSOPEN" : "CROSSPASS", Effects: null),
        ["AAACrosspassup"] = new(Condition: null, View: _ => "CROSSPASSUP", Effects: null),
        ["AAATabel2"] = new(Condition: m => m.t12open != 1, View: _ => "TABEL2", Effects: null),
        ["AAASoko"] = new(Condition: null, View: _ => "SOKO", Effects: null),
        ["AAASoko2"] = new(Condition: null, View: _ => "SOKO2", Effects: m => { m.SOUND?.KI(); m.kakure2_In = 1; }),
        ["AAANikupass"] = new(Condition: null, View: m => m.t11open == 1 ? "NIKUPASSOPEN" : "NIKUPASS", Effects: null),
        ["AAANaka1"] = new(Condition: null, View: _ => "NAKA1", Effects: null),
        ["AAANaka2"] = new(Condition: null, View: _ => "NAKA2", Effects: null),
        ["AAABook"] = new(Condition: null, View: _ => "BOOK", Effects: null),
        ["AAABookpass"] = new(Condition: null, View: m => m.t13open == 1 ? "BOOKPASSOPEN" : "BOOKPASS", Effects: null),
        ["AAAWine"] = new(Condition: null, View: _ => "WINE", Effects: null),
        ["AAAEpass"] = new(Condition: null, View: m => m.t14open == 1 ? "EPASSOPEN" : "EPASS", Effects: null),
        ["AAAMedamapass"] = new(Condition: null, View: m => m.t15open == 1 ? "MEDAMAPASSOPEN" : "MEDAMAPASS", Effects: null),
        ["AAAMedamapassup"] = new(Condition: null, View: _ => "MEDAMAPASSUP", Effects: null),
        ["AAAMedamapass2"] = new(Condition: null, View: _ => "MEDAMAPASS2", Effects: null),
        ["AAAAHunsui"] = new(Condition: null, View: _ => "HUNSUI", Effects: null),
        ["AAAAKama"] = new(Condition: null, View: _ => "KAMA", Effects: null),
        ["AAAAKumo"] = new(Condition: null, View: _ => "KUMO", Effects: null),
        ["AAAAHint"] = new(Condition: null, View: _ => "HINT", Effects: null),
        ["AAAAHintOpen"] = new(Condition: null, View: _ => "HINTOPEN", Effects: m => { m.SOUND?.KAMI(); m.kakure1_In = 1; }),
        ["AAAAHint1"] = new(Condition: null, View: _ => "HINT1", Effects: null),
        ["AAAAHint2"] = new(Condition: null, View: _ => "HINT2", Effects: null),
        ["AAAAHusenup"] = new(Condition: null, View: _ => "HUSENUP", Effects: null),
        ["AAAASuzi"] = new(Condition: m => m.kakure1_In == 1, View: _ => "SUZI", Effects: null),
        ["AAAASuzi2"] = new(Condition: null, View: _ => "SUZI2", Effects: m => { m.SOUND?.ZABUTON(); m.kakure4_In = 1; }),
        ["AAAATasipass"] = new(Condition: null, View: m => m.t16open == 1 ? "TASIPASSOPEN" : "TASIPASS", Effects: null),
        ["AAAATasipassup"] = new(Condition: null, View: _ => "TASIPASSUP", Effects: null),
        ["AAAAOrb"] = new(Condition: null, View: _ => "ORB", Effects: null),
        ["AAAAOrbOpen"] = new(Condition: m => m.ITEM.PanelA_In[0] == 1 && m.ITEM.PanelA_In[1] == 1, View: _ => "ORBOPEN", Effects: m => { m.SOUND?.KI(); }),
        ["AAAASougan"] = new(Condition: m => m.ITEM.haveItem15 == 1 && m.ITEM.item_Flame_Set == 5, View: _ => "SOUGAN", Effects: m => { m.kakure3_In = 1; }),
        ["AAAAObake"] = new(Condition: null, View: _ => "OBAKE", Effects: null),
        ["AAAAObakepass"] = new(Condition: null, View: m => m.t17open == 1 ? "OBAKEPASSOPEN" : "OBAKEPASS", Effects: null),
        ["AAAAObakepassup"] = new(Condition: null, View: _ => "OBAKEPASSUP", Effects: null),
        ["AAAAOku1"] = new(Condition: null, View: _ => "OKU1", Effects: null),
        ["AAAAOku2"] = new(Condition: null, View: _ => "OKU2", Effects: null),
        ["AAAAAlfHaka"] = new(Condition: m => m.t12open != 1, View: _ => "AlfHAKA", Effects: null),
        ["AAAAAlfHaka1"] = new(Condition: null, View: _ => "AlfHAKA1", Effects: null),
        ["AAAAAlfHaka2"] = new(Condition: null, View: _ => "AlfHAKA2", Effects: null),
        ["AAAAAlfHaka3"] = new(Condition: null, View: _ => "AlfHAKA3", Effects: null),
        ["AAAAAlfHaka4"] = new(Condition: null, View: _ => "AlfHAKA4", Effects: null),
        ["AAAAAMon"] = new(Condition: null, View: _ => "MON", Effects: null),
    };

    /// <summary>
    /// Runs one row of JumpTable. For example, AANidan1 with t4open at 1 sets NIDAN1OPEN, plays
    /// HUSUMA and then displays; with t4open at 0 it sets NIDAN1 and stays silent.
    /// </summary>
    void Jump(string handler)
    {
        // The indexer throws KeyNotFoundException for a name without a row, so a new handler needs
        // its table entry as well.
        var row = JumpTable[handler];
        // A row without a condition is open at any time. A refused jump leaves the view, the
        // sounds and the flags untouched and does not call Display.
        if (row.Condition is { } c && !c(this)) return;
        wallNo = row.View(this);
        // Must follow the assignment of wallNo: the effects of AAZoupassup, AANidan1 and AANidan2
        // read the new view to decide whether the opening sound is due.
        row.Effects?.Invoke(this);
        // Comes last, so that both the new view and any flag raised by the effects are in place
        // when the picture is chosen.
        Display();
    }

    /// <summary>
    /// In this and the following handlers nameof ties the method to its table key, so renaming a
    /// method without renaming its key still compiles but fails at the first tap.
    /// </summary>
    public void AABenti() => Jump(nameof(AABenti));
    /// <summary>
    /// Answers only while t7open is not 1; AAKan, AAKuki, AAZou, AAMuzan, AANidan, AAYogorepass and
    /// AAKabo carry the same condition, so these hot spots go quiet once the garden door is open.
    /// </summary>
    public void AAHusenpass() => Jump(nameof(AAHusenpass));
    public void AAHusenpassup() => Jump(nameof(AAHusenpassup));
    public void AAKan() => Jump(nameof(AAKan));
    public void AATable() => Jump(nameof(AATable));
    public void AAKuki() => Jump(nameof(AAKuki));
    public void AAZou() => Jump(nameof(AAZou));
    public void AAZouup() => Jump(nameof(AAZouup));
    public void AAKukidoor() => Jump(nameof(AAKukidoor));
    public void AAKukidooropen() => Jump(nameof(AAKukidooropen));
    public void AAZoupass() => Jump(nameof(AAZoupass));
    /// <summary>
    /// Skips the close-up once lock 3 is open: t3open at 1 leads to ZOUPASSOPEN with the TETU
    /// sound, anything else to ZOUPASSUP without it.
    /// </summary>
    public void AAZoupassup() => Jump(nameof(AAZoupassup));
    public void AAGouka() => Jump(nameof(AAGouka));
    public void AAMuzan() => Jump(nameof(AAMuzan));
    public void AAMuzan2() => Jump(nameof(AAMuzan2));
    public void AANidan() => Jump(nameof(AANidan));
    public void AANidan1() => Jump(nameof(AANidan1));
    public void AAYogore() => Jump(nameof(AAYogore));
    public void AAYogorepass() => Jump(nameof(AAYogorepass));
    public void AAYogorepassup() => Jump(nameof(AAYogorepassup));
    public void AANidan2() => Jump(nameof(AANidan2));
    public void AAKabo() => Jump(nameof(AAKabo));
    /// <summary>
    /// Has no condition, unlike AAKabo, because after lock 7 opens this is the way through: t7open
    /// at 1 gives OKU, otherwise the coin dial's view KABOPASS.
    /// </summary>
    public void AAKabopass() => Jump(nameof(AAKabopass));
    /// <summary>
    /// Answers only while t12open is not 1, as do AAAAlfpass, AAABenti2, AAALightpass, AAATabel2
    /// and AAAAAlfHaka; opening lock 12 silences these hot spots.
    /// </summary>
    public void AAAHaka() => Jump(nameof(AAAHaka));
    public void AAAAlfpass() => Jump(nameof(AAAAlfpass));
    /// <summary>
    /// The dial can be approached only while t8open is 0; after lock 8 is solved the tap does
    /// nothing.
    /// </summary>
    public void AAAAlfpassup() => Jump(nameof(AAAAlfpassup));
    public void AAABenti2() => Jump(nameof(AAABenti2));
    public void AAALightpass() => Jump(nameof(AAALightpass));
    public void AAACrosspass() => Jump(nameof(AAACrosspass));
    public void AAACrosspassup() => Jump(nameof(AAACrosspassup));
    public void AAATabel2() => Jump(nameof(AAATabel2));
    public void AAASoko() => Jump(nameof(AAASoko));
    /// <summary>
    /// Seeing this view sets kakure2_In, without which lock 11 refuses even the right entry and the
    /// walkthrough stays on page 15.
    /// </summary>
    public void AAASoko2() => Jump(nameof(AAASoko2));
    public void AAANikupass() => Jump(nameof(AAANikupass));
    public void AAANaka1() => Jump(nameof(AAANaka1));
    public void AAANaka2() => Jump(nameof(AAANaka2));
    public void AAABook() => Jump(nameof(AAABook));
    public void AAABookpass() => Jump(nameof(AAABookpass));
    public void AAAWine() => Jump(nameof(AAAWine));
    public void AAAEpass() => Jump(nameof(AAAEpass));
    public void AAAMedamapass() => Jump(nameof(AAAMedamapass));
    public void AAAMedamapassup() => Jump(nameof(AAAMedamapassup));
    public void AAAMedamapass2() => Jump(nameof(AAAMedamapass2));
    public void AAAAHunsui() => Jump(nameof(AAAAHunsui));
    public void AAAAKama() => Jump(nameof(AAAAKama));
    public void AAAAKumo() => Jump(nameof(AAAAKumo));
    public void AAAAHint() => Jump(nameof(AAAAHint));
    /// <summary>
    /// Starts a chain: it sets kakure1_In, which AAAASuzi needs; from SUZI the player goes on to
    /// AAAASuzi2, which sets the kakure4_In that lock 16 requires.
    /// </summary>
    public void AAAAHintOpen() => Jump(nameof(AAAAHintOpen));
    public void AAAAHint1() => Jump(nameof(AAAAHint1));
    public void AAAAHint2() => Jump(nameof(AAAAHint2));
    public void AAAAHusenup() => Jump(nameof(AAAAHusenup));
    /// <summary>
    /// Ignored until AAAAHintOpen has set kakure1_In.
    /// </summary>
    public void AAAASuzi() => Jump(nameof(AAAASuzi));
    /// <summary>
    /// Tests no flag itself; it records the discovery in kakure4_In, which lock 16 and walkthrough
    /// page 30 both read.
    /// </summary>
    public void AAAASuzi2() => Jump(nameof(AAAASuzi2));
    public void AAAATasipass() => Jump(nameof(AAAATasipass));
    public void AAAATasipassup() => Jump(nameof(AAAATasipassup));
    public void AAAAOrb() => Jump(nameof(AAAAOrb));
    /// <summary>
    /// Needs both entries of PanelA_In to be 1; with only one of them set the tap has no effect.
    /// </summary>
    public void AAAAOrbOpen() => Jump(nameof(AAAAOrbOpen));
    /// <summary>
    /// Owning the item is not enough: haveItem15 must be 1 and selection 5 active at the moment of
    /// the tap. The view then sets kakure3_In, which lock 17 requires.
    /// </summary>
    public void AAAASougan() => Jump(nameof(AAAASougan));
    public void AAAAObake() => Jump(nameof(AAAAObake));
    public void AAAAObakepass() => Jump(nameof(AAAAObakepass));
    public void AAAAObakepassup() => Jump(nameof(AAAAObakepassup));
    public void AAAAOku1() => Jump(nameof(AAAAOku1));
    public void AAAAOku2() => Jump(nameof(AAAAOku2));
    public void AAAAAlfHaka() => Jump(nameof(AAAAAlfHaka));
    public void AAAAAlfHaka1() => Jump(nameof(AAAAAlfHaka1));
    public void AAAAAlfHaka2() => Jump(nameof(AAAAAlfHaka2));
    public void AAAAAlfHaka3() => Jump(nameof(AAAAAlfHaka3));
    public void AAAAAlfHaka4() => Jump(nameof(AAAAAlfHaka4));
    public void AAAAAMon() => Jump(nameof(AAAAAMon));

    /// <summary>
    /// Four taps from WALL_FRONT pass WALL_RIGHT, WALL_BACK and WALL_LEFT and end at WALL_FRONT
    /// again. From OKU one tap reaches OKU2, which has no row, so further taps stay there.
    /// </summary>
    public void PushButtonRight()
    {
        // The null test comes first because a dictionary lookup throws on a null key. A view
        // without a row keeps its name.
        if (wallNo is not null && TurnTable.TryGetValue(wallNo, out var t)) wallNo = t.right;
        Display();
    }

    /// <summary>
    /// Mirror of PushButtonRight: each wall's left entry undoes the right turn that led to it,
    /// while OKU leads to OKU1.
    /// </summary>
    public void PushButtonLeft()
    {
        if (wallNo is not null && TurnTable.TryGetValue(wallNo, out var t)) wallNo = t.left;
        Display();
    }

    /// <summary>
    /// Goes to a fixed parent, not to the view last visited: HINT1 leads back through HINTOPEN,
    /// KUMO and NAKA1 to NAKA. Each view may stand in only one row of BackRows, since ToDictionary
    /// throws on a repeated key; a view in none, such as a wall or BENTI, stays where it is.
    /// </summary>
    public void PushButtonBack()
    {
        // NAKA has no entry in BackTable, so without this branch the back button could not leave
        // the room.
        if (wallNo == "NAKA")
        {
            // The target view is handed to the fade rather than written to wallNo here.
            AAAFADEKURO_0(0.5f, "OKU");
            SOUND?.GI();
        }
        else if (wallNo is not null && BackTable.TryGetValue(wallNo, out var target))
        {
            wallNo = target;
        }
        Display();
        // Forgets the panel's result on leaving. Several locks accept the same number (1, 3, 5, 8,
        // 10 and 16 all expect 1), so a result kept from one panel could satisfy the opener of
        // another.
        if (BOTAN is not null) BOTAN.buttonNo = 0;
    }

    /// <summary>Selected item on the annex door: with the study open, a black fade into it.</summary>
    public void AAANekopass()
    {
        // Lock 12 itself only returns the view to OKU; entering takes another tap on the door,
        // which arrives here with t12open at 1.
        if (t12open == 1)
        {
            AAAFADEKURO_0(0.5f, "NAKA");
            SOUND?.GI();
        }
        else
        {
            // Still locked: show the panel's close-up, whose back target is OKU.
            wallNo = "NEKOPASS";
        }
        Display();
    }

    /// <summary>Opens the tin on the tea tin's view with the moon coin selected.</summary>
    public void AAKanOpen()
    {
        // Selection 1 must be active, and once haveItem4 is 1 the tap starts nothing. Both are
        // tested only at the tap, before the coroutine begins.
        if (ITEM.item_Flame_Set == 1 && ITEM.haveItem4 != 1) StartCoroutine(KanOPEN());
    }

    /// <summary>
    /// Keeps the order of Jump, with the view first, then the side effect on the panel, then
    /// Display, but has no table row. A missing BOTAN skips only the panel call.
    /// </summary>
    public void AAANikupassup()
    {
        wallNo = "NIKUPASSUP";
        BOTAN?.Osikomi1_Miss();
        Display();
    }

    /// <summary>
    /// Same pattern as AAANikupassup for the book panel, which has its own reset call,
    /// Osikomi2_Miss.
    /// </summary>
    public void AAABookpassup()
    {
        wallNo = "BOOKPASSUP";
        BOTAN?.Osikomi2_Miss();
        Display();
    }

    /// <summary>The last door: unlocked with the door key selected; any later tap starts the ending.</summary>
    public void AApushButton_Door()
    {
        // Unlocking needs the key owned, selected (7) and the door still at 0. Without them a tap
        // on the locked door does nothing, even after the developer shortcut, which gives the item
        // but does not select it.
        if (ITEM.haveItem17 == 1 && ITEM.item_Flame_Set == 7 && door == 0)
        {
            door = 1;
            SOUND?.LAST();
            // Drops the selection; the unlocked door no longer asks for it.
            ITEM.item_Flame_Set = 0;
        }
        else if (door == 1)
        {
            // Being the else branch, this cannot run in the tap that unlocks the door, so the
            // ending takes a second tap.
            StartCoroutine(GameClear());
        }
    }

    /// <summary>
    /// Only raises a flag; the view does not change and Display is not called here.
    /// </summary>
    public void AAABack2() => Back2_In = 1;
}
