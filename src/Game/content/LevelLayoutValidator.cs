/*
 * Finds the first thing wrong with a level layout and describes it in a sentence;
 * LevelLayoutReader.Parse turns that sentence into an exception. Each check returns null when it
 * passes, so checks are chained with ?? and the first message ends the chain. FirstFault runs
 * Shape first, for nulls, counts and ranges, and Placement only if Shape found nothing. That order
 * matters, because Placement indexes arrays and reads members without testing them again. A new
 * member therefore needs its shape check before any check of its place.
 */
using System.Globalization;

namespace SlayerCamp.Game;

/// <summary>
/// Checks a level layout: every member present, every number finite and in its range, every list within
/// its count, then every place on the ground and out of the walls. A layout read from a file may hold nulls
/// where its types say it cannot, so nothing here trusts a member before checking it.
/// </summary>
public static class LevelLayoutValidator
{
    /// <summary>The world's extent: no side of the ground, a wall or the camp is longer, in metres.</summary>
    public const float MaxSide = 200f;
    /// <summary>
    /// Limits the height of tutorial gates as well as walls.
    /// </summary>
    public const float MaxWallHeight = 10f;
    public const float MaxPropScale = 5f;
    /// <summary>Rotations are degrees about the vertical axis, one turn either way.</summary>
    public const float MaxRotation = 360f;
    public const float MaxSurvivorSpeed = 20f;
    /// <summary>
    /// The count limits are inclusive: 500 walls pass and 501 do not. Walls and props may also be
    /// empty lists, while those checked through Points may not.
    /// </summary>
    public const int MaxWalls = 500;
    public const int MaxProps = 500;
    public const int MaxSurvivorPoints = 200;
    public const int MaxGenerators = 50;
    public const int MaxSafePoints = 100;
    /// <summary>The trap spawn point stays within arm's reach of the Slayer, in metres along either axis.</summary>
    public const float MaxTrapSpawnOffset = 10f;
    public const int MaxTutorialNumber = 99;
    public const int MaxGates = 20;
    public const int MaxWaypoints = 50;
    /// <summary>A tutorial turret's sphere reaches at most this far, in metres: the whole of a level.</summary>
    public const float MaxTurretRadius = 50f;
    public const float MaxTurretDamage = 1000f;
    public const int MaxTurretAmmo = 100;

    /// <summary>The first fault found, in words that start with the member's path, or null for a sound layout.</summary>
    public static string? FirstFault(LevelLayout l) => Shape(l) ?? Placement(l);

    /// <summary>
    /// The order carries meaning: Tutorial comes last because it reads the lengths of the generator
    /// and survivor lists, which must be known not to be null by then. Prop kinds are compared
    /// exactly, so "Tree" is refused where "tree" passes. The generator exception covers only an
    /// empty list in a tutorial; a null list still goes to Points and is reported.
    /// </summary>
    private static string? Shape(LevelLayout l) =>
        (string.IsNullOrWhiteSpace(l.Name) ? "name is empty" : null)
        ?? Ground(l.Ground)
        ?? Camp(l.Camp)
        ?? Pair("slayerStart", l.SlayerStart)
        ?? Each("walls", l.Walls, MaxWalls, (w, name) => Pair(name + ".center", w.Center)
            ?? Size(name + ".size", w.Size)
            ?? Within(name + ".height", w.Height, MaxWallHeight)
            ?? Angle(name + ".rotation", w.Rotation))
        ?? Each("props", l.Props, MaxProps, (p, name) => Pair(name + ".position", p.Position)
            ?? (LevelLayoutReader.PropKinds.Contains(p.Kind) ? null : $"{name}.kind {Quote(p.Kind)} is not one of {string.Join(", ", LevelLayoutReader.PropKinds)}")
            ?? Within(name + ".scale", p.Scale, MaxPropScale)
            ?? Angle(name + ".rotation", p.Rotation))
        ?? Points("survivorPoints", l.SurvivorPoints, MaxSurvivorPoints)
        // A tutorial may do without generators; a level to be lost by repairs may not.
        ?? (l.Tutorial is not null && l.Generators is { Length: 0 } ? null : Points("generators", l.Generators, MaxGenerators))
        ?? Points("safePoints", l.SafePoints, MaxSafePoints)
        ?? Pair("exit", l.Exit)
        ?? TrapSpawn(l.TrapSpawn)
        ?? Within("survivorSpeed", l.SurvivorSpeed, MaxSurvivorSpeed)
        ?? (l.Tutorial is null ? null : Tutorial(l.Tutorial, l));

