namespace Engine.Tests.Layers;

/// <summary>
/// Jitter2 is an implementation detail of the physics folder (Dynamics): the rest of the engine talks to the
/// physics through our own components, so the library can change without touching them.
/// </summary>
public class PhysicsLibraryBoundaryTests
{
    [Fact]
    public void Only_the_physics_folder_names_the_physics_library()
    {
        var engine = RepositorySource.Engine;
        var physics = Path.Combine(engine, "Dynamics") + Path.DirectorySeparatorChar;
        var offenders = Directory.EnumerateFiles(engine, "*.cs", SearchOption.AllDirectories)
            .Where(f => !IsBuildOutput(engine, f) && !f.StartsWith(physics, StringComparison.Ordinal))
            .Where(f => File.ReadAllText(f).Contains("Jitter2", StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(engine, f))
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.Empty(offenders);
    }

    [Fact]
    public void The_check_sees_the_engine_sources()
    {
        // Guards the test above against passing on an empty or wrong folder.
        var physics = Path.Combine(RepositorySource.Root, "src", "Engine", "Dynamics");
        Assert.Contains(Directory.EnumerateFiles(physics, "*.cs"), f => File.ReadAllText(f).Contains("Jitter2", StringComparison.Ordinal));
    }

    private static bool IsBuildOutput(string root, string file)
    {
        var first = Path.GetRelativePath(root, file).Split(Path.DirectorySeparatorChar)[0];
        return first is "obj" or "bin";
    }
}
