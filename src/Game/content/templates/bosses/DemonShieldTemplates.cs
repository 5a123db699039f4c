/*
 * Makes an energy shield skill from the zombie mage's bubble, with name, tint, duration, cooldown
 * and scale left to the caller.
 */
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>The demons' shield bubbles, tinted to their casters.</summary>
internal static class DemonShieldTemplates
{
    public static SkillEnergyShield Bubble(string name, Color tint, float duration, float cooldown, float scale)
    {
        var shield = SceneObject.CreateTemplate(name).AddComponent<SkillEnergyShield>();
        shield.Duration = duration;
        shield.Cooldown = cooldown;
        shield.DestroyOnFinish = true;
        shield.ShieldScale = scale;
        shield.SpawnOnBody = true;
        shield.SoundEvent = SkillSounds.ShieldUp;
        var bubble = ZombieMageSkills.Bubble();
        foreach (var sprite in bubble.GetComponentsInChildren<SpriteRenderer>(true))
        {
            // Only the hue changes: each sprite keeps its own alpha, so the bubble stays as
            // see-through as before. The alpha of the tint passed in has no effect.
            sprite.Color = tint.WithAlpha(sprite.Color.A);
        }
        shield.Template = bubble;
        return shield;
    }
}
