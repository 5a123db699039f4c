namespace Varnhold.Engine.Scenes;

/// <summary>A registered scene: its build index (-1 for name-only scenes), name and the code that builds its objects.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<Scene> Build);
