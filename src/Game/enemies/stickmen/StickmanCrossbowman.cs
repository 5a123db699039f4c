using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Animation;
using Varnhold.Weapons;

namespace Varnhold.Enemies.Stickmen;

/// <summary>A crossbowman that ducks under shots coming at its head and passes its clip's reload steps to the crossbow.</summary>
public class StickmanCrossbowman : CharacterShooter
{
    private static readonly int _dodgeDown = Animator.StringToHash("DodgeDown");

    private CrossbowController? Crossbow => Weapon as CrossbowController;

    /// <summary>A predicted hit: a shot at or above the head while not aiming makes it duck at once.</summary>
    public void Dodge(int collisionsNumber, Vector3 point)
    {
        if (IsAiming || StickmanBodyparts?.GetBodypart(BodypartType.Head) is not { } head || point.Y < head.Transform.Position.Y)
        {
            return;
        }
        Animator?.SetTrigger(_dodgeDown);
    }

    public void CreateProjectile() => Crossbow?.CreateProjectile();

    public void SetProjectile() => Crossbow?.SetProjectile();

    public void Reload() => Crossbow?.Reload();

    public void ReloadFinish() => Crossbow?.ReloadFinish();
}
