namespace SlayerCamp.Engine.Core;

/// <summary>A component that can be switched on and off on its own.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>Switching changes OnEnable/OnDisable only while the object is active and the component has had Awake.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObjectReady) gameObject.World.Lifecycle.EnabledChanged(this);
        }
    }

    private bool _gameObjectReady => !IsDestroyed && awoken;

    internal override bool IsEnabledFlag => _enabled;

    /// <summary>Enabled, on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && !IsDestroyed && gameObject.activeInHierarchy;
}
