/*
 * Runs each listed cast on a SkillStage and checks that its ending is reported exactly once.
 * Casts() crosses the cast names with the caster's death and, for enemies, with a place near the
 * field's edge. The test turns a name back into a template, binds it to the caster, invokes it,
 * disturbs it after a tenth of a second, and then waits for the first ending and for a possible
 * second one.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Props;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Content.Templates.Skills;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.StrikeSkills;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.ProjectileSkills;

/// <summary>Every projectile, trail, wall, blast, pillar and skull cast ends, and ends once, whether or not its caster lives to see it.</summary>
public class CastsAlwaysEndTests
{
    /// <summary>
    /// Holds functions, not skills, so each case builds a template of its own. The keys also tell
    /// the two kinds of cast apart: a name not found here is taken for a hero skill's id.
    /// </summary>
    private static readonly Dictionary<string, Func<Skill>> _enemyCasts = new()
    {
        ["growing fireballs"] = ProjectileSkillTemplates.SpawnFireballs,
        ["ground spikes"] = ProjectileSkillTemplates.GroundSpikes,
        ["vine wall"] = ProjectileSkillTemplates.VineWallSkill,
        ["sweeping fire wall"] = ProjectileSkillTemplates.FireWall,
        ["chaotic fireballs"] = () => BloodMageSkillTemplates.Volley("EndsVolley", 5, 0.3f, 4f),
        ["helix skulls"] = SkullSkillTemplates.HelixSkulls,
        ["burning skulls"] = SkullSkillTemplates.BurningSkullsEnemy,
        ["ground blasts to the hero"] = () => BlastSkillTemplates.GroundExplosions("EndsBlasts", true),
        ["skull fireballs"] = SkullSkillTemplates.SkullFireballs,
        ["orbiting marbles"] = SkullSkillTemplates.Marbles,
        ["ring of skulls"] = SkullSkillTemplates.IntrusiveSkulls,
        ["skull bomb"] = SkullSkillTemplates.SkullBomb,
        ["guided spears"] = BlastSkillTemplates.SpearsRain,
        ["big skull"] = ZombieMageSkills.BigSkull,
    };

    /// <summary>
    /// Ids for HeroSkillTemplates.Create. None of them may also be a key of the enemy casts, or the
    /// test would send an enemy to cast it.
    /// </summary>
    private static readonly string[] _heroCasts =
        ["SkillHomingVolley", "SkillBurningSkulls", "SkillGroundSpikes", "SkillVineWall", "SkillFireWall", "SkillGroundBlasts", "SkillFracturedPillar"];

    // Enemy casts from the middle of the field and from its right edge, where rows and walls find little room.
    public static TheoryData<string, bool, bool> Casts()
    {
        var data = new TheoryData<string, bool, bool>();
        foreach (var name in _enemyCasts.Keys)
        {
            data.Add(name, false, false);
            data.Add(name, true, false);
            data.Add(name, false, true);
            data.Add(name, true, true);
        }
        foreach (var id in _heroCasts)
        {
            // The edge flag moves only an enemy caster, so hero casts need two cases and not four.
            // That makes 14 times 4 plus 7 times 2, or 70 cases.
            data.Add(id, false, false);
            data.Add(id, true, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Casts))]
    public void A_cast_ends_once_whether_or_not_its_caster_dies_in_the_middle(string cast, bool casterDies, bool atTheEdge)
    {
        using var stage = new SkillStage();
        // The field's ground, where thrown skulls and spears come down.
        var ground = new SceneObject("Ground");
        // A height of 3 centred at -1.5 puts the top of the ground at y 0, where the characters
        // stand, and the width of 80 reaches from x -40 to 40.
        ground.AddComponent(new BoxCollider2D { Size = new Vector2(80f, 3f), Offset = new Vector2(0f, -1.5f) });
        ground.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Wood;
        ground.AddComponent<DamageableItemController>();
        Character caster;
        Skill template;
        if (_enemyCasts.TryGetValue(cast, out var make))
        {
            caster = stage.Send(EnemyTemplates.CASTER, new Vector3(atTheEdge ? 19f : 10f, 0f, 0f));
            template = make();
        }
        else
        {
            caster = stage.Hero;
            // Gives the hero's casts a foe to aim at. The hero itself is the caster here, and so
            // the one that dies in those cases.
            stage.Send(EnemyTemplates.ARCHER, new Vector3(10f, 0f, 0f));
            template = HeroSkillTemplates.Create(cast)!;
        }
        var bound = stage.Bind(caster, template);
        bound.Skill.Init(caster, 3f);
        bound.Invoke();
        // Lets the cast get under way first, so that the death falls in the middle of it and not
        // before it.
        stage.Step(0.1f);
        if (casterDies && !caster.IsDead)
        {
            caster.Die();
        }
        else if (bound.Skill is SkillMarbles marbles)
        {
            // The marbles orbit until the ones that count are shot, once they are all out and past their grace.
            Assert.True(stage.StepUntil(() => marbles.AllMarbles.Count == marbles.Marbles.Count, 10f), "the marbles never all came out");
            stage.Step(0.5f);
            // Loops over a copy, since a marble that is shot may leave the list during the loop.
            foreach (var marble in marbles.AllMarbles.ToArray())
            {
                marble.TakeDamage(new DamageInfo { Damage = 500f, DamageCoefficient = 1f });
            }
        }

        Assert.True(stage.StepUntil(() => bound.Endings.Count > 0, 30f), cast + " never ended");
        // Waits on after the first ending, since a second one could come later from projectiles or
        // trails still in the field. Stopping at once would miss it.
        stage.Step(5f);
        Assert.Single(bound.Endings);
    }
}
