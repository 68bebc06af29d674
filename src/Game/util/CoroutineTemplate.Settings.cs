namespace SlayerCamp.Game;

public static partial class CoroutineTemplate
{
    /// <summary>How an interpolation runs: delay before the first pass, ping-pong, repetition, pause after each pass, easing.</summary>
    public sealed class Settings
    {
        public bool invokeOnceBeforeDelay;
        public float delay;
        public bool pingPong;
        public bool repeat;
        public float interval;
        public AnimationCurve curve;

        /// <summary>One linear pass, no delay, no pause.</summary>
        public Settings() => curve = LinearCurve;

        /// <summary>All six values; an absent curve means the linear one.</summary>
        public Settings(bool invokeOnceBeforeDelay, float delay, bool pingPong, bool repeat, float interval, AnimationCurve? curve)
        {
            this.invokeOnceBeforeDelay = invokeOnceBeforeDelay;
            this.delay = delay;
            this.pingPong = pingPong;
            this.repeat = repeat;
            this.interval = interval;
            this.curve = curve ?? LinearCurve;
        }
    }
}
