namespace SlayerCamp.Engine.Diagnostics;

/// <summary>
/// Presses of the arrow keys with repeat while held, as text cursors do: the press itself, then, once a key has been
/// held for <see cref="Delay"/> seconds of frame time, one more every <see cref="Interval"/>.
/// </summary>
internal sealed class KeyRepeat
{
    public const float Delay = 0.4f;
    public const float Interval = 0.05f;

    private static readonly KeyCode[] Keys = [KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow];

    private readonly float[] _held = new float[Keys.Length];
    private readonly bool[] _fired = new bool[Keys.Length];

    /// <summary>Call once per frame before asking <see cref="Fired"/>.</summary>
    public void Update(InputState input, float deltaTime)
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            var key = Keys[i];
            if (input.GetKeyDown(key))
            {
                _held[i] = 0f;
                _fired[i] = true;
                continue;
            }
            if (!input.GetKey(key))
            {
                _fired[i] = false;
                continue;
            }
            var before = _held[i];
            _held[i] += deltaTime;
            _fired[i] = _held[i] >= Delay && Steps(_held[i]) > Steps(before);
        }
    }

    public bool Fired(KeyCode key) => _fired[Array.IndexOf(Keys, key)];

    // Repeats due after holding this long: the first at the delay, then one per interval.
    private static int Steps(float held) => held < Delay ? 0 : 1 + (int)((held - Delay) / Interval);
}
