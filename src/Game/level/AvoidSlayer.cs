/*
 * Checks the distance to the Slayer each physics step and, inside _agrRange, sends the survivor to
 * a point on its own side.
 */
namespace SlayerCamp.Game;

/// <summary>Marks a survivor near the Slayer as running, pointing its agent away from the Slayer.</summary>
public sealed class AvoidSlayer : MonoBehaviour
{
    public float _agrRange;
    public float _runRange;
    private Transform _slayerTransform = null!;
    private Survivor survivor = null!;

    protected override void Start()
    {
        _slayerTransform = LevelComtroler.Instance.GetSlayerTransform;
        survivor = GetComponent<Survivor>()!;
    }

    protected override void FixedUpdate()
    {
        var slayer = _slayerTransform.position;
        if (!(Vector3.Distance(transform.position, slayer) < _agrRange)) return;
        // While InRun stays set, the destination is not recalculated.
        if (survivor.InRun) return;
        // Measured from the Slayer: with it at 0, the survivor at x = 3 and _runRange 10, the
        // target is x = 10.
        var target = slayer + Vector3.Normalize(transform.position - slayer) * _runRange;
        survivor.InRun = true;
        survivor.SetDestination(target);
    }
}
