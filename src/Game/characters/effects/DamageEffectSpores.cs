/*
 * ApplyOnDeath sets off the blast, launches three spores around the point of death and then tears
 * the corpse. GetSpore builds each projectile with the hit's damage and owner, and Launch gives it
 * its velocity; a null spore passes through both without effect.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Characters.Effects;

/// <summary>A death effect that blows the corpse apart into three spores that fly up and out.</summary>
public class DamageEffectSpores : DamageEffect
{
    public const float UP_FORCE = 50.0f;

    public SceneObject? SporeTemplate;
    public SceneObject? ExplosionTemplate;

    public override void ApplyOnDeath(DamageInfo damageInfo, Character character, Bodypart? bodypart)
    {
        // A death with no known body part uses the character's position.
        var p = bodypart?.Transform.Position ?? character.Transform.Position;
        DeathExplosion.At(p, ExplosionTemplate);
        Launch(GetSpore(character, damageInfo, p + Vector3.UnitY), Vector3.Zero);
        Launch(GetSpore(character, damageInfo, p - Vector3.UnitX), -Vector3.UnitX * (50f / 4));
        Launch(GetSpore(character, damageInfo, p + Vector3.UnitX), Vector3.UnitX * (50f / 4));
        character.BreakFrozen();
        // TearParts does not check ImmuneToBreak itself, so it is checked here; the blast and
        // spores happen either way.
        if (!character.ImmuneToBreak)
        {
            DeathExplosion.TearParts(character);
        }
    }

    private static void Launch(Projectile? spore, Vector3 side)
    {
        if (spore is null)
        {
            return;
        }
        // The sideways drift is at most 0.1 * 50 = 5, so the outer spores, pushed by 12.5, still
        // fly outward at 7.5 to 17.5.
        var r = GameRandom.Range(-0.1f, 0.1f);
        spore.Launch((Vector3.UnitY + Vector3.UnitX * r) * UP_FORCE + side, true);
    }

    /// <summary>A spore owned by the attacker that never hits the dead character or its gear.</summary>
    public Projectile? GetSpore(Character character, DamageInfo damageInfo, Vector3 position)
    {
        if (SporeTemplate is null)
        {
            return null;
        }
        var spore = Instantiate(SporeTemplate, position, Quaternion.Identity).GetComponent<Projectile>();
        if (spore is null)
        {
            return null;
        }
        spore.IsClone = true;
        spore.Damage = damageInfo.Damage;
        spore.Init(damageInfo.Owner, null);
        spore.AddAffectedTarget(character.SceneObject);
        // Gear has scene objects of its own, so adding the character's object alone would not
        // cover it.
        foreach (var gear in character.GetComponentsInChildren<IEquipable>(true))
        {
            if (gear is SceneComponent c)
            {
                spore.AddAffectedTarget(c.SceneObject);
            }
        }
        return spore;
    }
}
