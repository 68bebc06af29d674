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
        Tweens.Kill(this);
        (_from, _to) = (shown, value);
        var k = 0f;
        Tweens.To(() => k, v => Write(_from + (long)Math.Round((_to - _from) * (double)(k = v))), 1f, countTime, this).SetEase(Ease.OutQuad);
    }

    /// <summary>Shows <paramref name="value"/> at once, ending any count.</summary>
    public void Show(long value)
    {
        Tweens.Kill(this);
        (_from, _to) = (value, value);
        Write(value);
    }

    private long Shown => long.TryParse(text.text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : _to;

    private void Write(long value) => text.text = value.ToString(CultureInfo.InvariantCulture);
}
