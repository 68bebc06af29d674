namespace Window.Tests;

/// <summary>A test that needs a virtual X server; skipped, with the reason, where Xvfb is missing.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!VirtualDisplay.IsAvailable) Skip = VirtualDisplay.MissingMessage;
    }
}
