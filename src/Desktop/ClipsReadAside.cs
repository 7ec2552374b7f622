using LamplightManor.Engine;

namespace LamplightManor.Desktop;

/// <summary>
/// A clip library made on another thread: the session can be made with it at once, and the first clip asked for
/// waits until the library is ready (its error, if any, is thrown there, as it was).
/// </summary>
public sealed class ClipsReadAside(Func<IClipLibrary> make) : IClipLibrary
{
    readonly Task<IClipLibrary> library = Task.Run(make);

    IClipLibrary Library => library.GetAwaiter().GetResult();

    public AudioClip? Get(string name) => Library.Get(name);

    public IEnumerable<string> Names => Library.Names;
}
