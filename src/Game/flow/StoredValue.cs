namespace SlayerCamp.Game;

/// <summary>
/// A saved cell. Setting a different value writes the whole saved state before the listeners hear of it,
/// so a listener always finds the new value already stored.
/// </summary>
public sealed class StoredValue<T> where T : struct, IEquatable<T>
{
    public T value;

    public event Action<T>? OnValueChanged;

    public StoredValue() { }

    public StoredValue(T value) => this.value = value;

    public T Value
    {
        get => value;
        set
        {
            if (this.value.Equals(value)) return;
            this.value = value;
            SaveLoadSystem.Instance?.Save();
            OnValueChanged?.Invoke(value);
        }
    }
}
