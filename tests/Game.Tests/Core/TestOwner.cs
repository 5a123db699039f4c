using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Core;

/// <summary>A bare component to own routines and registry entries in tests.</summary>
public sealed class TestOwner : SceneComponent
{
    public static TestOwner Create(string name = "owner") => new SceneObject(name).AddComponent<TestOwner>();
}
