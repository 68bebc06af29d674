/*
 * Builds the humanoid figure under a bare parent object and compares the bone paths that the rig
 * publishes with the hierarchy Build returns. One test resolves the paths with and without a
 * weapon, the other moves the parent and reads resting positions. xUnit makes and disposes an
 * instance for each case, so every case gets a fresh headless host.
 */
namespace Game.Tests.Content;

public sealed class HumanoidRigTests : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true });

    public void Dispose() => _host.Dispose();

    private static readonly string[] Body =
    {
        HumanoidRig.Hips, HumanoidRig.Spine, HumanoidRig.Head, HumanoidRig.ArmL, HumanoidRig.HandL, HumanoidRig.ArmR,
        HumanoidRig.HandR, HumanoidRig.LegL, HumanoidRig.FootL, HumanoidRig.LegR, HumanoidRig.FootR,
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_model_carries_the_animator_and_every_bone_path_leads_to_a_bone(bool withWeapon)
    {
        var parent = new GameObject("figure");
        var animator = HumanoidRig.Build(parent.transform, new AnimatorController("empty"), withWeapon);

        Assert.Equal(HumanoidRig.Model, animator.gameObject.name);
        Assert.Same(parent.transform, animator.transform.parent);
        Assert.All(Body, path => Assert.NotNull(animator.transform.Find(path)));
        // The path must resolve exactly when a weapon was asked for, so a rig that always adds one
        // fails the false case.
        Assert.Equal(withWeapon, animator.transform.Find(HumanoidRig.Weapon) is not null);
    }

    [Theory]
    [InlineData(HumanoidRig.Head, 0f, 1.65f)]
    [InlineData(HumanoidRig.HandL, -0.32f, 0.97f)]
    [InlineData(HumanoidRig.HandR, 0.32f, 0.97f)]
    [InlineData(HumanoidRig.FootL, -0.14f, 0.05f)]
    [InlineData(HumanoidRig.FootR, 0.14f, 0.05f)]
    public void At_rest_the_figure_stands_on_the_parent_facing_forward(string path, float x, float y)
    {
        var parent = new GameObject("figure");
        parent.transform.position = new Vector3(10f, 0f, 5f);
        var animator = HumanoidRig.Build(parent.transform, new AnimatorController("empty"));

        var at = animator.transform.Find(path)!.position;

        // With the parent at (10, 0, 5), the left hand at -0.32 is expected at world x 9.68.
        Assert.Equal(10f + x, at.X, 3);
        Assert.Equal(y, at.Y, 3);
        Assert.Equal(5f, at.Z, 3);
    }
}
