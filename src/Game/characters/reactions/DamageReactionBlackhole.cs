using Varnhold.Weapons;

namespace Varnhold.Characters.Reactions;

/// <summary>A black hole that finishes a character swallows the part it hit, with the weapon and stuck arrows.</summary>
public sealed class DamageReactionBlackhole : DamageReaction
{
    public override bool ReactAfterDamage => true;

    public override void React(Bodypart part, DamageInfo info)
    {
        if (part is null || Character is not { IsDead: true, ImmuneToBreak: false } character)
        {
            return;
        }
        character.BreakPart(part);
        if (part.Type == BodypartType.Body && character.StickmanBodyparts is { } registry)
        {
            var next = registry.GetNextParts(part);
            for (var i = 0; i < next.Count; i++)
            {
                character.BreakPart(next[i]);
            }
        }
        var stuck = character.GetComponentsInChildren<Projectile>(true);
        for (var i = 0; i < stuck.Count; i++)
        {
            // Swallowed with the body: no impact, no collision.
            Engine.Scenes.SceneObject.Destroy(stuck[i].SceneObject);
        }
        if (character.Weapon is { } weapon)
        {
            Engine.Scenes.SceneObject.Destroy(weapon.SceneObject);
        }
        Engine.Scenes.SceneObject.Destroy(part.SceneObject);
    }
}
