
namespace Window.SmokeHost;

/// <summary>Asks the game to quit at a given frame, as the game's own quit button would.</summary>
public sealed class QuitAtFrame : MonoBehaviour
{
    public int frame;

    protected override void Update()
    {
        if (Time.frameCount >= frame) World.Current.QuitRequested = true;
    }
}
