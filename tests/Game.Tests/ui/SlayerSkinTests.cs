/*
 * Checks that a Slayer model follows the saved skin index. The constructor builds a figure on a
 * fresh stage and takes its Skin component, and Wear changes the save and runs the frames in which
 * the component reacts. Weapon and mask belong to the model, while the body's textures sit on one
 * material shared through LookMaterials.
 */
namespace Game.Tests.ui;

/// <summary>A Slayer model keeps the worn skin: its weapon and mask, the mirror of skin 1 and the body texture on the shared material.</summary>
public sealed class SlayerSkinTests : PersistentSceneTest
{
    private readonly Skin _skin;

    public SlayerSkinTests()
    {
        var figure = SlayerPrefab.Create(Vector3.Zero, new GameObject("Stage").transform, new GameObject("Anchor").transform);
        _skin = figure.GetComponentInChildren<Skin>()!;
    }

    /// <summary>
    /// Only writes the saved index. The model is not told, so the two frames give it time to notice
    /// the change by itself.
    /// </summary>
    private void Wear(int index)
    {
        SLS.Data.Skins.OnCharacterSkin.Value = index;
        _f.Run.Frames(2);
    }

    /// <summary>
    /// Skin 1 flips the x scale to -1. Index 7 has no skin behind it and falls back to skin 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f)]
    [InlineData(1, 1, -1f)]
    [InlineData(2, 2, 1f)]
    [InlineData(7, 0, 1f)]
    public void The_worn_skin_dresses_the_model_on_the_next_physics_step(int saved, int worn, float mirror)
    {
        Wear(saved);
        // Compares all three flags, so a weapon left on from another skin fails as surely as a
        // missing one.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == worn), _skin._skinsWapon.Select(w => w.activeSelf));
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == worn), _skin._skinsMask.Select(m => m.activeSelf));
        Assert.Equal(new Vector3(mirror, 1, 1), _skin.transform.localScale);
        Assert.Same(LookTextures.Lit[worn], LookMaterials.Current.Slayer.mainTexture);
        Assert.Same(LookTextures.Shadow[worn], LookMaterials.Current.Slayer.GetTexture(Material.ShadowBaseMap));
        // Whatever it holds, the Slayer still hits.
        Assert.True(_skin.GetComponentInChildren<Saw>()!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Leaving_the_mirrored_skin_restores_the_scale()
    {
        Wear(1);
        Wear(2);
        Assert.Equal(Vector3.One, _skin.transform.localScale);
    }

    [Fact]
    public void A_model_whose_weapon_other_code_switched_off_is_dressed_again()
    {
        Wear(2);
        _skin._skinsWapon[2].SetActive(false);
        _skin._skinsMask[2].SetActive(false);
        // The saved index has not changed here, so reacting to a new index alone would leave the
        // weapon and mask off. The model has to look at their actual state.
        _f.Run.Frames(2);
        Assert.True(_skin._skinsWapon[2].activeSelf);
        Assert.True(_skin._skinsMask[2].activeSelf);
    }

    [Fact]
    public void The_body_wears_the_shared_slayer_material_so_every_figure_changes_with_it()
    {
        var coat = _skin.GetComponentsInChildren<MeshRenderer>().Where(r => r.gameObject.name is "Torso" or "Limb" or "Pelvis").ToList();
        // Assert.All passes on an empty list, so without this check a renamed body part could make
        // the test prove nothing.
        Assert.NotEmpty(coat);
        Assert.All(coat, r => Assert.Same(LookMaterials.Current.Slayer, r.sharedMaterial));
    }
}
