using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle;

/// <summary>The heart that floats over the duel: the first hero whose shot takes it gains a life.</summary>
public sealed class HeartCollectableController : SceneComponent, IDamagable
{
    public AudioEvent? HitAudioEvent;
    public SceneObject? HitFX;
    public SceneObject? RegenerateFX;

    private bool _isDestroyed;

    public event Action<Character?>? OnHitted;

    public SceneObject AffectedSceneObject => SceneObject;

    /// <summary>Takes the first hit that is not an explosion; every later hit is refused.</summary>
    public bool TakeDamage(DamageInfo damageInfo)
    {
        if (damageInfo.IsExplosion || _isDestroyed)
        {
            return false;
        }
        _isDestroyed = true;
        OnHitted?.Invoke(damageInfo.Owner);
        if (HitFX is not null)
        {
            SceneObject.Instantiate(HitFX, Transform.Position, Quaternion.Identity);
        }
        if (RegenerateFX is not null && damageInfo.Projectile?.Owner is { } shooter && shooter.IsAlive())
        {
            SceneObject.Instantiate(RegenerateFX, shooter.Transform.Position, Quaternion.Identity);
        }
        HitAudioEvent?.Play();
        Destroy(SceneObject);
        return true;
    }
}
