/*
 * Checks that impact effects and wall chips are reused from a pool, and that a reused effect looks
 * like a new one. Shoot fires one projectile at a wall and returns a snapshot of the effect it
 * causes; Battle takes that snapshot either from a first shot or from a second shot that reuses
 * the first one's effect. Comparing the two snapshots shows whether anything from the earlier use
 * is left over. Impacts finds pooled effects by name, whether switched on or off.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

public class ImpactPoolTests
{
    private static readonly Vector3 Right = new(Force.LAUNCH * 0.5f, 0f, 0f);

    /// <summary>
    /// Matches the start of the name, since copies carry a suffix such as "(Clone)". Switched-off
    /// objects are included, because that is how a waiting effect is kept.
    /// </summary>
    private static List<SceneObject> Impacts(string name) =>
        SceneManager.FindAllOfType<BloodPoolItem>(true).ConvertAll(i => i.SceneObject).FindAll(o => o.Name.StartsWith(name, StringComparison.Ordinal));

    private static (Vector3 Position, Vector3 Scale, int Particles, MinMaxColor Color) Shoot<T>(ProjectileFixture fx, T template, float y,
        string impact, out SceneObject effect) where T : Projectile
    {
        var p = fx.Spawn(template, -2f, y);
        ProjectileFixture.NoGravity(p);
        p.Launch(Right, true);
        // Stops at the first step that shows an active effect, so a fresh and a reused one are
        // measured at the same age, one step later. If none appears within 100 steps, the Single
        // check fails.
        for (var i = 0; i < 100 && !Impacts(impact).Exists(o => o.ActiveSelf); i++)
        {
            fx.Step();
        }
        fx.Step();
        effect = Assert.Single(Impacts(impact), o => o.ActiveSelf);
        var sparks = effect.GetComponentInChildren<ParticleSystem>()!;
        var at = effect.Transform.Position;
        // X and Y are rounded to two decimals so that tiny differences in the flight do not break
        // the exact comparison of the tuples.
        return (new Vector3(MathF.Round(at.X, 2), MathF.Round(at.Y, 2), at.Z), effect.Transform.LocalScale, sparks.ParticleCount, sparks.StartColor);
    }

    public static TheoryData<string, string> Kinds => new()
    {
        { "Arrow", "ArrowImpact" },
        { "Rock", "RockImpact" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_spent_hit_effect_is_taken_back_and_bursts_again_like_a_fresh_one(string kind, string impact)
    {
        var fresh = Battle(kind, impact, reuse: false);
        var reused = Battle(kind, impact, reuse: true);
        Assert.Equal(fresh, reused);
        Assert.True(fresh.Particles > 0);
    }

    /// <summary>
    /// Each call has its own fixture and wall, so the fresh run and the reused run start alike.
    /// </summary>
    private static (Vector3 Position, Vector3 Scale, int Particles, MinMaxColor Color) Battle(string kind, string impact, bool reuse)
    {
        using var fx = new ProjectileFixture();
        fx.Wall(1f, 0f, ColliderMaterialType.Wood, height: 10f);
        Projectile template = kind == "Arrow" ? ProjectileTemplates.Arrow() : ProjectileTemplates.Rock();
        if (!reuse)
        {
            return Shoot(fx, template, 0f, impact, out _);
        }
        // The first shot strikes at height 2 and the measured one at 0, so an effect that kept its
        // old position would differ from the fresh one.
        Shoot(fx, template, 2f, impact, out var first);
        // Past the template's own lifetime: the pool holds it, switched off, instead of it being destroyed.
        fx.Step(60);
        Assert.False(first.IsDestroyed);
        Assert.False(first.ActiveSelf);
        var state = Shoot(fx, template, 0f, impact, out var second);
        // Without this the snapshots could match merely because a new effect had been made.
        Assert.Same(first, second);
        return state;
    }

    [Fact]
    public void A_struck_walls_chips_come_from_the_effect_pool_and_go_back_when_done()
    {
        using var fx = new ProjectileFixture();
        fx.Wall(1f, 0f, ColliderMaterialType.Wood, height: 10f);
        var arrow = ProjectileTemplates.Arrow();
        for (var shot = 0; shot < 6; shot++)
        {
            // The six arrows strike from -1.5 up to 1 in steps of 0.5, so they do not hit the same
            // spot.
            var p = fx.Spawn(arrow, -2f, shot * 0.5f - 1.5f);
            ProjectileFixture.NoGravity(p);
            p.Launch(Right, true);
            // Long enough for the chips to settle before the next arrow.
            fx.Step(150);
        }
        var chips = Impacts("WoodenChips");
        Assert.NotEmpty(chips);
        Assert.All(chips, c => Assert.False(c.ActiveSelf));
        // One waiting effect per chip variant, however many arrows struck.
        Assert.True(chips.Count <= ChipsTemplates.WoodenChips().Length, chips.Count + " chip effects for six hits");
    }
}
