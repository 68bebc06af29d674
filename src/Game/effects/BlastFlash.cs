/*
 * Watches a particle burst each frame and, when it goes from stopped to playing, grows and fades a
 * flash mesh and shakes the camera. Other code only has to play the burst.
 */
namespace SlayerCamp.Game;

/// <summary>The flash and the camera shake of a blast: both start on the frame its burst starts playing.</summary>
public sealed class BlastFlash : MonoBehaviour
{
    public const float FlashScale = 4f;
    public const float FlashGrow = 0.12f;
    public const float FlashFade = 0.35f;
    public const float ShakeAmplitude = 1.2f;
    public const float ShakeTime = 0.35f;

    public ParticleSystem _burst = null!;
    public MeshRenderer _flash = null!;
    private bool wasPlaying;

    protected override void Update()
    {
        var playing = _burst.isPlaying;
        // Without the remembered state the tweens and shake would restart on every frame of the
        // burst.
        if (playing && !wasPlaying) Flash();
        wasPlaying = playing;
    }

    private void Flash()
    {
        var material = _flash.materials[0];
        var hot = material.color;
        _flash.enabled = true;
        _flash.transform.localScale = Vector3.One * 0.2f;
        _flash.transform.TweenScale(FlashScale, FlashGrow).SetEase(Ease.OutQuad);
        // Growth ends at 0.12 s but the fade runs to 0.35 s, so the renderer goes off only then.
        material.TweenColor(hot.WithAlpha(0), FlashFade).SetEase(Ease.InQuad).OnComplete(() => _flash.enabled = false);
        if (CinemaScreenShaker.HasInstance) CinemaScreenShaker.Instance.ShakeIt(ShakeAmplitude, ShakeTime);
    }
}
