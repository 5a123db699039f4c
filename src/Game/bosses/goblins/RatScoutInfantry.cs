using System.Numerics;
using Varnhold.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Weapons;

namespace Varnhold.Bosses.Goblins;

/// <summary>
/// A rat that walks in holding an explosive; once it has thrown it, or the explosive's flight is over, it draws its
/// blade and fights on. Killed with the explosive still in hand, it goes up with it.
/// </summary>
public class RatScoutInfantry : CharacterInfantry
{
    public Outfit? Explosive;

    [NotCloned] private Projectile? _projectile;
    [NotCloned] private Action<Projectile>? _onLaunch;
    [NotCloned] private Action<Projectile, Vector2>? _onEnd;

    public override void Preload()
    {
        base.Preload();
        Explosive?.Preload();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (RatExplosive.Carry(this, Explosive) is not { } carried)
        {
            return;
        }
        MeleeEnemy?.HideWeapon();
        if (carried.GetComponent<Projectile>() is { } projectile)
        {
            _projectile = projectile;
            projectile.Init(this, null);
            projectile.Damage = Damage;
            if (projectile.RB is { } body)
            {
                body.Simulated = true;
            }
            _onLaunch ??= OnLaunchHandle;
            _onEnd ??= OnEndHandle;
            projectile.OnLaunch += _onLaunch;
            projectile.OnEnd += _onEnd;
        }
        if (carried.GetComponentInChildren<ProjectileExplosion>(true) is { } explosion)
        {
            GetComponent<ExplosiveEnemy>()?.AddExplosion(explosion);
        }
    }

    protected override void OnDestroyed()
    {
        Unsubscribe();
        base.OnDestroyed();
    }

    public void OnLaunchHandle(Projectile projectile)
    {
        DrawWeapon();
        if (projectile.GetComponentInChildren<ProjectileExplosion>(true) is { } explosion)
        {
            GetComponent<ExplosiveEnemy>()?.RemoveExplosion(explosion);
        }
        Unsubscribe();
    }

    public void OnEndHandle(Projectile projectile, Vector2 point)
    {
        DrawWeapon();
        Unsubscribe();
    }

    public void DrawWeapon()
    {
        // Its one explosive is gone: no more throws, the blade from here on.
        Shooter?.ClearOnPostAttack();
        RatWeapon.Draw(this);
    }

    private void Unsubscribe()
    {
        if (_projectile.IsAlive())
        {
            if (_onLaunch is not null)
            {
                _projectile.OnLaunch -= _onLaunch;
            }
            if (_onEnd is not null)
            {
                _projectile.OnEnd -= _onEnd;
            }
        }
        _projectile = null;
    }
}
