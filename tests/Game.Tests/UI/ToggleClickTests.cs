/*
 * Taps the outfit toggle on the heroes screen and counts the click sounds it starts. The test goes
 * there from the main menu through the Heroes button, then taps twice, once for each direction of
 * the toggle. Clicks looks at the sound pool at that moment, so it sees only sounds still playing.
 */
using Varnhold.Core.Scenes;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Progression;

namespace Varnhold.Game.Tests.UI;

public sealed class ToggleClickTests : IDisposable
{
    private readonly CampaignHost _campaign = new();

    public void Dispose() => _campaign.Dispose();

    private int Clicks()
    {
        var n = 0;
        foreach (var source in SoundManager.SourcePool)
        {
            if (source.IsPlaying && source.Clip?.Name == "Click")
            {
                n++;
            }
        }
        return n;
    }

    [Fact]
    public void The_heroes_screen_s_outfit_toggle_clicks_when_switched_on_and_off()
    {
        _campaign.Start();
        var heroes = CampaignHost.Find("MainCanvas").GetComponentsInChildren<Button>();
        var button = Array.Find(heroes.ToArray(), static b => b.SceneObject.Name == "Heroes")!;
        _campaign.TapUntil(button.Transform, () => ScenesLoader.CurrentScene == ScenesLoader.CharactersSelect_SceneIndex && !ScenesLoader.IsLoading, "the heroes screen never came");
        _campaign.Host.Step(60);
        var toggle = SceneManager.FindFirstOfType<Toggle>()!;
        Assert.Equal("SwitchEquipment", toggle.SceneObject.Name);
        for (var i = 0; i < 2; i++)
        {
            var was = toggle.IsOn;
            // The wait lets the previous click end; otherwise the second pass could count two
            // sounds instead of one.
            _campaign.Host.Step(60);
            MapFixture.Tap(_campaign.Host, toggle.Transform);
            Assert.NotEqual(was, toggle.IsOn);
            Assert.Equal(1, Clicks());
        }
    }
}
