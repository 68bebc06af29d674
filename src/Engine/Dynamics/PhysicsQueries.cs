/*
 * Answers both queries by walking the collider list in order and putting each collider through the
 * layer and trigger filter, a cheap world box test and then Jitter's exact shape test. RefreshPose
 * runs before the box and world pose are read, so both follow the transform as it is now. Raycast
 * keeps only the nearest hit, while OverlapSphere collects matches in list order.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace SlayerCamp.Engine.Dynamics;

/// <summary>Ray and sphere queries against the colliders of a world, as they stand at the moment of the call.</summary>
internal static class PhysicsQueries
{
    public static bool Raycast(IReadOnlyList<Collider> colliders, Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool includeTriggers)
    {
        hit = default;
        // Written as a negation so that a NaN distance is turned away too.
        if (direction.LengthSquared() < 1e-12f || !(maxDistance > 0f)) return false;
        var dir = Vector3.Normalize(direction);
        var jOrigin = origin.ToJ();
        var jDir = dir.ToJ();
        var best = maxDistance;
        Collider? found = null;
        var bestNormal = JVector.Zero;
        foreach (var c in colliders)
        {
            if (!Accepts(c, layerMask, includeTriggers)) continue;
            c.RefreshPose();
            if (!RayMeetsBox(origin, dir, c.box, best)) continue;
            if (!NarrowPhase.RayCast(c.cachedPrimitive!, c.worldRotation, c.worldPosition, jOrigin, jDir, out var lambda, out var normal)) continue;
            // A ray that starts inside a shape does not hit it.
            if (lambda <= 0f || lambda > best || (lambda == best && found is not null)) continue;
            // Later colliders must now beat this distance, in the box test as well; on a tie the
            // earlier one in the list stays.
            best = lambda;
            found = c;
            bestNormal = normal;
        }
        if (found is null) return false;
        hit = new RaycastHit(found, origin + dir * best, bestNormal.ToNumerics(), best);
        return true;
    }

    public static Collider[] OverlapSphere(IReadOnlyList<Collider> colliders, Vector3 center, float radius, int layerMask, bool includeTriggers)
    {
        if (!(radius > 0f)) return Array.Empty<Collider>();
        var sphere = new SphereShape(radius);
        var position = center.ToJ();
        var rotation = JQuaternion.Identity;
        var result = new List<Collider>();
        foreach (var c in colliders)
        {
            if (!Accepts(c, layerMask, includeTriggers)) continue;
            c.RefreshPose();
            if (!SphereMeetsBox(center, radius, c.box)) continue;
            if (NarrowPhase.Overlap(sphere, c.cachedPrimitive!, rotation, c.worldRotation, position, c.worldPosition)) result.Add(c);
        }
        return result.ToArray();
    }

    /// <summary>
    /// An object whose layer is outside 0..31 is matched as layer 0.
    /// </summary>
    private static bool Accepts(Collider c, int layerMask, bool includeTriggers) =>
        (includeTriggers || !c.isTrigger) && (layerMask & (1 << Layers.Of(c.gameObject))) != 0;

    /// <summary>
    /// Narrows the stretch of ray inside the box axis by axis: with origin 0, direction 1 and box
    /// 2..4, near is 2 and far 4, but a limit of 1.5 makes far 1.5, a miss.
    /// </summary>
    private static bool RayMeetsBox(Vector3 origin, Vector3 dir, in JBoundingBox box, float maxDistance)
    {
        float near = 0f, far = maxDistance;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = dir[axis];
            var min = box.Min.ToNumerics()[axis];
            var max = box.Max.ToNumerics()[axis];
            // A ray parallel to these two faces never crosses them, so its origin must already lie
            // between them.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < min || o > max) return false;
                continue;
            }
            var t1 = (min - o) / d;
            var t2 = (max - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far) return false;
        }
        return true;
    }

    private static bool SphereMeetsBox(Vector3 center, float radius, in JBoundingBox box)
    {
        // The box point nearest the centre, which is the centre itself when it lies inside.
        var closest = Vector3.Clamp(center, box.Min.ToNumerics(), box.Max.ToNumerics());
        return Vector3.DistanceSquared(closest, center) <= radius * radius;
    }
}
