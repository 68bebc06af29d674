namespace SlayerCamp.Game;

/// <summary>A line that types itself: the text the widget shows when the hint starts, one character after another.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1707", Justification = "The hint keeps the name it was given.")]
public sealed class Tutorial_TypeText : TutorialItem
{
    public enum TimeType
    {
        TimeForEachChar = 0,
        FullTime = 1,
    }

    public Text text = null!;
    public float time;
    public TimeType timeType;

    public override void Play()
    {
        base.Play();
        var characters = text.text;
        text.text = "";
        if (characters.Length == 0) return;
        var pause = timeType == TimeType.FullTime ? time / characters.Length : time;
        CoroutineTemplate.RepeatCoroutine(this, characters.Length, pause, i => text.text += characters[i]);
    }
}
