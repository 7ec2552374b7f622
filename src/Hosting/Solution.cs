using LamplightManor.Engine;
using LamplightManor.Game;

namespace LamplightManor.Hosting;

/// <summary>
/// One step of the complete solution, as a player makes it.
/// <para><see cref="View"/> is where the player stands before the tap: a view name, "TitleScene", "close-up"
/// (the item close-up is open) or "closing panel" (the last board of the ending).</para>
/// <para><see cref="Tap"/> is what is tapped, one or more targets separated by spaces, each optionally "×n"
/// as "*n": "back", "left", "right" (the bar's buttons), "examine", "picture" and "close" (the item close-up),
/// "newgame", "continue", "totitle" (the title screen and the closing panel), or the name of the operation a
/// hot spot of <see cref="View"/> runs (its first distinctive one, such as "APush_Change1_1").</para>
/// <para><see cref="Select"/> is the bar slot (1 to 10) tapped first, the step numbered <see cref="No"/> − 1.</para>
/// <para><see cref="Then"/> lists what the step achieves: the names of the flags that become 1 ("t1open",
/// "haveItem4", "tama1_In", "kakure2_In", "PanelA_In[0]", "door"), "-slot" when the tap clears the selection,
/// and "ending" for the tap that starts the ending.</para>
/// </summary>
public sealed record PlayStep(int No, string View, string Tap, int Select = 0, string Then = "")
{
    /// <summary>The single targets of <see cref="Tap"/>, repeats written out.</summary>
    public IEnumerable<string> Targets =>
        Tap.Split(' ', StringSplitOptions.RemoveEmptyEntries).SelectMany(t =>
        {
            int star = t.IndexOf('*');
            return star < 0 ? [t] : Enumerable.Repeat(t[..star], int.Parse(t[(star + 1)..]));
        });

    public IEnumerable<string> Achieves => Then.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Steps of the solution this row stands for (a slot selection is a step of its own).</summary>
    public int StepCount => Select > 0 ? 2 : 1;

    /// <summary>Taps this row makes.</summary>
    public int TapCount => Targets.Count() + (Select > 0 ? 1 : 0);

    public override string ToString() => $"step {No} on {View}: {(Select > 0 ? $"slot {Select}, then " : "")}{Tap}";
}

/// <summary>
/// The complete solution of the game as data, from a first launch to the title screen after the ending: what a
/// player stands on and taps, step by step. The playthrough test plays it and checks every step; the solved tour
/// plays it to reach the state of a finished game through the real rules.
/// </summary>
public static class Solution
{
    static PlayStep S(int no, string view, string tap, int select = 0, string then = "") => new(no, view, tap, select, then);

