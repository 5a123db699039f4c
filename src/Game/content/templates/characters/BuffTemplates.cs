using Varnhold.Characters;
using Varnhold.Characters.Buffs;
using Varnhold.Content.Art;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Characters;

/// <summary>Buff and debuff assets with their looping auras: a gold rage that raises damage, a fire that burns, a poison that eats away.</summary>
public static class BuffTemplates
{
    /// <summary>Half as much damage again for a few seconds; gold sparks rise off the figure.</summary>
    public static BuffSO Rage()
    {
        var asset = new BuffSO
        {
            Name = "Rage",
            ID = "buff-rage",
            Type = BuffType.DamageIncrease,
            Duration = 4f,
            Amount = 0.5f,
            IsLoopingParticle = true,
            Particle = Aura("RageAura", EffectArt.Sparkle, Palette.Gold, 14f, 0.9f),
            StartParticle = Flash("RageFlash", Palette.Gold),
        };
        asset.FinalSprite = HelmetArt.BuffIcon;
        return asset;
    }

    /// <summary>Fire damage every quarter second for a few seconds; flames lick up the figure.</summary>
    public static BuffSO Burning(float damage)
    {
        var asset = new BuffSO
        {
            Name = "Burning",
            ID = "debuff-burning",
            Type = BuffType.DamageOverTime,
            Duration = 3f,
            IsLoopingParticle = true,
            Particle = Aura("BurningAura", EffectArt.Flame, Palette.Apple, 24f, 0.6f),
        };
        asset.DamageInfo.Damage = damage;
        asset.DamageInfo.Type = DamageType.Fire;
        asset.DamageInfo.IsDamageOverTime = true;
        asset.FinalSprite = HelmetArt.DebuffIcon;
        return asset;
    }

    /// <summary>Poison damage over a few seconds, from a trail of it on the ground; green bubbles rise off the figure.</summary>
    public static BuffSO Poisoned()
    {
        var asset = new BuffSO
        {
            Name = "Poisoned",
            ID = "debuff-poisoned",
            Type = BuffType.DamageOverTime,
            Duration = 2f,
            IsLoopingParticle = true,
            Particle = Aura("PoisonAura", EffectArt.Bubble, Palette.Poison, 16f, 0.7f),
        };
        asset.DamageInfo.Type = DamageType.Poison;
        asset.DamageInfo.IsDamageOverTime = true;
        asset.FinalSprite = HelmetArt.DebuffIcon;
        return asset;
    }

    private static SceneObject Aura(string name, Sprite sprite, Color color, float rate, float lifetime)
    {
        var root = ParticleKit.Root(name, 0f);
        var ps = ParticleKit.Stream(root, "Stream", rate, sprite, color, new MinMaxValue(1f, 2.2f), new MinMaxValue(lifetime * 0.6f, lifetime),
            new MinMaxValue(0.15f, 0.35f), -0.2f, 0.45f, 20f);
        ps.ColorOverLifetime = ParticleKit.Fade(color, color with { A = 0f });
        // The aura is attached at the figure's feet; it rises from its middle.
        ps.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0.8f, 0f);
        return root;
    }

    private static SceneObject Flash(string name, Color color)
    {
        var root = ParticleKit.Root(name, 1f);
        ParticleKit.Burst(root, "Burst", 16, EffectArt.Sparkle, color, new MinMaxValue(2f, 4f), new MinMaxValue(0.3f, 0.6f),
            new MinMaxValue(0.2f, 0.4f), 0f, 0.3f);
        return root;
    }
}
