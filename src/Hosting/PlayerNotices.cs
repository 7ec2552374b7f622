using LamplightManor.Engine;

namespace LamplightManor.Hosting;

/// <summary>
/// What the player is told in the window about the save, the settings and the data folder, in Japanese and English:
/// a save kept aside, a save that cannot be written (told again every few minutes while it still cannot, taken down
/// when a write succeeds), a settings file with mistakes, no data folder at all.
/// </summary>
public static class PlayerNotices
{
    public const string SaveReadKey = "save.read", SaveWriteKey = "save.write", SaveAgainKey = "save.again",
        SettingsKey = "settings", DataFolderKey = "data.folder", FontKey = "font";

    /// <summary>While the game still cannot save, the notice comes back this often (seconds).</summary>
    public const double RepeatSeconds = 180;

    const double Long = 15, Short = 5;

    /// <summary>Tells of a save (or backup) that could not be used at start.</summary>
    public static void SaveSetAside(NoticeBoard board, SaveSetAside aside)
    {
        string ja, en;
        string jaThen = aside.FromBackup ? "バックアップから続けます。" : "最初から始めます。";
        string enThen = aside.FromBackup ? "the game continues from its backup." : "the game starts afresh.";
        if (aside.KeptAs is null)
        {
            ja = $"セーブデータを読み込めず、移動もできなかったため、そのまま残してあります。上書きしないよう、今回の進行は保存しません。{jaThen}";
            en = $"The saved game could not be read or moved aside, so it has been left as it is. To avoid writing over it, this session will not be saved; {enThen}";
        }
        else
        {
            string name = Path.GetFileName(aside.KeptAs);
            (ja, en) = aside.Trouble switch
            {
                ReadTrouble.Newer => ($"セーブデータは新しい版のゲームで保存されたもので、この版では読み込めません。{name} として残し、{jaThen}",
                    $"The saved game was made by a newer version of the game and cannot be read by this one. It has been kept as {name}, and {enThen}"),
                ReadTrouble.Folder => ($"セーブデータの場所にフォルダーがありました。{name} に移し、{jaThen}",
                    $"A folder stood where the saved game should be. It has been moved to {name}, and {enThen}"),
                _ => ($"セーブデータを読み込めませんでした。{name} として残し、{jaThen}",
                    $"The saved game could not be read. It has been kept as {name}, and {enThen}"),
            };
        }
        board.Post(SaveReadKey, ja, en, Long);
    }

    /// <summary>The reason a save cannot be written, as a sentence in each language.</summary>
    public static (string japanese, string english) Reason(WriteTrouble trouble) => trouble switch
    {
        WriteTrouble.ReadOnly => ("保存先のフォルダーが読み取り専用です", "the save folder is read-only"),
        WriteTrouble.DiskFull => ("ディスクの空きがありません", "the disk is full"),
        WriteTrouble.InTheWay => ("保存先がほかのフォルダーやファイルでふさがっています", "a folder or file is in the way of the save"),
        WriteTrouble.NoPermission => ("保存先に書き込む権限がありません", "the game is not allowed to write to the save folder"),
        WriteTrouble.UnreadableLeftInPlace => ("読み込めなかったセーブデータを上書きしないためです", "the saved game that could not be read is not written over"),
        _ => ("ファイルの書き込みに失敗しました", "writing the file failed"),
    };

    /// <summary>Tells of a save that cannot be written.</summary>
    public static void CannotSave(NoticeBoard board, WriteTrouble trouble)
    {
        var (ja, en) = Reason(trouble);
        board.Withdraw(SaveAgainKey);
        board.Post(SaveWriteKey, $"ゲームを保存できません。{ja}。前回の保存より後の進行は残りません。",
            $"The game cannot be saved: {en}. Progress since the last save will not be kept.", Long);
    }

    /// <summary>
    /// Tells the player about a store on disk: a save kept aside at start, then every failure to write (the notice
    /// shown at the first failure and again every <see cref="RepeatSeconds"/> while writes keep failing), and the
    /// moment it saves again (the failure notice taken down).
    /// </summary>
    public static void Watch(FileStore store, NoticeBoard board, Func<double>? clock = null)
    {
        if (clock is null)
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            clock = () => watch.Elapsed.TotalSeconds;
        }
        if (store.SetAside is { } aside) SaveSetAside(board, aside);
        double lastShown = double.NegativeInfinity;
        var gate = new object();
        store.WriteFailed += (trouble, _) =>
        {
            lock (gate)
            {
                double now = clock();
                if (now - lastShown < RepeatSeconds) return;
                lastShown = now;
            }
            CannotSave(board, trouble);
        };
        store.WriteRecovered += () =>
        {
            lock (gate) lastShown = double.NegativeInfinity;
            board.Withdraw(SaveWriteKey);
            board.Post(SaveAgainKey, "ゲームを保存できるようになりました。", "The game is saving again.", Short);
        };
    }

    /// <summary>Tells of a settings file with mistakes (nothing when it had none).</summary>
    public static void Settings(NoticeBoard board, GameSettings settings)
    {
        if (settings.Problems.Count == 0) return;
        string jaUsed = settings.WholeFileRejected ? "設定はすべて初期設定を使います。" : "誤りのある項目は初期設定を使います。";
        string enUsed = settings.WholeFileRejected ? "the default settings are used" : "the defaults are used for the wrong entries";
        string ja, en;
        if (settings.KeptAsidePath is { } kept)
        {
            string name = Path.GetFileName(kept);
            ja = $"設定ファイル（{GameSettings.FileName}）に誤りがありました。{jaUsed}元のファイルは {name} として残してあります。";
            en = $"The settings file ({GameSettings.FileName}) had mistakes, so {enUsed}. The original has been kept as {name}.";
        }
        else
        {
            ja = $"設定ファイル（{GameSettings.FileName}）に誤りがありました。{jaUsed}ファイルはそのまま残し、上書きしません。";
            en = $"The settings file ({GameSettings.FileName}) has mistakes, so {enUsed}. It has been left as it is and will not be written over.";
        }
        board.Post(SettingsKey, ja, en, Long);
    }

    /// <summary>Tells that the font file the player chose (the "font" setting or --font) cannot be used, so the game's own fonts draw.</summary>
    public static void FontUnusable(NoticeBoard board, string file)
    {
        string name = Path.GetFileName(file);
        board.Post(FontKey, $"フォントファイル {name} は使えないため、ゲームのフォントで表示します。",
            $"The font file {name} cannot be used, so the game's own fonts are used.", Long);
    }

    /// <summary>Tells that no data folder could be made: the game plays on, but keeps nothing.</summary>
    public static void NoDataFolder(NoticeBoard board) =>
        board.Post(DataFolderKey, "データを保存するフォルダーを作れないため、進行状況は保存されません。",
            "No folder could be made to keep the game's data, so progress will not be saved.", 20);
}
