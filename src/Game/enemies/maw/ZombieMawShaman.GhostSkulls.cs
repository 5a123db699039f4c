using System.Numerics;
using Varnhold.Battle;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Enemies.Maw;

public partial class ZombieMawShaman
{
    // The slots are fixed points in the sky: x = 25, 20, 15 and so on at this height.
    public const float GHOST_SKULL_FIRST_X = 25f;
    public const float GHOST_SKULL_SPACING = 5f;
    public const float GHOST_SKULL_HEIGHT = 8f;
    public const float GHOST_SKULL_BOB = 2f;
    public const float GHOST_SKULL_BOB_TIME = 1f;

    [NotCloned]
    private Projectile?[] _ghostSkulls = [];
    [NotCloned]
    private int _facingAtDeath = -1;
    [NotCloned]
    private Vector3 _targetAtDeath;

    /// <summary>The ghost-skull slots; an empty or destroyed slot is free.</summary>
    public IReadOnlyList<Projectile?> GhostSkulls => _ghostSkulls;

    /// <summary>One ghost skull now and another after every cooldown, for the rest of the shaman's life.</summary>
    public void SpawnGhostSkull()
    {
        if (IsDead || WaitForPosition(SpawnGhostSkull))
        {
            return;
        }
        CreateGhostSkull();
        this.Invoke(GhostSkullCooldown, SpawnGhostSkull);
    }

    /// <summary>A ghost skull in a random free slot, growing in; none when every slot is taken.</summary>
    public Projectile? CreateGhostSkull()
    {
        if (GhostSkullTemplate is null)
        {
            return null;
        }
        var order = new int[_ghostSkulls.Length];
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }
        order.Shuffle();
        var slot = -1;
        for (var i = 0; i < order.Length; i++)
        {
            if (!_ghostSkulls[order[i]].IsAlive())
            {
                slot = order[i];
                break;
            }
        }
        if (slot < 0)
        {
            return null;
        }
        var at = new Vector3(GHOST_SKULL_FIRST_X - GHOST_SKULL_SPACING * slot, GHOST_SKULL_HEIGHT, 0f);
        var skull = SceneObject.Instantiate(GhostSkullTemplate.SceneObject, at, Quaternion.Identity, Transform).GetComponent<Projectile>()!;
        skull.Damage = Damage;
        skull.Init(this, null);
        skull.Transform.ResetScaleToTemplate();
        skull.Transform.SetParent(null, true);
        var marker = skull.GetComponentInChildren<TargetRadiusCollider>(true);
        // The marker keeps the spot reserved where the skull appeared while it grows.
        marker?.Transform.SetParent(null, true);
        Grow(skull, marker);
        _ghostSkulls[slot] = skull;
        skull.OnEnd += (_, _) =>
        {
            if (marker.IsAlive())
            {
                Destroy(marker.SceneObject);
            }
            if (_ghostSkulls[slot] == skull)
            {
                _ghostSkulls[slot] = null;
            }
        };
        return skull;
    }

    /// <summary>On death: the skulls in the sky fly at the player in a random order, one after another.</summary>
    public void ReleaseGhostSkulls()
    {
        _facingAtDeath = Facing;
        _targetAtDeath = Shooter?.LastTargetPosition ?? Vector3.Zero;
        _ghostSkulls.Shuffle();
        var k = 0;
        for (var i = 0; i < _ghostSkulls.Length; i++)
        {
            if (_ghostSkulls[i] is not { } skull || !skull.IsAlive())
            {
                continue;
            }
            var delay = GhostSkullScaleTime + k * GhostSkullLaunchDelay;
            k++;
            Tweens.DelayedCall(delay, () => LaunchProjectile(skull, GhostSkullSpeed, GhostSkullLaunchDuration, GhostSkullHitChance))
                .LinkTo(skull.SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    /// <summary>Stops the bobbing, turns the projectile to its throw over <paramref name="duration"/>, then launches it.</summary>
    public void LaunchProjectile(Projectile projectile, float speed, float duration, float hitChance)
    {
        if (!projectile.IsAlive())
        {
            return;
        }
        projectile.Transform.KillTweens();
        var aim = AimPoint(hitChance);
        var force = ExtensionMethods.HitTargetBySpeed(projectile.Transform.Position, aim, projectile.RB?.GravityScale ?? 1f,
            projectile.RB?.Mass ?? 1f, speed, out var angle);
        var facing = IsDead ? _facingAtDeath : Facing;
        projectile.Transform.RotateTo(new Vector3(0f, 0f, angle * facing), duration).SetEase(Ease.Linear).SetTarget(projectile.Transform)
            .LinkTo(projectile.SceneObject);
        projectile.Invoke(duration, () => projectile.Launch(force, true));
    }

    // The shaman's shooter aims while its object exists; once it is removed (10 s after the death) the skull aims
    // itself at the player, or near where the shaman's target last stood.
    private Vector3 AimPoint(float hitChance)
    {
        if (!SceneObject.IsDestroyed && Shooter.IsAlive())
        {
            return Shooter.GetHitPoint(hitChance);
        }
        var player = SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter;
        return player.IsAlive() && !player.IsDead ? Shooter.GetHitPoint(player, hitChance) : Shooter.GetHitPoint(_targetAtDeath, hitChance);
    }

    private void Grow(Projectile skull, TargetRadiusCollider? marker)
    {
        var t = skull.Transform;
        var scale = t.LocalScale;
        t.LocalScale = scale * 0.0001f;
        // Shots pass through it for the first quarter of its growth.
        Tweens.DelayedCall(GhostSkullScaleTime * 0.25f, () =>
        {
            skull.IsStack = false;
            if (skull.RB is { } rb)
            {
                rb.BodyType = BodyType2D.Kinematic;
                rb.Simulated = true;
            }
        }).LinkTo(skull.SceneObject);
        t.ScaleTo(scale, GhostSkullScaleTime).SetTarget(t).LinkTo(skull.SceneObject).OnComplete(() =>
        {
            if (marker.IsAlive())
            {
                marker.Transform.SetParent(t, true);
            }
            t.LocalMoveTo(t.LocalPosition + new Vector3(0f, GHOST_SKULL_BOB, 0f), GHOST_SKULL_BOB_TIME).SetEase(Ease.InOutSine)
                .SetLoops(-1, LoopType.Yoyo).SetTarget(t).LinkTo(skull.SceneObject);
        });
    }
}
