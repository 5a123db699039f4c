using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Buttons;

/// <summary>Its button opens the shooting range (with the interstitial check on the way).</summary>
public class LoadsShootingSceneButton : SceneComponent
{
    protected override void OnFirstFrame() =>
        GetComponent<Button>()?.OnClick.AddListener(() => ScenesLoader.LoadScene(ScenesLoader.ShootingRange_SceneIndex, true));
}
