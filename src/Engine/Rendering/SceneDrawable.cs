namespace SlayerCamp.Engine.Rendering;

/// <summary>A component that is listed in its world's <see cref="RenderScene"/> while it is active and enabled.</summary>
public abstract class SceneDrawable<TSelf> : Behaviour where TSelf : SceneDrawable<TSelf>
{
    private protected abstract List<TSelf> ListIn(RenderScene scene);

    internal override void EngineEnable() => ListIn(gameObject.World.GetSystem<RenderScene>()).Add((TSelf)this);

    internal override void EngineDisable() => ListIn(gameObject.World.GetSystem<RenderScene>()).Remove((TSelf)this);
}
