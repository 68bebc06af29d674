/*
 * Checks when the level look changes and what a change writes to the shared materials. One path
 * ends a level through GameC.LevelEnd with chosen saved counters, the other presses digit keys
 * with DevShortcuts on or off. The result is read from LookMaterials.Current and compared with
 * LookTextures and LookPalette, which are indexed by look. The last test compares the looks with
 * each other, using the averaging helpers at the bottom.
 */
namespace Game.Tests.ui;

/// <summary>The level look: moved on after every eighth won level and by the digit keys under the development shortcuts, on materials every scene shares.</summary>
public sealed class LevelLookChangeTests : PersistentSceneTest
{
    private static LookMaterials Looks => LookMaterials.Current;

    /// <summary>
    /// Finds the look from the texture the environment material now carries. The result is -1 when
    /// that texture is not in LookTextures.Lit, so it then matches no look.
    /// </summary>
    private static int ShownLook() => Array.IndexOf(LookTextures.Lit, Looks.Environment.mainTexture);

    /// <summary>
    /// A win moves the look on when counter + 1 is a multiple of eight, as with 7, 15, 23 and 31.
    /// The look follows the count before the win, repeating after three: 0 gives Autumn, 1 Night, 2
    /// Summer and 3 Autumn again. A loss or another counter leaves both the count and the materials
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(7, true, 0, 1, LookPalette.Autumn)]
    [InlineData(15, true, 1, 2, LookPalette.Night)]
    [InlineData(23, true, 2, 3, LookPalette.Summer)]
    [InlineData(31, true, 3, 4, LookPalette.Autumn)]
    [InlineData(7, false, 0, 0, LookPalette.Authored)]
    [InlineData(8, true, 0, 0, LookPalette.Authored)]
    [InlineData(6, true, 5, 5, LookPalette.Authored)]
    public void The_eighth_win_moves_the_look_on_by_the_count_before_it(int counter, bool win, int before, int after, int look)
    {
        SLS.Data.Game.Level.Value = counter;
        SLS.Data.Game.Enviroment.Value = before;
        GameC.Instance.LevelEnd(win);
        Assert.Equal(after, SLS.Data.Game.Enviroment.Value);
        Assert.Equal(look, ShownLook());
        Assert.Same(LookTextures.Shadow[look], Looks.Environment.GetTexture(Material.ShadowBaseMap));
        Assert.Equal(LookPalette.GroundLight[look], Looks.Ground.GetColor(SettingControler.GroundColor1));
        Assert.Equal(LookPalette.GroundDark[look], Looks.Ground.GetColor(SettingControler.GroundColor2));
    }

    [Fact]
    public void The_ground_is_painted_again_in_the_new_look_on_the_next_frame()
    {
        SLS.Data.Game.Level.Value = 15;
        SLS.Data.Game.Enviroment.Value = 1;
        GameC.Instance.LevelEnd(true);
        // The ground texture is repainted on the following frame, so reading it straight after
        // LevelEnd would still give the old look.
        _f.Run.Frame();
        var night = Average(Looks.GroundTexture);
        var (light, dark) = (LookPalette.GroundLight[LookPalette.Night], LookPalette.GroundDark[LookPalette.Night]);
        // The ground mixes a light and a dark colour, so its average must lie between the two,
        // whichever is larger in this channel. The 0.01 leaves room for rounding.
        Assert.InRange(night.b, MathF.Min(light.b, dark.b) - 0.01f, MathF.Max(light.b, dark.b) + 0.01f);
        Assert.InRange(night.g, MathF.Min(light.g, dark.g) - 0.01f, MathF.Max(light.g, dark.g) + 0.01f);
    }

    /// <summary>
    /// Keys 0, 1 and 2 give Autumn, Night and Summer. With 0 and 2 pressed in the same frame, the
    /// look of 2 is the one that stays. The saved count remains 0, so a key changes only what is
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { KeyCode.Alpha1 }, LookPalette.Night)]
    [InlineData(true, new[] { KeyCode.Alpha0, KeyCode.Alpha2 }, LookPalette.Summer)]
    [InlineData(true, new[] { KeyCode.Alpha0 }, LookPalette.Autumn)]
    [InlineData(false, new[] { KeyCode.Alpha1 }, LookPalette.Authored)]
    public void The_digit_keys_apply_a_look_only_with_the_development_shortcuts(bool dev, KeyCode[] keys, int look)
    {
        DevShortcuts.Enabled = dev;
        foreach (var key in keys) _f.World.Input.PressKey(key);
        _f.Run.Frame();
        Assert.Equal(look, ShownLook());
        Assert.Equal(0, SLS.Data.Game.Enviroment.Value);
    }

    [Fact]
    public void The_three_looks_differ_at_a_glance_in_foliage_field_and_ground()
    {
        // Starting b at a + 1 compares a pair once and never a look with itself: for three looks
        // (0,1), (0,2) and (1,2).
        for (var a = 0; a < SettingControler.LookCount; a++)
            for (var b = a + 1; b < SettingControler.LookCount; b++)
            {
                Assert.True(Apart(Average(LookTextures.Lit[a], AtlasRegion.Foliage), Average(LookTextures.Lit[b], AtlasRegion.Foliage)), $"foliage of looks {a} and {b}");
                Assert.True(Apart(Average(LookTextures.Lit[a], AtlasRegion.Field), Average(LookTextures.Lit[b], AtlasRegion.Field)), $"field of looks {a} and {b}");
                Assert.True(Apart(LookPalette.GroundLight[a], LookPalette.GroundLight[b]), $"ground of looks {a} and {b}");
                Assert.True(Apart(Average(LookTextures.Lit[a], AtlasRegion.Body), Average(LookTextures.Lit[b], AtlasRegion.Body)), $"body of skins {a} and {b}");
            }
    }

    /// <summary>
    /// Adds up the differences of the three colour channels and ignores alpha. A gap of 0.06 in all
    /// three gives 0.18 and passes; 0.04 in all three gives 0.12 and does not.
    /// </summary>
    private static bool Apart(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b) > 0.15f;

    private static Color Average(Texture2D texture) => Average(texture, new AtlasRegion(Vector2.Zero, Vector2.One));

    private static Color Average(Texture2D texture, AtlasRegion region)
    {
        var (r, g, b, n) = (0f, 0f, 0f, 0);
        for (var y = 0; y < texture.height; y++)
            for (var x = 0; x < texture.width; x++)
            {
                // Tests the centre of the texel in 0 to 1 coordinates. In a texture four wide, x =
                // 0 lies at 0.125 and x = 3 at 0.875, so no sample falls on the outer edge.
                if (!region.Holds(new Vector2((x + 0.5f) / texture.width, (y + 0.5f) / texture.height))) continue;
                var c = texture.GetPixel(x, y);
                (r, g, b, n) = (r + c.r, g + c.g, b + c.b, n + 1);
            }
        // The region must hold at least one texel centre, since n would otherwise be 0 and the
        // divisions would give NaN.
        return new Color(r / n, g / n, b / n);
    }
}
