using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Props;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Support;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.Progression;

/// <summary>
/// The phantom, watcher and demon boss levels of the last two seasons, played the player's way to their
/// level-complete screen.
/// </summary>
public sealed class BossLevelWinLateTests : IDisposable
{
    private readonly CampaignHost _game = new() { RealBattle = true };

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(420)]
    [InlineData(460)]
    [InlineData(490)]
    [InlineData(500)]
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
    [InlineData(410)]
    [InlineData(430)]
    [InlineData(440)]
    [InlineData(450)]
    [InlineData(470)]
    [InlineData(480)]
    public void A_late_boss_level_is_won_by_shooting_its_enemies(int level)
    {
        var play = new BossLevelPlay(_game);
        play.Enter(level);
        // A player this far on draws again as soon as the arrow lands, and takes the time these long levels need.
        var shots = new PlayerShots(_game.Host) { WatchFrames = 40, SpotRadius = ORB_OUTLINE, Choose = static hero => BeamOrb() ?? (PlayerShots.NearestEnemy(hero) is { } t ? (t, null) : null) };
        play.ShootToTheWin(level, shots, 600);
    }

    // The dots end on a beam orb's round outline, half a unit off its centre.
    private const float ORB_OUTLINE = 0.65f;

    // A blood mage's beam burns on until its three orbs are broken: a player breaks them first. The mage is the
    // one watched, the orb the spot aimed at.
    private static (Character, Vector3?)? BeamOrb()
    {
        foreach (var beam in SceneManager.FindAllOfType<SkillLightningBeam>())
        {
            if (!beam.IsInvoked || beam.Character is not { IsDead: false } caster)
            {
                continue;
            }
            foreach (var orb in SceneManager.FindAllOfType<LightningBeamOrb>())
            {
                if (orb.GetComponent<DamageableItem>() is { IsBroken: false } && CameraController.GetCameraBounds() is var b
                    && orb.Transform.Position.X > b.Left && orb.Transform.Position.X < b.Right)
                {
                    return (caster, orb.Transform.Position);
                }
            }
        }
        return null;
    }
}
