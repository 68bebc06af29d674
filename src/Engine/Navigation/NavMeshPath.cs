using System.Numerics;

namespace SlayerCamp.Engine.Navigation;

/// <summary>A path filled in by <see cref="NavMesh.CalculatePath"/>: its corners from start to end, on the ground.</summary>
public sealed class NavMeshPath
{
    internal readonly List<Vector3> cornerList = new();

    /// <summary>The corners from start to end, on the ground; empty for an invalid path.</summary>
    public IReadOnlyList<Vector3> corners => cornerList;

    /// <summary>Whether the path reaches the end, stops at the nearest reachable point, or was not found.</summary>
    public NavMeshPathStatus status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>Length along the corners, on the ground plane.</summary>
    public float length
    {
        get
        {
            var total = 0f;
            for (var i = 1; i < cornerList.Count; i++)
            {
                total += Vector2.Distance(new Vector2(cornerList[i - 1].X, cornerList[i - 1].Z), new Vector2(cornerList[i].X, cornerList[i].Z));
            }
            return total;
        }
    }

    /// <summary>Empties the path and marks it invalid, so it can be reused without allocating.</summary>
    public void ClearCorners()
    {
        cornerList.Clear();
        status = NavMeshPathStatus.PathInvalid;
    }
}
