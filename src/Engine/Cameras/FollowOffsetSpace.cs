namespace SlayerCamp.Engine.Cameras;

/// <summary>Frame in which a virtual camera's follow offset is measured.</summary>
public enum FollowOffsetSpace
{
    /// <summary>World axes: the camera keeps its heading whatever way the target turns.</summary>
    World,
    /// <summary>The follow target's own axes: the camera swings round with the target.</summary>
    TargetLocal,
}
