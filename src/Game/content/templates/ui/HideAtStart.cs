using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.UI;

/// <summary>Lets a panel that must hear events from the start be created shown, then hides it on its first frame.</summary>
public sealed class HideAtStart : SceneComponent
{
    protected override void OnFirstFrame() => SceneObject.SetActive(false);
}
