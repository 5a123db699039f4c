using Varnhold.Bosses.Demons;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The spectre sent in the boss scene: its shield phase and its spiral death.</summary>
public class DemonSpectreTests
{
    private static void Hit(Character boss, float share) =>
        boss.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = boss.HP.Full * share });

    private static int Shields(Character boss) => boss.GetComponentsInChildren<SkillEnergyShield>().Count;

    [Theory]
    // One hit through both thresholds raises the shield once; the other phase comes after it.
    [InlineData(new[] { 0.6f }, 1)]
    // Hits that cross the shield threshold one after another raise it once.
    [InlineData(new[] { 0.15f, 0.1f, 0.1f, 0.2f }, 1)]
    // Hits above it raise nothing.
    [InlineData(new[] { 0.1f, 0.05f }, 0)]
    public void The_spectre_raises_its_shield_once_when_its_health_falls_through_four_fifths(float[] hits, int shields)
    {
        using var fx = new BossesSceneHost();
        var spectre = fx.Send<DemonSpectre>(DemonBosses.SPECTRE);
        fx.Step(1f);
        foreach (var share in hits)
        {
            Hit(spectre, share);
            fx.Step(0.3f);
        }
        fx.Step(3f);
        Assert.False(spectre.IsDead);
        Assert.Equal(shields, Shields(spectre));
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_killing_hit_starts_no_phase_and_the_limbs_spiral_up_and_vanish()
    {
        using var fx = new BossesSceneHost();
        var spectre = fx.Send<DemonSpectre>(DemonBosses.SPECTRE);
        fx.Step(1f);
        var parts = spectre.StickmanBodyparts!.AllBodyparts.ToArray();
        var y = spectre.Transform.Position.Y;
        Hit(spectre, 2f);
        Assert.True(spectre.IsDead);
        Assert.Equal(parts.Length, spectre.PartsInSpiral);
        fx.Step(0.5f);
        Assert.Equal(0, Shields(spectre));
        Assert.True(fx.StepUntil(() => spectre.PartsInSpiral == 0, 6f), "limbs still in the spiral");
        foreach (var part in parts)
        {
            Assert.False(part.SceneObject.ActiveSelf);
            Assert.True(part.Transform.LocalScale.X < 0.01f);
            // They end up at the point above where it stood.
            Assert.InRange(part.Transform.Position.Y, y + 6f, y + 8f);
        }
        Assert.Equal(1, fx.Spawner.WavesEnded);
        fx.AssertNoErrors();
    }
}
