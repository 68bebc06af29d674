namespace SlayerCamp.Game;

/// <summary>Poof events of Slayer figures outside the level (menu, shop).</summary>
public sealed class AnimatorFunc : MonoBehaviour
{
    public ParticleSystem? _leftPoof;
    public ParticleSystem? _rightPoof;

    public void LeftPoof() => _leftPoof?.Play();

    public void RightPoof() => _rightPoof?.Play();
}
