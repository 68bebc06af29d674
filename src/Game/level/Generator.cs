using System.Collections;

namespace SlayerCamp.Game;

/// <summary>
/// The survivors' objective: survivors inside repair it in delayed increments; repaired, it leaves the
/// to-repair list. The Slayer walking into a repaired generator breaks it and puts it back.
/// </summary>
public sealed class Generator : MonoBehaviour, IRepairState
{
    public const float IncrementDelay = GeneratorTuning.IncrementDelay;
    public const float BreakDelay = GeneratorTuning.BreakDelay;
    public const int BreakCoins = GeneratorTuning.BreakCoins;

    public string[] _tags = ["Survivor", "Player"];
    public HealthBar _fixUI = null!;
    public PointerUI? _arrow;
    public Animator? _animator;
    public float _fixSpeedStep = GeneratorTuning.FixSpeedStep;
    public HealthBar _fixProgresUI = null!;
    public ParticleSystem? _FXBreak;
    public MeshRenderer _body = null!;
    private Material _flickMaterial = null!;
    private Flicker _flicker = null!;
    private float _fixProgres;
    public float _fullFix = GeneratorTuning.FullFix;
    private readonly List<Survivor> fixers = new();
    private bool isFix;
    private bool isBreak;
    private bool isFixed;
    // Bound once: one repair increment starts every physics step while a repair runs.
    private readonly Action _repairIncrement;

    public Generator() => _repairIncrement = RepairIncrement;

    public bool GetFixed => isFixed;

    /// <summary>Repair progress, 0 to <see cref="_fullFix"/>.</summary>
    public float Progress => _fixProgres;

    /// <summary>Fixers inside that still count (alive and not hypnotised).</summary>
    public int ActiveFixers
    {
        get
        {
            var active = 0;
            foreach (var f in fixers) if (f.enabled) active++;
            return active;
        }
    }

    protected override void Start()
    {
        _flickMaterial = _body.materials[1];
        _flicker = new Flicker(_flickMaterial, Color.FromBytes(255, 235, 4).WithAlpha(0.05f), GeneratorTuning.BreakFlickerTime);
        fixers.Clear();
        isFixed = isFix = isBreak = false;
        if (_arrow is not null) _arrow.setOff = true;
    }

    protected override void FixedUpdate()
    {
        _fixUI.SetHealth(_fixProgres, _fullFix);
        _fixProgresUI.SetHealth(_fixProgres, _fullFix);
        // A repaired generator is done: survivors passing through it no longer count.
        isFix = !isFixed && ActiveFixers > 0;
        if (isFix) Invoke(_repairIncrement, IncrementDelay);
        if (_arrow is not null) _arrow.setOff = !isFix;
        if (isBreak) StartCoroutine(Break());
        _animator?.SetBool("Fixed", isFixed);
    }

    // The repair increment routine, run IncrementDelay after the step that started it.
    private void RepairIncrement()
    {
        // Increments still under way when the repair completed land on nothing.
        if (isFixed) return;
        _fixProgres += _fixSpeedStep * ActiveFixers;
        CompletionCheck();
    }

    private void CompletionCheck()
    {
        if (isFixed || _fixProgres < _fullFix) return;
        // Cuts off overshoot, so the bars and Progress end exactly at full.
        _fixProgres = _fullFix;
        isFix = false;
        isFixed = true;
        LevelComtroler.Instance.RemuveGenerator(this);
        fixers.Clear();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(_tags[0]))
        {
            var survivor = other.GetComponent<Survivor>();
            if (survivor is null) return;
            // A duplicate entry would count one survivor twice and double its repair speed.
            if (!fixers.Contains(survivor)) fixers.Add(survivor);
            if (survivor.enabled && !isFixed) survivor.GetAnimator?.SetTrigger("startFix");
        }
        else if (other.CompareTag(_tags[1]) && isFixed)
        {
            // Only a request; the next FixedUpdate starts the break.
            isBreak = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(_tags[0])) return;
        var survivor = other.GetComponent<Survivor>();
        if (survivor is null) return;
        fixers.Remove(survivor);
        if (survivor.enabled) survivor.GetAnimator?.SetTrigger("stopFix");
    }

    private IEnumerator Break()
    {
        if (!isBreak) yield break;
        LevelComtroler.Instance.GetSlayer.GetAnimator.SetTrigger("Hit");
        CoinControler.Instance.Coin(BreakCoins);
        isBreak = false;
        yield return new WaitForSeconds(BreakDelay);
        _FXBreak?.Play();
        isFixed = false;
        LevelComtroler.Instance.AddGenerator(this);
        _fixProgres = 0;
        _flicker.Play(this);
    }
}
