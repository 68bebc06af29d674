namespace SlayerCamp.App.Gallery;

/// <summary>Runs the fill amount of the gallery's filled images round and round so every fill can be watched moving.</summary>
internal sealed class GalleryFillSweep : MonoBehaviour
{
    public readonly List<Image> images = new();

    /// <summary>Seconds for a full sweep.</summary>
    public float period = 4f;

    protected override void Update()
    {
        // Starts part-way so a still picture of the first frames shows every fill.
        var amount = Mathf.Repeat(Time.time / period + 0.6f, 1f);
        foreach (var image in images) image.fillAmount = amount;
    }
}
