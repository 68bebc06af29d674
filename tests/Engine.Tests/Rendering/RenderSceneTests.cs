
/*
 * Checks which drawables the render scene lists as objects are switched, disabled and destroyed,
 * and how materials, world bars and meshes answer when read back. xUnit builds a new instance of
 * the class for each test case, so each one gets its own headless world and disposes it at the
 * end. The scene tests change a component and then read the lists again through Scene, which
 * fetches the system anew on each use.
 */
namespace Engine.Tests.Rendering;

public sealed class RenderSceneTests : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true });
    private readonly FrameDriver _run;

    public RenderSceneTests()
    {
        _run = _host.Run;
    }

    public void Dispose() => _host.Dispose();

    private RenderScene Scene => _host.World.GetSystem<RenderScene>();

    [Fact]
    public void Drawables_are_listed_only_while_active_and_enabled()
    {
        var go = new GameObject("hero");
        var renderer = go.AddComponent<MeshRenderer>();
        var label = go.AddComponent<WorldLabel>();
        Assert.Equal([renderer], Scene.Renderers);
        Assert.Equal([label], Scene.Labels);

        renderer.enabled = false;
        Assert.Empty(Scene.Renderers);
        renderer.enabled = true;
        go.SetActive(false);
        Assert.Empty(Scene.Renderers);
        Assert.Empty(Scene.Labels);
        go.SetActive(true);
        Assert.Single(Scene.Renderers);

        EngineObject.Destroy(go);
        _run.Frame();
        Assert.Empty(Scene.Renderers);
        Assert.Empty(Scene.Labels);
    }

    [Fact]
    public void Shared_materials_change_every_user_while_instances_change_one()
    {
        var shared = new Material(Color.white);
        var a = new GameObject("a").AddComponent<MeshRenderer>();
        var b = new GameObject("b").AddComponent<MeshRenderer>();
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;

        shared.SetColor("Color1_", Color.red);
        // Reading material gives this renderer its own copy, made after Color1_ turned red, so the
        // copy is red there and blue in its main colour. From then on a.sharedMaterial returns the
        // copy, and shared stays white.
        a.material!.color = Color.blue;

        Assert.Equal(Color.red, b.sharedMaterial!.GetColor("Color1_"));
        Assert.Equal(Color.red, a.sharedMaterial!.GetColor("Color1_"));
        Assert.Equal(Color.blue, a.sharedMaterial.color);
        Assert.Equal(Color.white, shared.color);
        Assert.Same(shared, b.sharedMaterial);
    }

    [Fact]
    public void Material_properties_answer_by_name()
    {
        var m = new Material(Color.green);
        var texture = new Texture2D(2, 2).FillSolid(Color.white);
        m.SetTexture(Material.ShadowBaseMap, texture);

        Assert.True(m.HasProperty("_Color"));
        Assert.Equal(Color.green, m.GetColor("_BaseColor"));
        Assert.False(m.HasProperty("Color2_"));
        // A colour that was not set reads as black instead of throwing.
        Assert.Equal(Color.black, m.GetColor("Color2_"));
        Assert.Same(texture, m.GetTexture("_ShadowBaseMap"));
        Assert.Null(m.mainTexture);
    }

    [Fact]
    public void Bar_fill_stays_within_zero_and_one()
    {
        var bar = new GameObject("bar").AddComponent<WorldBar>();

        bar.fillAmount = 1.7f;
        Assert.Equal(1f, bar.fillAmount);
        // NaN fails every ordered comparison, so it needs a rule of its own beside the clamp: it
        // counts as empty.
        bar.fillAmount = float.NaN;
        Assert.Equal(0f, bar.fillAmount);
    }

    [Theory]
    [InlineData(new[] { 0, 1 }, "not a multiple of 3")]
    [InlineData(new[] { 0, 1, 7 }, "outside")]
    public void Damaged_meshes_say_what_is_wrong(int[] triangles, string message)
    {
        // Three vertices allow indices 0 to 2, so 7 points past the end, while two indices make no
        // whole triangle.
        var mesh = new Mesh { vertices = new System.Numerics.Vector3[3], triangles = triangles };

        Assert.Contains(message, mesh.Validate());
    }
}
