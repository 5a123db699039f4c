using Varnhold.Core;
using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Screen;

/// <summary>Keeps the view unflipped for as long as it exists (the two-player scene and the like).</summary>
public class IgnoreScreenFlip : SceneComponent
{
    protected override void OnCreate() => Settings.SetForceUnflipped(true);

    protected override void OnDestroyed() => Settings.SetForceUnflipped(false);
}
