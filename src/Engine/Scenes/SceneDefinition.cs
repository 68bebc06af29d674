namespace SlayerCamp.Engine.Scenes;

/// <summary>An entry of the build list: a name and the code that fills a new scene.</summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build);
