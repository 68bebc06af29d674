namespace SlayerCamp.Engine.Core;

/// <summary>Points of the frame at which engine services (physics, navigation, tweens, …) run.</summary>
public enum FrameStage
{
    /// <summary>Every frame after Start, before the fixed steps: input handling such as UI pointer events.</summary>
    Input,
    /// <summary>Inside each fixed step, after FixedUpdate: the physics step and its messages.</summary>
    Physics,
    /// <summary>Every frame after Update, before routines.</summary>
    Navigation,
    /// <summary>Every frame after routines.</summary>
    Tweens,
    /// <summary>Every frame after tweens: animators and their events.</summary>
    Animation,
    /// <summary>Every frame after animation: particle simulation.</summary>
    Particles,
    /// <summary>Every frame after LateUpdate: the camera brain.</summary>
    Cameras,
}
