/*
 * Times the animator system on characters built by the game's own rig and controller factories.
 * Setup creates one Slayer, the survivors and four generators, then steps the world once.
 * AnimationStage counts frames, sets parameters and triggers from that count, and runs only the
 * animator system, so the load follows a fixed pattern.
 */
using BenchmarkDotNet.Attributes;
using SlayerCamp.Game;

namespace Bench;

/// <summary>
/// One frame of the animation stage for a busy level's cast on the game's own rigs and controllers: the
/// Slayer swinging every 1.5 s, survivors running, stopping and repairing in turns, generators turning.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class CharacterAnimationBench
{
    private HeadlessHost _host = null!;
    private AnimatorSystem _system = null!;
    private Animator _slayer = null!;
    private readonly List<Animator> _survivors = new();
    private int _frame;

    [Params(12, 100)]
    public int Survivors;

    /// <summary>
    /// Takes the events of the Slayer's clips with a bare counter, keeping game logic out of the
    /// measurement.
    /// </summary>
    private sealed class SlayerEvents : MonoBehaviour
    {
        public int calls;
        private void LeftPoof() => calls++;
        private void RightPoof() => calls++;
        private void DamageOn() => calls++;
        private void DamageOff() => calls++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _system = _host.World.GetSystem<AnimatorSystem>();
        _slayer = HumanoidRig.Build(new GameObject("Slayer").transform, SlayerAnimations.CreateController(), withWeapon: true);
        _slayer.gameObject.AddComponent<SlayerEvents>();
        _slayer.SetFloat(SlayerAnimations.RunSpeed, 5f);
        // One controller serves all the survivors; their parameters are set on each Animator.
        var survivor = SurvivorAnimations.CreateController();
        for (var i = 0; i < Survivors; i++)
            _survivors.Add(HumanoidRig.Build(new GameObject($"Survivor{i}").transform, survivor));
        var generator = GeneratorAnimations.CreateController();
        for (var i = 0; i < 4; i++)
        {
            var model = new GameObject($"Generator{i}").transform;
            GeneratorAnimations.BuildModelBones(model);
            model.gameObject.AddComponent<Animator>().controller = generator;
        }
        _host.World.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void AnimationStage()
    {
        _frame++;
        if (_frame % 90 == 0) _slayer.SetTrigger(SlayerAnimations.Hit);
        for (var i = 0; i < _survivors.Count; i++)
        {
            // A survivor stands for 40 frames and runs for 120. Survivor 0 has phase 0 up to frame
            // 39, then again from 160 to 199.
            var phase = (i + _frame / 40) % 4;
            _survivors[i].SetFloat(SurvivorAnimations.RunSpeed, phase == 0 ? 0f : 3.5f);
            // The second test limits the trigger to the first frame of a standing spell: at frame
            // 40 it fires for survivors 3, 7, 11.
            if (phase == 0 && _frame % 40 == 0) _survivors[i].SetTrigger(SurvivorAnimations.StartFix);
        }
        _system.Run();
    }
}
