using System.Globalization;

namespace SlayerCamp.App;

/// <summary>
/// Stops the process dead at a chosen step of a chosen save, to prove that a crash anywhere in a save leaves
/// the last whole state: SLAYER_CAMP_CRASH_AT=&lt;step&gt;[:&lt;n&gt;] ends the run the n-th time (default the first)
/// a save reaches that step (Started, HalfWritten, Written, Flushed, Replaced).
/// </summary>
public static class SaveCrashHook
{
    public const string Variable = "SLAYER_CAMP_CRASH_AT";

    public static Action<PreferencesWriteStep>? FromEnvironment()
    {
        var setting = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(setting)) return null;
        var parts = setting.Split(':');
        var count = 1;
        if (parts.Length > 2 || !Enum.TryParse<PreferencesWriteStep>(parts[0], ignoreCase: false, out var step) || !Enum.IsDefined(step)
            || (parts.Length == 2 && (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out count) || count < 1)))
        {
            Console.Error.WriteLine($"warning: {Variable}={setting} is not <step>[:<n>] with a step of {string.Join(", ", Enum.GetNames<PreferencesWriteStep>())}; ignored.");
            return null;
        }
        var reached = 0;
        return at =>
        {
            if (at == step && ++reached == count) Environment.FailFast($"{Variable}: stopped at {step} of save {count}.");
        };
    }
}
