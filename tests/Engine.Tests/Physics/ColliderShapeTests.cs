/*
 * Checks that a collider's bounds, trigger events and ray hits follow its size settings and its
 * object's scale. Each test builds objects in the world of a PhysicsFixture, changes a size or
 * scale, runs fixed steps where the physics has to notice, and reads the result. Overlaps counts
 * trigger events for the tests that watch contact begin and end.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public sealed class ColliderShapeTests : IDisposable
{
    private readonly PhysicsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 3f)]
    [InlineData(2, 1f)]
    public void CapsuleHeightRunsAlongItsDirection(int direction, float expectedHalfHeightY)
    {
        var go = new GameObject("capsule");
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = 1f;
        capsule.height = 6f;
        capsule.direction = direction;

        // Height includes the round ends, so the capsule reaches 6 / 2 = 3 along its direction and
        // only the radius, 1, across it. Direction 2 gives 1 on both X and Y, as the long side
        // then lies on Z.
        var (min, max) = capsule.bounds;

        Assert.Equal(expectedHalfHeightY, max.Y, 2);
        Assert.Equal(-expectedHalfHeightY, min.Y, 2);
        Assert.Equal(direction == 0 ? 3f : 1f, max.X, 2);
    }

    [Fact]
    public void SizeThatIsNotPositiveIsKeptTinyWithAWarning()
    {
        var sphere = new GameObject("mine").AddComponent<SphereCollider>();

        sphere.radius = -2f;

        Assert.True(sphere.radius > 0f && sphere.radius < 0.01f);
        // The warning names the rejected value, not the tiny one kept in its place.
        Assert.Contains(_f.World.Log.Recent(), l => l.Message.Contains("Sphere radius -2", StringComparison.Ordinal));
    }

    [Fact]
    public void ObjectScaledToZeroStaysQuietAndGrowsBack()
    {
        var go = PhysicsFixture.Box("trap", Vector3.Zero, Vector3.One);
        go.transform.localScale = Vector3.Zero;
        var box = go.GetComponent<BoxCollider>()!;
        // Steps the physics while the box has no size. Unlike a bad radius, a zero scale must
        // leave the log empty.
        _f.RunSteps(1);
        Assert.True(box.bounds.max.X < 0.01f);

        go.transform.localScale = Vector3.One;

        // Read without another step, so bounds have to follow the scale at once.
        Assert.Equal(0.5f, box.bounds.max.X, 3);
        Assert.Empty(_f.World.Log.Recent());
    }

    /// <summary>Counts the steps in which its trigger overlaps something.</summary>
    private sealed class Overlaps : MonoBehaviour
    {
        public int entered;
        public int exited;

        protected internal override void OnTriggerEnter(Collider other) => entered++;
        protected internal override void OnTriggerExit(Collider other) => exited++;
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("box")]
    [InlineData("capsule")]
    public void TriggerThatGrowsAndShrinksReachesWhatItsSizeCovers(string kind)
    {
        // A ball of radius 0.5 at x = 3: a trigger of about 1 unit across reaches it only when scaled past about 5.
        PhysicsFixture.Ball("target", new Vector3(3f, 0f, 0f), 0.5f);
        var go = new GameObject("pop");
        Collider trigger = kind switch
        {
            "sphere" => go.AddComponent<SphereCollider>(),
            "box" => go.AddComponent<BoxCollider>(),
            _ => go.AddComponent<CapsuleCollider>(),
        };
        // Laid along X with height 1, so that it reaches scale * 0.5 towards the target like the
        // other two shapes.
        if (trigger is CapsuleCollider capsule) { capsule.height = 1f; capsule.direction = 0; }
        trigger.isTrigger = true;
        var log = go.AddComponent<Overlaps>();
        // Set before the first step, so the trigger starts from nothing.
        go.transform.localScale = Vector3.Zero;

        // Popping in step by step, as a dropped trap does: the shape of every step is the one tested.
        float[] scales = [0.5f, 1f, 2f, 3f, 4f, 6f, 4f, 2f, 1f];
        var history = new List<string>();
        foreach (var scale in scales)
        {
            go.transform.localScale = new Vector3(scale);
            _f.RunSteps(1);
            // Both counts are running totals, so a repeated or missed event shows at the scale
            // where it happened.
            history.Add($"{scale}:{log.entered}/{log.exited}");
            Assert.Equal(scale * 0.5f, trigger.bounds.max.X, 3);
        }

        // The target's near side is at 3 - 0.5 = 2.5. Scale 4 reaches only 2 and scale 6 reaches
        // 3, so it enters at 6 and leaves on the way back at 4.
        Assert.Equal("0.5:0/0 1:0/0 2:0/0 3:0/0 4:0/0 6:1/0 4:1/1 2:1/1 1:1/1", string.Join(' ', history));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ColliderBuiltAheadAndPlacedInPlayActsAtItsPlacedSize(bool trigger)
    {
        // Built ahead at a tenth of its size, as a trap that pops in; placed and grown, it must be what a fresh one is.
        var prefab = new Prefab("pop", () =>
        {
            var go = PhysicsFixture.Ball("pop", Vector3.Zero, 1f, trigger);
            go.transform.localScale = new Vector3(0.1f);
            go.AddComponent<Overlaps>();
            return go;
        });
        var stock = new PrefabStock(prefab, 2, null);
        // Its near side is at 1.4. The placed ball reaches 0.5 + 1 = 1.5 at full size but only 0.6
        // at a tenth. Being a trigger itself, the target raises the event even when the placed
        // ball is solid.
        PhysicsFixture.Ball("target", new Vector3(1.9f, 0f, 0f), 0.5f, trigger: true);
        _f.RunSteps(1);

        var placed = stock.Take(new Vector3(0.5f, 0f, 0f), Quaternion.Identity, null);
        // Comes out at a tenth of its size and is scaled up before the next step, so that step
        // must already use the full shape.
        placed.transform.localScale = Vector3.One;
        _f.RunSteps(1);

        var sphere = placed.GetComponent<SphereCollider>()!;
        Assert.Equal(1.5f, sphere.bounds.max.X, 3);
        Assert.Equal(1, placed.GetComponent<Overlaps>()!.entered);
        // Straight down through the ball's centre, so the hit height equals the radius: 1, or 0.1
        // if the old shape were kept. Triggers are included for the case where the ball is one.
        Assert.True(SlayerCamp.Engine.Dynamics.Physics.Raycast(new Vector3(0.5f, 5f, 0f), -Vector3.UnitY, out var hit, includeTriggers: true));
        Assert.Equal(1f, hit.point.Y, 3);
    }
}
