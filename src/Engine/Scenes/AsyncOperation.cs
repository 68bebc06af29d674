namespace SlayerCamp.Engine;

/// <summary>Progress of an asynchronous scene load or unload; done at a frame boundary.</summary>
public sealed class AsyncOperation
{
    public bool isDone { get; private set; }

    public float progress => isDone ? 1f : 0f;

    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        isDone = true;
        completed?.Invoke(this);
    }

    internal static AsyncOperation Done()
    {
        var op = new AsyncOperation();
        op.isDone = true;
        return op;
    }
}
