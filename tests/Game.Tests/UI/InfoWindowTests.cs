using Varnhold.Engine.Scenes;
using Varnhold.UI.Dialogs;
using Varnhold.UI.Options;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.UI;

public sealed class InfoWindowTests : IDisposable
{
    private readonly PopupsFixture _popups = new();
    private readonly List<string> _asked = [];
    private readonly InfoWindowController _info;
    private bool _opens;

    public InfoWindowTests()
    {
        InfoWindowController.OpenLink = url =>
        {
            _asked.Add(url);
            return _opens;
        };
        _info = new SceneObject("Info").AddComponent<InfoWindowController>();
    }

    public void Dispose()
    {
        InfoWindowController.OpenLink = LinkOpener.Open;
        _popups.Dispose();
    }

    private static InfoPopup? OpenInfo()
    {
        foreach (var popup in PopupController.ThisOnScene)
        {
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
        _opens = true;
        _info.RateGame();
        _info.OurGames();
        Assert.Equal(2, _asked.Count);
        Assert.NotEqual(_asked[0], _asked[1]);
        Assert.All(_asked, url => Assert.True(LinkOpener.IsAllowed(url)));
        Assert.Null(OpenInfo());
    }

    [Fact]
    public void Without_a_browser_the_player_is_shown_the_address()
    {
        _opens = false;
        _info.OpenPrivacePolicy();
        _popups.Host.Step();
        var shown = OpenInfo();
        Assert.NotNull(shown);
        Assert.Contains(_asked[0], shown.TextUI!.Value);
    }
}
