namespace SlayerCamp.Game;

/// <summary>Builds the meta scene: the camp seen from the menu.</summary>
public static class MetaScene
{
    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 8, -10);
        camera.transform.eulerAngles = new Vector3(35, 0, 0);
    }
}
