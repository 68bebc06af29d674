namespace SlayerCamp.Engine.Scenes;

/// <summary>Progress of an asynchronous scene load or unload; done at a frame boundary.</summary>
public sealed class AsyncOperation
{
    /// <summary>Whether the load or unload has been carried out.</summary>
    public bool isDone { get; private set; }

    /// <summary>0 until the operation is done, then 1: operations complete in one step.</summary>
    public float progress => isDone ? 1f : 0f;

    /// <summary>Raised once when the operation completes, at the frame boundary, after the scene is built or removed.</summary>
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
