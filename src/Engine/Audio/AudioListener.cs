namespace SlayerCamp.Engine.Audio;

/// <summary>The ears of a world's sound: placed sounds are heard from where this object is. The last one enabled counts.</summary>
public sealed class AudioListener : MonoBehaviour
{
    /// <summary>Becomes the world's listener.</summary>
    protected override void OnEnable() => World.Current.GetSystem<AudioSystem>().listener = this;

    /// <summary>Leaves the world without a listener if it was the one.</summary>
    protected override void OnDisable()
    {
        var audio = AudioSystem.current;
        if (audio?.listener == this) audio.listener = null;
    }
}
