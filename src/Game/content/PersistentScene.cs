namespace SlayerCamp.Game;

/// <summary>Builds the scene that is never unloaded: the game-wide controllers and the menus.</summary>
public static class PersistentScene
{
    /// <summary>Levels after the last one loop from here (the opening levels are not replayed).</summary>
    public const int LevelOffset = 2;

    public static void Build(Scene scene)
    {
        new GameObject("SaveLoadSystem").AddComponent<SaveLoadSystem>();
        new GameObject("GameC").AddComponent<GameC>();
        var levels = new GameObject("LevelsController");
        levels.AddComponent<SceneLevelsProvider>().activateNewScene = true;
        levels.AddComponent<LevelsController>().levelOffset = LevelOffset;
        var menuUi = new GameObject("MenuUI").AddComponent<MenuUI>();
        new GameObject("MetaUI").AddComponent<MetaUI>().inShopBlandTime = MetaTuning.InShopBlendTime;
        new GameObject("AppLovinHelper").AddComponent<AppLovinHelper>();
        new GameObject("ADController").AddComponent<ADController>();
        new GameObject("AmplitudeHelper").AddComponent<AmplitudeHelper>();
        new GameObject("ReportEvent").AddComponent<ReportEvent>();
        new GameObject("Taptic").AddComponent<Taptic>();
        new GameObject("SoundDirector").AddComponent<SoundDirector>();
        LevelLooks.Create();
        PersistentUi.Create(menuUi);
        HintsUi.Create();
    }
}
