/*
 * Checks two damage effects against figures built from loose body parts: spores launched when a
 * character dies, and an explosion that tears parts off. Figure builds and spawns the target, and
 * Kill marks it dead, since both effects are tested on dead characters. The spore test then reads
 * the projectiles found in the scene, while the explosive test compares the body types of a living
 * and a dead figure after the same calls.
 */
using Varnhold.Characters;
using Varnhold.Characters.Effects;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Shields;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Characters;

public class DamageEffectTests
{
    private sealed class Dying : Character
    {
        /// <summary>
        /// Sets the flag without calling Die, so the test itself decides when the effect is applied
        /// to the dead figure.
        /// </summary>
        public void Kill() => IsDead = true;
    }

    /// <summary>A figure of ten loose parts with a shield, its registry in place.</summary>
    private static Dying Figure()
    {
        var root = SceneObject.CreateTemplate("Figure");
        root.AddComponent<Dying>().Kind = CharacterKind.Walker;
        root.AddComponent<CharacterEvents>();
        root.AddComponent<StickmanBodyparts>();
        for (var i = 0; i < 10; i++)
        {
            var part = new SceneObject("Part" + i, root.Transform);
            // Part 0 alone is the body, so a lookup by BodypartType.Body has one possible match.
            part.AddComponent<Bodypart>().Type = i == 0 ? BodypartType.Body : BodypartType.Other;
            // Parts start out kinematic, so one that has become dynamic can be counted as torn
            // off.
            part.AddComponent<Body2D>().BodyType = BodyType2D.Kinematic;
        }
        new SceneObject("Shield", root.Transform).AddComponent<ShieldController>();
        return (Dying)CharacterFixture.Spawn(root);
    }

    [Fact]
    public void Spores_fly_up_and_out_and_never_hit_the_dead_character_or_its_gear()
    {
        using var fx = new CharacterFixture();
        Varnhold.Content.Templates.TemplateTables.Author(new SceneObject("TemplatesManager").AddComponent<Varnhold.Core.Templates.TemplatesManager>()).InitManager();
        var victim = Figure();
        var killer = CharacterFixture.Spawn(CharacterFixture.Template<Equipment>(CharacterKind.Archer));
        var sporeTemplate = SceneObject.CreateTemplate("Spore");
        // A projectile binds to its owner only through a collider of its own.
        sporeTemplate.AddComponent<CircleCollider2D>();
        sporeTemplate.AddComponent<Projectile>();
        sporeTemplate.Tag = "Spore";
        var effect = new SceneObject("Spores").AddComponent<DamageEffectSpores>();
        effect.SporeTemplate = sporeTemplate;
        victim.Kill();

        // The killer is passed as owner and 7 as damage; both must turn up again on the spawned
        // projectiles.
        effect.ApplyOnDeath(new DamageInfo { Owner = killer, Damage = 7f }, victim, victim.StickmanBodyparts!.GetBodypart(BodypartType.Body));

        // A bound projectile takes its owner's tag, so the spores are found by their component.
        var spores = SceneManager.FindAllOfType<Projectile>().ConvertAll(p => p.SceneObject);
        Assert.Equal(3, spores.Count);
        foreach (var spore in spores)
        {
            var p = spore.GetComponent<Projectile>()!;
            Assert.Equal((7f, true), (p.Damage, p.IsClone));
            Assert.Same(killer, p.Owner);
            // The victim and its shield must already be listed as affected targets, which is what
            // the test takes as proof that a spore will pass them by.
            Assert.Contains(victim.SceneObject, p.AffectedTargets);
            Assert.Contains(victim.GetComponentInChildren<ShieldController>()!.SceneObject, p.AffectedTargets);
            Assert.InRange(p.LaunchForce.Y, 49f, 50f);
        }
        // Rounds each sideways force to the nearest multiple of 12.5, so some scatter is allowed:
        // 10 / 12.5 = 0.8 rounds to 1 and counts as 12.5. Sorting makes the order of spawning
        // irrelevant.
        Assert.Equal([-12.5f, 0f, 12.5f], spores.Select(s => MathF.Round(s.GetComponent<Projectile>()!.LaunchForce.X / 12.5f) * 12.5f).Order());
    }

    [Fact]
    public void The_explosive_effect_tears_parts_off_killed_characters_only()
    {
        using var fx = new CharacterFixture();
        var alive = Figure();
        var dead = Figure();
        dead.Kill();
        var effect = new SceneObject("Explosive").AddComponent<DamageEffectExplosive>();
        // The living figure gets the same calls as the dead one, so a difference between them can
        // only come from being dead.
        foreach (var part in alive.StickmanBodyparts!.AllBodyparts)
        {
            effect.Apply(new DamageInfo(), alive, part);
        }
        foreach (var part in dead.StickmanBodyparts!.AllBodyparts)
        {
            effect.Apply(new DamageInfo(), dead, part);
        }
        fx.Step(0.2f);

        Assert.All(alive.StickmanBodyparts.AllBodyparts, p => Assert.Equal(BodyType2D.Kinematic, p.GetComponent<Body2D>()!.BodyType));
        var torn = dead.StickmanBodyparts.AllBodyparts.Count(p => p.GetComponent<Body2D>()!.BodyType == BodyType2D.Dynamic);
        // The exact number is left open: of ten parts at least one must come off and at least one
        // must stay.
        Assert.InRange(torn, 1, 9);
    }
}
