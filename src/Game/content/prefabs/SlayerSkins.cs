/*
 * Builds the three masks and three weapons of the Slayer out of procedural meshes and hands them
 * to a Skin component. Add is the way in: it finds the head and weapon bones, has each builder
 * hang its parts there, stores the results in two arrays and switches them off. Every builder
 * gathers its meshes under one holder object, so a whole mask or weapon can be shown or hidden at
 * once. A skin's number is its place in both arrays and also its index into the mask colours.
 */
namespace SlayerCamp.Game;

/// <summary>
/// The Slayer's three skins as models: per skin a mask on the head (the white hockey mask, the red horned devil,
/// the violet gas mask, in the colours of the skin pictures) and a weapon in the hand (machete, axe, spiked club).
/// Each is built switched off; <see cref="Skin"/> wears one.
/// </summary>
public static class SlayerSkins
{
    private static readonly Color Steel = Palette.Blade;
    private static readonly Color Wood = Palette.Handle;
    private static readonly Color Lens = Color.FromHex("#2A1436");

    /// <summary>Dresses a Slayer model (its rig built with the weapon pivot): the <see cref="Skin"/> goes on <paramref name="look"/>, the object mirrored for skin 1.</summary>
    public static Skin Add(GameObject look, Transform model)
    {
        var head = CharacterBody.Bone(model, HumanoidRig.Head);
        var pivot = CharacterBody.Bone(model, HumanoidRig.Weapon);
        var skin = look.AddComponent<Skin>();
        // The order is the skin number and must agree with the line below: 0 is hockey mask and
        // machete, 1 devil and axe, 2 gas mask and club. The mask builders pass the same numbers
        // to MaskColor, so a reorder has to change those too.
        skin._skinsMask = [HockeyMask(head), DevilMask(head), GasMask(head)];
        skin._skinsWapon = [Machete(pivot), Axe(pivot), Club(pivot)];
        foreach (var part in skin._skinsMask.Concat(skin._skinsWapon)) part.SetActive(false);
        return skin;
    }

    private static Color MaskColor(int skin) => SkinPictures.MaskColors[skin];

    private static Transform Holder(string name, Transform parent) => new GameObject(name, parent).transform;

    private static GameObject HockeyMask(Transform head)
    {
        var mask = Holder("HockeyMask", head);
        // Only the face is squashed, not the holder, so the eyes stay round. Its front lies at z =
        // 0.06 + 0.185 * 0.8 = 0.208.
        Parts.Mesh("Face", mask, ProceduralMeshes.Sphere(0.185f, 8), MaskColor(0), new Vector3(0, 0.13f, 0.06f)).transform.localScale = new Vector3(1f, 1.1f, 0.8f);
        Eyes(mask, Color.black);
        return mask.gameObject;
    }

    private static GameObject DevilMask(Transform head)
    {
        var mask = Holder("DevilMask", head);
        Parts.Mesh("Face", mask, ProceduralMeshes.Sphere(0.19f, 8), MaskColor(1), new Vector3(0, 0.13f, 0.06f)).transform.localScale = new Vector3(1.05f, 1.05f, 0.85f);
        // The roll is opposite to the side: the horn at x = 0.11 turns -25 degrees, which leans
        // its tip outwards.
        foreach (var side in new[] { -1f, 1f })
            Parts.Mesh("Horn", mask, ProceduralMeshes.Cone(0.05f, 0.22f, 6), MaskColor(1), new Vector3(side * 0.11f, 0.33f, 0.04f), new Vector3(0, 0, -side * 25f));
        Eyes(mask, Color.FromHex("#FFD23F"));
        return mask.gameObject;
    }

