namespace SlayerCamp.Game;

/// <summary>
/// Shows a generator's state at a glance: once it is repaired the lamp glows green and the repair bar's rim
/// turns green, the sign that the Slayer can break it; both go back when it is broken.
/// </summary>
public sealed class GeneratorLamp : MonoBehaviour
{
    private MeshRenderer _bulb = null!;
    private WorldBar _bar = null!;
    private IRepairState _generator = null!;
    private bool _shown;

    public void Set(MeshRenderer bulb, WorldBar bar, IRepairState generator)
    {
        _bulb = bulb;
        _bar = bar;
        _generator = generator;
    }

    protected override void Update()
    {
        if (_generator.GetFixed == _shown) return;
        _shown = _generator.GetFixed;
        _bulb.sharedMaterial = Materials.Of(_shown ? Palette.LampOn : Palette.LampOff);
        _bar.frameColor = _shown ? Palette.LampOn : Palette.BarFrame;
    }
}