    public static readonly IReadOnlyList<PlayStep> Steps =
    [
        S(1, "TitleScene", "newgame"),
        // the hall: the safe in the alcove (lock 1)
        S(2, "WALL_FRONT", "left"),
        S(3, "WALL_LEFT", "AAAAHusenup"),
        S(4, "HUSENUP", "AAHusenpass"),
        S(5, "HUSENPASS", "AAHusenpassup"),
        S(6, "HUSENPASSUP", "APush_Change1_1*3"),
        S(7, "HUSENPASSUP", "APush_Change1_2*9"),
        S(8, "HUSENPASSUP", "APush_Change1_3*4", then: "t1open"),
        S(9, "HUSENPASSOPEN", "APush_Item1Get", then: "haveItem1"),
        S(10, "HUSENPASSOPEN", "back"),
        S(11, "HUSENUP", "back"),
        S(12, "WALL_LEFT", "left"),
        S(13, "WALL_BACK", "left"),
        // the tea tin and its note
        S(14, "WALL_RIGHT", "AAKan"),
        S(16, "KAN", "AAKanOpen", select: 1),
        S(17, "KAN", "APush_Item4Get", then: "haveItem4"),
        S(19, "KAN", "examine", select: 4),
        S(20, "close-up", "picture"),
        S(21, "close-up", "close"),
        S(22, "KAN", "back"),
        S(23, "WALL_RIGHT", "left"),
        // the statue (lock 2)
        S(24, "WALL_FRONT", "AAZou"),
        S(25, "ZOU", "AAKukidoor"),
        S(26, "KUKIDOOR", "AAKukidooropen"),
        S(27, "KUKIDOOROPEN", "back"),
        S(28, "ZOU", "AAZouup"),
        S(29, "ZOUUP", "APush_Tika1_1 APush_Tika1_1 APush_Tika1_2 APush_Tika1_2 APush_Tika1_2 APush_Tika1_1", then: "t2open"),
        S(30, "ZOUUP", "back"),
        S(31, "ZOU", "back"),
        S(32, "WALL_FRONT", "left"),
        S(33, "WALL_LEFT", "left"),
        // the sideboard's safe (lock 3), the doll, the chest's upper door (lock 4)
        S(34, "WALL_BACK", "AAGouka"),
        S(35, "GOUKA", "AAZoupass"),
        S(36, "ZOUPASS", "AAZoupassup"),
        S(37, "ZOUPASSUP", "APush_Iroiro1_2*2"),
        S(38, "ZOUPASSUP", "APush_Iroiro1_3"),
        S(39, "ZOUPASSUP", "APush_Iroiro1_4*2", then: "t3open"),
        S(40, "ZOUPASSOPEN", "AAMuzan"),
        S(41, "MUZAN", "AAMuzan2"),
        S(42, "MUZAN2", "APush_Item2Get", then: "haveItem2"),
        S(43, "MUZAN2", "back"),
        S(44, "MUZAN", "back"),
        S(45, "ZOUPASSOPEN", "AANidan"),
        S(46, "NIDAN", "AANidan1"),
        S(47, "NIDAN1", "APush_Tika2_2 APush_Tika2_3 APush_Tika2_4 APush_Tika2_1", then: "t4open"),
        S(48, "NIDAN1OPEN", "APush_Item5Get", then: "haveItem5"),
        S(49, "NIDAN1OPEN", "back"),
        S(50, "NIDAN", "back"),
        S(51, "ZOUPASSOPEN", "back"),
        // Myrtle's portrait and cupboard (lock 5)
        S(52, "GOUKA", "AAYogore"),
        S(54, "YOGORE", "AYogore_ari", select: 5, then: "tama1_In -slot"),
        S(55, "YOGORE", "back"),
        S(56, "GOUKA", "back"),
        S(57, "WALL_BACK", "right"),
        S(58, "WALL_LEFT", "AAAAHusenup"),
        S(59, "HUSENUP", "AAYogorepass"),
        S(60, "YOGOREPASS", "AAYogorepassup"),
        S(61, "YOGOREPASSUP", "APush_Change2_1*4"),
        S(62, "YOGOREPASSUP", "APush_Change2_2*2"),
        S(63, "YOGOREPASSUP", "APush_Change2_3*3", then: "t5open"),
        S(64, "YOGOREPASSOPEN", "APush_Item6Get", then: "haveItem6"),
        S(65, "YOGOREPASSOPEN", "back"),
        S(66, "HUSENUP", "back"),
        S(67, "WALL_LEFT", "left"),
        S(68, "WALL_BACK", "left"),
        // the bottle of air, the chest's lower door (lock 6)
        S(69, "WALL_RIGHT", "AAATabel2"),
        S(70, "TABEL2", "AATable"),
        S(71, "TABEL", "AAKuki"),
        S(73, "KUKI", "AMilk_ari", select: 6, then: "tama2_In -slot"),
        S(74, "KUKI", "back"),
        S(75, "TABEL", "back"),
        S(76, "TABEL2", "back"),
        S(77, "WALL_RIGHT", "right"),
        S(78, "WALL_BACK", "AAGouka"),
        S(79, "GOUKA", "AAZoupass"),
        S(80, "ZOUPASS", "AAZoupassup"),
        S(81, "ZOUPASSOPEN", "AANidan"),
        S(82, "NIDAN", "AANidan2"),
        S(83, "NIDAN2", "APush_Tika3_2 APush_Tika3_1 APush_Tika3_1 APush_Tika3_2 APush_Tika3_1 APush_Tika3_2", then: "t6open"),
        S(84, "NIDAN2OPEN", "APush_Item3Get", then: "haveItem3"),
        S(85, "NIDAN2OPEN", "back"),
        S(86, "NIDAN", "back"),
        S(87, "ZOUPASSOPEN", "back"),
        S(88, "GOUKA", "back"),
        S(89, "WALL_BACK", "right"),
        S(90, "WALL_LEFT", "right"),
        // the pumpkins and the garden door's coins (lock 7)
        S(91, "WALL_FRONT", "AAKabo"),
        S(92, "KABO", "back"),
        S(93, "WALL_FRONT", "AAKabopass"),
        S(95, "KABOPASS", "APush_Coin_1", select: 3, then: "-slot"),
        S(97, "KABOPASS", "APush_Coin_2", select: 2, then: "-slot"),
        S(99, "KABOPASS", "APush_Coin_3", select: 1, then: "t7open -slot"),
        // the back garden: the epitaphs and the lamp-post (lock 8)
        S(100, "WALL_FRONT", "AAKabopass"),
        S(101, "OKU", "right"),
        S(102, "OKU2", "AAAHaka"),
        S(103, "HAKA", "back"),
        S(104, "OKU2", "back"),
        S(105, "OKU", "back"),
        S(106, "WALL_FRONT", "left"),
        S(107, "WALL_LEFT", "AAAAAlfHaka"),
        S(108, "AlfHAKA", "AAAAAlfHaka1"),
        S(109, "AlfHAKA1", "back"),
        S(110, "AlfHAKA", "AAAAAlfHaka2"),
        S(111, "AlfHAKA2", "back"),
        S(112, "AlfHAKA", "AAAAAlfHaka3"),
        S(113, "AlfHAKA3", "back"),
        S(114, "AlfHAKA", "AAAAAlfHaka4"),
        S(115, "AlfHAKA4", "back"),
        S(116, "AlfHAKA", "back"),
        S(117, "WALL_LEFT", "right"),
        S(118, "WALL_FRONT", "AAKabopass"),
        S(119, "OKU", "right"),
        S(120, "OKU2", "AAAAlfpass"),
        S(121, "ALFPASS", "AAAAlfpassup"),
        S(122, "ALFPASSUP", "APush_Change3_1*3"),
        S(123, "ALFPASSUP", "APush_Change3_2*2"),
        S(124, "ALFPASSUP", "APush_Change3_4*7", then: "t8open"),
        S(125, "ALFPASS", "back"),
        S(126, "OKU2", "back"),
        // the bench box (lock 9), the writing table's box (lock 10)
        S(127, "OKU", "left"),
        S(128, "OKU1", "AAABenti2"),
        S(129, "BENTI2", "AAALightpass"),
        S(130, "LIGHTPASS", "APush_Tika4_1 APush_Tika4_2 APush_Tika4_3 APush_Tika4_1 APush_Tika4_3 APush_Tika4_2", then: "t9open"),
        S(131, "LIGHTPASSOPEN", "APush_Item7Get", then: "haveItem7"),
        S(132, "LIGHTPASSOPEN", "back"),
        S(133, "BENTI2", "back"),
        S(134, "OKU1", "back"),
        S(135, "OKU", "back"),
        S(136, "WALL_FRONT", "right"),
        S(137, "WALL_RIGHT", "AAATabel2"),
        S(138, "TABEL2", "AAACrosspass"),
        S(140, "CROSSPASS", "ACross_ari", select: 7, then: "tama3_In -slot"),
        S(141, "CROSSPASS", "AAACrosspassup"),
        S(142, "CROSSPASSUP", "APush_Change4_1"),
        S(143, "CROSSPASSUP", "APush_Change4_2*2"),
        S(144, "CROSSPASSUP", "APush_Change4_4*3", then: "t10open"),
        S(145, "CROSSPASSOPEN", "AAASoko"),
        S(146, "SOKO", "AAASoko2", then: "kakure2_In"),
        S(147, "SOKO2", "back"),
        S(148, "CROSSPASSOPEN", "back"),
        S(149, "TABEL2", "back"),
        S(150, "WALL_RIGHT", "left"),
        // the stone paw (lock 11) and Lala at the annex door (lock 12)
        S(151, "WALL_FRONT", "AAKabopass"),
        S(152, "OKU", "left"),
        S(153, "OKU1", "AAABenti2"),
        S(154, "BENTI2", "AAANikupass"),
        S(155, "NIKUPASS", "AAANikupassup"),
        S(156, "NIKUPASSUP", "APush_Osikomi1_3 APush_Osikomi1_2 APush_Osikomi1_1 APush_Osikomi1_4", then: "t11open"),
        S(157, "NIKUPASSOPEN", "back"),
        S(158, "BENTI2", "back"),
        S(159, "OKU1", "back"),
        S(160, "OKU", "AAANekopass"),
        S(161, "NEKOPASS", "APush_Tika5_2 APush_Tika5_2 APush_Tika5_1 APush_Tika5_2 APush_Tika5_1 APush_Tika5_1", then: "t12open"),
        // the witch's study: the lectern, the bookcase (lock 13), the wine
        S(162, "OKU", "AAANekopass"),
        S(163, "NAKA", "AAANaka1"),
        S(164, "NAKA1", "AAABook"),
        S(165, "BOOK", "APush_Item10Get", then: "haveItem10"),
        S(166, "BOOK", "back"),
        S(167, "NAKA1", "back"),
        S(168, "NAKA", "AAANaka2"),
        S(169, "NAKA2", "AAABookpass"),
        S(170, "BOOKPASS", "AAABookpassup"),
        S(171, "BOOKPASSUP", "APush_Osikomi2_6 APush_Osikomi2_4 APush_Osikomi2_2 APush_Osikomi2_5 APush_Osikomi2_1 APush_Osikomi2_3", then: "t13open"),
        S(172, "BOOKPASSOPEN", "APush_Item9Get", then: "haveItem9"),
        S(173, "BOOKPASSOPEN", "back"),
        S(174, "NAKA2", "AAAWine"),
        S(175, "WINE", "APush_Item8Get", then: "haveItem8"),
        S(177, "WINE", "examine", select: 8),
        S(179, "close-up", "picture", select: 9, then: "tama4_In"),
        S(180, "close-up", "close"),
        S(182, "WINE", "AWine_ari", select: 8, then: "tama5_In -slot"),
        S(184, "WINE", "examine", select: 8),
        S(185, "close-up", "close"),
        S(186, "WINE", "back"),
        S(187, "NAKA2", "back"),
        // the sleeping lady (lock 14)
        S(188, "NAKA", "AAANaka1"),
        S(189, "NAKA1", "AAAEpass"),
        S(190, "EPASS", "AButtonPass1_2 AButton1_1*3 AButtonPass1_2", then: "t14open"),
        S(191, "EPASSOPEN", "back"),
        S(192, "NAKA1", "back"),
        S(193, "NAKA", "back"),
        S(194, "OKU", "back"),
        S(195, "WALL_FRONT", "left"),
        S(196, "WALL_LEFT", "left"),
        // the mask (lock 15)
        S(197, "WALL_BACK", "AAGouka"),
        S(198, "GOUKA", "AAAMedamapass"),
        S(200, "MEDAMAPASS", "AMedama_ari", select: 10, then: "tama6_In -slot"),
        S(201, "MEDAMAPASS", "AAAMedamapassup"),
        S(202, "MEDAMAPASSUP", "AAPush_Tika6_1*2 AAPush_Tika6_2*2 AAPush_Tika6_1", then: "t15open"),
        S(203, "MEDAMAPASSOPEN", "APush_Item11Get", then: "haveItem11"),
        S(204, "MEDAMAPASSOPEN", "back"),
        S(205, "GOUKA", "back"),
        S(206, "WALL_BACK", "right"),
        S(207, "WALL_LEFT", "right"),
        // water from the fountain, the cobweb and the old book
        S(208, "WALL_FRONT", "AAKabopass"),
        S(209, "OKU", "left"),
        S(210, "OKU1", "AAAAHunsui"),
        S(212, "HUNSUI", "AKumi_ari", select: 8, then: "tama7_In -slot"),
        S(213, "close-up", "close"),
        S(214, "HUNSUI", "back"),
        S(215, "OKU1", "back"),
        S(216, "OKU", "AAANekopass"),
        S(217, "NAKA", "AAANaka1"),
        S(218, "NAKA1", "AAAAKumo"),
        S(220, "KUMO", "AKumo_ari", select: 1, then: "tama9_In -slot"),
        S(221, "KUMO", "AAAAHint"),
        S(222, "HINT", "AAAAHintOpen", then: "kakure1_In"),
        S(223, "HINTOPEN", "APush_Item12Get", then: "haveItem12"),
        S(224, "HINTOPEN", "AAAAHint1"),
        S(225, "HINT1", "back"),
        S(226, "HINTOPEN", "AAAAHint2"),
        S(227, "HINT2", "back"),
        S(228, "HINTOPEN", "back"),
        S(229, "KUMO", "back"),
        S(230, "NAKA1", "back"),
        // the cauldron: water and the first offering
        S(231, "NAKA", "AAAAKama"),
        S(233, "KAMA", "AKama_ari", select: 8, then: "tama8_In -slot"),
        S(235, "KAMA", "AAASasage", select: 1, then: "tama11_In"),
        S(236, "KAMA", "back"),
        S(237, "NAKA", "back"),
        S(238, "OKU", "back"),
        // the pale balloon, the gap beside the bookcase, the drawer's digits (lock 16)
        S(239, "WALL_FRONT", "left"),
        S(240, "WALL_LEFT", "AAAAHusenup"),
        S(242, "HUSENUP", "APan_ari", select: 2, then: "tama10_In haveItem13 -slot"),
        S(243, "close-up", "close"),
        S(244, "HUSENUP", "back"),
        S(245, "WALL_LEFT", "AAAASuzi"),
        S(246, "SUZI", "AAAASuzi2", then: "kakure4_In"),
        S(247, "SUZI2", "back"),
        S(248, "WALL_LEFT", "left"),
        S(249, "WALL_BACK", "AAGouka"),
        S(250, "GOUKA", "AAYogore"),
        S(251, "YOGORE", "back"),
        S(252, "GOUKA", "AAAMedamapass2"),
        S(253, "MEDAMAPASS2", "AAAATasipass"),
        S(254, "TASIPASS", "AAAATasipassup"),
        S(255, "TASIPASSUP", "AAPush_Change5_1*2"),
        S(256, "TASIPASSUP", "AAPush_Change5_2*4"),
        S(257, "TASIPASSUP", "AAPush_Change5_3*2"),
        S(258, "TASIPASSUP", "AAPush_Change5_4*3", then: "t16open"),
        S(259, "TASIPASSOPEN", "APush_Item15Get", then: "haveItem15"),
        S(260, "TASIPASSOPEN", "back"),
        S(261, "MEDAMAPASS2", "back"),
        S(262, "GOUKA", "back"),
        S(263, "WALL_BACK", "right"),
        S(264, "WALL_LEFT", "right"),
        // the binoculars and the ghost cabinet (lock 17)
        S(266, "WALL_FRONT", "AAAASougan", select: 5, then: "kakure3_In"),
        S(267, "SOUGAN", "back"),
        S(268, "WALL_FRONT", "AAKabopass"),
        S(269, "OKU", "AAANekopass"),
        S(270, "NAKA", "AAANaka1"),
        S(271, "NAKA1", "AAAAKumo"),
        S(272, "KUMO", "AAAAObakepass"),
        S(273, "OBAKEPASS", "AAAAObakepassup"),
        S(274, "OBAKEPASSUP", "AAButtonPass2_2 AAButtonPass2_1 AAButtonPass2_3 AAButtonPass2_4 AAButtonPass2_2 AAButtonPass2_4", then: "t17open"),
        S(275, "OBAKEPASSOPEN", "APush_Item14Get", then: "haveItem14"),
        S(276, "OBAKEPASSOPEN", "back"),
        S(277, "KUMO", "back"),
        // the crystal ball, the second offering, the key
        S(278, "NAKA1", "AAAAOrb"),
        S(280, "ORB", "AAOrb", select: 3, then: "PanelA_In[0] -slot"),
        S(282, "ORB", "AAOrb", select: 4, then: "PanelA_In[1] -slot"),
        S(283, "ORB", "AAAAOrbOpen"),
        S(284, "ORBOPEN", "APush_Item16Get", then: "haveItem16"),
        S(285, "ORBOPEN", "back"),
        S(286, "NAKA1", "back"),
        S(287, "NAKA", "AAAAKama"),
        S(289, "KAMA", "AAASasage", select: 6, then: "tama12_In haveItem17"),
        S(290, "close-up", "close"),
        S(291, "KAMA", "back"),
        S(292, "NAKA", "back"),
        S(293, "OKU", "back"),
        S(294, "WALL_FRONT", "left"),
        S(295, "WALL_LEFT", "left"),
        // the great door and the ending
        S(296, "WALL_BACK", "AAAAAMon"),
        S(298, "MON", "AApushButton_Door", select: 7, then: "door -slot"),
        S(299, "MON", "AApushButton_Door", then: "ending"),
        S(300, "closing panel", "totitle"),
    ];

