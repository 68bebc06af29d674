/*
 * Compares the engine's folders with its namespaces from both sides. One test reflects over the
 * built assembly and looks for types whose namespace matches no folder; the other reads the source
 * text and looks for the declaration each folder calls for. Both collect the offenders in a sorted
 * list, so a failure names them.
 */
using System.Reflection;

namespace Engine.Tests.Layers;

/// <summary>Each engine folder is its own namespace, so a type's namespace says where its file lives.</summary>
public class FolderNamespaceTests
{
    [Fact]
    public void Every_engine_type_lives_in_the_namespace_of_an_engine_folder()
    {
        var engine = typeof(World).Assembly;
        var folders = Directory.GetDirectories(RepositorySource.Engine)
            .Select(Path.GetFileName)
            .Where(name => name is not ("bin" or "obj"))
            .Select(name => $"SlayerCamp.Engine.{name}")
            .ToHashSet(StringComparer.Ordinal);
        var strays = engine.GetTypes()
            .Where(t => t.Namespace is not null && !t.IsNested && !IsCompilerMade(t) && !folders.Contains(t.Namespace))
            .Select(t => t.FullName)
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.Empty(strays);
    }

    [Fact]
    public void Every_engine_file_declares_the_namespace_of_its_folder()
    {
        var engine = RepositorySource.Engine;
        // Files directly in the engine folder are skipped, and only the first folder counts:
        // Device/Sub/A.cs must contain "namespace SlayerCamp.Engine.Device;", semicolon included.
        var wrong = Directory.EnumerateFiles(engine, "*.cs", SearchOption.AllDirectories)
            .Select(f => (File: Path.GetRelativePath(engine, f), Text: File.ReadAllText(f)))
            .Where(f => f.File.Contains(Path.DirectorySeparatorChar) && f.File.Split(Path.DirectorySeparatorChar)[0] is not ("bin" or "obj"))
            .Where(f => !f.Text.Contains($"namespace SlayerCamp.Engine.{f.File.Split(Path.DirectorySeparatorChar)[0]};", StringComparison.Ordinal))
            .Select(f => f.File)
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.Empty(wrong);
    }

    /// <summary>
    /// The name check catches types without the attribute, as no C# identifier can start with
    /// '&lt;'.
    /// </summary>
    private static bool IsCompilerMade(Type t) =>
        t.GetCustomAttribute<System.Runtime.CompilerServices.CompilerGeneratedAttribute>() is not null || t.Name.StartsWith('<');
}
