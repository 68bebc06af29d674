namespace SlayerCamp.Engine;

/// <summary>Static access to the current world's scenes.</summary>
public static class SceneManager
{
    private static SceneService Service => World.Current.Scenes;

    public static int sceneCount => Service.sceneCount;
    public static int sceneCountInBuildSettings => Service.sceneCountInBuildSettings;
    public static Scene GetSceneAt(int index) => Service.GetSceneAt(index);
    public static Scene GetActiveScene() => Service.GetActiveScene();
    public static bool SetActiveScene(Scene scene) => Service.SetActiveScene(scene);
    public static AsyncOperation LoadSceneAsync(int buildIndex) => Service.LoadSceneAsync(buildIndex);
    public static AsyncOperation UnloadSceneAsync(Scene scene) => Service.UnloadSceneAsync(scene);
    public static AsyncOperation UnloadSceneAsync(int buildIndex) => Service.UnloadSceneAsync(buildIndex);
}
