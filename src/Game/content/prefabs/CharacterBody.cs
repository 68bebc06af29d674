namespace SlayerCamp.Game;

/// <summary>Dresses a humanoid rig with meshes: one set of shapes for the Slayer and the survivors, in their own colours.</summary>
public static class CharacterBody
{
    public sealed record Colours(Color Torso, Color Arms, Color Legs, Color Head);

    /// <summary>
    /// Adds the body meshes to the rig's bones and returns the torso renderer (the one that flickers). With
    /// <paramref name="body"/>, the coat (torso, hood, limbs) wears that material's body texture instead of its colours.
    /// </summary>
    public static MeshRenderer Dress(Transform model, Colours c, Material? body = null)
    {
        MeshRenderer Coat(string name, Transform bone, Mesh mesh, Color colour, Vector3 at) =>
            body is null ? Parts.Mesh(name, bone, mesh, colour, at) : Parts.Textured(name, bone, mesh, body, AtlasRegion.Body, at);

        var hips = Bone(model, HumanoidRig.Hips);
        Coat("Pelvis", hips, ProceduralMeshes.RoundedBox(new Vector3(0.42f, 0.22f, 0.26f), 0.06f), c.Legs, Vector3.Zero);
        var torso = Coat("Torso", Bone(model, HumanoidRig.Spine), ProceduralMeshes.RoundedBox(new Vector3(0.52f, 0.6f, 0.3f), 0.1f), c.Torso, new Vector3(0, 0.26f, 0));
        Coat("Skull", Bone(model, HumanoidRig.Head), ProceduralMeshes.Sphere(0.2f, 8), c.Head, new Vector3(0, 0.12f, 0));
        foreach (var (upper, end, radius, length, colour, endColour) in new[]
        {
            (HumanoidRig.ArmL, HumanoidRig.HandL, 0.085f, 0.55f, c.Arms, Palette.Skin),
            (HumanoidRig.ArmR, HumanoidRig.HandR, 0.085f, 0.55f, c.Arms, Palette.Skin),
            (HumanoidRig.LegL, HumanoidRig.FootL, 0.11f, 0.8f, c.Legs, Palette.SlayerCoat),
            (HumanoidRig.LegR, HumanoidRig.FootR, 0.11f, 0.8f, c.Legs, Palette.SlayerCoat),
        })
        {
            Coat("Limb", Bone(model, upper), ProceduralMeshes.Capsule(radius, length, 4), colour, new Vector3(0, -length / 2, 0));
            Parts.Mesh("End", Bone(model, end), ProceduralMeshes.Sphere(radius * 0.95f, 5), endColour, Vector3.Zero);
        }
        return torso;
    }

    /// <summary>
    /// Throws on a missing bone, so a path that does not match the rig fails while the character is
    /// being built and names the bone, not later as a null reference.
    /// </summary>
    public static Transform Bone(Transform model, string path) =>
        model.Find(path) ?? throw new InvalidOperationException($"The rig has no bone '{path}'.");

    /// <summary>Gives each body bone a kinematic ragdoll body with a capsule, jointed to its parent bone.</summary>
    public static Rigidbody[] Ragdoll(GameObject root, Transform model)
    {
        var ragdoll = root.AddComponent<Ragdoll>();
        // Parents come before children, because a bone is jointed to the Rigidbody returned for
        // its parent. The hips have none and are the root. Hands and feet get no body of their own
        // and move with their limbs. The masses add up to 10.2.
        var hips = RagdollBone(ragdoll, model, HumanoidRig.Hips, null, 0.2f, 0.3f, 3f, Vector3.Zero);
        var spine = RagdollBone(ragdoll, model, HumanoidRig.Spine, hips, 0.22f, 0.6f, 3f, new Vector3(0, 0.26f, 0));
        RagdollBone(ragdoll, model, HumanoidRig.Head, spine, 0.2f, 0.4f, 1f, new Vector3(0, 0.12f, 0));
        // The centre is about half the drawn arm's length, so the capsule lies over the mesh made
        // by Limb; change the two together.
        RagdollBone(ragdoll, model, HumanoidRig.ArmL, spine, 0.09f, 0.6f, 0.6f, new Vector3(0, -0.27f, 0));
        RagdollBone(ragdoll, model, HumanoidRig.ArmR, spine, 0.09f, 0.6f, 0.6f, new Vector3(0, -0.27f, 0));
        RagdollBone(ragdoll, model, HumanoidRig.LegL, hips, 0.11f, 0.85f, 1f, new Vector3(0, -0.4f, 0));
        RagdollBone(ragdoll, model, HumanoidRig.LegR, hips, 0.11f, 0.85f, 1f, new Vector3(0, -0.4f, 0));
        return ragdoll.bodies.ToArray();
    }

    private static Rigidbody RagdollBone(Ragdoll ragdoll, Transform model, string path, Rigidbody? parent, float radius, float height, float mass, Vector3 center)
    {
        var bone = Bone(model, path);
        // Set on the bone's own object, the one that carries the capsule; the mesh objects under
        // it are not touched.
        bone.gameObject.layer = GameLayers.Ragdoll;
        var capsule = bone.gameObject.AddComponent<CapsuleCollider>();
        capsule.radius = radius;
        capsule.height = height;
        capsule.center = center;
        return ragdoll.AddBone(bone, parent, mass, 50f);
    }
}
