/*
 * Tests the duel between two players on one device: lives, respawns, the draw and the heart
 * pickup. The Duel helper builds two spawners and the controller and starts the game. The tests
 * then kill heroes or hand out hearts and step the clock past the controller's delays before
 * reading lives and result.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Core.Downloads;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;

namespace Varnhold.Game.Tests.Battles;

public class HotseatTests
{
    /// <summary>
    /// The controller's object stays inactive until both spawners are assigned. One step then lets
    /// the heroes appear, and only after that is play pressed.
    /// </summary>
    private static (HotseatController Duel, PlayerSpawner P1, PlayerSpawner P2) Duel(CharacterFixture fx)
    {
        Resources.Register("Tests/DuelHero", CharacterFixture.Template<Equipment>(CharacterKind.Archer, CharacterType.Player1, playerHub: true));
        PlayerSpawner Spawner(string name, bool second, float x)
        {
            var o = new SceneObject(name);
            o.Transform.Position = new Vector3(x, 0f, 0f);
            var s = o.AddComponent<PlayerSpawner>();
            s.IsPlayer2 = second;
            s.ArcherTemplate = new AssetReference { AssetGUID = "Tests/DuelHero" };
            return s;
        }
        var p1 = Spawner("P1", false, -10f);
        var p2 = Spawner("P2", true, 10f);
        var holder = new SceneObject("Duel");
        holder.SetActive(false);
        var duel = holder.AddComponent<HotseatController>();
        duel.Player1Spawner = p1;
        duel.Player2Spawner = p2;
        holder.SetActive(true);
        fx.Step(0.1f);
        duel.PlayClickHandle();
        return (duel, p1, p2);
    }

    [Fact]
    public void Heroes_come_back_until_their_lives_run_out_and_two_last_losses_within_a_second_are_a_draw()
    {
        using var fx = new CharacterFixture();
        var (duel, p1, p2) = Duel(fx);
        Assert.Equal(1000f, p1.CurrentCharacter!.HP.Full);
        Assert.Equal(CharacterType.Player2, p2.CurrentCharacter!.Type);

        // Takes all lives but one. Each death is followed by 2.1 seconds, so a new hero is back
        // before the next pass reads CurrentCharacter.
        for (var i = 0; i < HotseatController.START_HEARTS - 1; i++)
        {
            p1.CurrentCharacter!.Die();
            fx.Step(2.1f);
        }
        Assert.Equal(1, duel.Spawners[p1].Lifes);
        // The spawner began at -10, so a respawn may move it, but only by 3 to the left or 2 to
        // the right.
        Assert.InRange(p1.Transform.Position.X, -13f, -8f);
        for (var i = 0; i < HotseatController.START_HEARTS - 1; i++)
        {
            p2.CurrentCharacter!.Die();
            fx.Step(2.1f);
        }
        // The second death falls 0.5 seconds after the first. At 2.7 seconds after it the duel is
        // still open, although 3.2 have passed since the first; at 3.2 it has ended. The end is
        // thus timed from the later death, and both losses count.
        p1.CurrentCharacter!.Die();
        fx.Step(0.5f);
        p2.CurrentCharacter!.Die();
        fx.Step(2.7f);
        Assert.False(duel.IsGameEnded);
        fx.Step(0.5f);

        Assert.True(duel.IsGameEnded);
        Assert.Equal("DRAW", duel.Result);
    }

    [Fact]
    public void A_heart_gives_a_life_up_to_seven_then_heals_and_an_explosion_never_takes_it()
    {
        using var fx = new CharacterFixture();
        var (duel, p1, _) = Duel(fx);
        var info = duel.Spawners[p1];
        var heart = new SceneObject("Heart").AddComponent<HeartCollectableController>();
        var hits = 0;
        heart.OnHitted += _ => hits++;
        // The explosion is refused and leaves the heart in place, so the next plain hit can still
        // take it. The third hit finds it already taken, and the event has fired once.
        Assert.False(heart.TakeDamage(new DamageInfo { Owner = p1.CurrentCharacter, IsExplosion = true }));
        Assert.True(heart.TakeDamage(new DamageInfo { Owner = p1.CurrentCharacter }));
        Assert.False(heart.TakeDamage(new DamageInfo { Owner = p1.CurrentCharacter }));
        Assert.Equal(1, hits);

        duel.AddHeart(info);
        duel.AddHeart(info);
        Assert.Equal(HotseatController.MAXIMUM_HEARTS, info.Lifes);
        // At the maximum a heart cannot add a life. The damage leaves 700 health, and the heart
        // brings it back to the full 1000 while the lives stay the same.
        p1.CurrentCharacter!.HP.Damage(300f);
        duel.AddHeart(info);
        Assert.Equal(HotseatController.MAXIMUM_HEARTS, info.Lifes);
        Assert.Equal(1000f, p1.CurrentCharacter.HP.Value);
    }
}
