using Varnhold.Bosses.Goblins;
using Varnhold.Bosses.Mummies;
using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Support;

namespace Varnhold.Game.Tests.Progression;

/// <summary>
/// A player who has won every level before a boss level, and wears the archer's gear of that season brought up to
/// the level's enemies, plays the boss level by aimed shots to its level-complete screen.
/// </summary>
public sealed class BossLevelWinTests : IDisposable
{
    private readonly CampaignHost _game = new() { RealBattle = true };

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(30)]
    [InlineData(40)]
    [InlineData(50)]
    [InlineData(60)]
    [InlineData(70)]
    [InlineData(80)]
    [InlineData(100)]
    [InlineData(120)]
    [InlineData(130)]
    [InlineData(140)]
    [InlineData(160)]
    [InlineData(170)]
    [InlineData(180)]
    [InlineData(190)]
    [InlineData(200)]
    [InlineData(210)]
    [InlineData(220)]
    [InlineData(230)]
    [InlineData(240)]
    [InlineData(250)]
    [InlineData(260)]
    [InlineData(270)]
    [InlineData(280)]
    [InlineData(290)]
    [InlineData(300)]
    public void A_boss_level_is_won_by_shooting_its_enemies(int level)
    {
        var play = new BossLevelPlay(_game);
        play.Enter(level);
        // A player this far on draws again as soon as the arrow lands.
        var shots = new PlayerShots(_game.Host) { WatchFrames = 40, Choose = static hero => (GrabbingKing() ?? LandedCoffin() ?? LivingTotem() ?? PlayerShots.NearestEnemy(hero)) is { } t ? (t, null) : null };
        play.ShootToTheWin(level, shots);
    }

    // The king of the last stage grabs the hero once its wait is over: a player brings it down first.
    private static Character? GrabbingKing()
    {
        foreach (var king in SceneManager.FindAllOfType<PhantomSkeletonKing>())
        {
            if (!king.IsDead && king.CurrentStage == 3)
            {
                return king;
            }
        }
        return null;
    }

    // Lightning from the totems feeds the fat wizard's shield: a player breaks them first.
    private static Character? LivingTotem()
    {
        foreach (var totem in SceneManager.FindAllOfType<TotemShield>())
        {
            if (!totem.IsDead)
            {
                return totem;
            }
        }
        return null;
    }

    // Each coffin lets a mummy out every few seconds for as long as it stands: a player breaks the coffins first.
    private static Character? LandedCoffin()
    {
        foreach (var coffin in SceneManager.FindAllOfType<MummyCoffin>())
        {
            if (!coffin.IsDead && coffin.IsLanded)
            {
                return coffin;
            }
        }
        return null;
    }
}
