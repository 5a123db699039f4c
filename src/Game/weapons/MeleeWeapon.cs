using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A swung weapon. Only the calls of the melee fighters are here so far; the sweep for hits comes with the weapons.</summary>
public class MeleeWeapon : Weapon
{
    public enum AttackTypes
    {
        Slashing = 10,
        Piercing = 20,
    }

    /// <summary>A bit mask over the declared order of <see cref="AttackTypes"/>: bit 0 slashes, bit 1 pierces.</summary>
    public int AttackType = -1;

    public Transform? CollisionCheckStartPoint;
    public Transform? CollisionCheckEndPoint;

    [NotCloned]
    public DamageInfo? _customDamageInfo;

    public virtual void Fire()
    {
    }

    public virtual void FinishAttack() => _customDamageInfo = null;

    public void SetCustomDamageInfo(DamageInfo? info) => _customDamageInfo = info;

    public void SetCustomCollision(Transform? start, Transform? end)
    {
        if (start is not null && end is not null)
        {
            (CollisionCheckStartPoint, CollisionCheckEndPoint) = (start, end);
        }
    }

    public List<AttackTypes> GetAttackTypes()
    {
        var types = new List<AttackTypes>();
        if ((AttackType & 1) != 0)
        {
            types.Add(AttackTypes.Slashing);
        }
        if ((AttackType & 2) != 0)
        {
            types.Add(AttackTypes.Piercing);
        }
        return types;
    }
}
