using Varnhold.Game.Tests.Core;
using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

/// <summary>The placeholder ad and the local store's dialog in the real window, reached through the pointer from the general store.</summary>
public class LocalServicesWindowTests(ITestOutputHelper output)
{
    private const string SAVE = """{"version":1,"ints":{"gdpr":1},"floats":{},"strings":{}}""";

    // After the plus the store loads under a cover; the next tap waits four and a half seconds.
    private const string COINS_PLUS = "240:836,44";
    private const string COINS_AD = "510:100,597";
    // The ad counts three seconds down; its close is tapped after them.
    private const string AD_CLOSE = "760:1220,60";
    private const string CRYSTALS_TAB = "510:396,50";
    private const string GEMS_TILE = "780:100,597";

    private PngImage Run(FakeSntpServer time, int frames, params string[] taps)
        => DesktopRunner.RunOnSave("varnhold-localservices", SAVE, frames, output, ["--time-server", "127.0.0.1:" + time.Port, "--seed", "7", .. DesktopRunner.Taps(taps)]).Png;

    [SkippableFact]
    public void A_stores_coin_ad_plays_the_placeholder_and_pays_its_coins_when_watched_to_the_end()
    {
        DesktopRunner.RequireXvfb();
        using var time = new FakeSntpServer(FakeSntpServer.Reply.Good);

        var playing = Run(time, 600, COINS_PLUS, COINS_AD);
        var paid = Run(time, 830, COINS_PLUS, COINS_AD, AD_CLOSE);

        // The ad covers everything, the store's top bar too, with its panel in the middle.
        Assert.True(playing.CountNear(13, 15, 23, 8, 0, 0, 1280, 100) > 100000, "the ad does not cover the top bar");
        Assert.True(playing.CountNear(41, 48, 66, 8, 300, 170, 980, 550) > 150000, "no ad panel");
        Assert.True(playing.CountNear(102, 117, 148, 12, 1180, 20, 1260, 100) > 3000, "no close button on the ad");
        // Closed after its end: the store again, with the reward's popup over it.
        Assert.True(paid.CountNear(102, 117, 148, 12, 1180, 20, 1260, 100) < 500, "the ad stayed up");
        Assert.True(paid.CountNear(92, 179, 97, 12, 540, 515, 740, 580) > 5000, "no reward popup to take the coins");
    }

    [SkippableFact]
    public void A_gem_tile_of_the_store_asks_the_local_store_naming_its_price_and_that_no_payment_is_taken()
    {
        DesktopRunner.RequireXvfb();
        using var time = new FakeSntpServer(FakeSntpServer.Reply.Good);

        var asked = Run(time, 840, COINS_PLUS, CRYSTALS_TAB, GEMS_TILE);

        Assert.True(asked.CountNear(41, 48, 66, 8, 350, 180, 930, 540) > 120000, "no store dialog");
        // The price in gold in the dialog's middle.
        Assert.True(asked.CountNear(255, 204, 56, 40, 560, 320, 720, 370) > 300, "no price in the dialog");
    }
}
