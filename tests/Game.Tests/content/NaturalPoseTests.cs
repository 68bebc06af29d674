/*
 * Checks the animation controllers of the Slayer and the Survivor in two ways. The pose test plays
 * every state on a rigged figure and measures how far both upper arms point sideways. The blend
 * test reads the transitions without playing them and requires each to have a duration.
 */
namespace Game.Tests.Content;

/// <summary>No clip of a character holds both arms straight out to the sides (a T-pose), and states blend into each other.</summary>
public sealed class NaturalPoseTests
{
    public static TheoryData<string, string> States()
    {
        var data = new TheoryData<string, string>();
        foreach (var who in new[] { "Slayer", "Survivor" })
            foreach (var s in Controller(who).States) data.Add(who, s.name);
        return data;
    }

    private static AnimatorController Controller(string who) =>
        who == "Slayer" ? SlayerAnimations.CreateController() : SurvivorAnimations.CreateController();

    [Theory]
    [MemberData(nameof(States))]
    public void No_moment_of_a_state_holds_both_arms_straight_out_sideways(string who, string state)
    {
        using var figure = new RiggedFigure(Controller(who), withWeapon: who == "Slayer");
        for (var step = 0; step <= 40; step++)
        {
            // Samples 41 moments, from normalized time 0 to 1 inclusive.
            var t = step / 40f;
            figure.Animator.Play(state, 0, t);
            // The frame applies the pose; the bones are read only after it.
            figure.Run.Frame();
            var left = Sideways(figure, HumanoidRig.ArmL, HumanoidRig.HandL);
            var right = Sideways(figure, HumanoidRig.ArmR, HumanoidRig.HandR);
            // One arm held out is allowed. Above 0.9 means within about 26 degrees of the axis.
            Assert.False(left > 0.9f && right > 0.9f, $"{who} {state} at {t:0.00}: both upper arms point sideways ({left:0.00}, {right:0.00})");
        }
    }

    // How nearly the upper arm points along the body's left-right axis: 1 straight out, 0 hanging or forward.
    private static float Sideways(RiggedFigure figure, string arm, string elbow)
    {
        var along = Vector3.Normalize(figure.Bone(elbow).position - figure.Bone(arm).position);
        // The absolute value lets one measure serve left and right arms, which point opposite
        // ways.
        return MathF.Abs(Vector3.Dot(along, figure.Animator.transform.right));
    }

    [Theory]
    [InlineData("Slayer")]
    [InlineData("Survivor")]
    public void Every_change_of_state_is_a_cross_fade(string who)
    {
        var controller = Controller(who);
        foreach (var state in controller.States)
            foreach (var link in state.Transitions)
                Assert.True(link.duration > 0f, $"{who}: {state.name} -> {link.destination.name} snaps");
        // Transitions from any state are listed apart from those of single states, so they need
        // their own loop.
        foreach (var link in controller.AnyStateTransitions)
            Assert.True(link.duration > 0f, $"{who}: any state -> {link.destination.name} snaps");
    }
}
