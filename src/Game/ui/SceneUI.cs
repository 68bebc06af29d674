namespace SlayerCamp.Game;

/// <summary>The overlay of a level scene; it starts as the scene shows it.</summary>
public sealed class SceneUI : CanvasGroupUI
{
    protected override void Start()
    {
    }
}
