/*
 * Covers the extension helpers for transforms, text, time spans, lists and random draws. The host
 * gives the tests a world for game objects and a fixed seed of 7, so the random tests draw the
 * same numbers on each run. Draw tests compare the set of results over many draws with the full
 * set expected, which catches both forbidden and unreachable values. The shuffle test builds
 * further hosts of its own, because there the seed is what varies.
 */
using System.Globalization;

namespace Game.Tests.Util;

public sealed class ExtensionsTests : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true, Seed = 7 });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void GetParentsCountCountsAncestorsAndFollowsAReparent()
    {
        var root = new GameObject("Root").transform;
        var child = new GameObject("Child", root).transform;
        var grandchild = new GameObject("Grandchild", child).transform;
        Assert.Equal((0, 1, 2), (root.GetParentsCount(), child.GetParentsCount(), grandchild.GetParentsCount()));

        // The count has to come from the current hierarchy: moving the grandchild directly under
        // the root takes it from 2 to 1.
        grandchild.SetParent(root, worldPositionStays: true);
        Assert.Equal(1, grandchild.GetParentsCount());
    }

    [Fact]
    public void ToVector3PutsTheSecondComponentOnWorldZAndTheGivenHeightOnY()
    {
        Assert.Equal(new Vector3(2f, 1f, 3f), new Vector2(2f, 3f).ToVector3(1f));
    }

    /// <summary>
    /// The cases at -0.25 and 3 lie outside 0 to 1 and show that alpha is stored without clamping.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(-0.25f)]
    [InlineData(3f)]
    public void WithAlphaKeepsTheChannelsAndTakesAnyAlpha(float alpha)
    {
        var c = new Color(0.1f, 0.2f, 0.3f, 0.4f).WithAlpha(alpha);

        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, alpha), c);
    }

    /// <summary>
    /// The last digit picks the form: 1 takes the first, 2 to 4 the second and the rest the third.
    /// Endings 11 to 14 are an exception and take the third, so 111 differs from 101 although both
    /// end in 1. The sign plays no part in the choice but is printed, as -21 shows.
    /// </summary>
    [Theory]
    [InlineData(1, "1 file")]
    [InlineData(21, "21 file")]
    [InlineData(101, "101 file")]
    [InlineData(2, "2 filea")]
    [InlineData(3, "3 filea")]
    [InlineData(4, "4 filea")]
    [InlineData(22, "22 filea")]
    [InlineData(0, "0 fileov")]
    [InlineData(5, "5 fileov")]
    [InlineData(11, "11 fileov")]
    [InlineData(12, "12 fileov")]
    [InlineData(14, "14 fileov")]
    [InlineData(111, "111 fileov")]
    [InlineData(-21, "-21 file")]
    public void DeclOfNumPicksTheSlavicPluralForm(int number, string expected)
    {
        Assert.Equal(expected, number.DeclOfNum("file", "filea", "fileov", "{0} {1}"));
    }

    /// <summary>
    /// Minutes and seconds appear even when zero, while days and hours appear once they or a larger
    /// part are non-zero. Seconds have two digits, and minutes have two when hours stand before
    /// them. Hours stay unpadded even behind days, as in 2:3:04:05.
    /// </summary>
    public static TheoryData<TimeSpan, string> Spans => new()
    {
        { new TimeSpan(2, 3, 4, 5), "2:3:04:05" },
        { new TimeSpan(1, 0, 0, 0), "1:0:00:00" },
        { new TimeSpan(0, 10, 5, 7), "10:05:07" },
        { new TimeSpan(0, 1, 0, 9), "1:00:09" },
        { new TimeSpan(0, 0, 7, 3), "7:03" },
        { new TimeSpan(0, 0, 12, 0), "12:00" },
        { TimeSpan.Zero, "0:00" },
    };

    [Theory]
    [MemberData(nameof(Spans))]
    public void FormatedDateTimeDropsEmptyLeadingPartsAndPadsTheRest(TimeSpan span, string expected)
    {
        Assert.Equal(expected, span.FormatedDateTime(":"));
    }

    /// <summary>
    /// The separator goes in as given, spaces included.
    /// </summary>
    [Fact]
    public void FormatedDateTimeJoinsWithTheGivenSeparator()
    {
        Assert.Equal("1 : 02 : 03", new TimeSpan(1, 2, 3).FormatedDateTime(" : "));
        Assert.Equal("5 - 09", new TimeSpan(0, 5, 9).FormatedDateTime(" - "));
    }

    /// <summary>
    /// The upper bound is exclusive, as in a plain integer range: 0 to 5 without 2 can give 0, 1, 3
    /// and 4. With so few values, 2000 draws leave practically no chance that a reachable one is
    /// missed.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 2)]
    [InlineData(0, 5, 0)]
    [InlineData(0, 5, 4)]
    [InlineData(-3, 3, -1)]
    public void RandomRangeWithoutNeverDrawsTheExclusionAndReachesEveryOtherValue(int min, int max, int exclusion)
    {
        var drawn = Enumerable.Range(0, 2000).Select(_ => Extensions.RandomRangeWithout(min, max, exclusion)).ToHashSet();

        Assert.Equal(Enumerable.Range(min, max - min).Where(v => v != exclusion).ToHashSet(), drawn);
    }

    /// <summary>
    /// An exclusion of 5 counts as outside because the upper bound is exclusive. It must not shift
    /// the draw or shrink the range, so all five values still have to turn up.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(9)]
    public void RandomRangeWithoutAnExclusionOutsideTheRangeIsAPlainDraw(int exclusion)
    {
        var drawn = Enumerable.Range(0, 2000).Select(_ => Extensions.RandomRangeWithout(0, 5, exclusion)).ToHashSet();

        Assert.Equal(new HashSet<int> { 0, 1, 2, 3, 4 }, drawn);
    }

    /// <summary>
    /// The range from 3 to 4 holds 3 alone, and that is also the exclusion. Staying in range takes
    /// priority, so the excluded value is returned.
    /// </summary>
    [Fact]
    public void RandomRangeWithoutOnlyTheExclusionLeftStaysInRange()
    {
        Assert.Equal(3, Extensions.RandomRangeWithout(3, 4, 3));
    }

    /// <summary>
    /// An empty list is no error: the element pick gives null for a reference type and the index
    /// picks give -1, which callers have to test before indexing.
    /// </summary>
    [Fact]
    public void RandomPicksOfAnEmptyListGiveNothing()
    {
        var empty = new List<string>();

        Assert.Null(empty.GetRandom());
        Assert.Equal(-1, empty.GetRandomIndex());
        Assert.Equal(-1, empty.GetRandomIndexWithout(0));
    }

    /// <summary>
    /// Probabilities are clamped to 0 to 1, so -2 behaves as 0 and 5 as 1. RandomSign follows the
    /// same chance, with 1 for true and -1 for false.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-2f, false)]
    [InlineData(1f, true)]
    [InlineData(5f, true)]
    public void RandomBoolAtTheClampedEndsIsCertain(float probability, bool expected)
    {
        Assert.All(Enumerable.Range(0, 500), _ => Assert.Equal(expected, Extensions.RandomBool(probability)));
        Assert.All(Enumerable.Range(0, 500), _ => Assert.Equal(expected ? 1 : -1, Extensions.RandomSign(probability)));
    }

    [Fact]
    public void ShuffleIsAPermutationThatRepeatsForTheSameWorldSeed()
    {
        // A fresh world for each shuffle starts the random sequence from the given seed, so the
        // result depends on nothing drawn earlier. The host is disposed before the list is
        // returned.
        List<int> ShuffledInWorld(int seed)
        {
            using var host = new HeadlessHost(new WorldOptions { Seed = seed });
            var list = Enumerable.Range(0, 20).ToList();
            list.Shuffle();
            return list;
        }

        var first = ShuffledInWorld(3);
        // Sorting the result back to 0 to 19 proves that no element was lost or doubled.
        Assert.Equal(Enumerable.Range(0, 20), first.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), first);
        Assert.Equal(first, ShuffledInWorld(3));
        Assert.NotEqual(first, ShuffledInWorld(4));
    }

    /// <summary>
    /// The padding spaces are written even with no elements, which leaves two spaces between the
    /// brackets.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "[  ]")]
    [InlineData(new[] { 7 }, "[ 7 ]")]
    [InlineData(new[] { 1, 2, 3 }, "[ 1, 2, 3 ]")]
    public void PrintEnclosesTheCommaSeparatedElements(int[] items, string expected)
    {
        Assert.Equal(expected, items.Print());
    }

    [Fact]
    public void PrintFormatsFloatsTheSameWhateverTheCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German formatting writes 0.5 as 0,5, which could not be told from the element separator.
        // The finally block restores the culture even when the assertion fails, so later tests on
        // the thread are unaffected.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal("[ 0.5, 1.25 ]", new List<float> { 0.5f, 1.25f }.Print());
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The string argument selects the extension, since string's own Remove takes positions. Text
    /// that does not occur leaves the source as it was.
    /// </summary>
    [Theory]
    [InlineData("blood and more blood", "blood", " and more blood")]
    [InlineData("Groovy", "oo", "Grvy")]
    [InlineData("Groovy", "x", "Groovy")]
    [InlineData("Groovy", "", "Groovy")]
    [InlineData("", "a", "")]
    public void RemoveTakesOutTheFirstOccurrenceOnly(string source, string remove, string expected)
    {
        Assert.Equal(expected, source.Remove(remove));
    }

    /// <summary>
    /// A space is what starts a new word here. A hyphen does not, so x-ray becomes X-ray, and
    /// repeated or leading spaces are kept.
    /// </summary>
    [Theory]
    [InlineData("more blood", "More Blood")]
    [InlineData("a  b", "A  B")]
    [InlineData(" lead", " Lead")]
    [InlineData("", "")]
    [InlineData("x-ray vision", "X-ray Vision")]
    public void UppercaseWordsRaisesTheFirstLetterAndEachAfterASpace(string value, string expected)
    {
        Assert.Equal(expected, value.UppercaseWords());
    }

    [Fact]
    public void DestroyAllChildRemovesEveryChildAndKeepsTheParent()
    {
        var parent = new GameObject("p");
        var children = Enumerable.Range(0, 3).Select(i => new GameObject($"c{i}", parent.transform)).ToList();
        var run = _host.Run;

        parent.transform.DestroyAllChild();
        // The children are checked one frame after the call, so the test says nothing about
        // whether they are gone the moment it returns.
        run.Frame();

        Assert.All(children, c => Assert.False(EngineObject.IsAlive(c)));
        Assert.True(EngineObject.IsAlive(parent));
        Assert.Equal(0, parent.transform.childCount);
    }
}
