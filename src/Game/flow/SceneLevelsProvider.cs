using System.Collections;

namespace SlayerCamp.Game;

/// <summary>
/// Loads scenes additively by build index: 0 is the persistent scene, level k is at k + 1, the meta
/// scene is last. Reports one frame after a load (and activation) has finished.
/// </summary>
public sealed class SceneLevelsProvider : MonoBehaviour, ILevelProvider
{
    public bool activateNewScene;
    public event Action? OnLevelLoaded;
    public int currentScene = -1;

    public int LevelsCount => SceneManager.sceneCountInBuildSettings - 2;

    public void LoadLevel(int number) => StartCoroutine(LoadLevelCor(number));

    public void LoadMeta() => StartCoroutine(LoadLevelCor(LevelsCount));

    public void Reload() => StartCoroutine(ReloadLevelCor());

    private IEnumerator LoadLevelCor(int number)
    {
        yield return UnloadScenes(1);
        currentScene = number + 1;
        yield return Load();
        yield return null;
        OnLevelLoaded?.Invoke();
    }

    private IEnumerator ReloadLevelCor()
    {
        yield return Unload();
        yield return Load();
        yield return null;
        OnLevelLoaded?.Invoke();
    }

    private IEnumerator Unload()
    {
        if (currentScene > 0) yield return SceneManager.UnloadSceneAsync(currentScene);
    }

    private IEnumerator Load()
    {
        yield return SceneManager.LoadSceneAsync(currentScene);
        if (activateNewScene) SceneManager.SetActiveScene(SceneManager.GetSceneAt(1));
    }

    private static IEnumerator UnloadScenes(int startFrom)
    {
        while (SceneManager.sceneCount > startFrom)
            yield return SceneManager.UnloadSceneAsync(SceneManager.GetSceneAt(startFrom));
    }
}