    /// <summary>The steps played on the game screen up to the last state change: the great door unlocked, the ending not begun.</summary>
    public static IEnumerable<PlayStep> UntilSolved =>
        Steps.SkipWhile(s => s.View == "TitleScene").TakeWhile(s => !s.Achieves.Contains("ending"));

    /// <summary>
    /// Plays the solution on a fresh game screen (standing on the front wall) through the real rules, tap by tap at
    /// the buttons' places, until the great door is unlocked. Throws when a step cannot be played as written.
    /// </summary>
    public static void PlayToSolved(Platform platform, float step = 1f / 60f)
    {
        var player = new Runner(platform, step);
        player.Rest("the start of the game");
        foreach (var s in UntilSolved) player.Play(s);
    }

    /// <summary>A player without checks: taps where the step says, and waits until the game is at rest.</summary>
    sealed class Runner(Platform platform, float step)
    {
        const int RestLimitFrames = 20 * 60;

        Screen Screen => platform.Screens.Current ?? throw new InvalidOperationException("no screen");
        MoveManager Move => Screen.Find<MoveManager>() ?? throw new InvalidOperationException("no MoveManager on the screen");

        SceneObject Object(string name) => Screen.FindObject(name) ?? throw new InvalidOperationException($"no object \"{name}\"");

