namespace Engine.Tests.Layers;

/// <summary>The source tree the tests were built from, for checks that read the code itself.</summary>
internal static class RepositorySource
{
    public static string Root { get; } = Find();

    /// <summary>The engine's source folder.</summary>
    public static string Engine => Path.Combine(Root, "src", "Engine");

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SlayerCamp.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The repository root (SlayerCamp.slnx) is not above the test's folder.");
    }
}
