namespace SlayerCamp.Game;

/// <summary>The blade in a tutorial level: the open swing hits the tutorial survivor it touches, if it is one in play.</summary>
public sealed class TutorialSaw : Saw
{
    protected override void Hurt(Collider body, float blow) => TutorialControler.Instance.LookUp(body.gameObject)?.Hit(blow, true);
}
