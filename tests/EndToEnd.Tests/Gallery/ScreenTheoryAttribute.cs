namespace EndToEnd.Tests.Gallery;

/// <summary>A test case that needs a virtual X server; skipped, saying why, where Xvfb is missing.</summary>
public sealed class ScreenTheoryAttribute : TheoryAttribute
{
    public ScreenTheoryAttribute()
    {
        if (!VirtualScreen.IsAvailable) Skip = VirtualScreen.MissingMessage;
    }
}
