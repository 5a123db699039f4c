/*
 * Tests the storm skills one effect at a time: restoring, shield moves, thunder, the tornado, war
 * cries and wooden spikes. A test opens a SkillStage, sends any enemies it needs, binds a template
 * and often calls Init to set the duration before Invoke; it then steps time and reads the
 * characters, the skill and the list of endings. Several step on after the first ending, because a
 * timer or a second cause could end the cast again. The tornado is also tried by itself, through
 * StandingTornado, without a skill around it.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Reactions;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Game.Tests.StrikeSkills;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.StormSkills;

public class StormSkillTests
{
    /// <summary>
    /// The damage goes in through a body part, as a real blow would, and carries the effect values
    /// that set the poison going.
    /// </summary>
    private static void Poison(Character c) =>
        c.GetComponentInChildren<Bodypart>()!.TakeDamage(new DamageInfo { Type = DamageType.Poison, Damage = 20f, EffectCoefficient = 1f, EffectDuration = 10f });

    private static bool Poisoned(Character c) => ((DamageReactionOvertime)c.GetDamageReaction(DamageType.Poison)).IsAffected;

    [Fact]
    public void A_health_restore_of_thirty_percent_gives_back_sixty_of_two_hundred_and_cures_poison_and_a_mana_one_cures_nothing()
    {
        using var stage = new SkillStage();
        var hero = stage.Hero;
        // Moves the base by whatever the full value lacks, so bonuses on top of it don't matter: a
        // full value of 120 raises the base by 80. The next line confirms the sum came out.
        hero.HP.Base += 200f - hero.HP.Full;
        Assert.Equal(200f, hero.HP.Full, 2);
        Poison(hero);
        stage.Step(0.1f);
        Assert.True(Poisoned(hero));

        // Mana goes first, while the poison is still active; the other way round there would be
        // nothing left for it to leave uncured.
        stage.Bind(hero, StormSkillTemplates.Create("SkillRestoreMana")!).Invoke();
        Assert.True(Poisoned(hero));

        var before = hero.HP.Value;
        var cast = stage.Bind(hero, StormSkillTemplates.Create("SkillRestoreHealth")!).Invoke();
        // Thirty percent of 200 is 60, and the result is capped at full health: 120 becomes 180,
        // but 190 only becomes 200.
        Assert.Equal(MathF.Min(200f, before + 60f), hero.HP.Value, 2);
        Assert.False(Poisoned(hero));
        Assert.Single(cast.Endings);
        Assert.True(cast.Skill.IsOnCooldown);
    }

    [Theory]
    [InlineData("ThrowerShieldPush")]
    [InlineData("ThrowerThrowShield")]
    public void A_shield_move_by_a_caster_without_a_shield_still_cools_down_and_ends(string id)
    {
        using var stage = new SkillStage();
        var cast = stage.Bind(stage.Hero, StormSkillTemplates.Create(id)!).Invoke();
        // There is no step before this check: with no shield to move, the cast has to end within
        // Invoke itself.
        Assert.Single(cast.Endings);
        Assert.True(cast.Skill.IsOnCooldown);
    }

    [Fact]
    public void Thunder_strikes_every_one_of_its_28_columns_once_then_ends()
    {
        using var stage = new SkillStage();
        var cast = stage.Bind(stage.Hero, StormSkillTemplates.Thunder("SkillThunder"));
        cast.Skill.Init(stage.Hero, 3f);
        var struck = new List<float>();
        // Subscribed before Invoke, so that a strike made straight away is counted too.
        cast.Skill.OnStrike += (x, _) => struck.Add(x);
        cast.Invoke();
        Assert.True(stage.StepUntil(() => cast.Endings.Count > 0, 5f));
        // Each wait ends on a frame, so the 27 waits may each run up to a frame long.
        Assert.InRange(cast.Endings[0], 2.9f, 3f + (27 * 0.04f));
        Assert.Equal(SkillThunder.COLUMNS, struck.Count);
        // Sorting drops the order of the strikes, which the test leaves open. What matters is that
        // every column appears, and with the count checked above, none appears twice.
        struck.Sort();
        for (var i = 0; i < struck.Count; i++)
        {
            Assert.Equal(SkillThunder.FIRST_X + (i * SkillThunder.STEP_X), struck[i], 2);
        }
        stage.Step(3.5f);
        Assert.Single(cast.Endings);
        Assert.True(cast.Skill.SceneObject.IsDestroyed, "the storm clears itself away after its clouds fade");
    }

    /// <summary>
    /// Durations of 0.5 and 1 are too short to leave any time between strikes and give a delay of
    /// 0, while 29 leaves exactly 1 second.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(29f, 1f)]
    public void Thunder_never_waits_a_negative_time_between_strikes(float duration, float delay)
    {
        using var stage = new SkillStage();
        var cast = stage.Bind(stage.Hero, StormSkillTemplates.Thunder("SkillThunder"));
        cast.Skill.Init(stage.Hero, duration);
        Assert.Equal(delay, cast.Skill.HitDelay, 4);
        cast.Invoke();
        Assert.True(stage.StepUntil(() => cast.Endings.Count > 0, duration + 2f));
        Assert.Single(cast.Endings);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_unbreakable_helmet_does_not_draw_the_strike_the_head_under_it_does(bool unbreakable)
    {
        using var stage = new SkillStage();
        // Column 15 stands at x = 7.
        var enemy = stage.Send(EnemyTemplates.ARCHER, new Vector3(7f, -3f, 0f));
        // The first part is only a starting value that the loop replaces with the head.
        var head = enemy.GetComponentsInChildren<Bodypart>()[0];
        foreach (var part in enemy.GetComponentsInChildren<Bodypart>())
        {
            if (part.Type == BodypartType.Head)
            {
                head = part;
            }
        }
        // The helmet shares the head's layer, so whatever looks for the head by layer finds the
        // helmet as well.
        var helmetObject = new SceneObject("Helmet") { Layer = head.SceneObject.Layer };
        helmetObject.Transform.SetParent(head.Transform, false);
        helmetObject.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        // Kinematic, so it doesn't fall off the head.
        helmetObject.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        // Six wide and thin: centred on the head, it reaches 3 to either side, so a strike coming
        // down near x = 7 meets it before the body.
        helmetObject.AddComponent(new BoxCollider2D { Size = new Vector2(6f, 0.3f) });
        helmetObject.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Iron;
        // The high durability is there to keep the breakable helmet whole through the strikes.
        var helmet = helmetObject.AddComponent(new HelmetController { Durability = 1000f, Unbreakable = unbreakable });
        stage.Step(0.1f);

        var cast = stage.Bind(stage.Hero, StormSkillTemplates.Thunder("SkillThunder"));
        cast.Skill.Init(stage.Hero, 2f);
        var targets = new List<IDamagable>();
        cast.Skill.OnStrike += (_, d) =>
        {
            // A strike that finds nothing reports null, and those are left out.
            if (d is not null)
            {
                targets.Add(d);
            }
        };
        var full = enemy.HP.Value;
        cast.Invoke();
        Assert.True(stage.StepUntil(() => cast.Endings.Count > 0, 4f));
        stage.Step(1f);
        Assert.NotEmpty(targets);
        // A breakable helmet takes the strike and so is among the targets. An unbreakable one is
        // passed over, and the targets are then body parts only.
        Assert.Equal(!unbreakable, targets.Contains(helmet));
        if (unbreakable)
        {
            Assert.All(targets, t => Assert.IsType<Bodypart>(t));
            Assert.True(enemy.HP.Value < full, "the strike went on to the body");
        }
    }

    /// <summary>
    /// Makes a tornado of the hero's that grows to size within 0.1 s and stays where it is, since
    /// Move is not called. A test that wants it to harm the hero must change the owner afterwards.
    /// </summary>
    private static Tornado StandingTornado(SkillStage stage, Vector3 at)
    {
        var tornado = SceneObject.Instantiate(StormSkillTemplates.Tornado(), at, Quaternion.Identity);
        tornado.Owner = stage.Hero;
        tornado.Expand(0.1f);
        return tornado;
    }

    [Fact]
    public void A_fighter_standing_in_the_tornado_is_hit_once_per_reset_time()
    {
        using var stage = new SkillStage();
        // The enemy's tornado on the hero, who stands still.
        var enemy = stage.Send(EnemyTemplates.ARCHER, new Vector3(14f, 0f, 0f));
        var hits = 0;
        stage.Hero.Events!.OnDamaged += (_, _, _, _, _) => hits++;
        var tornado = StandingTornado(stage, stage.Hero.Transform.Position);
        // A tornado spares its own side, so it has to belong to the enemy before it can hit the
        // hero.
        tornado.Owner = enemy;
        stage.Step(2.5f);
        // Hits on a fighter who stays inside are a reset time apart, so three of them in 2.5 s
        // need a reset of at most 1.25 s.
        Assert.Equal(3, hits);
        Assert.False(tornado.IsMoving);
    }

    /// <summary>
    /// What the tornado does to a shot. KnockedAway means the shot survives but loses its owner,
    /// becomes a stack and is thrown upwards.
    /// </summary>
    public enum Outcome
    {
        Destroyed,
        Untouched,
        KnockedAway,
    }

    /// <summary>
    /// Shot kind, whether it belongs to the hero, who owns the tornado, and the result. The hero's
    /// own arrow and fireball pass untouched, though the same shots from the enemy do not.
    /// </summary>
    public static TheoryData<string, bool, Outcome> Shots() => new()
    {
        { "fireball", false, Outcome.Destroyed },
        { "shadow fireball", false, Outcome.Untouched },
        { "rock", false, Outcome.Destroyed },
        { "arrow", false, Outcome.KnockedAway },
        { "arrow", true, Outcome.Untouched },
        { "fireball", true, Outcome.Untouched },
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void The_tornado_destroys_heavy_shots_knocks_light_ones_away_and_spares_shadow_fire_and_its_own_side(string kind, bool ownSide, Outcome outcome)
    {
        using var stage = new SkillStage();
        var enemy = stage.Send(EnemyTemplates.ARCHER, new Vector3(14f, 0f, 0f));
        var at = new Vector3(5f, 0f, 0f);
        StandingTornado(stage, at);
        Projectile template = kind switch
        {
            "fireball" => BlastTemplates.Fireball("TestFireball", Palette.Fire, 0.6f),
            "shadow fireball" => BlastTemplates.Fireball("TestShadowFireball", Palette.ShadowMagic, 0.6f),
            "rock" => ProjectileTemplates.Rock(),
            _ => ProjectileTemplates.Arrow(),
        };
        if (kind == "shadow fireball")
        {
            // Set on the template before it is instantiated, so the shot carries the shadow type
            // from the start.
            template.Type = DamageType.Shadow;
        }
        var owner = ownSide ? stage.Hero : enemy;
        // Placed half a unit off the tornado's centre and launched slowly, so it is still inside
        // when the tornado acts on it.
        var shot = SceneObject.Instantiate(template, at + new Vector3(0.5f, 0.5f, 0f), Quaternion.Identity);
        shot.Init(owner, null);
        shot.Launch(new Vector3(-0.5f, 0f, 0f), true);
        stage.Step(0.1f);
        switch (outcome)
        {
            case Outcome.Destroyed:
                Assert.True(shot.SceneObject.IsDestroyed);
                break;
            case Outcome.Untouched:
                Assert.False(shot.SceneObject.IsDestroyed);
                Assert.False(shot.IsStack);
                Assert.Same(owner, shot.Owner);
                break;
            default:
                Assert.False(shot.SceneObject.IsDestroyed);
                Assert.True(shot.IsStack);
                Assert.Null(shot.Owner);
                Assert.True(shot.RB!.Velocity.Y > 5f, "it is flung up");
                break;
        }
    }

    [Fact]
    public void The_tornados_travel_sound_starts_a_second_of_real_time_after_release_even_in_slow_motion()
    {
        using var stage = new SkillStage();
        SoundsAuthoring.Fill(new SceneObject("SoundManager").AddComponent<SoundManager>()).InitManager();
        var tornado = StandingTornado(stage, new Vector3(-5f, 0f, 0f));
        stage.Step(0.1f);
        // From here the steps count real seconds while the game runs at a quarter of its speed:
        // 0.8 s of stepping is only 0.2 s of game time.
        Time.TimeScale = 0.25f;
        tornado.Move();
        stage.Step(0.8f);
        Assert.Null(tornado.FlySource);
        // Brings the time since release to 1.2 real seconds but only 0.3 in the game, so a sound
        // timed by the game clock would still be missing.
        stage.Step(0.4f);
        Assert.NotNull(tornado.FlySource);
        // At quarter speed the tornado covers about 0.3 times Speed. The limit is 0.6 times Speed,
        // half of what full speed would give in 1.2 s, so travel by real time would fail.
        Assert.True(tornado.Transform.Position.X < -5f + (1.2f * tornado.Speed * 0.5f), "it travels in game time");
        // The time scale is static and would otherwise carry over into whatever runs next.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void A_tornado_skill_grows_while_held_travels_when_cast_and_ends_at_the_far_side()
    {
        using var stage = new SkillStage();
        var cast = stage.Bind(stage.Hero, StormSkillTemplates.TornadoSkill());
        // The tornado is made when the skill is bound and grows from then on; Invoke only lets it
        // go.
        var tornado = cast.Skill.HeldTornado!;
        var start = tornado.Size;
        stage.Step(cast.Skill.Duration + 0.1f);
        Assert.True(tornado.Size > start * 3f, "it grew while the skill charged");
        cast.Invoke();
        Assert.Single(cast.Endings);
        // The skill gives up its hold at the release, so the cast can be over while the tornado is
        // still travelling.
        Assert.Null(cast.Skill.HeldTornado);
        Assert.True(stage.StepUntil(() => tornado.SceneObject.IsDestroyed, 10f), "it never reached the far side");
    }

    [Fact]
    public void A_tornado_held_when_its_caster_dies_dies_down_with_the_cast()
    {
        using var stage = new SkillStage();
        var caster = stage.Send(EnemyTemplates.ARCHER, new Vector3(8f, 0f, 0f));
        var cast = stage.Bind(caster, StormSkillTemplates.TornadoSkill());
        var tornado = cast.Skill.HeldTornado!;
        stage.Step(0.3f);
        // The skill is never invoked here. The caster's death alone has to end it, and takes the
        // tornado along because it is still held.
        caster.Die();
        stage.Step(0.1f);
        Assert.Single(cast.Endings);
        Assert.True(tornado.SceneObject.IsDestroyed);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_war_cry_reaches_the_sides_it_is_set_for_and_gives_each_character_its_buffs_once(bool allies, bool enemies)
    {
        using var stage = new SkillStage();
        var enemy = stage.Send(EnemyTemplates.ARCHER, new Vector3(6f, 0f, 0f));
        var template = StormSkillTemplates.WarCry("SkillWarCry", true);
        template.ApplyToAllies = allies;
        template.ApplyToEnemies = enemies;
        var cast = stage.Bind(stage.Hero, template).Invoke();
        Assert.True(stage.StepUntil(() => cast.Endings.Count > 0, 2f));
        // The cast lasts as long as the ring takes to expand.
        Assert.InRange(cast.Endings[0], template.ExpandDuration - 0.05f, template.ExpandDuration + 0.1f);
        // The hero is the caster, so a cry set for allies reaches its own caster too. A count of 1
        // also shows that the buff is not given again while the ring passes over the character.
        Assert.Equal(allies ? 1 : 0, stage.Hero.Buffs!.Count);
        Assert.Equal(enemies ? 1 : 0, enemy.Buffs!.Count);
        stage.Step(0.5f);
        Assert.Single(cast.Endings);
    }

    [Fact]
    public void An_immune_character_reached_by_the_war_cry_is_marked_and_gets_nothing_even_when_its_immunity_ends()
    {
        using var stage = new SkillStage();
        var enemy = stage.Send(EnemyTemplates.ARCHER, new Vector3(6f, 0f, 0f));
        enemy.IsImmune = true;
        var cast = stage.Bind(enemy, StormSkillTemplates.IntimidatingWarCry()).Invoke();
        // Set after the cast has begun but before any time passes, so the hero is immune when the
        // ring arrives.
        stage.Hero.IsImmune = true;
        stage.Step(0.4f);
        // Being marked is what settles it: the hero counts as dealt with, so losing the immunity
        // later in the cast doesn't bring the buff.
        Assert.Contains(stage.Hero, cast.Skill.AffectedCharacters);
        stage.Hero.IsImmune = false;
        stage.Step(0.6f);
        Assert.Equal(0, stage.Hero.Buffs!.Count);
        Assert.Single(cast.Endings);
    }

    [Fact]
    public void Spikes_broken_before_their_time_end_the_cast_once_and_the_cooldown_is_not_restarted()
    {
        using var stage = new SkillStage();
        var cast = stage.Bind(stage.Hero, StormSkillTemplates.WoodenSpikes("SkillWoodenSpikes"));
        cast.Skill.Init(stage.Hero, 3f);
        // Kept after finishing, as a skill that is cast again is: its pending duration could still fire.
        cast.Skill.DestroyOnFinish = false;
        cast.Skill.Cooldown = 2.5f;
        cast.Invoke();
        var spikes = cast.Skill.Spikes!;
        Assert.True(spikes.Transform.Position.X > stage.Hero.Transform.Position.X + 1f, "they rise ahead of a right-facing hero");
        stage.Step(0.6f);
        spikes.TakeDamage(new DamageInfo { Damage = 1e6f });
        Assert.Single(cast.Endings);
        // Breaking the spikes at 0.6 s starts a 2.5 s cooldown that is over at 3.1 s. This step
        // reaches 3.2 s, past the 3 s duration; a restart at 3 s would keep the cooldown running
        // until 5.5 s.
        stage.Step(2.6f);
        Assert.False(cast.Skill.IsOnCooldown, "the duration's call would have restarted the cooldown at 3 s");
        stage.Step(1f);
        Assert.Single(cast.Endings);
    }

    [Fact]
    public void Spikes_of_a_left_facing_caster_rise_to_its_left_and_with_no_duration_stand_until_broken()
    {
        using var stage = new SkillStage();
        // A caster that does not shoot: an archer's own arrows would break the spikes in its way.
        var caster = EnemyFixture.Send(CharacterFixture.Template<Equipment>(CharacterKind.Archer, CharacterType.EnemyAI), new Vector3(10f, 0f, 0f));
        stage.Step(0.1f);
        var cast = stage.Bind(caster, StormSkillTemplates.WoodenSpikes("SkillWoodenSpikes"));
        // A duration of 0 means no timer at all, so only breaking the spikes can end the cast.
        cast.Skill.Init(caster, 0f);
        cast.Invoke();
        var spikes = cast.Skill.Spikes!;
        // The caster stands at 10, so the spikes are more than 1 to its left.
        Assert.True(spikes.Transform.Position.X < 9f);
        stage.Step(6f);
        Assert.Empty(cast.Endings);
        spikes.TakeDamage(new DamageInfo { Damage = 1e6f });
        Assert.Single(cast.Endings);
    }
}
