/*
 * Wires one object so that a ground colour change made through the look controller reaches the
 * picture that the painter on the same object repaints.
 */
namespace SlayerCamp.Game;

/// <summary>Builds the look controller of the persistent scene over this world's shared materials and the painted looks.</summary>
public static class LevelLooks
{
    public static SettingControler Create()
    {
        var materials = LookMaterials.Current;
        var go = new GameObject("SettingControler");
        var looks = go.AddComponent<SettingControler>();
        looks._slayerMaterial = materials.Slayer;
        looks._enviromentMaterial = materials.Environment;
        looks._graundMaterial = materials.Ground;
        looks._slayerTexture2D = LookTextures.Lit;
        looks._slayerTexture2DShadow = LookTextures.Shadow;
        looks._graundColors1 = LookPalette.GroundLight;
        looks._graundColors2 = LookPalette.GroundDark;
        // Both fields must be set before its Start, which reads the ground's colours;
        // LookMaterials has already painted them, so repainting waits for a change.
        var paint = go.AddComponent<GroundPaint>();
        paint._ground = materials.Ground;
        paint._texture = materials.GroundTexture;
        return looks;
    }
}
