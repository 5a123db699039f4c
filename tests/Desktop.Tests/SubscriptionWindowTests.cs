using Varnhold.Game.Tests.Core;
using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

/// <summary>The subscription tile at the store's end and the window of plans it opens, through the pointer.</summary>
public class SubscriptionWindowTests(ITestOutputHelper output)
{
    // A player who has shot, so the store's subscription tile is on offer.
    private const string SHOOTER_PREFS =
        """{"version":1,"ints":{"gdpr":1,"bg_color":1,"background_id":5},"floats":{},"strings":{"SaveData":"{\"s\":\"\",\"i\":\"shtTTL&5|TutorComplete&1\",\"f\":\"\"}"}}""";

    private const string COINS_PLUS = "240:836,44";
    private const string FOOD_TAB = "600:610,50";
    // Two long drags: the strip is longer than one can carry.
    private const string TOWARD_THE_END = "640:1100,400:100,400";
    private const string TO_THE_END = "670:1100,400:100,400";
    private const string PLANS = "730:1086,596";

    private PngImage Run(FakeSntpServer time, int frames, params string[] taps)
        => DesktopRunner.RunOnSave("varnhold-subscription", SHOOTER_PREFS, frames, output, ["--time-server", "127.0.0.1:" + time.Port, "--seed", "7",
            "--tap-at", COINS_PLUS, "--tap-at", FOOD_TAB, "--drag-at", TOWARD_THE_END, "--drag-at", TO_THE_END, .. DesktopRunner.Taps(taps)]).Png;

    [SkippableFact]
    public void The_stores_end_offers_the_subscription_whose_tile_opens_the_three_plans()
    {
        DesktopRunner.RequireXvfb();
        using var time = new FakeSntpServer(FakeSntpServer.Reply.Good);

        // The Food tab, then the strip dragged to its end.
        var tile = Run(time, 720);
        var plans = Run(time, 790, PLANS);

        // The tile's brown card at the strip's right end, with its gold crown.
        Assert.True(tile.CountNear(92, 69, 41, 12, 980, 270, 1193, 643) > 20000, "no subscription tile at the store's end");
        Assert.True(tile.CountNear(255, 204, 56, 30, 1020, 350, 1150, 480) > 3000, "no crown on the tile");
        // Three plan cards with their green price buttons over the store.
        Assert.True(plans.CountNear(92, 179, 97, 30, 150, 510, 1130, 585) > 20000, "no plans' buy buttons");
        Assert.True(plans.CountNear(255, 204, 56, 30, 500, 95, 780, 145) > 1000, "no window title");
    }
}
