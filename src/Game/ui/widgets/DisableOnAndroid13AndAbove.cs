using Varnhold.Core;
using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Widgets;

/// <summary>Hides its object on platform API level 33 and above.</summary>
public class DisableOnAndroid13AndAbove : SceneComponent
{
    private const int LAST_KEPT_LEVEL = 32;

    protected override void OnFirstFrame() => Disable();

    public void Disable()
    {
        if (Settings.GetSDKInt() > LAST_KEPT_LEVEL)
        {
            SceneObject.SetActive(false);
        }
    }
}
