using Varnhold.Engine.Loop;
using Varnhold.Engine.UI;
using Varnhold.Services;

namespace Varnhold.Game.Tests.LocalServices;

/// <summary>A player in front of the placeholder ad: waits for it to come up, watches, and taps its close button.</summary>
internal static class AdViewer
{
    /// <summary>Watches the ad on screen to its end (or for <paramref name="seconds"/>) and closes it.</summary>
    public static void WatchAndClose(EngineHost host, float seconds = LocalAdProvider.WATCH_SECONDS + 0.25f)
    {
        var ads = LocalAdProvider.Instance!;
        Assert.True(host.StepUntil(() => ads.IsPlaying, 120), "no ad came up");
        host.Step((int)MathF.Ceiling(seconds * 60f));
        Close(host);
    }

    /// <summary>Taps the ad's close button, as a finger does.</summary>
    public static void Close(EngineHost host)
    {
        var close = (RectTransform)LocalAdProvider.Instance!.CloseButton!.Transform;
        host.Step();
        host.Input.Press(close.GetWorldRect().Center);
        host.Step();
        host.Input.Release();
        host.Step(2);
    }
}
