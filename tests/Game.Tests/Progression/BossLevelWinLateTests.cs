using Varnhold.Game.Tests.Support;
using Xunit.Abstractions;

namespace Varnhold.Game.Tests.Progression;

/// <summary>
/// The phantom, watcher and demon boss levels of the last two seasons, played the player's way to their
/// level-complete screen.
/// </summary>
public sealed class BossLevelWinLateTests(ITestOutputHelper output) : IDisposable
{
    private readonly CampaignHost _game = new() { RealBattle = true };

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(310)]
    [InlineData(320)]
    [InlineData(330)]
    [InlineData(340)]
    [InlineData(350)]
    [InlineData(360)]
    [InlineData(370)]
    [InlineData(380)]
    [InlineData(390)]
    [InlineData(400)]
    [InlineData(420)]
    [InlineData(440)]
    [InlineData(450)]
    [InlineData(460)]
    [InlineData(470)]
    [InlineData(480)]
    [InlineData(490)]
    [InlineData(500)]
    public void A_late_boss_level_is_won_by_shooting_its_enemies(int level)
    {
        var play = new BossLevelPlay(_game, output);
        play.Enter(level);
        // A player this far on draws again as soon as the arrow lands, and takes the time these long levels need; a
        // beam's orb counts as hit anywhere on it.
        var shots = new PlayerShots(_game.Host) { WatchFrames = 40, TrueFlight = true, ShootsDown = true, KeepsOn = BossLevelPlay.KeepsOn, Choose = BossLevelPlay.Aim, SpotRadius = 0.7f };
        play.ShootToTheWin(level, shots, 600);
    }

    [Theory]
    [InlineData(410)]
    [InlineData(430)]
    public void A_watcher_level_is_won_by_breaking_the_watchers_crystals(int level)
    {
        var play = new BossLevelPlay(_game, output);
        play.Enter(level);
        var shots = new PlayerShots(_game.Host)
        {
            WatchFrames = 40,
            SightFirst = true,
            TrueFlight = true,
            ShootsDown = true,
            KeepsOn = BossLevelPlay.KeepsOn,
            Choose = BossLevelPlay.AimAtWatchers,
            SpotRadius = 0.7f,
            SpotRadiusAt = BossLevelPlay.SpotRadius,
        };
        play.ShootToTheWin(level, shots, 600);
    }
}
