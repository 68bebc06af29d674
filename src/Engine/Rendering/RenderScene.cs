namespace SlayerCamp.Engine.Rendering;

/// <summary>
/// What a world has to draw: the enabled cameras, renderers, lights, shadows and world-space texts and bars, the areas labels keep off, each in
/// the order they were enabled, plus the ambient light. The window host reads it after each frame.
/// </summary>
public sealed class RenderScene : WorldSystem
{
    /// <summary>Creates the empty draw list of <paramref name="world"/>; the world adds it itself.</summary>
    public RenderScene(World world) : base(world) { }

    /// <summary>Listed with the camera stage; drawing itself is the host's, after the frame.</summary>
    public override FrameStage Stage => FrameStage.Cameras;

    /// <summary>Light that reaches every surface, whatever its facing.</summary>
    public Color ambientLight = new(0.42f, 0.42f, 0.46f);

    /// <summary>Enabled mesh renderers, in the order they were enabled.</summary>
    public List<MeshRenderer> Renderers { get; } = new();
    /// <summary>Enabled lights, in the order they were enabled.</summary>
    public List<Light> Lights { get; } = new();
    /// <summary>Enabled blob shadows, in the order they were enabled.</summary>
    public List<BlobShadow> Shadows { get; } = new();
    /// <summary>Enabled world labels, in the order they were enabled.</summary>
    public List<WorldLabel> Labels { get; } = new();
    /// <summary>Enabled world bars, in the order they were enabled.</summary>
    public List<WorldBar> Bars { get; } = new();
    /// <summary>Enabled world-label masks, in the order they were enabled.</summary>
    public List<WorldLabelMask> LabelMasks { get; } = new();
    /// <summary>Enabled world-space texts, in the order they were enabled.</summary>
    public List<TextMesh3D> Texts { get; } = new();
    /// <summary>The active <see cref="ScreenCover"/>s.</summary>
    public List<ScreenCover> Covers { get; } = new();

    /// <summary>Whether a cover now hides the whole screen, so nothing of the 3D view would be seen.</summary>
    public bool IsHiddenOnScreen(float screenWidth, float screenHeight)
    {
        foreach (var cover in Covers)
            if (cover.Hides(screenWidth, screenHeight)) return true;
        return false;
    }

    /// <summary>Enabled cameras, in the order they were enabled.</summary>
    public List<Camera> Cameras { get; } = new();

    /// <summary>Registration happens on enable and disable; there is no per-frame work.</summary>
    public override void Run() { }
}
