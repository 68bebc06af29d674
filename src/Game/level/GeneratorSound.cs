namespace SlayerCamp.Game;

/// <summary>
/// The sound of a generator, heard from where it stands: a hum while survivors repair it, a clear alarm when it is
/// repaired and a crash when the Slayer breaks it. It listens to the generator's state and changes nothing.
/// </summary>
public sealed class GeneratorSound : MonoBehaviour
{
    // Repair steps land every physics step while a survivor works; a short gap is not yet silence.
    private const float HumHold = 0.4f;
    private const float HumVolume = 0.55f;

    public IRepairState _generator = null!;
    private SoundLoop _hum = SoundLoop.Silent;
    private float _lastProgress;
    private bool _wasFixed;
    private float _quietFor = HumHold;

    protected override void Update()
    {
        if (!Sounds.Audible) return;
        var progress = _generator.Progress;
        var isFixed = _generator.GetFixed;
        var at = transform.position;
        if (isFixed != _wasFixed) Sounds.PlayAt(isFixed ? SoundCue.GeneratorRepaired : SoundCue.GeneratorBreak, at);
        _quietFor = progress > _lastProgress && !isFixed ? 0 : _quietFor + Time.deltaTime;
        (_lastProgress, _wasFixed) = (progress, isFixed);
        var humming = _quietFor < HumHold;
        if (humming && !_hum.isPlaying) _hum = Sounds.Loop(SoundCue.GeneratorHum, at, HumVolume);
        else if (!humming) StopHum();
    }

    protected override void OnDisable() => StopHum();

    private void StopHum()
    {
        _hum.Stop();
        _hum = SoundLoop.Silent;
    }
}