        public void Play(PlayStep s)
        {
            if (s.Select > 0)
            {
                Tap(Object($"Item_IconBack[{s.Select - 1}]"), s);
                Rest(s.ToString());
            }
            foreach (var target in s.Targets)
            {
                SceneObject o = target switch
                {
                    "back" => OnScreen("MoveManager.PushButtonBack", s),
                    "left" => OnScreen("MoveManager.PushButtonLeft", s),
                    "right" => OnScreen("MoveManager.PushButtonRight", s),
                    "examine" => Object("ExamineButton"),
                    "picture" => Object("About_Item"),
                    "close" => Object("About_Item_CloseButton"),
                    _ => HotSpot(s.View, target, s),
                };
                Tap(o, s);
                Rest(s.ToString());
            }
        }

        SceneObject OnScreen(string operation, PlayStep s) =>
            Screen.Root.SelfAndDescendants().FirstOrDefault(o => o.activeInHierarchy && o.button is { interactable: true } b
                && b.OperationNames.Contains(operation) && InWindow(o))
            ?? throw new InvalidOperationException($"{s}: no button running {operation} is on screen");

        SceneObject HotSpot(string view, string handler, PlayStep s) =>
            Object(view).SelfAndDescendants().FirstOrDefault(o => o.activeInHierarchy && o.button is { interactable: true } b
                && b.OperationNames.Any(n => n.EndsWith("." + handler, StringComparison.Ordinal)))
            ?? throw new InvalidOperationException($"{s}: no shown hot spot of {view} runs {handler}");

