/*
 * Follows a vampire through its changes between ZombieVampire and ZombieVampireBat. A change
 * replaces one character by another, so after it the tests fetch the current form again through
 * Living instead of keeping the old reference. The first test runs in the enemy fixture and checks
 * health, immunity and cooldown; the second runs in a battle and checks that level completion and
 * reward come once, at the death of the last form.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Core.Downloads;
using Varnhold.Enemies.Vampires;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battles;

namespace Varnhold.Game.Tests.Enemies;

public class VampireTests
{
    /// <summary>A definition of a season enemy by its battle template, standing where the wave puts it.</summary>
    internal static SpawnWrapperSO SeasonUnit(string id) => new()
    {
        ID = id,
        Type = EnemyType.Archer,
        EnemyTemplate = new AssetReference { AssetGUID = BattleTemplates.ENEMIES + id },
    };

    /// <summary>
    /// Takes the first match that is both alive and not dead, which passes over a form that has
    /// been left behind. The result is null when there is none, and callers rely on having stepped
    /// far enough for the form to exist.
    /// </summary>
    private static T? Living<T>() where T : Character => SceneManager.FindAllOfType<T>().Find(c => c.IsAlive() && !c.IsDead);

    [Fact]
    public void A_vampire_at_half_health_becomes_a_bat_of_its_own_health_and_comes_back_at_half_health_held_back_for_a_while()
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        var vampire = (ZombieVampire)EnemyFixture.Send(VampireEnemies.Create(VampireEnemies.VAMPIRE)!, new Vector3(6f, 0f, 0f));
        fx.Step(0.5f);
        vampire.TakeHealthHit(vampire.HP.Full / 2f);
        // The share actually left is measured and kept, because later checks compare it to four
        // decimals and the hit need not land on exactly 0.5.
        var half = vampire.HP.Value / vampire.HP.Full;
        Assert.InRange(half, 0.45f, 0.55f);
        var deaths = 0;
        vampire.Events!.OnDie += _ => deaths++;
        Assert.True(fx.StepUntil(() => vampire.Animator!.GetBool("IsIdle"), 2f));
        vampire.Evade(1, Vector3.Zero);
        fx.Step(0.04f);

        Assert.False(vampire.IsAlive());
        var bat = Living<ZombieVampireBat>()!;
        // The bat carries the vampire's share in PercentHPLeft, while its own HP starts full. The
        // two are separate, which lets the later hit on the bat leave the share alone.
        Assert.Equal(half, bat.PercentHPLeft, 4);
        Assert.Equal(bat.HP.Full, bat.HP.Value);
        Assert.True(bat.IsImmune);
        fx.Step(0.5f);
        Assert.False(bat.IsImmune);
        // Hits on the bat are the bat's own: the vampire comes back with what it had when it left.
        bat.TakeHealthHit(MathF.Floor(bat.HP.Full / 3f));

        Assert.True(fx.StepUntil(() => !bat.IsAlive(), 5f));
        var back = Living<ZombieVampire>()!;
        Assert.Equal(0, deaths);
        Assert.Equal(half, back.HP.Value / back.HP.Full, 4);
        Assert.True(back.IsImmune);
        Assert.True(back.IsTransformOnCooldown);
        fx.Step(0.55f);
        Assert.False(back.IsImmune);
        Assert.True(back.IsTransformOnCooldown);
        // Evading while the cooldown runs must leave the vampire as it is. Immunity has ended by
        // 0.55 seconds, but the cooldown is over only by the last check, about 2.65 seconds after
        // the return.
        back.Evade(1, Vector3.Zero);
        fx.Step(0.1f);
        Assert.True(back.IsAlive());
        fx.Step(2f);
        Assert.False(back.IsTransformOnCooldown);
    }

    [Fact]
    public void Neither_change_of_form_is_counted_and_killing_the_last_form_ends_the_level_and_pays_once()
    {
        using var fx = new BattleFixture();
        BattleTemplates.Register();
        fx.Units.Add(SeasonUnit(VampireEnemies.VAMPIRE));
        fx.Start(BattleFixture.Wave(VampireEnemies.VAMPIRE));
        fx.Step(2f);
        var vampire = Living<ZombieVampire>()!;
        var paid = 0;
        var reward = vampire.Events!.OnDieReward;
        // The handler is replaced by one that counts and then calls the earlier reward. Only this
        // first vampire is wrapped, yet the count must reach 1 when the second bat dies, so the
        // handler has to be handed on through three changes of form.
        vampire.Events.OnDieReward = () =>
        {
            paid++;
            reward?.Invoke();
        };

        vampire.CastTransform();
        fx.Step(0.1f);
        var bat = Living<ZombieVampireBat>()!;
        Assert.Same(fx.Spawner!.Transform, bat.Transform.Parent);
        fx.Step(5f);
        var back = Living<ZombieVampire>()!;
        back.CastTransform();
        fx.Step(0.1f);
        Assert.Equal(0, fx.LevelCompleted);
        Assert.Equal(0, paid);

        var last = Living<ZombieVampireBat>()!;
        // A new bat is immune for a short while; the other test finds this over about half a
        // second after the change. Without the wait the killing hit could be lost.
        fx.Step(0.6f);
        last.TakeHealthHit(last.HP.Full);
        fx.Step(1f);
        Assert.Equal(1, fx.LevelCompleted);
        Assert.Equal(1, paid);
    }
}
