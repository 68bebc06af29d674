/*
 * Checks that static-looking game values really belong to the current world. Each case supplies a
 * pair of delegates, one that changes a value and one that reads it, and a single theory runs them
 * against two overlapping HeadlessHosts. The newest live host is the current one, and disposing it
 * hands the role back to the one before.
 */
namespace Game.Tests.flow;

/// <summary>The values the game shares between its parts are kept per world: a second world starts afresh.</summary>
public sealed class SharedValueTests
{
    /// <summary>
    /// A new shared value needs its name here and a matching arm in Value, which throws for names
    /// it does not know.
    /// </summary>
    public static TheoryData<string> Values => new()
    {
        nameof(Saw.damage), nameof(AnimatorEventSlayer.waponDamage), nameof(Taptic.tapticOn),
        nameof(Taptic.Haptics), nameof(DevShortcuts.Enabled), nameof(Materials),
    };

    /// <summary>
    /// A type of its own, because Haptics is compared by type name; separate objects of one type in
    /// two worlds thus count as equal.
    /// </summary>
    private sealed class Silent : IHaptics
    {
        public void Play(HapticKind kind) { }
    }

    // Changes the value away from its start and reads it back.
    private static (Action change, Func<object> read) Value(string name) => name switch
    {
        nameof(Saw.damage) => (() => Saw.damage = 12.5f, () => Saw.damage),
        nameof(AnimatorEventSlayer.waponDamage) => (() => AnimatorEventSlayer.waponDamage = 50.1f, () => AnimatorEventSlayer.waponDamage),
        nameof(Taptic.tapticOn) => (() => Taptic.tapticOn = true, () => Taptic.tapticOn),
        nameof(Taptic.Haptics) => (() => Taptic.Haptics = new Silent(), () => Taptic.Haptics.GetType().Name),
        nameof(DevShortcuts.Enabled) => (() => DevShortcuts.Enabled = true, () => DevShortcuts.Enabled),
        nameof(Materials) => (() => Materials.Of(Palette.Blood).color = Palette.Spark, () => Materials.Of(Palette.Blood).color),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such shared value"),
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_change_in_one_world_is_not_seen_by_another(string name)
    {
        var (change, read) = Value(name);
        using var first = new HeadlessHost();
        var start = read();
        change();
        var changed = read();
        Assert.NotEqual(start, changed);

        // The same delegate now reads the second world, which must show the starting value
        // although the first still holds the changed one.
        using (new HeadlessHost()) Assert.Equal(start, read());

        Assert.Equal(changed, read());
    }
}
