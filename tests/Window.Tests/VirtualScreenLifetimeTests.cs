/*
 * Checks that an X server does not outlive the process that started it, whether that owner is
 * killed or sees its input close. The owner prints the server's process id, which the test uses to
 * watch the server.
 */
using System.Diagnostics;
using SlayerCamp.TestSupport;

namespace Window.Tests;

public sealed class VirtualScreenLifetimeTests
{
    [ScreenTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_x_server_ends_with_the_process_that_started_it_even_when_that_process_is_killed(bool killed)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Window.SmokeHost.dll"));
        start.ArgumentList.Add("--hold-screen");
        using var owner = Process.Start(start)!;
        var line = owner.StandardOutput.ReadLine();
        Assert.True(int.TryParse(line, out var serverId), $"the owner printed '{line}'");
        // Taken while the owner still holds the server, since GetProcessById throws once the id is
        // gone.
        using var server = Process.GetProcessById(serverId);

        if (killed) owner.Kill();
        else owner.StandardInput.Close();
        Assert.True(owner.WaitForExit(30_000), "the owner did not end");

        Assert.True(server.WaitForExit(30_000), $"the X server {serverId} outlived its owner");
    }
}
