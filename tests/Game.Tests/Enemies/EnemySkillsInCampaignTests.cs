using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Characters;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battle;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.Enemies;

/// <summary>
/// The enemy skills as campaign levels bring them: the level's own enemies, the player shooting the others while the
/// carrier casts, and what the skill does seen on the hero or before its caster.
/// </summary>
public sealed class EnemySkillsInCampaignTests : IDisposable
{
    private readonly CampaignHost _campaign = new() { RealBattle = true };

    private EngineHost Host => _campaign.Host;

    public void Dispose() => _campaign.Dispose();

    [Theory]
    // The skill, the enemy that carries it, the first level it comes in, and what shows it: the start of the name of
    // a projectile of the carrier's that hurts the hero, "flies:" and the start of the name of a projectile the carrier
    // sends flying at the hero, or "shield" for shield parts raised on the carrier's side.
    [InlineData(typeof(SkillHelixProjectiles), "SkeletonWizardEye", 277, "flies:HelixSkull")]
    [InlineData(typeof(SkillBurningSkullsEnemy), "ZombieWizardInfantry", 233, "flies:SkillBurningSkullsEnemySkull")]
    [InlineData(typeof(SkillSkullBomb), "ZombieWizardCurser", 229, "flies:SkullBombSkull")]
    [InlineData(typeof(SkillEnergyShieldMultiple), "StormHoplite", 350, "shield")]
    [InlineData(typeof(SkillTeslaFireballs), "StormHoplite", 350, "flies:TeslaFireball")]
    [InlineData(typeof(SkillThrowProjectile), "StickmanDruid", 133, "flies:Mine")]
    [InlineData(typeof(SkillThrow), "StickmanDruid", 133, "Rock")]
    [InlineData(typeof(ShieldGenerator), "RatScoutGeneratorCarrier", 52, "shield")]
    public void A_campaign_level_brings_the_enemy_that_casts_the_skill_at_the_hero(Type skill, string carrier, int level, string effect)
    {
        var play = new BossLevelPlay(_campaign);
        play.ComeBackHavingWonUpTo(level - 1);
        BossLevelPlay.WearGearFor(level);
        // The level's own file sends the carrier in.
        Assert.Contains(Varnhold.Progression.LevelsManager.GetLevelInfo(level)!.Waves!, w => w.Units!.Contains(carrier));
        LevelEntry.ChooseTheDottedAimingHint(_campaign);
        play.PlayTheCurrentLevel(level);
        Assert.True(Host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 } && BossLevelPlay.Hero() is not null, 900), "no enemy came");
        var hero = BossLevelPlay.Hero()!;

        var seen = false;
        var hurtBy = new List<string>();
        var watched = new HashSet<SceneComponent>();
        void OnHurt(Character? c, DamageInfo info, float amount, float before, float after)
        {
            var from = info.Projectile?.SceneObject.Name ?? "";
            hurtBy.Add(from);
            seen |= effect != "shield" && !effect.StartsWith("flies:", StringComparison.Ordinal) && from.StartsWith(effect, StringComparison.Ordinal)
                && info.Projectile?.Owner?.ID == carrier;
        }
        hero.Events!.OnDamaged += OnHurt;
        // The player shoots everything but the carrier, so that the waves go on and the carrier lives to cast; a boss
        // casts long before it falls, so at a boss the player plays as at any boss.
        var shots = new PlayerShots(Host)
        {
            WatchFrames = 40,
            SpotRadius = 0.7f,
            Choose = h => BossLevelPlay.Aim(h) is { } aim && aim.Target.ID != carrier && aim.Target is not ShieldGenerator ? aim
                : PlayerShots.NearestEnemy(h, c => c.ID == carrier || c is ShieldGenerator) is { } other ? (other, null)
                : carrier == "StormHoplite" ? BossLevelPlay.Aim(h) : null,
        };
        for (var i = 0; i < 60 * 300 && !seen && !hero.IsDead && !LevelCompleteController.LevelCompletePanelShowed; i++)
        {
            shots.Frame(hero);
            foreach (var c in SceneManager.FindAllOfType<Character>())
            {
                if (c.ID != carrier || c.IsDead)
                {
                    continue;
                }
                foreach (var s in c.GetComponentsInChildren<Skill>(true))
                {
                    if (skill.IsInstanceOfType(s))
                    {
                        watched.Add(s);
                    }
                }
                if (effect == "shield")
                {
                    seen |= ShieldRaisedBy(c, skill);
                }
            }
            if (effect.StartsWith("flies:", StringComparison.Ordinal))
            {
                seen |= FliesAtTheHero(hero, carrier, effect[6..]);
            }
        }
        shots.Lift();
        hero.Events.OnDamaged -= OnHurt;
        var ids = new HashSet<string>();
        foreach (var p in SceneManager.FindAllOfType<Varnhold.Weapons.Projectile>())
        {
            ids.Add("p:" + p.SceneObject.Name + "@" + p.Transform.Position.X.ToString("F1", System.Globalization.CultureInfo.InvariantCulture));
        }
        foreach (var c in SceneManager.FindAllOfType<Character>(true))
        {
            ids.Add(c.ID + "/" + c.IsDead + "@" + c.Transform.Position.X.ToString("F1", System.Globalization.CultureInfo.InvariantCulture));
        }
        var why = "hp " + hero.HP.Value + "/" + hero.HP.Full + " shields " + hero.GetComponentsInChildren<EnergyShieldPart>(true).Count + " dead " + hero.IsDead + " won " + LevelCompleteController.LevelCompletePanelShowed + " ids " + string.Join(",", ids);
        Assert.True(seen, skill.Name + " of " + carrier + " was not seen (" + watched.Count + " casts; the hero was hurt by " + string.Join(", ", hurtBy.Distinct()) + ") " + why);
    }

    // A launched projectile of the carrier's, on its way towards the hero.
    private static bool FliesAtTheHero(Character hero, string carrier, string name)
    {
        foreach (var p in SceneManager.FindAllOfType<Varnhold.Weapons.Projectile>())
        {
            if (p.IsLaunched && p.Owner is { } owner && owner.ID == carrier && p.SceneObject.Name.StartsWith(name, StringComparison.Ordinal)
                && p.RB is { } rb && MathF.Abs(rb.Velocity.X) > 1f && MathF.Sign(rb.Velocity.X) == MathF.Sign(hero.Transform.Position.X - p.Transform.Position.X))
            {
                return true;
            }
        }
        return false;
    }

    // A shield row before the caster, or a generator the carrier set down with its bubble up.
    private static bool ShieldRaisedBy(Character carrier, Type skill)
    {
        if (skill == typeof(ShieldGenerator))
        {
            foreach (var generator in SceneManager.FindAllOfType<ShieldGenerator>())
            {
                if (generator is { IsDead: false, Shield.IsFinished: false } && generator.Transform.Parent is null
                    && generator.GetComponentInChildren<EnergyShieldPart>() is not null)
                {
                    return true;
                }
            }
            return false;
        }
        foreach (var row in carrier.GetComponentsInChildren<SkillEnergyShieldMultiple>())
        {
            foreach (var part in row.Parts)
            {
                // Set up between the caster and the hero.
                if (part.IsAlive() && (part.Transform.Position.X - carrier.Transform.Position.X) * carrier.Facing > 1f)
                {
                    return true;
                }
            }
        }
        return false;
    }
}
