namespace SlayerCamp.Engine;

/// <summary>The ears of a world's sound: placed sounds are heard from where this object is. The last one enabled counts.</summary>
public sealed class AudioListener : MonoBehaviour
{
    protected override void OnEnable() => World.Current.GetSystem<AudioSystem>().listener = this;

    protected override void OnDisable()
    {
        var audio = AudioSystem.current;
        if (audio?.listener == this) audio.listener = null;
    }
}
