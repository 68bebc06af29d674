namespace Game.Tests.content;

/// <summary>Weapon knock-backs on the real "Old Mill" level: nobody, alive or a ragdoll, is pushed through a wall or the border.</summary>
public sealed class KnockBackArenaTests : IDisposable
{
    private const int OldMill = 4;
    private readonly RealGame _game = new(counter: OldMill, hunting: true);

    public void Dispose() => _game.Dispose();

    [Theory]
    // Towards the east border (inner face at x = 12), the north border (z = 20) and the wall at z = -7 (near face -6.5).
    [InlineData(10f, -13f, 8f, -13f, 2f, 200f)]
    [InlineData(10f, -13f, 8f, -13f, 2f, 10f)]
    [InlineData(0f, 17f, 0f, 15f, 3f, 200f)]
    [InlineData(0f, -5f, 0f, -3f, 1.5f, 200f)]
    [InlineData(0f, -5f, 0f, -3f, 1.5f, 10f)]
    public void A_knock_back_stops_short_of_what_stands_behind(float x, float z, float slayerX, float slayerZ, float roomBehind, float damage)
    {
        var from = new Vector3(x, 0, z);
        var away = Vector3.Normalize(from - new Vector3(slayerX, 0, slayerZ));
        var survivor = _game.Level.GetSurvivor[0];
        survivor.transform.position = from;
        var slayer = _game.Level.GetSlayerTransform;
        slayer.position = new Vector3(slayerX, 0, slayerZ);
        _game.Run.Frame();

        survivor.Hit(damage, force: true);
        _game.Run.Seconds(3);

        var parts = new List<(string Name, Vector3 At)> { ("root", survivor.transform.position) };
        // A living survivor's bones follow its animation (an arm may reach over the border); a ragdoll's are its own.
        if (survivor.GetHealth <= 0) parts.AddRange(survivor._regDoll.Select(b => (b.name, b.position)));
        Assert.All(parts, p =>
        {
            Assert.True(Vector3.Dot(p.At - from, away) < roomBehind, $"{p.Name} went through to {p.At}");
            Assert.True(p.At.Y > -0.5f, $"{p.Name} fell through the ground to {p.At}");
        });
        Assert.True(Vector3.Dot(survivor.transform.position - from, away) > 0.5f, "the survivor was not pushed at all");
    }
}
