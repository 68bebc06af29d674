using System.Collections;

namespace SlayerCamp.Game;

/// <summary>A flash that fades in, holds for a moment and fades out by itself.</summary>
public sealed class VignetteUI : CanvasGroupUI
{
    public float _extraDelay = 0.5f;

    public override void Show()
    {
        base.Show();
        StartCoroutine(HideDalay());
    }

    private IEnumerator HideDalay()
    {
        yield return new WaitForSeconds(fadeTime + _extraDelay);
        Hide();
    }
}
