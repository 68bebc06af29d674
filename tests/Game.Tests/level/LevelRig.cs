namespace Game.Tests.level;

/// <summary>
/// The pieces every level-like fixture builds alike: the joystick on a stretched canvas with its input system, a
/// main camera with a shaken virtual camera, and a Slayer on a rigid body with a recording animator.
/// </summary>
public static class LevelRig
{
    public static (GameObject Canvas, Joystick Joystick) Input()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        RectTransform.Of(canvas).Stretch();
        var stick = new GameObject("Joystick", canvas.transform);
        RectTransform.Of(stick).Stretch();
        var joystick = stick.AddComponent<Joystick>();
        joystick.isOff = true;
        new GameObject("InputSystem").AddComponent<InputSystem>()._mainJoystic = joystick;
        return (canvas, joystick);
    }

    public static (Camera Camera, CinemaScreenShaker Shaker) Camera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0, 20, -10);
        go.transform.LookAt(Vector3.Zero);
        var camera = go.AddComponent<Camera>();
        var virtualCamera = new GameObject("Virtual Camera").AddComponent<VirtualCamera>();
        var shaker = new GameObject("Shaker").AddComponent<CinemaScreenShaker>();
        shaker.virtualCamera = virtualCamera;
        return (camera, shaker);
    }

    public static (SlayerMove Slayer, Rigidbody Body, TriggerLog Log) Slayer()
    {
        var go = new GameObject("Slayer") { tag = "Player", layer = GameLayers.Slayer };
        go.transform.position = new Vector3(0, 0, -40);
        var body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        go.AddComponent<CapsuleCollider>();
        var animator = go.AddComponent<Animator>();
        animator.controller = TriggerLog.Controller("Slayer", LevelFixture.SlayerTriggers, floats: ["RunSpeed"]);
        var log = go.AddComponent<TriggerLog>();
        var slayer = go.AddComponent<SlayerMove>();
        slayer._animator = animator;
        return (slayer, body, log);
    }
}
