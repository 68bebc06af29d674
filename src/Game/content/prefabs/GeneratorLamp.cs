namespace SlayerCamp.Game;

/// <summary>Shows a generator's state at a glance: the lamp glows green once it is repaired.</summary>
public sealed class GeneratorLamp : MonoBehaviour
{
    private MeshRenderer _bulb = null!;
    private Generator _generator = null!;
    private bool _shown;

    public void Set(MeshRenderer bulb, Generator generator)
    {
        _bulb = bulb;
        _generator = generator;
    }

    protected override void Update()
    {
        if (_generator.GetFixed == _shown) return;
        _shown = _generator.GetFixed;
        _bulb.sharedMaterial = Materials.Of(_shown ? Palette.LampOn : Palette.LampOff);
    }
}
