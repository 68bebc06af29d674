namespace SlayerCamp.Game;

/// <summary>
/// Base of the controllers reachable game-wide. The first instance created takes the slot and keeps
/// it until it is destroyed; later instances run as ordinary components.
/// </summary>
public abstract class MonoSingleton<T> : MonoBehaviour where T : MonoSingleton<T>
{
    /// <summary>The registered instance, or null (with one information line in the log) when there is none.</summary>
    public static T Instance
    {
        get
        {
            var slot = Live();
            if (slot is null) Log.Info($"{typeof(T).Name} MonoSingletons is null");
            return slot!;
        }
    }

    /// <summary>True exactly when <see cref="Instance"/> would return an instance; asks without writing to the log.</summary>
    public static bool HasInstance => Live() is not null;

    // One rule for both: an instance whose object is on its way out counts as gone, even before the component is.
    private static T? Live() =>
        World.Current.GetSingleton(typeof(T)) is T slot && !slot.IsDestroyed && !slot.gameObject.IsDestroyed ? slot : null;

    /// <summary>Registration step; a deriving class that adds its own Awake calls this first.</summary>
    protected override void Awake()
    {
        if (!HasInstance) World.Current.SetSingleton(typeof(T), this);
    }
}
