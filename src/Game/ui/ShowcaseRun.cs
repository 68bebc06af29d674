using System.Collections;

namespace SlayerCamp.Game;

/// <summary>Runs one showcase entry's steps and tells when its panel is up.</summary>
public sealed class ShowcaseRun : MonoBehaviour
{
    public ShowcaseEntry? Entry { get; private set; }

    /// <summary>Raised once, when the panel is up.</summary>
    public event Action? OnShown;

    /// <summary>True once the steps are done and the panel they open has had time to fade in.</summary>
    public bool Done { get; private set; }

    /// <summary>The frame on which <see cref="Done"/> became true.</summary>
    public int DoneFrame { get; private set; }

    public void Begin(ShowcaseEntry entry)
    {
        Entry = entry;
        StartCoroutine(Steps(entry));
    }

    private IEnumerator Steps(ShowcaseEntry entry)
    {
        yield return entry.Steps();
        yield return new WaitForSeconds(entry.Settle);
        Done = true;
        DoneFrame = Time.frameCount;
        OnShown?.Invoke();
    }
}
