using Varnhold.Engine.Scenes;
using Varnhold.Services;

namespace Varnhold.Battle.Endscreens;

/// <summary>The end screens' wait for a rewarded ad: the offer comes when one loads, at most once, and never for a screen that is gone.</summary>
internal static class AdReadyOnce
{
    /// <summary>Lets the ad facade show or hide <paramref name="button"/> and wait for an ad; true when one is ready now.</summary>
    public static bool Register(SceneComponent screen, SceneObject? button, ref Action? handler, Action onReady)
    {
        if (handler is not null)
        {
            Start_Admob.RemoveReadyHandler(handler);
        }
        var handled = false;
        Action? once = null;
        once = () =>
        {
            if (handled || !screen.IsAlive())
            {
                return;
            }
            handled = true;
            Start_Admob.RemoveReadyHandler(once!);
            onReady();
        };
        handler = once;
        var readyNow = Start_Admob.IsRewardedVideoReady;
        Start_Admob.HandleAdButton(button, once);
        return readyNow;
    }
}
