namespace SlayerCamp.Game;

/// <summary>A flash that fades in, holds for a moment and fades out by itself.</summary>
public sealed class VignetteUI : CanvasGroupUI
{
    public float _extraDelay = 0.5f;
    private Action? _hide;

    public override void Show()
    {
        base.Show();
        HideDalay();
    }

    // The hold: a delayed call bound once, as every kill flashes the vignette.
    private void HideDalay() => Invoke(_hide ??= Hide, fadeTime + _extraDelay);
}
