namespace SlayerCamp.Game;

/// <summary>What every survivor's body does alike, whoever referees it: the knock-back slide and the fall when it dies.</summary>
public static class SurvivorBody
{
    /// <summary>
    /// Slides the survivor straight away from <paramref name="from"/> over the ground, stopping at walls and the
    /// arena's edge; false (no push) on that very spot, where there is no "away". The slide is the survivor's own
    /// (see <see cref="Slide"/>), replayed by every knock-back, so a hit makes no new tween.
    /// </summary>
    public static bool KnockBack(Transform survivor, Vector3 from, Tween slide)
    {
        var position = survivor.position;
        var away = Vectors.NormalizedOrZero(Vectors.Flat(position - from));
        if (away == Vector3.Zero) return false;
        var target = position + away * SurvivorTuning.KnockBackDistance;
        // Stopped on walkable ground, so neither the survivor nor its ragdoll ends inside a wall or past the border.
        if (NavMesh.Raycast(position, target, out var stop)) target = new Vector3(stop.position.X, target.Y, stop.position.Z);
        slide.Restart(target);
        return true;
    }

    /// <summary>The survivor's knock-back slide, made stopped with the survivor: it first plays when a knock-back restarts it.</summary>
    public static Tween Slide(Transform survivor)
    {
        var slide = survivor.TweenMove(survivor.position, SurvivorTuning.KnockBackTime);
        slide.Kill();
        return slide;
    }

    /// <summary>The dead body: agent, health bar, colliders and animation off, the ragdoll let go, the death burst.</summary>
    public static void Fall(NavMeshAgent path, HealthBar? healthBar, Collider[] colliders, Animator? animator, Rigidbody[] ragdoll, ParticleSystem? fxDeath)
    {
        path.enabled = false;
        healthBar?.gameObject.SetActive(false);
        foreach (var c in colliders) c.enabled = false;
        if (animator is not null) animator.enabled = false;
        foreach (var body in ragdoll) body.isKinematic = false;
        fxDeath?.Play();
    }
}
