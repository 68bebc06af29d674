using Xunit;

namespace SlayerCamp.TestSupport;

/// <summary>A test that needs a virtual X server; skipped, saying why, where Xvfb is missing.</summary>
public sealed class ScreenFactAttribute : FactAttribute
{
    public ScreenFactAttribute()
    {
        if (!XvfbServer.IsAvailable) Skip = XvfbServer.MissingMessage;
    }
}
