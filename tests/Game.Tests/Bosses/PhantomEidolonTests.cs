using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The eidolon sent in the boss scene: its sequence of minions and the swordsman that takes its place.</summary>
public class PhantomEidolonTests
{
    private static void Hit(Character who, float share) =>
        who.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = who.HP.Full * share });

    private static void KillReleased(BossesSceneHost fx, PhantomEidolon eidolon, int index)
    {
        Assert.True(fx.StepUntil(() => eidolon.Released.Count > index, 8f), "minion " + index + " never came out");
        var minion = eidolon.Released[index];
        // Inside the body for its first two seconds it cannot be hurt.
        Hit(minion, 2f);
        Assert.False(minion.IsDead);
        Assert.True(fx.StepUntil(() => !minion.IsImmune, 3f));
        Hit(minion, 2f);
        Assert.True(minion.IsDead);
    }

    [Theory]
    // The flying summon: its fliers killed, or none of them placed at all.
    [InlineData(true)]
    [InlineData(false)]
    public void The_swordsman_released_at_the_end_holds_the_wave_and_the_eidolon_never_dies_of_damage(bool fliersPlaced)
    {
        using var fx = new BossesSceneHost();
        var eidolon = fx.Send<PhantomEidolon>(PhantomSummoners.EIDOLON);
        if (!fliersPlaced)
        {
            // None of its fliers can be placed.
            eidolon.SkillSummonFlyingEnemies!.Enemies[0].EnemyData = null;
        }
        fx.Step(4f);
        Hit(eidolon, 5f);
        Assert.Equal(1f, eidolon.HP.Value);
        Assert.False(eidolon.IsDead);
        KillReleased(fx, eidolon, 0);
        // The fliers it calls between archer and wizard must fall before the wizard comes.
        Assert.True(fx.StepUntil(() => eidolon.Step == 2, 8f), "the flying summon never came");
        for (var i = 0; i < 40 && eidolon.Step == 2; i++)
        {
            foreach (var c in SceneManager.FindAllOfType<Character>())
            {
                if (c != eidolon && c.ID == PhantomMinions.GEMINI_GUNNER && !c.IsDead)
                {
                    Hit(c, 2f);
                }
            }
            fx.Step(0.2f);
        }
        KillReleased(fx, eidolon, 1);
        Assert.True(fx.StepUntil(() => eidolon.IsDead, 10f), "it never broke apart");
        var swordsman = eidolon.Released[2];
        Assert.Equal(PhantomMinions.EIDOLON_SWORDSMAN, swordsman.ID);
        fx.Step(0.5f);
        Assert.Equal(0, fx.Spawner.WavesEnded);
        Hit(swordsman, 5f);
        Assert.True(fx.StepUntil(() => fx.Spawner.WavesEnded == 1, 3f));
        fx.AssertNoErrors();
    }
}