    private static GameObject GasMask(Transform head)
    {
        var mask = Holder("GasMask", head);
        Parts.Mesh("Face", mask, ProceduralMeshes.Sphere(0.19f, 8), MaskColor(2), new Vector3(0, 0.12f, 0.06f)).transform.localScale = new Vector3(1.05f, 1.1f, 0.85f);
        // Turned 90 degrees about X, the cylinder lies along Z and sticks out of the face.
        Parts.Mesh("Filter", mask, ProceduralMeshes.Cylinder(0.07f, 0.14f, 10), Palette.GeneratorMetal, new Vector3(0, 0.03f, 0.22f), new Vector3(90, 0, 0));
        foreach (var side in new[] { -1f, 1f })
            Parts.Mesh("Lens", mask, ProceduralMeshes.Sphere(0.055f, 5), Lens, new Vector3(side * 0.075f, 0.17f, 0.19f));
        return mask.gameObject;
    }

    private static void Eyes(Transform mask, Color color)
    {
        // Set for a face centred at (0, 0.13, 0.06): centres at z = 0.2 leave the eyes half sunk
        // in its surface. Moving or resizing a face means checking these.
        Parts.Mesh("EyeL", mask, ProceduralMeshes.Sphere(0.035f, 4), color, new Vector3(-0.07f, 0.16f, 0.2f));
        Parts.Mesh("EyeR", mask, ProceduralMeshes.Sphere(0.035f, 4), color, new Vector3(0.07f, 0.16f, 0.2f));
    }

    // Weapons lie along the pivot's -Y, handle first.
    private static GameObject Machete(Transform pivot)
    {
        var weapon = Holder("Machete", pivot);
        Parts.Mesh("Handle", weapon, ProceduralMeshes.Cylinder(0.045f, 0.25f, 8), Wood, new Vector3(0, -0.05f, 0));
        // Starts where the handle ends, at y = -0.175, and reaches -1.025. The hit box belongs to
        // SlayerPrefab and ends at -1.1, so lengthening a blade here does not lengthen its hit.
        Parts.Mesh("Blade", weapon, ProceduralMeshes.Box(new Vector3(0.05f, 0.85f, 0.2f)), Steel, new Vector3(0, -0.6f, 0.05f));
        return weapon.gameObject;
    }

    private static GameObject Axe(Transform pivot)
    {
        var weapon = Holder("Axe", pivot);
        Parts.Mesh("Haft", weapon, ProceduralMeshes.Cylinder(0.04f, 0.95f, 8), Wood, new Vector3(0, -0.4f, 0));
        Parts.Mesh("Head", weapon, ProceduralMeshes.Box(new Vector3(0.06f, 0.3f, 0.38f)), Steel, new Vector3(0, -0.78f, 0.17f));
        Parts.Mesh("Edge", weapon, ProceduralMeshes.Box(new Vector3(0.03f, 0.38f, 0.05f)), Palette.SlayerTrim, new Vector3(0, -0.78f, 0.37f));
        return weapon.gameObject;
    }

    private static GameObject Club(Transform pivot)
    {
        var weapon = Holder("Club", pivot);
        Parts.Mesh("Grip", weapon, ProceduralMeshes.Cylinder(0.045f, 0.3f, 8), Wood, new Vector3(0, -0.1f, 0));
        Parts.Mesh("Body", weapon, ProceduralMeshes.Cone(0.14f, 0.75f, 8), Palette.Log, new Vector3(0, -0.62f, 0), new Vector3(180, 0, 0));
        for (var i = 0; i < 6; i++)
        {
            var angle = i * 60f * Mathf.Deg2Rad;
            // Three heights, repeated: spikes 0 and 3 stand on opposite sides at -0.55, 1 and 4 at
            // -0.62, 2 and 5 at -0.69.
            var y = -0.55f - 0.07f * (i % 3);
            var around = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
            Parts.Mesh("Spike", weapon, ProceduralMeshes.Cone(0.03f, 0.12f, 5), Steel, new Vector3(0, y, 0) + around * 0.12f, new Vector3(around.Z * 90f, 0, -around.X * 90f));
        }
        return weapon.gameObject;
    }
}
