namespace SlayerCamp.Game;

/// <summary>
/// Closes full-screen ads as a player would, with the first close key (Enter): an interstitial once its close control is
/// up, a rewarded video once it has paid.
/// </summary>
public sealed class AdCloser
{
    private static KeyCode CloseKey => AdControls.CloseKeys[0];

    private bool _pressed;

    /// <summary>Sets the keys for the coming frame.</summary>
    public void Drive(World world)
    {
        var input = world.Input;
        if (_pressed)
        {
            input.ReleaseKey(CloseKey);
            _pressed = false;
            return;
        }
        if (world.Services.AdScreen?.Showing is not { } ad) return;
        var done = ad.Kind == AdKind.Rewarded ? ad.Rewarded : ad.CanClose(world.Clock.Now);
        if (!done) return;
        input.PressKey(CloseKey);
        _pressed = true;
    }
}
