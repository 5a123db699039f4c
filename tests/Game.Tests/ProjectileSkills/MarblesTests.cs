/*
 * Checks how marbles appear, when they can be broken and which of them end the cast. Template
 * builds a skill whose marbles differ in their important flag alone and come out half a second
 * apart, and Shoot hits one directly, with no projectile in flight. The first test steps finely to
 * time each arrival and to shoot a marble while it is still fresh; the second waits until they can
 * all be broken, then shoots the ones that count.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Props;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Enemies;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.ProjectileSkills;

public class MarblesTests
{
    private static SkillMarbles Template(params bool[] important)
    {
        var template = SkullSkillTemplates.Marbles();
        // Fetched before the list is cleared, since the new entries reuse this marble.
        var plain = template.Marbles[1].Marble;
        template.Marbles.Clear();
        for (var i = 0; i < important.Length; i++)
        {
            template.Marbles.Add(new SkillMarbles.MarbleInfo { Marble = plain, IsImportant = important[i] });
        }
        template.SpawnDelay = 0.5f;
        return template;
    }

    private static bool Shoot(DamageableItem marble) => marble.TakeDamage(new DamageInfo { Damage = 50f, DamageCoefficient = 1f });

    [Fact]
    public void Marbles_come_out_one_by_one_and_a_shot_in_their_first_quarter_second_does_not_break_them()
    {
        using var fx = new EnemyFixture();
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(12f, 0f, 0f));
        fx.Step(0.04f);
        var skill = SkillCasting.Cast(caster, Template(true, true, true))!;
        var times = new List<float>();
        var start = Varnhold.Engine.Loop.Time.GameTime;
        // Runs to 1.7 s, past the third marble's arrival at 1.5 s.
        for (var t = 0f; t < 1.7f; t += 0.02f)
        {
            fx.Step(0.02f);
            if (skill.AllMarbles.Count > times.Count)
            {
                times.Add(Varnhold.Engine.Loop.Time.GameTime - start);
                if (times.Count == 1)
                {
                    // Shot in the step it is first seen, so it is at most about 0.02 s old and
                    // still protected.
                    Shoot(skill.AllMarbles[0]);
                }
            }
        }
        Assert.Equal(3, times.Count);
        for (var i = 0; i < 3; i++)
        {
            // For the second marble, i = 1, the range is 0.99 to 1.05 s. The wider upper side
            // leaves room for the step size.
            Assert.InRange(times[i], (i + 1) * 0.5f - 0.01f, (i + 1) * 0.5f + 0.05f);
        }
        Assert.False(skill.AllMarbles[0].IsBroken, "a marble broke in its first quarter second");
        Shoot(skill.AllMarbles[0]);
        Assert.True(skill.AllMarbles[0].IsBroken);
    }

    // Two important marbles and one other; and the mended case of none marked, where the last one ends the cast.
    [Theory]
    [InlineData(new[] { true, false, true }, new[] { 0, 2 })]
    [InlineData(new[] { false, false }, new[] { 0, 1 })]
    public void Shooting_the_marbles_that_count_ends_the_cast_once_and_breaks_the_rest(bool[] important, int[] shots)
    {
        using var fx = new EnemyFixture();
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(12f, 0f, 0f));
        fx.Step(0.04f);
        var skill = SkillCasting.Create<SkillMarbles>(caster, Template(important))!;
        var finished = 0;
        skill.OnFinished += () => finished++;
        skill.InvokeSkill();
        // Three marbles wait 1.9 s: the last arrives at 1.5 s and is then 0.4 s old, past its
        // protected quarter second.
        fx.Step(important.Length * 0.5f + 0.4f);
        var marbles = new List<DamageableItem>(skill.AllMarbles);
        Assert.Equal(important.Length, marbles.Count);
        for (var i = 0; i < shots.Length; i++)
        {
            // Checked before each shot, so the cast must still be running until the last marble
            // that counts is hit.
            Assert.Equal(0, finished);
            Shoot(marbles[shots[i]]);
        }
        fx.Step(0.1f);

        Assert.Equal(1, finished);
        foreach (var marble in marbles)
        {
            Assert.True(marble.IsBroken);
        }
    }
}
