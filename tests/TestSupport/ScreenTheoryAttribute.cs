using Xunit;

namespace SlayerCamp.TestSupport;

/// <summary>A table of cases that need a virtual X server; skipped, saying why, where Xvfb is missing.</summary>
public sealed class ScreenTheoryAttribute : TheoryAttribute
{
    public ScreenTheoryAttribute()
    {
        if (!XvfbServer.IsAvailable) Skip = XvfbServer.MissingMessage;
    }
}
