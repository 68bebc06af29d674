using SlayerCamp.Engine.Raylib;

namespace Window.Tests;

public sealed class GlFlushTests
{
    // Floors are handed to the driver through raylib's own pointer to the OpenGL flush: a raylib build without it
    // would still draw right, only slower, so nothing else would notice it going.
    [Fact]
    public void The_shipped_raylib_exports_the_flush_the_renderer_hands_floors_over_with()
    {
        if (!OperatingSystem.IsLinux()) return;

        Assert.True(GlFlush.Found);
    }
}
