using Game.Tests.flow;

namespace Game.Tests.ui;

/// <summary>Base of the panel tests: the real persistent scene with stand-in levels, past its init step.</summary>
public abstract class PersistentSceneTest : IDisposable
{
    protected readonly FlowFixture _f = new();

    protected PersistentSceneTest() => _f.Run.Frames(5);

    public void Dispose()
    {
        _f.Dispose();
        GC.SuppressFinalize(this);
    }
}
