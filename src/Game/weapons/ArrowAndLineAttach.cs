using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>Keeps an arrow nocked on the bow of a preview character in the menus, never charging.</summary>
public class ArrowAndLineAttach : SceneComponent
{
    [NotCloned]
    private BowController? _bow;

    public BowController? EquippedBow
    {
        get
        {
            if (_bow.IsAlive())
            {
                return _bow;
            }
            _bow = GetComponentInParent<CharacterShooter>(true)?.RangedWeapon as BowController;
            return _bow;
        }
    }

    protected override void OnLateTick()
    {
        if (EquippedBow is { IsAiming: false } bow)
        {
            bow.AllowCharging = false;
            bow.StartAiming();
        }
    }
}
