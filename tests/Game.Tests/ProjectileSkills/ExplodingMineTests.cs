/*
 * Throws a mine and checks when it bursts, that it bursts once, and which of its shrapnel flies
 * off. The three cases are a whole mine, one that has lost two pieces, and one held for two
 * seconds before the throw.
 */
using System.Numerics;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.ProjectileSkills;

public class ExplodingMineTests
{
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(2, 0f)]
    [InlineData(0, 2f)]
    public void A_thrown_mine_bursts_after_its_blinking_and_only_the_shrapnel_still_on_it_flies(int removed, float heldFirst)
    {
        using var fx = new EnemyFixture();
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(12f, 0f, 0f));
        fx.Step(0.1f);
        var mine = SceneObject.Instantiate(BlastSkillTemplates.Mine().SceneObject, new Vector3(8f, 2f, 0f), Quaternion.Identity).GetComponent<Projectile>()!;
        mine.Damage = 10f;
        mine.Init(caster, null);
        var pieces = mine.GetComponent<ExplodingMine>()!.Projectiles;
        for (var i = 0; i < removed; i++)
        {
            // An inactive piece stands for one knocked off the mine. It stays in the array, so the
            // count at the end has to pass over it.
            pieces[i].SceneObject.SetActive(false);
        }
        var explosions = 0;
        mine.GetComponent<ProjectileExplosion>()!.OnExplode += () => explosions++;
        // Held (as in a drawn bow) the mine does not count down.
        fx.Step(heldFirst + 0.1f);
        Assert.Equal(0, explosions);
        mine.LaunchAt(new Vector3(9f, 26f, 0f), 24f);
        // The clock starts at the launch, so time spent held is left out, and the held case must
        // meet the same time window as the others.
        var start = Varnhold.Engine.Loop.Time.GameTime;
        fx.StepUntil(() => explosions > 0, 3f);
        var after = Varnhold.Engine.Loop.Time.GameTime - start;
        // Leaves room for a second burst to show up before the count is checked.
        fx.Step(0.1f);

        Assert.Equal(1, explosions);
        Assert.InRange(after, BlastSkillTemplates.MINE_ARM_TIME + 0.4f, BlastSkillTemplates.MINE_ARM_TIME + 0.65f);
        Assert.False(mine.IsAlive());
        var flying = 0;
        for (var i = 0; i < pieces.Length; i++)
        {
            if (pieces[i].IsAlive() && pieces[i].IsLaunched)
            {
                flying++;
                Assert.Equal(mine.Damage, pieces[i].Damage);
                Assert.Equal(caster, pieces[i].Owner);
            }
        }
        // Each piece still on the mine must be alive and launched, so with two removed the count
        // is two below the array's length.
        Assert.Equal(pieces.Length - removed, flying);
    }
}
