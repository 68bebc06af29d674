namespace SlayerCamp.Game;

/// <summary>The Slayer's reach in a tutorial level: the swing plays on the tutorial referee's Slayer.</summary>
public sealed class TutorialKnife : Attack
{
    protected override SlayerMove Slayer => TutorialControler.Instance.GetSlayer;
}
