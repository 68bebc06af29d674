namespace SlayerCamp.Engine.Diagnostics;

/// <summary>A scene in the inspector's list.</summary>
/// <param name="Scene">The scene the line stands for.</param>
/// <param name="IsActive">The scene new objects go to (<see cref="SceneService.GetActiveScene"/>).</param>
/// <param name="IsHolder">The holder of the objects kept across scene changes, or of the objects made outside any scene.</param>
public readonly record struct InspectedScene(Scene Scene, bool IsActive, bool IsHolder)
{
    /// <summary>The scene's name, with a star for the active scene.</summary>
    public override string ToString() => IsActive ? $"{Scene.name}*" : Scene.name;
}
