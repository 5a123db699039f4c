using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Characters.Effects;

/// <summary>A death effect that blows the corpse apart and leaves an exploding cactus.</summary>
public class DamageEffectCactus : DamageEffect
{
    public SceneObject? CactusTemplate;
    public SceneObject? ExplosionTemplate;

    public override void ApplyOnDeath(DamageInfo damageInfo, Character character, Bodypart? bodypart)
    {
        if (CactusTemplate is not null)
        {
            var cactus = Instantiate(CactusTemplate, character.Transform.Position, Quaternion.Identity).GetComponent<ExplodingCactus>();
            if (cactus is not null)
            {
                cactus.Owner = damageInfo.Owner;
                cactus.SpawnedFromCharacter = character;
                cactus.Damage = damageInfo.Damage;
            }
        }
        if (character.StickmanBodyparts?.GetBodypart(BodypartType.Body) is { } body)
        {
            DeathExplosion.At(body.Transform.Position, ExplosionTemplate);
        }
        character.BreakFrozen();
        // The cactus tears parts even off bodies that are otherwise never torn.
        DeathExplosion.TearParts(character);
    }
}
