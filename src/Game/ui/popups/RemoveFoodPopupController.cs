using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Popups;

/// <summary>A marker placed on food counters; it has no behaviour of its own.</summary>
public sealed class RemoveFoodPopupController : SceneComponent
{
}
