using System.Collections.Concurrent;
using LamplightManor.Engine;
using LamplightManor.Hosting;

namespace LamplightManor.Desktop;

/// <summary>
/// A clip library made on another thread: the session can be made with it at once, and the first clip asked for
/// waits until the library is ready (its error, if any, is thrown there, as it was). A kept library's clips are
/// handed out before their sound is made: a screen that names its music loads without waiting for it to be
/// synthesised, and the sound is made at once beside it, ready by the time it is played (or waited for then).
/// </summary>
public sealed class ClipsReadAside(Func<IClipLibrary> make) : IClipLibrary
{
    readonly Task<IClipLibrary> library = Task.Run(make);
    readonly ConcurrentDictionary<string, AudioClip?> handed = new(StringComparer.Ordinal);

    IClipLibrary Library => library.GetAwaiter().GetResult();

    public AudioClip? Get(string name)
    {
        if (Library is not SoundCache kept) return Library.Get(name);
        return handed.GetOrAdd(name, n =>
        {
            var clip = kept.Later(n);
            if (clip is not null) Task.Run(clip.Make);
            return clip;
        });
    }

    public IEnumerable<string> Names => Library.Names;
}
