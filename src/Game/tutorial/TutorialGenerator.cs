/*
 * Turns tutorial survivors standing in its trigger into repair progress, and the entry of a
 * player-tagged body into a break. The trigger callbacks keep the list of bodies inside and raise
 * the break flag; FixedUpdate acts on both, queuing one delayed increment per physics step with an
 * active repairer and starting the break routine. Reaching _fullFix sends the repairers on and
 * sets isFixed, which shuts out further increments until a break clears it.
 */
using System.Collections;

namespace SlayerCamp.Game;

/// <summary>
/// A tutorial level's generator: tutorial survivors inside repair it and, once it is repaired, go on to its next
/// destination; the Slayer breaking it opens its gate. It can start part-repaired or repaired, and never decides the level.
/// </summary>
public sealed class TutorialGenerator : MonoBehaviour, IRepairState
{
    /// <summary>
    /// Read by position: index 0 is the tag that repairs, index 1 the tag that breaks, so the order
    /// matters.
    /// </summary>
    public string[] _tags = ["Survivor", "Player"];
    public HealthBar _fixUI = null!;
    public TutorialPointer? _arrow;
    public Animator? _animator;
    public float _fixSpeedStep = GeneratorTuning.FixSpeedStep;
    public HealthBar _fixProgresUI = null!;
    public ParticleSystem? _FXBreak;
    public MeshRenderer _body = null!;
    public Transform _nextDestinetion = null!;
    public MoveUpDown _gate = null!;
    public Component? _qwestArrow;
    private Material _flickMaterial = null!;
    private Flicker _flicker = null!;
    public float _fixProgres;
    public float _fullFix = GeneratorTuning.FullFix;
    private readonly List<TutorialSurviver> fixers = new();
    private bool isFix;
    private bool isBreak;
    public bool isFixed;

    // Bound once: one repair increment starts every physics step while a repair runs.
    private readonly Action _repairIncrement;

    public TutorialGenerator() => _repairIncrement = RepairIncrement;

    public bool GetFixed => isFixed;
    public float Progress => _fixProgres;

    /// <summary>
    /// Counted afresh because a killed survivor is only disabled: the referee no longer knows it,
    /// so its trigger exit cannot take it off the list.
    /// </summary>
    private int ActiveFixers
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
        isFix = isBreak = false;
        _arrow?.Hide();
    }

    protected override void FixedUpdate()
    {
        _fixUI.SetHealth(_fixProgres, _fullFix);
        _fixProgresUI.SetHealth(_fixProgres, _fullFix);
        // As for any generator, survivors passing a repaired one no longer count.
        isFix = !isFixed && ActiveFixers > 0;
        if (isFix)
        {
            // Steps do not wait for each other: each queues its own increment, so several can be
            // pending at once.
            Invoke(_repairIncrement, GeneratorTuning.IncrementDelay);
            _arrow?.Show();
        }
        else
        {
            _arrow?.Hide();
        }
        if (isBreak) StartCoroutine(Break());
        if (_qwestArrow is not null && !isFixed)
        {
            if (_qwestArrow is MonoBehaviour marker) marker.StopAllCoroutines();
            _qwestArrow.gameObject.SetActive(false);
        }
        _animator?.SetBool("Fixed", isFixed);
    }

    // Run IncrementDelay after the step that started it, as a regular generator's increment is.
    private void RepairIncrement()
    {
        // Increments queued before completion still arrive after it and are dropped here.
        if (isFixed) return;
        // Repairers are counted when the increment lands, not when it was queued; two active ones
        // add twice _fixSpeedStep.
        _fixProgres += _fixSpeedStep * ActiveFixers;
        CompletionCheck();
    }

    private void CompletionCheck()
    {
        if (isFixed || _fixProgres < _fullFix) return;
        // Sent on before the list is cleared below, or nobody would be left to send.
        foreach (var fixer in fixers) fixer.SetDestination(_nextDestinetion.position);
        isFix = false;
        _fixProgres = _fullFix;
        isFixed = true;
        fixers.Clear();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(_tags[0]))
        {
            if (TutorialControler.Instance.LookUp(other.gameObject) is not { } survivor) return;
            // Listed even while the generator is repaired, so a survivor still inside after a
            // break repairs again. The check keeps a repeated entry from counting twice.
            if (!fixers.Contains(survivor)) fixers.Add(survivor);
            if (survivor.enabled && !isFixed) survivor.GetAnimator?.SetTrigger("startFix");
        }
        else if (other.CompareTag(_tags[1]) && isFixed)
        {
            isBreak = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(_tags[0]) || TutorialControler.Instance.LookUp(other.gameObject) is not { } survivor) return;
        fixers.Remove(survivor);
        if (survivor.enabled) survivor.GetAnimator?.SetTrigger("stopFix");
    }

    private IEnumerator Break()
    {
        if (!isBreak) yield break;
        TutorialControler.Instance.GetSlayer.GetAnimator.SetTrigger("Hit");
        CoinControler.Instance.Coin(TutorialTuning.BreakCoins);
        // Lowered before the wait, so the next physics step does not start a second break and pay
        // again.
        isBreak = false;
        yield return new WaitForSeconds(GeneratorTuning.BreakDelay);
        _gate.MoveDown();
        _FXBreak?.Play();
        // Repaired until here, so no progress is added during the wait, and repair restarts from
        // zero.
        isFixed = false;
        _fixProgres = 0;
        _flicker.Play(this);
    }
}
