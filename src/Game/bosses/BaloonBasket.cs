/*
 * Breaks a balloon's basket when BaloonPart's damage handling finds its health gone: the bodies
 * under it turn dynamic and spin, then the explosion goes off.
 */
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Weapons;

namespace Varnhold.Bosses;

/// <summary>The basket under a balloon: broken, its planks come loose and it blows up.</summary>
public class BaloonBasket : BaloonPart
{
    [Engine.Scenes.NotCloned]
    private ProjectileExplosion? _explosion;

    public ProjectileExplosion? Explosion => _explosion ??= GetComponent<ProjectileExplosion>();

    protected override void Init() => _explosion = GetComponent<ProjectileExplosion>();

    protected override void OnBroken(DamageInfo damageInfo)
    {
        var bodies = GetComponentsInChildren<Body2D>(true);
        for (var i = 0; i < bodies.Count; i++)
        {
            // The body has to be dynamic before the torque, or the impulse would not turn it.
            bodies[i].BodyType = BodyType2D.Dynamic;
            bodies[i].AddTorque(GameRandom.Range(-10, 10), ForceMode2D.Impulse);
        }
        PlaySound.BreakShield();
        Explosion?.Explode(1f, Transform.Position);
        // Only this component goes; the object and its loose planks stay.
        Destroy(this);
    }
}
