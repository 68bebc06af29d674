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
            var slot = World.Current.GetSingleton(typeof(T)) as T;
            if (slot is null || slot.IsDestroyed || slot.gameObject.IsDestroyed)
            {
                Log.Info($"{typeof(T).Name} MonoSingletons is null");
                return null!;
            }
            return slot;
        }
    }

    /// <summary>True when the slot holds a live instance; asks without writing to the log.</summary>
    public static bool HasInstance => World.Current.GetSingleton(typeof(T)) is T { IsDestroyed: false };

    /// <summary>Registration step; a deriving class that adds its own Awake calls this first.</summary>
    protected override void Awake()
    {
        if (!HasInstance) World.Current.SetSingleton(typeof(T), this);
    }
}
