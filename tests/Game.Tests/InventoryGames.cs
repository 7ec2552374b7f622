using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;

namespace LamplightManor.Tests;

/// <summary>The game screen over the real content, for the inventory's tests, and what they look at.</summary>
public static class InventoryGames
{
    /// <summary>The game screen in Japanese, started on the given store and past its first frame.</summary>
    public static HeadlessHost Real(MemoryStore? store = null)
    {
        var host = new HeadlessHost(null, store ?? new MemoryStore(), firstScreen: "GameScene");
        host.Frame();
        return host;
    }

    /// <summary>The game screen reached from the title screen, so that the run's language is <paramref name="lang"/>.</summary>
    public static HeadlessHost RealIn(string lang, MemoryStore? store = null)
    {
        var host = new HeadlessHost(null, store ?? new MemoryStore(), settings: new() { ["lang"] = lang });
        host.Frame();
        host.Platform.Screens.LoadNow("GameScene");
        host.Frame();
        return host;
    }

    public static ItemManager Inventory(this HeadlessHost host) => host.Get<ItemManager>();

    /// <summary>A mark in the run's sound history, to ask later which effects were played since.</summary>
    public static int SoundMark(this HeadlessHost host) => host.Platform.Audio.History.Count;

    /// <summary>The effect operations (UNLOCK, ITEMGET, ...) played since <paramref name="mark"/>, in order.</summary>
    public static string[] EffectsSince(this HeadlessHost host, int mark)
    {
        var sound = host.Get<SOUND>();
        var byClip = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (operation, clip) in SOUND.Effects)
            if (typeof(SOUND).GetField(clip)!.GetValue(sound) is AudioClip c) byClip[c.name] = operation;
        return host.Platform.Audio.History.Skip(mark).Select(p => byClip.GetValueOrDefault(p.Clip, p.Clip)).ToArray();
    }

    /// <summary>The frames (clock frame numbers) at which <paramref name="effect"/> was played since <paramref name="mark"/>.</summary>
    public static long[] FramesOf(this HeadlessHost host, string effect, int mark)
    {
        var names = host.EffectsSince(mark);
        var history = host.Platform.Audio.History.Skip(mark).ToArray();
        return history.Where((_, i) => names[i] == effect).Select(p => p.Frame).ToArray();
    }

    /// <summary>Calls a parameterless operation of the item manager by name (handler families in tables).</summary>
    public static void Call(this ItemManager items, string handler) =>
        (typeof(ItemManager).GetMethod(handler, Type.EmptyTypes) ?? throw new MissingMethodException(handler)).Invoke(items, null);

    /// <summary>The art path of the picture the close-up shows.</summary>
    public static string? CloseUpPicture(this HeadlessHost host) => host.Object("About_Item").image?.sprite?.path;

    /// <summary>The path of close-up picture <paramref name="index"/> in the run's language.</summary>
    public static string? CloseUpPath(this HeadlessHost host, int index) => host.Inventory().about_Item[index]?.path;

    /// <summary>A copy of a store's contents, to continue a game from later.</summary>
    public static MemoryStore Copy(IReadOnlyDictionary<string, int> values)
    {
        var store = new MemoryStore();
        foreach (var (k, v) in values) store.SetInt(k, v);
        return store;
    }

    public static MemoryStore StoreWith(params (string key, int value)[] values) => Copy(values.ToDictionary(v => v.key, v => v.value));
}
