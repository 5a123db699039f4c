using System.Numerics;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Enemies;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Enemies;

public class CastingAndMultiShotTests
{
    [Fact]
    public void Casts_run_in_order_and_one_whose_activation_never_comes_gives_way_after_its_timeout_still_activated()
    {
        using var fx = new EnemyFixture();
        using var log = new LogCapture();
        var enemy = fx.Send(EnemyTemplates.CASTER, new Vector3(30f, 0f, 0f));
        var caster = enemy.GetComponent<CasterEnemy>()!;
        caster.ClearSkillQueue();
        var calls = new List<string>();
        caster.CastSkill(() => calls.Add("trigger 1")).OnBegin(() => calls.Add("begin 1")).OnActivate(() => calls.Add("activate 1"));
        caster.CastSkill(() => calls.Add("trigger 2")).OnActivate(() => calls.Add("activate 2"));
        caster.CastSkill(() => calls.Add("trigger 3"));
        caster.BeginSkill();
        caster.ActivateSkill();
        Assert.Equal(["trigger 1", "begin 1", "activate 1", "trigger 2"], calls);

        // The second cast's clip is cut short: no activation ever comes. Its activation still runs when it gives way,
        // as that is what restarts an enemy's shooting or its next cast.
        fx.Step(CasterEnemy.CAST_TIMEOUT - 0.2f);
        Assert.DoesNotContain("activate 2", calls);
        fx.Step(0.4f);

        Assert.Equal(["trigger 1", "begin 1", "activate 1", "trigger 2", "activate 2", "trigger 3"], calls);
        Assert.True(log.Contains("was dropped", LogLevel.Warning));
        caster.ActivateSkill();
        Assert.Single(calls, c => c == "activate 2");

        // A dead caster's dropped cast runs nothing.
        caster.ClearSkillQueue();
        caster.CastSkill(() => calls.Add("trigger 4")).OnActivate(() => calls.Add("activate 4"));
        enemy.Die();
        fx.Step(CasterEnemy.CAST_TIMEOUT + 0.2f);
        Assert.False(caster.IsSkillActive);
        Assert.DoesNotContain("activate 4", calls);
    }

    [Fact]
    public void A_multi_shooters_variants_drop_the_projectiles_they_hold_when_it_dies()
    {
        using var fx = new EnemyFixture();
        var brute = fx.Send(EnemyTemplates.MULTI_SHOOTER, new Vector3(30f, 0f, 0f));
        var shooter = brute.GetComponent<MultiShooter>()!;
        shooter.ChargeAttack(1);
        shooter.ChargeAttack(2);
        var held = new List<Varnhold.Weapons.Projectile>();
        foreach (var variant in shooter.AttackInfos)
        {
            held.AddRange(variant.CreatedProjectiles);
        }
        Assert.Equal(2, held.Count);

        brute.Die();
        fx.Step(0.1f);

        Assert.All(held, p => Assert.False(p.IsAlive()));
        Assert.All(shooter.AttackInfos, v => Assert.Empty(v.CreatedProjectiles));
    }

    // It walks its platform in the air, its stop distance measured along the ground: come in at the top of the flying
    // band, it must still stop under the steepest draw of the hero's bow (60° over the facing), with room to spare for
    // the arrow's fall.
    [Fact]
    public void A_multi_shooter_that_comes_in_high_stops_where_the_steepest_draw_still_reaches_it()
    {
        const float BAND_TOP = 7f;
        using var fx = new EnemyFixture();
        Varnhold.Content.Templates.Battle.BattleTemplates.Register();
        var definition = Varnhold.Battle.SpawnDefinitionFiles.LoadFolder("SeasonEnemies/Season_1").Find(d => d.ID == EnemyTemplates.MULTI_SHOOTER)!;
        var brute = (Varnhold.Characters.CharacterInfantry)definition.Spawn(null, 1, false, null)!;
        var s = brute.Transform.LocalScale;
        brute.Transform.LocalScale = new Vector3(-MathF.Abs(s.X), s.Y, s.Z);
        // The fixture's hero stands at the origin: the band's top as high over it as over the hero of a level.
        brute.Transform.Position = new Vector3(18f, BAND_TOP - Varnhold.Content.Scenes.LevelsGameScene.HeroAt.Y, 0f);
        var walker = brute.Walker!;
        Assert.True(fx.StepUntil(() => walker.TargetUnit is not null && walker.CurrentDistance <= walker.StopDistance, 20f), "it never stopped");
        fx.Step(1f);
        var d = brute.Transform.Position - fx.Hero.TrajectoryPoint!.Position;
        var elevation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        Assert.True(elevation < 56f, $"it stopped {elevation:F1}° over the bow");
    }

    [Fact]
    public void A_flying_fighter_catches_up_with_a_moving_target_and_strikes_once_it_stops()
    {
        using var fx = new EnemyFixture();
        var flier = fx.Send(EnemyTemplates.FLYING_MELEE, new Vector3(8f, 5f, 0f));
        var flying = flier.GetComponent<FlyingMelee>()!;
        var reached = 0;
        flying.OnCharacterReached += () => reached++;
        for (var i = 0; i < 100; i++)
        {
            fx.Hero.Transform.Position += new Vector3(-0.03f, 0f, 0f);
            fx.Step(0.02f);
        }
        var heroAt = fx.Hero.Transform.Position;
        Assert.True(flier.Transform.Position.X < 6f, "it got under way: " + flier.Transform.Position);

        Assert.True(fx.StepUntil(() => reached == 1, 6f));
        var expected = heroAt + new Vector3(flying.StopDistance, flying.StopHeight, 0f);
        Assert.InRange(Vector3.Distance(flier.Transform.Position, expected), 0f, 0.11f);
        Assert.True(flier.Animator!.GetBool("CanAttackMelee"));
    }
}
