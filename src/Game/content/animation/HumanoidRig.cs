namespace SlayerCamp.Game;

/// <summary>
/// The bone tree shared by the Slayer and the survivors: a "Model" object carrying the Animator, with empty
/// bone objects below it at their rest poses. Meshes go on the bones (or their children) afterwards; the
/// clips only turn bones and shift the hips, so a mesh keeps the scale it is given. Paths are relative to
/// "Model". Figure about 1.8 tall, feet on the parent's origin, facing +Z; arms and legs hang along -Y.
/// </summary>
public static class HumanoidRig
{
    public const string Model = "Model";
    public const string Hips = "Hips";
    public const string Spine = "Hips/Spine";
    public const string Head = "Hips/Spine/Head";
    public const string ArmL = "Hips/Spine/ArmL";
    public const string HandL = "Hips/Spine/ArmL/HandL";
    public const string ArmR = "Hips/Spine/ArmR";
    public const string HandR = "Hips/Spine/ArmR/HandR";
    public const string LegL = "Hips/LegL";
    public const string FootL = "Hips/LegL/FootL";
    public const string LegR = "Hips/LegR";
    public const string FootR = "Hips/LegR/FootR";

    /// <summary>
    /// The Slayer's grip in the right hand. Build the weapon along the pivot's -Y, handle first, as a limb
    /// along its bone; the pivot's rest turn points it forward when the arm hangs.
    /// </summary>
    public const string Weapon = "Hips/Spine/ArmR/HandR/Weapon";

    private static readonly (string Path, Vector3 RestPosition)[] Bones =
    {
        (Hips, new Vector3(0f, 0.9f, 0f)),
        (Spine, new Vector3(0f, 0.2f, 0f)),
        (Head, new Vector3(0f, 0.55f, 0f)),
        (ArmL, new Vector3(-0.32f, 0.42f, 0f)),
        (HandL, new Vector3(0f, -0.55f, 0f)),
        (ArmR, new Vector3(0.32f, 0.42f, 0f)),
        (HandR, new Vector3(0f, -0.55f, 0f)),
        (LegL, new Vector3(-0.14f, -0.05f, 0f)),
        (FootL, new Vector3(0f, -0.8f, 0f)),
        (LegR, new Vector3(0.14f, -0.05f, 0f)),
        (FootR, new Vector3(0f, -0.8f, 0f)),
    };

    private static readonly Vector3 WeaponRestPosition = new(0f, -0.06f, 0.02f);
    private static readonly Quaternion WeaponRestRotation = Quat.Euler(-90f, 0f, 0f);

    /// <summary>Builds "Model" and its bones under <paramref name="parent"/> and plays <paramref name="controller"/> on it.</summary>
    /// <param name="withWeapon">Adds the <see cref="Weapon"/> pivot (the Slayer).</param>
    public static Animator Build(Transform parent, AnimatorController controller, bool withWeapon = false)
    {
        var model = new GameObject(Model, parent);
        foreach (var (path, rest) in Bones) AddBone(model.transform, path, rest);
        if (withWeapon) AddBone(model.transform, Weapon, WeaponRestPosition).localRotation = WeaponRestRotation;
        var animator = model.AddComponent<Animator>();
        animator.controller = controller;
        return animator;
    }

    private static Transform AddBone(Transform model, string path, Vector3 restPosition)
    {
        var cut = path.LastIndexOf('/');
        var parent = cut < 0 ? model : model.Find(path[..cut])!;
        var bone = new GameObject(path[(cut + 1)..], parent);
        bone.transform.localPosition = restPosition;
        return bone.transform;
    }
}
