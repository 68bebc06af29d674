namespace SlayerCamp.Engine.Scenes;

/// <summary>Static access to the current world's scenes.</summary>
public static class SceneManager
{
    private static SceneService Service => World.Current.Scenes;

    /// <summary>Number of loaded scenes.</summary>
    public static int sceneCount => Service.sceneCount;
    /// <summary>Number of scene builders in the build list.</summary>
    public static int sceneCountInBuildSettings => Service.sceneCountInBuildSettings;
    /// <summary>The loaded scene at <paramref name="index"/> in load order; throws when out of range.</summary>
    public static Scene GetSceneAt(int index) => Service.GetSceneAt(index);
    /// <summary>The scene new objects go to: the first scene loaded unless set otherwise.</summary>
    public static Scene GetActiveScene() => Service.GetActiveScene();
    /// <summary>Makes a loaded scene the one new objects go to; false (and no change) for a scene not loaded.</summary>
    public static bool SetActiveScene(Scene scene) => Service.SetActiveScene(scene);
    /// <summary>Asks for an additive load; the scene exists at the next frame boundary.</summary>
    public static AsyncOperation LoadSceneAsync(int buildIndex) => Service.LoadSceneAsync(buildIndex);
    /// <summary>Asks for the scene to be unloaded at the next frame boundary, destroying its objects.</summary>
    public static AsyncOperation UnloadSceneAsync(Scene scene) => Service.UnloadSceneAsync(scene);
    /// <summary>Asks for the loaded scene with this build index to be unloaded at the next frame boundary; already done when none is loaded.</summary>
    public static AsyncOperation UnloadSceneAsync(int buildIndex) => Service.UnloadSceneAsync(buildIndex);
}
