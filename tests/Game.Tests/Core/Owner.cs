using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Core;

/// <summary>A bare component to own routines and registry entries in tests.</summary>
public sealed class Owner : SceneComponent
{
    public static Owner Create(string name = "owner") => new SceneObject(name).AddComponent<Owner>();
}
