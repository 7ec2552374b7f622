using System.Collections.Concurrent;

namespace LamplightManor.Tests;

/// <summary>Tests that make data folders of their own: each one fresh, and all removed after the test (some hold large files).</summary>
public abstract class TestFolders : IDisposable
{
    readonly ConcurrentBag<string> folders = [];

    /// <summary>A fresh folder, removed after the test.</summary>
    protected string Folder()
    {
        string dir = Games.TempDir();
        folders.Add(dir);
        return dir;
    }

    public void Dispose()
    {
        foreach (var dir in folders)
        {
            try
            {
                Directory.Delete(dir, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // left for the system's temporary-file cleaning
            }
        }
        GC.SuppressFinalize(this);
    }
}
