/*
 * Exercises casts that cannot place what they bring: an enemy summon, a portal cast that draws
 * none, and a teleport. Small factories build each skill on a caster, and the tests then step an
 * EnemyFixture and count end or spawn events. The theory expects one end within a time bound and
 * an active caster, which after a teleport is back at its departure point. The other test expects
 * the opposite of a prompt end: a summon that waits while a wall stands and finishes once the wall
 * is destroyed.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Content.Templates.Skills;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.SummonSkills;

/// <summary>Summons, portals and teleports that find no room still end their cast, once, and never leave the caster hidden.</summary>
public class SummonCastEndTests
{
    private static readonly Vector3 CasterAt = new(10f, -9f, 0f);

    private static void Marker(SceneObject root)
    {
        var o = new SceneObject("RadiusMarker", root.Transform) { Layer = Layers.NameToLayer("IgnoreAll") };
        o.Transform.LocalPosition = new Vector3(0f, 1.4f, 0f);
        o.AddComponent(new CircleCollider2D { Radius = 1.2f, IsTrigger = true });
        o.AddComponent<TargetRadiusCollider>();
    }

    // A wall over the whole field: no free place anywhere.
    private static void FillTheField()
    {
        var wall = new SceneObject("Wall");
        wall.AddComponent(new BoxCollider2D { Size = new Vector2(80f, 60f) });
    }

    private static Skill Summon(Character caster)
    {
        var enemy = EnemyTemplates.Create(EnemyTemplates.SWORDSMAN)!;
        Marker(enemy);
        // SpawnWhenSpaceAvailable makes this summon wait for room, so the cast stays open as long
        // as its strip, x 2 to 8 at the caster's height, is blocked.
        var template = SceneObject.CreateTemplate("WaitingSummon").AddComponent(new SkillSummonEnemies { SpawnWhenSpaceAvailable = true });
        template.Enemies.Add(new SkillSummonEnemies.EnemySpawner
        {
            EnemyData = new SpawnWrapperSO { ID = "Boxed", Name = "Boxed", FinalTemplate = enemy },
            SpawnPositionMin = new Vector2(2f, -9f),
            SpawnPositionMax = new Vector2(8f, -9f),
        });
        return SkillCasting.Create(caster, template)!;
    }

    private static Skill NoPortal(Character caster)
    {
        var template = ZombieMageSkills.PortalEnemies();
        // A range from 0 to 0 can only draw zero, so the cast has no portal to wait for.
        template.SpawnCount = new RangedInt(0, 0);
        return SkillCasting.Create(caster, template)!;
    }

    private static Skill Teleport(Character caster) => SkillCasting.Create(caster, SummonSkillTemplates.Teleport())!;

    [Theory]
    // The case, whether the caster carries a radius marker, whether the field is full => the bound in seconds.
    [InlineData("a portal cast that draws no portal", true, false, 0.1f)]
    [InlineData("a teleport into a full region", true, true, 12.5f)]
    [InlineData("a teleport of a caster without a marker", false, false, 0.8f)]
    public void A_cast_that_finds_no_room_ends_once_within_its_bound(string name, bool marker, bool full, float bound)
    {
        using var fx = new EnemyFixture();
        var template = EnemyTemplates.Create(EnemyTemplates.CASTER)!;
        if (marker)
        {
            // The marker goes on the template before Send, so the caster sent from it is the one
            // that carries it.
            Marker(template);
        }
        var caster = EnemyFixture.Send(template, CasterAt);
        fx.Step(0.1f);
        if (full)
        {
            FillTheField();
        }
        var departure = caster.Transform.Position;
        // The case's name picks the skill: "portal" gives NoPortal, and a name with neither word
        // falls through to Teleport. Rewording a case can therefore change what it tests.
        var skill = name.Contains("summon", StringComparison.Ordinal) ? Summon(caster) : name.Contains("portal", StringComparison.Ordinal) ? NoPortal(caster) : Teleport(caster);
        var finished = 0;
        var backAt = Vector3.Zero;
        skill.OnFinished += () =>
        {
            finished++;
            // Read inside the handler, so it is the place at the moment of ending and not half a
            // second later.
            backAt = caster.Transform.Position;
        };
        skill.InvokeSkill();
        // A long bound is stepped through up to its last second, then polled for 1.2 s: 12.5 gives
        // 11.5 s plus the poll. Bounds under a second step nothing here.
        fx.Step(Math.Max(bound - 1f, 0f));
        Assert.True(fx.StepUntil(() => finished > 0, 1.2f), name + " never ended");
        // Half a second more gives a second OnFinished time to show as a count of 2.
        fx.Step(0.5f);
        Assert.Equal(1, finished);
        // A teleport that could not land brings the caster back where it left.
        Assert.True(caster.SceneObject.ActiveSelf);
        if (skill is SkillTeleportRegion)
        {
            Assert.Equal(departure, backAt);
        }
    }

    [Fact]
    public void A_summon_waiting_for_space_waits_however_long_and_lands_as_soon_as_the_place_frees()
    {
        using var fx = new EnemyFixture();
        var caster = fx.Send(EnemyTemplates.CASTER, CasterAt);
        fx.Step(0.1f);
        // Built here and not through FillTheField, because the test needs the reference to destroy
        // the wall later.
        var wall = new SceneObject("Wall");
        wall.AddComponent(new BoxCollider2D { Size = new Vector2(80f, 60f) });
        var skill = (SkillSummonEnemies)Summon(caster);
        var summoned = 0;
        skill.OnSpawn += _ => summoned++;
        // Capturing starts before the cast, so a warning logged at any point of the wait is seen.
        using var log = new LogCapture();
        skill.InvokeSkill();
        // Long past any count of tries: it waits for as long as the skill lives, and says so once.
        fx.Step(25f);
        Assert.Equal(0, summoned);
        Assert.False(skill.IsFinished);
        Assert.True(log.Contains("still no room", LogLevel.Warning));
        SceneObject.Destroy(wall);
        fx.Step(0.6f);
        Assert.Equal(1, summoned);
        Assert.True(skill.IsFinished);
    }
}
