/*
 * Plays level 8 of a campaign with simulated shots and watches the orb of each ice mage frame by
 * frame. A mage is first noted as glowing while alive, and only a noted one is checked when it
 * falls, so the test needs both sights in that order.
 */
using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Characters;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battle;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Enemies;

/// <summary>The ice mage's staff in a campaign battle: its orb glows while the mage stands and goes out when it is shot down.</summary>
public sealed class CasterGlowTests : IDisposable
{
    private readonly CampaignHost _campaign = new() { RealBattle = true };

    public void Dispose() => _campaign.Dispose();

    [Fact]
    public void The_mage_s_orb_glows_while_it_stands_and_goes_out_when_the_player_shoots_it_down()
    {
        _campaign.Start();
        // A returning player at level 8, the first with ice mages.
        for (var level = 1; level < 8; level++)
        {
            // Three stars on levels 1 to 7 set up the progress that makes level 8 the current one.
            LevelsManager.SetStars(level, 3);
        }
        LevelsManager.FinalLevel = 8;
        LevelEntry.ChooseTheDottedAimingHint(_campaign);
        LevelEntry.PlayCurrentLevel(_campaign);
        Assert.Equal(8, LevelsManager.Level);
        var shots = new PlayerShots(_campaign.Host);
        var glowing = new HashSet<Character>();
        var fallen = new List<Character>();
        // Ends at the first checked fall, at a win or a loss, or after 14,400 frames; the two
        // closing asserts fail if it ended without a glow or a fall.
        for (var i = 0; i < 60 * 240 && fallen.Count == 0 && !LevelCompleteController.LevelCompletePanelShowed && !GameOverController.GameOverPanelShowed; i++)
        {
            shots.Frame(SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter as CharacterShooter);
            foreach (var c in SceneManager.FindAllOfType<Character>())
            {
                if (c.ID != "Caster" || c.Transform.FindDeepChild("OrbGlow") is not { } glow)
                {
                    continue;
                }
                // A glow counts only when it is active along with its parents and its particles
                // are playing.
                if (!c.IsDead && glow.SceneObject.ActiveInHierarchy && glow.SceneObject.GetComponentInChildren<ParticleSystem>() is { IsPlaying: true })
                {
                    glowing.Add(c);
                }
                if (c.IsDead && glowing.Contains(c))
                {
                    // Looks at the glow's own switch, so a glow merely hidden by an inactive
                    // parent would still fail.
                    Assert.False(glow.SceneObject.ActiveSelf, "the glow stayed on the fallen mage");
                    fallen.Add(c);
                }
            }
        }
        shots.Lift();
        Assert.NotEmpty(glowing);
        Assert.NotEmpty(fallen);
    }
}
