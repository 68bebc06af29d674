namespace SlayerCamp.Engine.Navigation;

/// <summary>Shape of a <see cref="NavMeshObstacle"/>.</summary>
public enum NavMeshObstacleShape
{
    /// <summary>A box of <see cref="NavMeshObstacle.size"/>.</summary>
    Box,
    /// <summary>An upright cylinder of <see cref="NavMeshObstacle.radius"/> and <see cref="NavMeshObstacle.height"/>.</summary>
    Capsule,
}
