namespace SlayerCamp.Game;

public static partial class Extensions
{
    /// <summary>Opaque colour with r, g and b each uniform in [0, 1].</summary>
    public static Color RandomColor() => new(Random.value, Random.value, Random.value, 1f);

    /// <summary>True with the given probability, clamped to [0, 1]: never at 0, always at 1.</summary>
    public static bool RandomBool(float probability)
    {
        var p = Mathf.Clamp01(probability);
        return p > 0f && Random.value <= p;
    }

    /// <summary>+1 with the given probability (clamped to [0, 1]), else −1.</summary>
    public static int RandomSign(float probability) => RandomBool(probability) ? 1 : -1;

    /// <summary>
    /// Uniform integer in [<paramref name="min"/>, <paramref name="max"/>) other than <paramref name="exclusion"/>.
    /// An exclusion outside the range gives a plain draw, and so does a range holding nothing but the exclusion.
    /// </summary>
    public static int RandomRangeWithout(int min, int max, int exclusion)
    {
        if (exclusion < min || exclusion >= max || max - min < 2) return Random.Range(min, max);
        var drawn = Random.Range(min, max - 1);
        return drawn >= exclusion ? drawn + 1 : drawn;
    }

    /// <summary>A uniformly chosen element, or the default for an empty list.</summary>
    public static T? GetRandom<T>(this IList<T> list) => list.Count == 0 ? default : list[Random.Range(0, list.Count)];

    /// <summary>A uniform index, or −1 for an empty list.</summary>
    public static int GetRandomIndex<T>(this IList<T> list) => list.Count == 0 ? -1 : Random.Range(0, list.Count);

    /// <summary>A uniform index other than <paramref name="exclusion"/>, or −1 for an empty list.</summary>
    public static int GetRandomIndexWithout<T>(this IList<T> list, int exclusion) =>
        list.Count == 0 ? -1 : RandomRangeWithout(0, list.Count, exclusion);

    public static void Populate<T>(this T[] array, T value) => Array.Fill(array, value);

    /// <summary>Fisher–Yates shuffle in place, from the end.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Random.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
