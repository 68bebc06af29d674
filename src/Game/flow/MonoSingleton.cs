namespace SlayerCamp.Game;

/// <summary>
/// Base of the controllers reachable game-wide. The first instance created takes the slot and keeps
/// it until it is destroyed; later instances run as ordinary components.
/// </summary>
public abstract class MonoSingleton<T> : MonoBehaviour where T : MonoSingleton<T>
{
    // One slot per concrete T, kept by each world.
    private static readonly WorldSlot<T?> Slot = new();

    /// <summary>The registered instance, or null (with one information line in the log) when there is none.</summary>
    public static T Instance
    {
        get
        {
            var live = Slot.Live();
            if (live is null) Log.Info($"{typeof(T).Name} MonoSingletons is null");
            return live!;
        }
    }

    /// <summary>True when <see cref="Instance"/> would return an instance; asks without writing to the log.</summary>
    public static bool HasInstance => Slot.Live() is not null;

    /// <summary>Registration step; a deriving class that adds its own Awake calls this first.</summary>
    protected override void Awake() => Slot.Claim((T)this);
}
