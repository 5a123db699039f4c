/*
 * Checks the caption on the cover during a scene change, by starting a campaign, tapping its
 * button and watching the label over 240 frames.
 */
using Varnhold.Core.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Progression;
using Varnhold.UI.Effects;

namespace Varnhold.Game.Tests.UI;

public sealed class LoadingCoverTests : IDisposable
{
    private readonly CampaignHost _campaign = new();

    public void Dispose() => _campaign.Dispose();

    [Fact]
    public void The_scene_change_cover_says_loading_through_its_dot_animation()
    {
        _campaign.Start();
        // The search includes inactive objects, because the cover may be hidden before the tap.
        var caption = FadeManager.Instance!.Canvas!.GetComponentInChildren<LoadingAnimation>(true)!.GetComponent<Text>()!;
        MapFixture.Tap(_campaign.Host, CampaignHost.Find("Campaign").Transform);
        var seen = new List<string>();
        for (var i = 0; i < 60 * 4; i++)
        {
            // Records the caption while it is visible and just when it differs from the last one,
            // so a text standing for many frames gives a single entry.
            if (caption.SceneObject.ActiveInHierarchy && (seen.Count == 0 || seen[^1] != caption.Value))
            {
                seen.Add(caption.Value);
            }
            _campaign.Host.Step();
        }
        Assert.Equal(ScenesLoader.LevelsMap_SceneIndex, ScenesLoader.CurrentScene);
        // The dots grow a second apart (the label's own test); a headless scene change is over before the first.
        Assert.Equal(["Loading"], seen);
    }
}
