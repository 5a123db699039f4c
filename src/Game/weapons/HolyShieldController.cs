using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A shield surface: it takes every hit and does nothing with it, so whatever reaches it stops there.</summary>
public class HolyShieldController : SceneComponent, IDamagable
{
    public SceneObject AffectedSceneObject => SceneObject;

    public bool TakeDamage(DamageInfo damageInfo) => true;
}
