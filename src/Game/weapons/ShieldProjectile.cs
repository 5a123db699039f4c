/*
 * Flies a thrown shield out and back to the hand it left. LaunchShield must come first, since it
 * sets the hand, the thrower and the owner that the return needs. Hits, destruction and passing
 * the maximum distance all end in Return, which reverses the flight once. OnFixedTick then watches
 * for the shield to come near the hand and starts a short tween, whose end gives the shield back
 * and destroys this object.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Weapons;

/// <summary>A thrown shield: flies out, turns back at its range or at a hit, and snaps back into the thrower's hand.</summary>
public class ShieldProjectile : Projectile
{
    public const float SPEED = 130f;
    public const float MAX_DIST = 50f;
    public const float SNAP_DISTANCE = 2f;
    public const float SNAP_TIME = 0.05f;

    public Transform? CheckPointStart;
    public Transform? CheckPointEnd;
    private Transform? _hand;
    private ShieldThrower? _thrower;
    private bool _isReturning;
    private TweenHandle _reequipTween;

    public bool IsReturning => _isReturning;

    public void LaunchShield(Character shooter, Transform hand, ShieldThrower? shieldThrower)
    {
        Init(shooter, null);
        _hand = hand;
        _thrower = shieldThrower;
        SkipFriendlyTargets = true;
        if (RB is { } rb)
        {
            rb.Simulated = true;
        }
        Damage = shooter.Damage;
        // It leaves the hand beside the thrower's body: knocking on that body would stop it dead.
        PassOwnerBody();
        Launch(Transform.Right * SPEED, true);
    }

    public void Return()
    {
        // A second call would reverse the velocity again and send the shield away from the hand.
        if (_isReturning)
        {
            return;
        }
        if (Col is not null)
        {
            // With the collider off, nothing on the way back can stop the shield or be hit by it.
            Col.Enabled = false;
        }
        _isReturning = true;
        if (RB is { } rb)
        {
            // The way back is 20% faster: 130 to the right becomes 156 to the left.
            rb.Velocity = -1.2f * rb.Velocity;
        }
    }

    public override void Stack(SceneObject target, SpriteRenderer? spriteRenderer, Vector3 point, ColliderMaterial? material) => Return();

    public override void Deflect(SceneObject target, Vector3 point) => Return();

    public override void Destruct(SceneObject target, Vector3 point) => Return();

    /// <summary>
    /// Does not remove the shield, whatever forceDestroy says: it plays the collision if asked and
    /// turns back. The object goes only in HandBack.
    /// </summary>
    public override void DestroyProjectile(bool withCollision, bool forceDestroy)
    {
        if (withCollision)
        {
            Collide();
        }
        Return();
    }

    /// <summary>
    /// Only a MultilifeFireballController counts as damage; it makes the shield collide and turn
    /// back. Other damage is refused with false.
    /// </summary>
    public override bool TakeDamage(DamageInfo damageInfo)
    {
        if (damageInfo.Projectile is not MultilifeFireballController)
        {
            return false;
        }
        DestroyProjectile(true, false);
        return true;
    }

    protected override void HandleProjectileCollision(Projectile other)
    {
        if (IsBreakable(other))
        {
            base.HandleProjectileCollision(other);
        }
    }

    protected override void OnFixedTick()
    {
        base.OnFixedTick();
        if (!_hand.IsAlive())
        {
            return;
        }
        var hand = _hand.Position;
        if (!_isReturning && Vector3.Distance(Transform.Position, hand) > MAX_DIST)
        {
            Return();
        }
        // Only the X distance counts, so a shield passing above or below the hand is caught too.
        // The active tween check keeps later steps from starting a second catch, and no catch
        // starts for a dead owner.
        if (Owner is { IsDead: false } owner && owner.IsAlive() && _isReturning && !_reequipTween.IsActive
            && MathF.Abs(Transform.Position.X - hand.X) < SNAP_DISTANCE)
        {
            // Stopped first, so that the body's own velocity does not work against the tween.
            StopBody();
            _reequipTween = Transform.MoveTo(hand, SNAP_TIME).OnComplete(HandBack);
        }
    }

    private void HandBack()
    {
        _thrower?.ReturnShield();
        Destroy(SceneObject);
    }
}
