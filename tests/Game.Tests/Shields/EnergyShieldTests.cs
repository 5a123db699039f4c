/*
 * Tests energy shields at two levels: single shield parts hit by projectiles, and the skills that
 * raise one shield or a row of them. Helpers build a caster, a shield template, a shot and a hit.
 * The tests then call TakeDamage or End directly instead of waiting for a collision, and step the
 * fixture where an object needs time to leave the scene. Raise must come before the hits, since it
 * invokes the skill and hands back the part it created.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Content.Art;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Shields;

public class EnergyShieldTests
{
    /// <summary>
    /// Both sides use the same EnemyAI wizard, so the tag is what tells shield owner and attacker
    /// apart.
    /// </summary>
    private static Character Caster(string tag)
    {
        var caster = CharacterFixture.Spawn(CharacterFixture.Template<Equipment>(CharacterKind.Wizard, CharacterType.EnemyAI));
        caster.SceneObject.Tag = tag;
        return caster;
    }

    private static SceneObject ShieldTemplate(EnergyShieldPart.ShieldType type, bool reflective, float health = 0f)
    {
        var o = SceneObject.CreateTemplate("Shield");
        o.AddComponent(new CircleCollider2D { Radius = 1f });
        var part = o.AddComponent<EnergyShieldPart>();
        part.Type = type;
        part.IsReflective = reflective;
        if (health > 0f)
        {
            o.AddComponent<EnergyShieldHealth>().Health = health;
        }
        return o;
    }

    /// <summary>
    /// Builds a flying copy of the named projectile at x = -2, moving right at 20. Settings of a
    /// kind go on the template before it is instantiated, while owner and velocity are set on the
    /// copy.
    /// </summary>
    private static Projectile Shot(string kind, Character from)
    {
        Projectile p = kind switch
        {
            "arrow" => ProjectileTemplates.Arrow(),
            "fireball" => ProjectileTemplates.Make<FireballController>("Fireball", EffectArt.Glow, Vector3.One, Vector2.One, default, null, null, 0f),
            "shadow" => ProjectileTemplates.Make<Projectile>("Shadow", EffectArt.Glow, Vector3.One, Vector2.One, default, null, null, 0f),
            "giant spear" => ThrownTemplates.Spear(),
            _ => throw new ArgumentException(kind),
        };
        // The shadow shot is a plain Projectile, given its damage type here.
        if (kind == "shadow")
        {
            p.Type = DamageType.Shadow;
        }
        if (p is SpearController spear)
        {
            spear.IsGiantSpear = true;
        }
        var shot = SceneObject.Instantiate(p.SceneObject, new Vector3(-2f, 0f, 0f), Quaternion.Identity).GetComponent<Projectile>()!;
        shot.Init(from, null);
        shot.IsStack = false;
        shot.RB!.Velocity = new Vector2(20f, 0f);
        return shot;
    }

    private static DamageInfo Hit(Projectile p, float damage = 1f) => new()
    {
        Projectile = p,
        Damage = damage,
        Type = p.Type,
        Position = new Vector3(-1f, 0f, 0f),
        Velocity = new Vector3(20f, 0f, 0f),
    };

    private static (SkillEnergyShield Skill, EnergyShieldPart Part) Raise(Character caster, SceneObject template, float duration = 5f)
    {
        var skill = new SceneObject("ShieldSkill", caster.Transform).AddComponent<SkillEnergyShield>();
        skill.Template = template;
        skill.Init(caster, duration);
        skill.InvokeSkill();
        return (skill, skill.Shield!);
    }

    /// <summary>
    /// Normal lets fireballs through, Enhanced lets shadow through, and Ultimate stops all three
    /// shots.
    /// </summary>
    [Theory]
    [InlineData(EnergyShieldPart.ShieldType.Normal, "arrow", true)]
    [InlineData(EnergyShieldPart.ShieldType.Normal, "fireball", false)]
    [InlineData(EnergyShieldPart.ShieldType.Normal, "shadow", true)]
    [InlineData(EnergyShieldPart.ShieldType.Enhanced, "arrow", true)]
    [InlineData(EnergyShieldPart.ShieldType.Enhanced, "fireball", true)]
    [InlineData(EnergyShieldPart.ShieldType.Enhanced, "shadow", false)]
    [InlineData(EnergyShieldPart.ShieldType.Ultimate, "arrow", true)]
    [InlineData(EnergyShieldPart.ShieldType.Ultimate, "fireball", true)]
    [InlineData(EnergyShieldPart.ShieldType.Ultimate, "shadow", true)]
    public void A_shield_stops_or_lets_through_by_its_kind(EnergyShieldPart.ShieldType type, string shot, bool stops)
    {
        using var fx = new CharacterFixture();
        var (_, part) = Raise(Caster("Enemy"), ShieldTemplate(type, false));
        var hero = Caster("Player1");
        var p = Shot(shot, hero);
        Assert.Equal(stops, part.TakeDamage(Hit(p)));
        // A stopped shot is gone after a short step; one let through is still alive.
        fx.Step(0.1f);
        Assert.Equal(!stops, p.IsAlive());
        // A shot of the shield's own side always passes.
        Assert.False(part.TakeDamage(Hit(Shot(shot, part.Owner!))));
    }

    [Fact]
    public void A_reflective_shield_sends_an_arrow_back_for_its_side_and_destroys_a_giant_spear()
    {
        using var fx = new CharacterFixture();
        var caster = Caster("Enemy");
        var (_, part) = Raise(caster, ShieldTemplate(EnergyShieldPart.ShieldType.Normal, true));
        var hero = Caster("Player1");
        var arrow = Shot("arrow", hero);
        var scaleX = arrow.Transform.LocalScale.X;
        Assert.True(part.TakeDamage(Hit(arrow)));
        // The speed of 20 is reversed with room for ten percent either way: 20 * 0.9 = 18 and 20 *
        // 1.1 = 22, plus 0.01 of tolerance.
        Assert.InRange(arrow.RB!.Velocity.X, -22.01f, -17.99f);
        Assert.Equal(-scaleX, arrow.Transform.LocalScale.X);
        // The arrow changes sides: its tag and owner become those of the shield's caster, so it
        // now counts as that caster's shot.
        Assert.Equal("Enemy", arrow.SceneObject.Tag);
        Assert.Same(caster, arrow.Owner);
        Assert.True(arrow.IsClone);

        var spear = Shot("giant spear", hero);
        // TakeDamage is true here as it was for the arrow, so the spear's removal, not the result,
        // tells destruction from reflection.
        Assert.True(part.TakeDamage(Hit(spear)));
        fx.Step(0.1f);
        Assert.False(spear.IsAlive());
    }

    [Fact]
    public void A_shield_of_ten_hit_for_four_breaks_on_the_third_hit_and_ends_its_cast_once()
    {
        using var fx = new CharacterFixture();
        var (skill, part) = Raise(Caster("Enemy"), ShieldTemplate(EnergyShieldPart.ShieldType.Ultimate, false, 10f));
        var finishes = 0;
        var ends = 0;
        skill.OnFinished += () => finishes++;
        part.OnEnd += _ => ends++;
        fx.Step(0.1f);
        var hero = Caster("Player1");
        // Hits of 4 take 10 health to 6, then 2, then below zero on the third. The fourth reaches
        // a shield already broken and must not raise OnEnd again.
        part.TakeDamage(Hit(Shot("arrow", hero), 4f));
        part.TakeDamage(Hit(Shot("arrow", hero), 4f));
        Assert.True(part.IsActive);
        part.TakeDamage(Hit(Shot("arrow", hero), 4f));
        part.TakeDamage(Hit(Shot("arrow", hero), 4f));
        fx.Step(0.5f);
        Assert.False(part.IsAlive());
        Assert.Equal(1, ends);
        Assert.Equal(1, finishes);
        // Runs past the 5 s duration Raise gives by default, so a timer left over from the cast
        // would show as a second finish.
        fx.Step(6f);
        Assert.Equal(1, finishes);
    }

    /// <summary>
    /// Index 1 holds the important part: ending it ends the row, while ending index 0 leaves two
    /// parts standing.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_row_breaks_with_its_only_important_part(int broken, bool rowEnds)
    {
        using var fx = new CharacterFixture();
        var caster = Caster("Enemy");
        var row = new SceneObject("Row", caster.Transform).AddComponent<SkillEnergyShieldMultiple>();
        var part = ShieldTemplate(EnergyShieldPart.ShieldType.Normal, false).GetComponent<EnergyShieldPart>()!;
        row.EnergyShields =
        [
            new() { Shield = part, IsImportant = false },
            new() { Shield = part, IsImportant = true },
            new() { Shield = part, IsImportant = false },
        ];
        row.Distance = 2f;
        var finishes = 0;
        row.OnFinished += () => finishes++;
        row.Init(caster, 0f);
        row.InvokeSkill();
        // Copied, because Parts shrinks as parts end and the checks below need all three.
        var parts = row.Parts.ToArray();
        Assert.Equal(3, parts.Length);

        parts[broken].End();
        // No step comes between End and these checks, so the row has to react within the End call
        // itself.
        Assert.Equal(rowEnds ? 0 : 2, row.Parts.Count);
        Assert.Equal(rowEnds ? 1 : 0, finishes);
        Assert.All(parts, p => Assert.Equal(!rowEnds && p != parts[broken], p.IsActive));
    }
}
