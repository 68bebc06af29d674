
namespace Engine.Tests.Core;

/// <summary>A script that writes each lifecycle callback it gets as "id.Callback" into a shared list.</summary>
internal class Probe : MonoBehaviour
{
    public List<string> calls = null!;
    public string id = "";

    /// <summary>Runs in Update after the call is recorded (scenario hooks).</summary>
    public Action? onUpdate;

    protected void Note(string what) => calls.Add($"{id}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update()
    {
        Note("Update");
        onUpdate?.Invoke();
    }
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}

/// <summary>A probe that also records fixed steps.</summary>
internal sealed class FixedProbe : Probe
{
    protected override void FixedUpdate() => Note("FixedUpdate");
}

/// <summary>A script with no per-frame callbacks, recording only activation changes.</summary>
internal sealed class QuietProbe : MonoBehaviour
{
    public List<string> calls = null!;
    public string id = "";

    protected override void Awake() => calls.Add($"{id}.Awake");
    protected override void OnEnable() => calls.Add($"{id}.OnEnable");
    protected override void Start() => calls.Add($"{id}.Start");
    protected override void OnDisable() => calls.Add($"{id}.OnDisable");
    protected override void OnDestroy() => calls.Add($"{id}.OnDestroy");
}
