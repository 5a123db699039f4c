using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Weapons;

/// <summary>A salvo: the shot's clones follow the main projectile one after another from the launch point.</summary>
public class BoosterStream : BoosterCount
{
    /// <summary>Seconds between successive projectiles.</summary>
    public float Delay = 0.1f;

    [NotCloned]
    private Vector3 _force;

    public override void Boost(Projectile projectile, Vector3 shootForce)
    {
        if (IsUsed)
        {
            return;
        }
        MainProjectile = projectile;
        IsUsed = true;
        _force = shootForce;
        for (var i = 1; i < ArrowsCount; i++)
        {
            var clone = CloneProjectile();
            if (clone is null)
            {
                return;
            }
            clone.SceneObject.SetActive(false);
            DropScaler(clone);
            var wait = Delay * i;
            // Not tied to the main projectile: a clone still leaves after the main one is gone.
            Tweens.DelayedCall(wait, () => LaunchLater(clone, wait));
        }
    }

    private void LaunchLater(Projectile clone, float wait)
    {
        if (!clone.IsAlive())
        {
            return;
        }
        clone.SceneObject.SetActive(true);
        if (HasForceRange)
        {
            _force *= GameRandom.Range(ForceRandom.MinValue, ForceRandom.MaxValue);
        }
        SyncParticles(MainProjectile, clone, wait);
        LaunchScaled(clone, _force);
        Silence(clone);
    }

    public override void PreviewBoost(Projectile projectile) { }
}
