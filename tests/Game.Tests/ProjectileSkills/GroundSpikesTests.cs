/*
 * Checks how far a row of ground spikes runs, how a second cast treats the first row, and when a
 * trail can hurt. The row ends at the right edge of the camera's view, so the first two tests must
 * place a camera before they cast. The last test leaves the skill out and moves a single trail
 * onto the hero.
 */
using System.Numerics;
using Varnhold.Content.Templates.Skills;
using Varnhold.Core.Cameras;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.ProjectileSkills;

public class GroundSpikesTests
{
    /// <summary>
    /// The x shifts the whole view, and with it the edge where rows end. The short step lets the
    /// camera take effect before its bounds are read.
    /// </summary>
    private static void Camera(EnemyFixture fx, float x = 0f)
    {
        var o = new SceneObject("Camera");
        o.Transform.Position = new Vector3(x, 5f, -10f);
        o.AddComponent(new Camera { OrthographicSize = 8f });
        fx.Step(0.02f);
    }

    private static (SkillGroundSpikes Skill, List<int> Finished) Cast(EnemyFixture fx, bool refresh)
    {
        var template = ProjectileSkillTemplates.GroundSpikes();
        template.RefreshDurationOnStack = refresh;
        // Long enough for the first row to be still lying when the second cast ends, or there
        // would be nothing to stack on or refresh.
        template.TrailDuration = 5f;
        var skill = SkillCasting.Create<SkillGroundSpikes>(fx.Hero, template)!;
        var finished = new List<int>();
        // Adds the number of trails present at each finish. The list's length shows how often the
        // cast ended and its value how many trails lay there by then.
        skill.OnFinished += () => finished.Add(SceneManager.FindAllOfType<SpikesGroundTrail>().Count);
        skill.InvokeSkill();
        return (skill, finished);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void The_row_runs_to_the_right_edge_and_a_second_cast_stacks_or_refreshes(bool refresh, int perPoint)
    {
        using var fx = new EnemyFixture();
        Camera(fx);
        var right = CameraController.GetCameraBounds().Right;
        // Trails start 2 from the hero and follow every 3 up to the edge. An edge at 14 would give
        // 12 / 3 = 4 of them, at 2, 5, 8 and 11.
        var points = (int)MathF.Ceiling((right - 2f) / 3f);
        Assert.True(points >= 2, "the view is too narrow for a row");

        var (_, first) = Cast(fx, refresh);
        // A quarter of a second for each trail, with 0.2 to spare so that the cast has surely
        // finished.
        fx.Step(points * 0.25f + 0.2f);
        var (_, second) = Cast(fx, refresh);
        fx.Step(points * 0.25f + 0.2f);

        // Each cast ends after its last trail is laid.
        Assert.Equal([points], first);
        // Stacking lays a second trail at each point, so the total doubles. Refreshing keeps the
        // one already there.
        Assert.Equal([points * perPoint], second);
        Assert.Equal(points * perPoint, SceneManager.FindAllOfType<SpikesGroundTrail>().Count);
    }

    [Fact]
    public void A_row_that_starts_past_the_right_edge_ends_at_once_and_cools_down()
    {
        using var fx = new EnemyFixture();
        // The view lies wholly to the left of the hero.
        Camera(fx, -40f);
        Assert.True(CameraController.GetCameraBounds().Right < fx.Hero.Transform.Position.X);

        var (skill, finished) = Cast(fx, false);

        // No time has been stepped since the cast, so the single entry means that it ended inside
        // InvokeSkill, with no trail laid.
        Assert.Equal([0], finished);
        Assert.True(skill.IsOnCooldown);
        fx.Step(1f);
        Assert.Empty(SceneManager.FindAllOfType<SpikesGroundTrail>());
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.3f, false)]
    public void Spikes_strike_only_in_their_first_quarter_second_but_their_buffs_stay(float enterAfter, bool struck)
    {
        using var fx = new EnemyFixture();
        var hero = fx.Hero;
        fx.Step(0.1f);
        // Starts 20 away from the hero so that the trail can age without touching it.
        var trail = SceneObject.Instantiate(ProjectileSkillTemplates.SpikeTrail().SceneObject, hero.Transform.Position + new Vector3(20f, 0f, 0f),
            Quaternion.Identity).GetComponent<SpikesGroundTrailBunny>()!;
        trail.SceneObject.Tag = "Enemy";
        trail.Damage = 10f;
        var full = hero.HP.Value;
        fx.Step(enterAfter);

        // The trail comes to the hero, at an age of either 0 or 0.3 seconds. The second is past
        // the striking time of 0.25.
        trail.Transform.Position = hero.Transform.Position;
        fx.Step(0.1f);

        Assert.Equal(struck, trail.Struck.Contains(hero));
        // Compared with the trail's 10 damage and not with 0, so a small loss from the buffs does
        // not count as a strike.
        Assert.Equal(struck, full - hero.HP.Value >= 10f);
        Assert.True(hero.Buffs!.Count > 0);
        fx.Step(0.5f);
        Assert.Equal(struck ? 1 : 0, trail.Struck.Count);
    }
}
