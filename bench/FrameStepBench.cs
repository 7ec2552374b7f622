using BenchmarkDotNet.Attributes;
using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;

namespace LamplightManor.Bench;

/// <summary>
/// The game screen's frame step, headless, against a bare loop of the same store writes it makes
/// (every persisted key of the progress and the inventory, every frame).
/// </summary>
[MemoryDiagnoser]
public class FrameStepBench
{
    HeadlessHost host = null!;
    MemoryStore store = null!;
    string[] keys = [];

    [GlobalSetup]
    public void Setup()
    {
        store = new MemoryStore();
        host = new HeadlessHost(null, store, firstScreen: "GameScene");
        host.Frames(120); // past the fade-in veil, into the steady state
        keys = [.. MoveManager.PersistedKeys, .. ItemManager.PersistedKeys];
    }

    [Benchmark(Baseline = true)]
    public int StoreWritesOnly()
    {
        for (int i = 0; i < keys.Length; i++) store.SetInt(keys[i], i & 1);
        store.EndFrame();
        return keys.Length;
    }

    [Benchmark]
    public long GameFrame()
    {
        host.Frame();
        return host.Platform.Clock.frameCount;
    }
}
