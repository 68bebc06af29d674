using System.Globalization;

namespace SlayerCamp.Game;

/// <summary>
/// A number in a text that counts up to a higher value over a short time instead of jumping; a lower value,
/// or one set while nobody sees the text, shows at once. Only the display moves: callers keep the real value.
/// </summary>
public sealed class CountingText : MonoBehaviour
{
    /// <summary>Seconds a count up takes: long enough to see the coins come in, short enough not to keep anyone waiting.</summary>
    public const float CountTime = 0.6f;

    public Text text = null!;
    public float countTime = CountTime;
    private long _from;
    private long _to;
    // Counted here rather than by a tween, whose closures every coin change would make anew; -1 while no count runs.
    private int _countFrom = -1;
    private float _elapsed;

    /// <summary>The number the text is counting to, or shows.</summary>
    public long Target => _to;

    /// <summary>The counter on <paramref name="label"/>, added the first time it is asked for.</summary>
    public static CountingText Of(Text label)
    {
        var counter = label.GetComponent<CountingText>();
        if (counter is not null) return counter;
        counter = label.gameObject.AddComponent<CountingText>();
        counter.text = label;
        return counter;
    }

    /// <summary>Counts from the number shown now up to <paramref name="value"/>; shows a lower value at once.</summary>
    public void CountTo(long value)
    {
        var shown = Shown;
        if (value <= shown || countTime <= 0f || !gameObject.activeInHierarchy)
        {
            Show(value);
            return;
        }
        (_from, _to) = (shown, value);
        _countFrom = Time.frameCount;
        _elapsed = 0f;
    }

    /// <summary>Shows <paramref name="value"/> at once, ending any count.</summary>
    public void Show(long value)
    {
        _countFrom = -1;
        (_from, _to) = (value, value);
        Write(value);
    }

    // Like a tween, a count takes its first step in the frame after it began and ends on the value itself.
    protected override void LateUpdate()
    {
        if (_countFrom < 0 || Time.frameCount == _countFrom) return;
        _elapsed += Time.deltaTime;
        if (_elapsed >= countTime)
        {
            Show(_to);
            return;
        }
        var k = Easing.Evaluate(Ease.OutQuad, _elapsed / countTime);
        Write(_from + (long)Math.Round((_to - _from) * (double)k));
    }

    // Nobody sees a count while the text is away: it shows its end when it comes back.
    protected override void OnDisable()
    {
        if (_countFrom >= 0) Show(_to);
    }

    private long Shown => long.TryParse(text.text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : _to;

    private void Write(long value)
    {
        // Frames where the count shows the same number make no new string.
        if (long.TryParse(text.text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var shown) && shown == value) return;
        text.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
