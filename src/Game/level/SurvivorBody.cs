namespace SlayerCamp.Game;

/// <summary>What every survivor's body does alike, whoever referees it: the knock-back slide and the fall when it dies.</summary>
public static class SurvivorBody
{
    /// <summary>
    /// Slides the survivor straight away from <paramref name="from"/> over the ground, stopping at walls and the
    /// arena's edge; false (no push) on that very spot, where there is no "away". The survivor keeps its slide in
    /// <paramref name="slide"/> and every knock-back replays it, so a hit makes no new tween.
    /// </summary>
    public static bool KnockBack(Transform survivor, Vector3 from, ref Tween? slide)
    {
        var position = survivor.position;
        var away = Vectors.NormalizedOrZero(Vectors.Flat(position - from));
        if (away == Vector3.Zero) return false;
        var target = position + away * SurvivorTuning.KnockBackDistance;
        // Stopped on walkable ground, so neither the survivor nor its ragdoll ends inside a wall or past the border.
        if (NavMesh.Raycast(position, target, out var stop)) target = new Vector3(stop.position.X, target.Y, stop.position.Z);
        slide = slide is null ? survivor.TweenMove(target, SurvivorTuning.KnockBackTime) : slide.Restart(target);
        return true;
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
