/*
 * Creates a uniquely named directory under the system's temporary path, so tests running side by
 * side never share files, and deletes it with its contents on disposal.
 */
namespace Game.Tests.Flow;

/// <summary>A fresh data directory, removed afterwards.</summary>
internal sealed class TempDirectory : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "slayercamp-tests-" + Guid.NewGuid().ToString("N"));

    public TempDirectory() => Directory.CreateDirectory(Path);

    public string[] DamagedCopies() => Directory.GetFiles(Path, "prefs.json.damaged-*");

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
