using Varnhold.Engine.Scenes;

namespace Varnhold.Core;

/// <summary>An empty marker that authoring tools look for on the managers holder.</summary>
public sealed class ManagersEditorInitializer : SceneComponent
{
}