        (float x, float y) Centre(SceneObject o)
        {
            var p = o.WorldPosition;
            return (p.x + Screen.Width / 2, Screen.Height / 2 - p.y);
        }

        bool InWindow(SceneObject o)
        {
            var (x, y) = Centre(o);
            return x >= 0 && x <= Screen.Width && y >= 0 && y <= Screen.Height;
        }

        void Tap(SceneObject o, PlayStep s)
        {
            var (x, y) = Centre(o);
            var (sx, sy) = Screen.FromCanvas(x, y);
            if (Screen.HitTest(sx, sy) != o.button) throw new InvalidOperationException($"{s}: a tap at the centre of {o.name} does not reach it");
            platform.Input.Press(x, y);
            platform.Input.Release();
            platform.Step(step);
        }

        bool AtRest()
        {
            var screen = Screen;
            if (platform.Screens.PendingLoad is not null || screen.Scheduler.PendingCalls > 0 || screen.Scheduler.RunningFades > 0) return false;
            if (screen.FindObject("No_Back") is { activeSelf: true }) return false;
            if (Move.wallNo is { } v && screen.FindObject(v) is { } panel)
            {
                var p = panel.WorldPosition;
                if (Math.Abs(p.x) >= 0.5f || Math.Abs(p.y) >= 0.5f) return false;
            }
            return true;
        }

        public void Rest(string what)
        {
            if (Screen.FindObject("AdInterstitialPanel") is { activeInHierarchy: true } && Screen.FindObject("AdInterstitialClose") is { } close)
            {
                var (x, y) = Centre(close);
                platform.Input.Press(x, y);
                platform.Input.Release();
                platform.Step(step);
            }
            for (int i = 0; i < RestLimitFrames; i++)
            {
                if (AtRest()) return;
                platform.Step(step);
            }
            throw new InvalidOperationException($"{what}: the game did not come to rest within {RestLimitFrames / 60} s");
        }
    }
}
