
namespace Engine.Tests.Tweening;

/// <summary>A headless world stepped at 1/60 s, with a plain value for tweens to drive.</summary>
public abstract class TweenWorld : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true });
    protected World world => _host.World;
    protected FrameDriver run => _host.Run;
    protected float value;

    public void Dispose()
    {
        _host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected Tween TweenValue(float end, float duration) => Tweens.To(() => value, v => value = v, end, duration);

    /// <summary>Steps frames until <paramref name="seconds"/> of game time have passed.</summary>
    protected void RunFor(float seconds) => run.Frames((int)MathF.Round(seconds * 60f));
}
