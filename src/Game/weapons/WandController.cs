using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Weapons;

/// <summary>A plain wand that re-arms 0.3 s after a shot when its hand is still empty.</summary>
public class WandController : MagicalWeapon
{
    [NotCloned]
    private Action? _rearm;

    public override void MakeFire(float fireCoef)
    {
        base.MakeFire(fireCoef);
        LaunchCreated(fireCoef);
    }

    public override void AfterFire()
    {
        base.AfterFire();
        _rearm ??= Rearm;
        Tweens.DelayedCall(0.3f, _rearm).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private void Rearm()
    {
        if (CreatedProjectile is null)
        {
            CreateProjectile(DefaultProjectile);
        }
    }
}
