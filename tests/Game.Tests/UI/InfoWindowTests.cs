/*
 * Checks which pages the info window opens and what the player sees when no browser is there. An
 * in-memory platform records the requested addresses in place of a real browser, and OpenInfo
 * searches the popups on the scene for a visible message.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Platform;
using Varnhold.UI.Dialogs;
using Varnhold.UI.Options;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.UI;

public sealed class InfoWindowTests : IDisposable
{
    private readonly MemoryPlatform _platform = new();
    private readonly PopupsFixture _popups;
    private readonly InfoWindowController _info;

    public InfoWindowTests()
    {
        // The fixture receives the platform before the controller is created, so that links opened
        // by the controller end up in its list.
        _popups = new PopupsFixture(_platform);
        _info = new SceneObject("Info").AddComponent<InfoWindowController>();
    }

    private List<string> Asked => _platform.OpenedUrls;

    public void Dispose() => _popups.Dispose();

    private static InfoPopup? OpenInfo()
    {
        foreach (var popup in PopupController.ThisOnScene)
        {
            // Inactive popups are passed over, so null means that no info popup is visible, even
            // if one exists in the scene.
            if (popup is InfoPopup { SceneObject.ActiveInHierarchy: true } info)
            {
                return info;
            }
        }
        return null;
    }

    [Fact]
    public void Rating_and_our_games_lead_to_different_pages()
    {
        _info.RateGame();
        _info.OurGames();
        Assert.Equal(2, Asked.Count);
        Assert.NotEqual(Asked[0], Asked[1]);
        Assert.All(Asked, url => Assert.True(LinkOpener.IsAllowed(url)));
        Assert.Null(OpenInfo());
    }

    [Fact]
    public void Without_a_browser_the_player_is_shown_the_address()
    {
        _platform.HasBrowser = false;
        _info.OpenPrivacePolicy();
        _popups.Host.Step();
        var shown = OpenInfo();
        Assert.NotNull(shown);
        // The address is recorded even though the browser is missing, so it can be compared with
        // the text shown in the popup.
        Assert.Contains(Asked[0], shown.TextUI!.Value);
    }
}