    private static string? Tutorial(TutorialLayout t, LevelLayout l)
    {
        // Tested on its own, ahead of the chain, so a bad number is reported before any fault in
        // the tutorial's lists.
        if (t.Number < 1 || t.Number > MaxTutorialNumber) return $"tutorial.number must be from 1 to {MaxTutorialNumber}, not {t.Number}";
        // A null list counts as 0 only to get past this line; the first check below reports it
        // before any gate index is compared with the count.
        var gates = t.Gates?.Length ?? 0;
        // Gates are checked before the entries that refer to them. Generator entries must match
        // the level's generators one for one, so a tutorial without generators needs an empty list
        // here too. Survivor gates may be fewer than the survivors, and -1 is accepted there as no
        // gate, which a generator entry may not use. The trap stage is optional and is checked
        // only when present.
        return Each("tutorial.gates", t.Gates, MaxGates, (g, name) => Pair(name + ".center", g.Center)
                ?? Size(name + ".size", g.Size)
                ?? Within(name + ".height", g.Height, MaxWallHeight))
            ?? Each("tutorial.generators", t.Generators, MaxGenerators, (g, name) =>
                (float.IsFinite(g.Progress) && g.Progress >= 0 && g.Progress <= GeneratorTuning.FullFix ? null : $"{name}.progress must be from 0 to {Num(GeneratorTuning.FullFix)}, not {Num(g.Progress)}")
                ?? GateIndex(name + ".gate", g.Gate, gates)
                ?? Pair(name + ".next", g.Next))
            ?? (t.Generators.Length == l.Generators.Length ? null : $"tutorial.generators holds {t.Generators.Length} entries, not one for each of the {l.Generators.Length} generators")
            ?? (t.SurvivorGates is null ? "tutorial.survivorGates must be a list, not null"
                : t.SurvivorGates.Length > l.SurvivorPoints.Length ? $"tutorial.survivorGates holds {t.SurvivorGates.Length} entries, more than the {l.SurvivorPoints.Length} survivors"
                : t.SurvivorGates.Select((g, i) => g == -1 ? null : GateIndex($"tutorial.survivorGates[{i}]", g, gates)).FirstOrDefault(f => f is not null))
            ?? Each("tutorial.waypoints", t.Waypoints, MaxWaypoints, (w, name) => Pair(name + ".center", w.Center) ?? Size(name + ".size", w.Size) ?? Pair(name + ".next", w.Next))
            ?? (t.TrapStage is not { } stage ? null
                : Pair("tutorial.trapStage.center", stage.Center)
                ?? Size("tutorial.trapStage.size", stage.Size)
                ?? Within("tutorial.trapStage.radius", stage.Radius, MaxTurretRadius)
                ?? Within("tutorial.trapStage.damage", stage.Damage, MaxTurretDamage)
                ?? (stage.Ammo >= 1 && stage.Ammo <= MaxTurretAmmo ? null : $"tutorial.trapStage.ammo must be from 1 to {MaxTurretAmmo}, not {stage.Ammo}"));
    }

    /// <summary>
    /// Indexes count from 0: with 2 gates, 0 and 1 pass and 2 is refused. With no gates every index
    /// fails, so a tutorial that has generators needs at least one gate.
    /// </summary>
    private static string? GateIndex(string name, int gate, int gates) =>
        gate >= 0 && gate < gates ? null : $"{name} {gate} names no gate (there are {gates})";

    private static string? Ground(GroundLayout? g) =>
        g is null ? Missing("ground") : Within("ground.width", g.Width, MaxSide) ?? Within("ground.depth", g.Depth, MaxSide);

    private static string? Camp(CampLayout? c)
    {
        if (c is null) return Missing("camp");
        // The size has to pass before the opening is compared with Size[0] below; a null or short
        // array would throw there.
        var fault = Pair("camp.center", c.Center) ?? Size("camp.size", c.Size);
        if (fault is not null) return fault;
        // The opening is in the +z side, which runs along x, so it is measured against Size[0].
        // Both ends are excluded: in a camp 10 wide, 9.5 passes and 10 does not, as it would leave
        // no fence on that side.
        return float.IsFinite(c.OpeningWidth) && c.OpeningWidth > 0 && c.OpeningWidth < c.Size[0]
            ? null
            : $"camp.openingWidth must be above 0 and narrower than the camp ({Num(c.Size[0])}), not {Num(c.OpeningWidth)}";
    }

