using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses.Demons;

/// <summary>The dragon's scaled hide: it passes only a small share of a hit on, past armour and resistances.</summary>
public class DragonBody : SceneComponent, IDamagable
{
    public Character? Dragon;
    public float DamageTakeCoef = 0.05f;

    public SceneObject AffectedSceneObject => SceneObject;

    public bool TakeDamage(DamageInfo damageInfo)
    {
        ArgumentNullException.ThrowIfNull(damageInfo);
        Dragon?.TakeHealthHit(damageInfo.DamageAmount * DamageTakeCoef);
        damageInfo.Projectile?.MakeDamage(Dragon, SceneObject);
        return true;
    }
}
