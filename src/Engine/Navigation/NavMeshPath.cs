using System.Numerics;

namespace SlayerCamp.Engine;

/// <summary>A path filled in by <see cref="NavMesh.CalculatePath"/>: its corners from start to end, on the ground.</summary>
public sealed class NavMeshPath
{
    internal readonly List<Vector3> cornerList = new();

    public IReadOnlyList<Vector3> corners => cornerList;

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

    public void ClearCorners()
    {
        cornerList.Clear();
        status = NavMeshPathStatus.PathInvalid;
    }
}
