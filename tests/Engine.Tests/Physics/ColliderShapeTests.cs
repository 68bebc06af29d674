/*
 * Checks that colliders turn their settings and their object's scale into the right bounds, and
 * how they treat sizes of zero or less. An invalid size set on the collider is replaced and
 * logged, while an object scaled to zero is accepted silently. Bounds are also read straight after
 * a change, without running a step first.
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
        // The height includes the round caps: 6 gives a half height of 3 along the chosen axis,
        // and the radius gives 1 across it.
        capsule.height = 6f;
        capsule.direction = direction;

        var (min, max) = capsule.bounds;

        Assert.Equal(expectedHalfHeightY, max.Y, 2);
        Assert.Equal(-expectedHalfHeightY, min.Y, 2);
        // Directions 0, 1 and 2 stand for X, Y and Z, so X is long only for direction 0.
        Assert.Equal(direction == 0 ? 3f : 1f, max.X, 2);
    }

    [Fact]
    public void SizeThatIsNotPositiveIsKeptTinyWithAWarning()
    {
        var sphere = new GameObject("mine").AddComponent<SphereCollider>();

        sphere.radius = -2f;

        Assert.True(sphere.radius > 0f && sphere.radius < 0.01f);
        Assert.Contains(_f.World.Log.Recent(), l => l.Message.Contains("Sphere radius -2", StringComparison.Ordinal));
    }

    [Fact]
    public void ObjectScaledToZeroStaysQuietAndGrowsBack()
    {
        var go = PhysicsFixture.Box("trap", Vector3.Zero, Vector3.One);
        go.transform.localScale = Vector3.Zero;
        var box = go.GetComponent<BoxCollider>()!;
        _f.RunSteps(1);
        Assert.True(box.bounds.max.X < 0.01f);

        go.transform.localScale = Vector3.One;

        // No step has run since the scale was restored, so bounds must follow the transform
        // directly.
        Assert.Equal(0.5f, box.bounds.max.X, 3);
        Assert.Empty(_f.World.Log.Recent());
    }
}