    /// <summary>Places, checked once every shape is known sound.</summary>
    private static string? Placement(LevelLayout l)
    {
        var c = l.Camp;
        // The ground is centred on the origin, so the camp's farther edge on each axis is compared
        // with half the ground. On ground 40 wide, a camp 10 wide centred at x = 15 reaches
        // exactly 20 and fits; at 16 it reaches 21 and fails.
        if (MathF.Abs(c.Center[0]) + c.Size[0] / 2 > l.Ground.Width / 2 || MathF.Abs(c.Center[1]) + c.Size[1] / 2 > l.Ground.Depth / 2)
            return "camp does not fit on the ground";
        // Places that go through Point must be on the ground and outside the walls. Walls and
        // props are tested by their centre alone, so they may overhang the ground's edge or
        // overlap one another.
        return Point("slayerStart", l.SlayerStart, l)
            ?? (Inside(l.SlayerStart, c.Center, c.Size) ? null : $"slayerStart {Show(l.SlayerStart)} is not inside the camp")
            ?? Each("walls", l.Walls, MaxWalls, (w, name) => OnGround(name + ".center", w.Center, l))
            ?? Each("props", l.Props, MaxProps, (p, name) => OnGround(name + ".position", p.Position, l))
            ?? Each("survivorPoints", l.SurvivorPoints, MaxSurvivorPoints, (p, name) => Point(name, p, l))
            ?? Each("generators", l.Generators, MaxGenerators, (p, name) => Point(name, p, l))
            ?? Each("safePoints", l.SafePoints, MaxSafePoints, (p, name) => Point(name, p, l))
            ?? Point("exit", l.Exit, l)
            ?? (l.Tutorial is { } t ? TutorialPlacement(t, l) : null);
    }

    /// <summary>
    /// Gates, waypoints and the trap stage need only have their centre on the ground, while each
    /// "next" must also be clear of the walls.
    /// </summary>
    private static string? TutorialPlacement(TutorialLayout t, LevelLayout l) =>
        Each("tutorial.gates", t.Gates, MaxGates, (g, name) => OnGround(name + ".center", g.Center, l))
        ?? Each("tutorial.generators", t.Generators, MaxGenerators, (g, name) => Point(name + ".next", g.Next, l))
        ?? Each("tutorial.waypoints", t.Waypoints, MaxWaypoints, (w, name) => OnGround(name + ".center", w.Center, l) ?? Point(name + ".next", w.Next, l))
        ?? (t.TrapStage is { } stage ? OnGround("tutorial.trapStage.center", stage.Center, l) : null);

    /// <summary>
    /// Runs a check over a list and stops at the first fault. The callback receives the entry and
    /// its path, such as "walls[2]", to which it adds the member's name.
    /// </summary>
    private static string? Each<T>(string list, T[]? items, int max, Func<T, string, string?> check)
    {
        if (items is null) return $"{list} must be a list, not null";
        if (items.Length > max) return $"{list} holds {items.Length} entries, more than {max}";
        for (var i = 0; i < items.Length; i++)
        {
            var name = $"{list}[{i}]";
            // A null entry is reported here, so the callbacks can read an entry's members without
            // testing the entry itself.
            var fault = items[i] is null ? $"{name} is null" : check(items[i], name);
            if (fault is not null) return fault;
        }
        return null;
    }

    /// <summary>
    /// A null list does not match the empty pattern and goes on to Each, which words that fault
    /// differently.
    /// </summary>
    private static string? Points(string list, float[][]? points, int max) =>
        points is { Length: 0 } ? $"{list} is empty" : Each(list, points, max, (p, name) => Pair(name, p));

    /// <summary>
    /// A place exactly on the edge counts as on the ground: with a width of 40, x = 20 passes and
    /// 20.5 fails.
    /// </summary>
    private static string? OnGround(string name, float[] p, LevelLayout l) =>
        MathF.Abs(p[0]) > l.Ground.Width / 2 || MathF.Abs(p[1]) > l.Ground.Depth / 2
            ? $"{name} at {Show(p)} lies outside the ground ({Num(l.Ground.Width)} × {Num(l.Ground.Depth)})"
            : null;

    private static string? Point(string name, float[] p, LevelLayout l)
    {
        var fault = OnGround(name, p, l);
        if (fault is not null) return fault;
        // Only walls block a place; props and gates are not looked at. The message names the first
        // wall in file order that contains it.
        for (var i = 0; i < l.Walls.Length; i++)
            if (InsideRotated(p, l.Walls[i])) return $"{name} at {Show(p)} lies inside walls[{i}]";
        return null;
    }

