
namespace Window.SmokeHost;

/// <summary>Prints, every frame, what a script sees of the Space key and the stick.</summary>
public sealed class InputRecorder : MonoBehaviour
{
    protected override void Update() =>
        Console.WriteLine(FormattableString.Invariant(
            $"frame {Time.frameCount}: held={Input.GetKey(KeyCode.Space)} down={Input.GetKeyDown(KeyCode.Space)} stick={Input.stick.Y:0.0}"));
}
