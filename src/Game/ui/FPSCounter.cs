using System.Collections;
using System.Globalization;

namespace SlayerCamp.Game;

/// <summary>The frames of the last second (or a little more), shown once a second.</summary>
public sealed class FPSCounter : MonoBehaviour
{
    public Text counterText = null!;

    protected override void Start() => StartCoroutine(Count());

    private IEnumerator Count()
    {
        var count = 0;
        var t = 0f;
        while (t < 1f)
        {
            yield return null;
            t += Time.deltaTime;
            count++;
        }
        counterText.text = string.Format(CultureInfo.InvariantCulture, "{0}", count);
        StartCoroutine(Count());
    }
}