    /// <summary>
    /// Measures the point in the wall's own axes, where the turned rectangle becomes an upright one
    /// and two comparisons are enough. The comparisons are strict, so a point on a wall's face is
    /// outside.
    /// </summary>
    private static bool InsideRotated(float[] p, WallLayout w)
    {
        // The angle is negated to undo the wall's turn. A positive rotation swings the wall's x
        // axis towards -z, so dropping the minus would mirror every slanted wall.
        var a = -w.Rotation * MathF.PI / 180f;
        var dx = p[0] - w.Center[0];
        var dz = p[1] - w.Center[1];
        // Take a wall of size [10, 1] at the origin, turned 90 degrees, and the point (0, 4). Here
        // lx is -4 and lz is 0, within 5 and 0.5, so the point is inside; unturned, lz would be 4
        // and the point outside.
        var lx = dx * MathF.Cos(a) + dz * MathF.Sin(a);
        var lz = -dx * MathF.Sin(a) + dz * MathF.Cos(a);
        return MathF.Abs(lx) < w.Size[0] / 2 && MathF.Abs(lz) < w.Size[1] / 2;
    }

    /// <summary>
    /// Serves the camp, which has no rotation. A start exactly on the camp's edge is refused.
    /// </summary>
    private static bool Inside(float[] p, float[] center, float[] size) =>
        MathF.Abs(p[0] - center[0]) < size[0] / 2 && MathF.Abs(p[1] - center[1]) < size[1] / 2;

    private static string Missing(string name) => $"{name} is missing (null)";

    /// <summary>
    /// The base of every check on coordinates: once it returns null, p[0] and p[1] can be read and
    /// are finite. The length is tested first, so a short array never gets as far as the indexing.
    /// </summary>
    private static string? Pair(string name, float[]? p) =>
        p is null ? $"{name} must be two numbers [x, z], not null"
        : p.Length != 2 || !float.IsFinite(p[0]) || !float.IsFinite(p[1]) ? $"{name} must be two numbers [x, z]"
        : null;

    private static string? Size(string name, float[]? s)
    {
        var fault = Pair(name, s);
        // Pair has already given a fault for null; the second test only tells the compiler that s
        // can be read below.
        if (fault is not null || s is null) return fault;
        return Within(name + "[0]", s[0], MaxSide) ?? Within(name + "[1]", s[1], MaxSide);
    }

    /// <summary>
    /// The limit holds for each axis separately, so the allowed area is a square: (10, 10) passes
    /// although it is about 14.1 away. Pair runs first, which is what makes p![0] valid.
    /// </summary>
    private static string? TrapSpawn(float[]? p) =>
        Pair("trapSpawn", p) ?? (MathF.Abs(p![0]) <= MaxTrapSpawnOffset && MathF.Abs(p[1]) <= MaxTrapSpawnOffset
            ? null
            : $"trapSpawn {Show(p)} must lie within {Num(MaxTrapSpawnOffset)} of the Slayer along each axis");

    /// <summary>
    /// Zero is refused and the maximum itself is allowed. NaN and the infinities fail on IsFinite.
    /// </summary>
    private static string? Within(string name, float v, float max) =>
        float.IsFinite(v) && v > 0 && v <= max ? null : $"{name} must be above 0 and at most {Num(max)}, not {Num(v)}";

    /// <summary>
    /// Unlike Within it accepts zero and negative values, and both ends of the range.
    /// </summary>
    private static string? Angle(string name, float v) =>
        float.IsFinite(v) && MathF.Abs(v) <= MaxRotation ? null : $"{name} must be from {Num(-MaxRotation)} to {Num(MaxRotation)} degrees, not {Num(v)}";

    /// <summary>
    /// Null is shown without quotes, which tells it apart from a kind spelt 'null' in the file.
    /// </summary>
    private static string Quote(string? text) => text is null ? "null" : $"'{text}'";

    private static string Show(float[] p) => $"({Num(p[0])}, {Num(p[1])})";

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine. At most two
    /// decimals are shown, and from a million up the exponent form keeps messages short: 12.5 stays
    /// "12.5" and 2000000 becomes "2E+6".
    /// </summary>
    private static string Num(float v) => v.ToString(MathF.Abs(v) < 1e6f ? "0.##" : "0.##E+0", CultureInfo.InvariantCulture);
}
