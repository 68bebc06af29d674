namespace SlayerCamp.Engine;

/// <summary>
/// What a world has to draw: the enabled cameras, renderers, lights, shadows and world-space texts and bars, the areas labels keep off, each in
/// the order they were enabled, plus the ambient light. The window host reads it after each frame.
/// </summary>
public sealed class RenderScene : WorldSystem
{
    public RenderScene(World world) : base(world) { }

    public override FrameStage Stage => FrameStage.Cameras;

    /// <summary>Light that reaches every surface, whatever its facing.</summary>
    public Color ambientLight = new(0.42f, 0.42f, 0.46f);

    public List<MeshRenderer> Renderers { get; } = new();
    public List<Light> Lights { get; } = new();
    public List<BlobShadow> Shadows { get; } = new();
    public List<WorldLabel> Labels { get; } = new();
    public List<WorldBar> Bars { get; } = new();
    public List<WorldLabelMask> LabelMasks { get; } = new();
    public List<TextMesh3D> Texts { get; } = new();
    public List<Camera> Cameras { get; } = new();

    /// <summary>Registration happens on enable and disable; there is no per-frame work.</summary>
    public override void Run() { }
}
