/*
 * Searches the source text under three folders with a regular expression and reports files that
 * declare several public types, or one whose name does not begin the file name.
 */
using System.Text.RegularExpressions;

namespace Engine.Tests.Layers;

/// <summary>One public type per file, the file named after it, so a type is found by its name.</summary>
public partial class OneTypePerFileTests
{
    /// <summary>
    /// The pattern allows no leading spaces, so indented nested types do not count. Group 1 holds
    /// the name of a class-like type, group 2 that of a delegate.
    /// </summary>
    [GeneratedRegex(@"^public\s+(?:(?:sealed|static|abstract|readonly|partial|ref)\s+)*(?:(?:class|struct|enum|interface|record(?:\s+(?:class|struct))?)\s+(\w+)|delegate\s+[\w<>\[\], ?]+?\s+(\w+)\s*[<(])", RegexOptions.Multiline)]
    private static partial Regex TopLevelPublicType();

    [Theory]
    [InlineData("src/Engine")]
    [InlineData("src/Game")]
    [InlineData("src/App")]
    public void Every_file_holds_at_most_one_public_type_named_like_the_file(string folder)
    {
        var root = Path.Combine(RepositorySource.Root, folder);
        // A file without a public type passes. The prefix match lets a partial type Foo live in
        // Foo.Bar.cs.
        var faults = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => Path.GetRelativePath(root, f).Split(Path.DirectorySeparatorChar)[0] is not ("bin" or "obj"))
            .Select(f => (File: Path.GetRelativePath(root, f), Types: TopLevelPublicType().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value).ToList()))
            .Where(f => f.Types.Count > 1 || (f.Types.Count == 1 && !Path.GetFileNameWithoutExtension(f.File).StartsWith(f.Types[0], StringComparison.Ordinal)))
            .Select(f => $"{f.File}: {string.Join(", ", f.Types)}")
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.Empty(faults);
    }
}
