using System.Numerics;

namespace SlayerCamp.Engine.Hosting;

/// <summary>
/// A 64-bit digest of where everything in a world stands: the frame number and the exact bits of every active
/// object's world position and rotation, in creation order. Two runs that agree bit for bit have equal digests;
/// a replay compares them to find the first frame at which it left the recorded run.
/// </summary>
public static class WorldFingerprint
{
    private const ulong Offset = 14695981039346656037;
    private const ulong Prime = 1099511628211;

    /// <summary>The digest of <paramref name="world"/> as it stands now.</summary>
    public static ulong Of(World world)
    {
        var hash = Mix(Offset, world.Clock.FrameCount);
        foreach (var go in world.AllObjects())
        {
            if (!go.activeInHierarchy) continue;
            var t = go.transform;
            hash = Mix(hash, t.position);
            var r = t.rotation;
            hash = Mix(Mix(hash, new Vector3(r.X, r.Y, r.Z)), BitConverter.SingleToInt32Bits(r.W));
        }
        return hash;
    }

    private static ulong Mix(ulong hash, Vector3 v) =>
        Mix(Mix(Mix(hash, BitConverter.SingleToInt32Bits(v.X)), BitConverter.SingleToInt32Bits(v.Y)), BitConverter.SingleToInt32Bits(v.Z));

    private static ulong Mix(ulong hash, int value)
    {
        for (var i = 0; i < 4; i++)
        {
            hash ^= (byte)(value >> (8 * i));
            hash *= Prime;
        }
        return hash;
    }
}
