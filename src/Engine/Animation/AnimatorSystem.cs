namespace SlayerCamp.Engine.Animation;

/// <summary>Runs every enabled animator once per frame in the Animation stage, in the order they were enabled.</summary>
public sealed class AnimatorSystem : WorldSystem
{
    private readonly SlotList<Animator> _animators = new();

    /// <summary>Creates the system for <paramref name="world"/>; the world adds it itself.</summary>
    public AnimatorSystem(World world) : base(world) { }

    /// <summary>Animators run in the Animation stage: after tweens, before LateUpdate.</summary>
    public override FrameStage Stage => FrameStage.Animation;

    /// <summary>Holds room for an animator built ahead, so enabling it in play grows nothing.</summary>
    internal void Reserve(Animator animator)
    {
        if (animator.slotReserved) return;
        animator.slotReserved = true;
        _animators.Reserve();
    }

    internal void Register(Animator animator)
    {
        if (animator.slot >= 0) return;
        animator.slot = _animators.Add(animator, animator.slotReserved);
        animator.slotReserved = false;
    }

    internal void Unregister(Animator animator)
    {
        if (animator.slot < 0) return;
        _animators.RemoveAt(animator.slot);
        animator.slot = -1;
    }

    /// <summary>Advances every animator enabled before this pass by the frame's delta time, firing its events and writing its pose.</summary>
    public override void Run()
    {
        _animators.Compact(static (a, slot) => a.slot = slot);
        var deltaTime = World.Clock.DeltaTime;
        // Animators enabled during the pass start next frame.
        var count = _animators.Count;
        for (var i = 0; i < count; i++)
        {
            var animator = _animators[i];
            if (animator is null) continue;
            try
            {
                animator.Tick(deltaTime);
            }
            catch (Exception e) when (!World.RethrowScriptErrors)
            {
                Log.Exception(e, animator);
            }
        }
    }
}
