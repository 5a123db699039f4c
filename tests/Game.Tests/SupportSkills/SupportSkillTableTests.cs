/*
 * Puts each listed support skill through three endings and compares the hero's state before and
 * after. Cases pairs the skill names with the endings, Make turns a name into a configured
 * component under the hero, and Cast starts it and counts its finish events. Read takes the
 * snapshots, which also cover the static money multiplier and time values. A second test checks
 * the strength of two damage skills while they are active, which a before-and-after comparison
 * cannot show.
 */
using Varnhold.Characters;
using Varnhold.Characters.Buffs;
using Varnhold.Characters.Gear;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.SupportSkills;

/// <summary>Every support skill, ended each way a cast can end, leaves its caster as it found it.</summary>
public class SupportSkillTableTests
{
    /// <summary>
    /// Sixteen skills times three endings give 48 cases, each reported under its own skill and
    /// ending.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var skill in Skills)
        {
            foreach (var ending in new[] { "finish", "death", "overlap" })
            {
                data.Add(skill, ending);
            }
        }
        return data;
    }

    /// <summary>
    /// Each name needs an arm in the switch of Make, or its cases fail with an ArgumentException.
    /// </summary>
    private static readonly string[] Skills =
    [
        nameof(SkillDamageIncrease), nameof(SkillCriticalDamageMultiply), nameof(SkillDamageIncreaseOneShot), nameof(SkillDoubleProjectiles),
        nameof(SkillMultiplyChargeSpeed), nameof(SkillInfiniteArrows), nameof(SkillOnAttack), nameof(SkillGiveBuff), nameof(SkillGiveCoins),
        nameof(SkillMultiplyCoins), nameof(SkillHealing), nameof(SkillHealthRestore), nameof(SkillHPRecovery), nameof(SkillManaSteal),
        nameof(SkillBulletTime), nameof(SkillAutoFire),
    ];

    /// <summary>
    /// A record compares by value, so one Assert.Equal covers all eight fields and the failure
    /// message prints both states. Health is not among them, which lets the healing skills share
    /// the same check.
    /// </summary>
    private sealed record State(float Damage, float Crit, float Money, float Charge, int Boosters, bool Infinite, float Scale, float Step);

    private static State Read(CharacterShooter hero) => new(hero.Damage, hero.CritDamage.Value, EventsPlayer.MoneyMultiplier, hero.ChargeCoefficient,
        hero.Boosters.Count, hero.InfiniteProjectiles, Time.TimeScale, Time.FixedDeltaTime);

    /// <summary>
    /// Values are set in the object initialiser, so a component already has them when it is
    /// attached to its object.
    /// </summary>
    private static Skill Make(string name, Transform holder)
    {
        var o = new SceneObject(name, holder);
        Skill skill = name switch
        {
            nameof(SkillDamageIncrease) => o.AddComponent(new SkillDamageIncrease { Value = 0.5f }),
            nameof(SkillCriticalDamageMultiply) => o.AddComponent(new SkillCriticalDamageMultiply { Value = 1f }),
            nameof(SkillDamageIncreaseOneShot) => o.AddComponent(new SkillDamageIncreaseOneShot { Value = 0.5f }),
            nameof(SkillDoubleProjectiles) => o.AddComponent(new SkillDoubleProjectiles { Booster = new Booster() }),
            nameof(SkillMultiplyChargeSpeed) => o.AddComponent<SkillMultiplyChargeSpeed>(),
            nameof(SkillInfiniteArrows) => o.AddComponent<SkillInfiniteArrows>(),
            nameof(SkillOnAttack) => o.AddComponent(new SkillOnAttack { SkillToCastOnAttack = Template<SkillGiveCoins>() }),
            nameof(SkillGiveBuff) => o.AddComponent(new SkillGiveBuff { Buff = DamageBuff() }),
            nameof(SkillGiveCoins) => o.AddComponent(new SkillGiveCoins { Amount = 5 }),
            nameof(SkillMultiplyCoins) => o.AddComponent<SkillMultiplyCoins>(),
            nameof(SkillHealing) => o.AddComponent(new SkillHealing { Percent = 0.1f }),
            nameof(SkillHealthRestore) => o.AddComponent(new SkillHealthRestore { Percent = 0.5f, Buff = DamageBuff() }),
            nameof(SkillHPRecovery) => o.AddComponent<SkillHPRecovery>(),
            nameof(SkillManaSteal) => o.AddComponent<SkillManaSteal>(),
            nameof(SkillBulletTime) => o.AddComponent<SkillBulletTime>(),
            nameof(SkillAutoFire) => o.AddComponent<SkillAutoFire>(),
            _ => throw new ArgumentException(name),
        };
        // A short cooldown lets a one-second skill run and cool down within the time the test
        // steps through.
        skill.Cooldown = 0.5f;
        return skill;
    }

    private static BuffSO DamageBuff() => new() { Type = BuffType.DamageIncrease, Duration = 1f, Amount = 0.2f };

    /// <summary>
    /// A template serves as the skill to be cast on attack; it is not itself placed under the hero.
    /// </summary>
    private static Skill Template<T>() where T : Skill, new() => SceneObject.CreateTemplate(typeof(T).Name).AddComponent<T>();

    /// <summary>
    /// The handler is attached before Init and InvokeSkill, so a skill that finishes at once is
    /// counted too. The count is returned as a function because it goes on changing after this
    /// method returns.
    /// </summary>
    private static (Skill Skill, Func<int> Finishes) Cast(string name, CharacterShooter hero)
    {
        var skill = Make(name, hero.Transform);
        var finishes = 0;
        skill.OnFinished += () => finishes++;
        skill.Init(hero, 1f);
        skill.InvokeSkill();
        return (skill, () => finishes);
    }

    // The attack the one-shot bonus waits for, as the hero's shot raises it.
    private static void Attack(CharacterShooter hero)
    {
        // Pre-attack, attack, post-attack: the one-shot bonus depends on this order, as it must be
        // there during the attack and gone by the next one.
        hero.Events!.EventOnPreAttackInvoke();
        hero.Events.EventOnAttackInvoke();
        hero.Events.EventOnPostAttackInvoke();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_support_skill_leaves_its_caster_as_it_found_it(string name, string ending)
    {
        using var fx = new CharacterFixture();
        var hero = (CharacterShooter)CharacterFixture.Spawn(
            CharacterFixture.Template<EquipmentPlayer>(CharacterKind.Archer, CharacterType.Player1, playerHub: true, shooter: true));
        hero.SceneObject.Tag = "Player1";
        hero.BaseDamage.Base = 10f;
        // Lets the new hero settle before the snapshot, so changes from its first frames are not
        // blamed on the skill.
        fx.Step(0.1f);
        var before = Read(hero);

        var (_, finishes) = Cast(name, hero);
        fx.Step(0.3f);
        // The second cast comes 0.3 seconds into the first, so two one-second casts overlap for
        // about 0.7 seconds. Each must finish once and the state must still return to the start.
        var second = ending == "overlap" ? Cast(name, hero).Finishes : null;
        switch (ending)
        {
            case "death":
                // The hero dies 0.3 seconds into the cast, so a one-second skill has to be cut off
                // by the death and still report its finish.
                hero.Die();
                fx.Step(0.1f);
                break;
            default:
                // Two attacks, for skills that wait for one before they act or end. The steps
                // after the cast add up to 0.3 + 0.5 + 2.5 = 3.3 seconds, enough for a second cast
                // started at 0.3 as well.
                Attack(hero);
                fx.Step(0.5f);
                Attack(hero);
                fx.Step(2.5f);
                break;
        }

        Assert.Equal(1, finishes());
        if (second is not null)
        {
            Assert.Equal(1, second());
        }
        // Compared exactly, so a multiplier undone with a rounding error would fail.
        Assert.Equal(before, Read(hero));
    }

    [Fact]
    public void Raised_damage_holds_while_the_skill_runs_and_the_one_shot_bonus_lasts_one_attack()
    {
        using var fx = new CharacterFixture();
        var hero = (CharacterShooter)CharacterFixture.Spawn(
            CharacterFixture.Template<EquipmentPlayer>(CharacterKind.Archer, CharacterType.Player1, playerHub: true, shooter: true));
        hero.BaseDamage.Base = 10f;
        fx.Step(0.1f);
        var normal = hero.Damage;
        Cast(nameof(SkillDamageIncrease), hero);
        Assert.Equal(normal * 1.5f, hero.Damage, 3);
        // Cast gives a duration of one second, so after 1.2 seconds the damage must be back to
        // normal.
        fx.Step(1.2f);
        Assert.Equal(normal, hero.Damage, 3);

        Cast(nameof(SkillDamageIncreaseOneShot), hero);
        var seen = new List<float>();
        // Damage is read inside the attack event, the moment at which a shot would use it. With a
        // normal damage of 10 the two attacks must record 15 and then 10.
        hero.Events!.OnAttack += _ => seen.Add(hero.Damage);
        Attack(hero);
        Attack(hero);
        Assert.Equal([normal * 1.5f, normal], seen);
    }
}
