/*
 * Fires the whole volley within one call and then only waits for its duration to end. InvokeSkill
 * passes each template to Fire, which sets up the copy, turns it, makes it ignore its earlier
 * twins and launches it. Unless shots go straight, the direction comes from AimPoint, which uses
 * the Shooter that Init looked up on the caster, or else the hero. _fired holds the volley only
 * while it is being built.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>Fires its projectiles from the caster's shoot point, each weaving round its line in a double helix.</summary>
public class SkillHelixProjectiles : Skill
{
    public List<Projectile> Projectiles = [];
    public float Speed = 1f;
    public float Amplitude = 1f;
    public float Length = 1f;
    public bool ShootInStraightLine;

    public const float CHEST = 1.5f;

    [NotCloned] private Shooter? _shooter;
    [NotCloned] private PlayerSpawner? _playerSpawner;
    [NotCloned] private readonly List<Projectile> _fired = [];

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        _shooter = character.IsAlive() ? character!.GetComponent<Shooter>() : null;
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (Character is CharacterShooter { IsDead: false, ShootPoint: { } origin } caster)
        {
            _fired.Clear();
            for (var i = 0; i < Projectiles.Count; i++)
            {
                // Projectiles are numbered from 1. Each is added only after Fire returns, so
                // inside Fire the list holds just the earlier ones.
                _fired.Add(Fire(Projectiles[i], i + 1, origin, caster));
            }
            _fired.Clear();
        }
        // Outside the check above, so a cast that fires nothing still finishes after its duration.
        Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private Projectile Fire(Projectile template, int index, Transform origin, CharacterShooter caster)
    {
        var p = Instantiate(template.SceneObject, origin).GetComponent<Projectile>()!;
        p.Damage = caster.Damage;
        p.IsClone = true;
        p.Init(caster, null);
        p.Transform.ResetScaleToTemplate();
        // Uses the template's own helix component if it has one, so a projectile does not get a
        // second.
        var helix = p.GetComponent<HelixProjectile>() ?? p.SceneObject.AddComponent<HelixProjectile>();
        helix.SetParams(Speed, Amplitude, Length, index);
        if (ShootInStraightLine)
        {
            p.Transform.Right = origin.Right;
        }
        else
        {
            // Away from the aim: the mirrored caster's facing turns the flight back towards it.
            var to = p.Transform.Position - AimPoint();
            // From (2, 1) with the aim at (5, 1), the difference is (-3, 0) and Right becomes (-1,
            // 0). When the two points coincide, normalising would give NaN, so the projectile
            // keeps the direction it was created with.
            if (to.Length() >= 0.00001f)
            {
                p.Transform.Right = Vector3.Normalize(new Vector3(to.X, to.Y, 0f));
            }
        }
        // Twins leave from one point: they would knock each other off their weave.
        for (var i = 0; i < _fired.Count; i++)
        {
            // Checking each new projectile against the earlier ones covers every pair: three
            // projectiles give 0 + 1 + 2 = 3 pairs. It comes before the launch, so they do not
            // collide as they set off.
            if (_fired[i].Col is { } other && p.Col is { } own)
            {
                Physics2D.IgnoreCollision(other, own);
            }
        }
        p.Launch(Vector3.Zero, true);
        return p;
    }

    // A caster with no ranged behaviour of its own (a wizard) aims at the hero's chest.
    private Vector3 AimPoint()
    {
        if (_shooter is not null)
        {
            return _shooter.GetHitPoint(1f);
        }
        // Searched for once and then kept; while none is found, each call searches again.
        _playerSpawner ??= SceneManager.FindFirstOfType<PlayerSpawner>();
        var hero = _playerSpawner?.CurrentCharacter;
        // Falls back in order: the living hero's chest, the spawner's position, the world origin.
        return hero.IsAlive() ? hero!.Transform.Position + new Vector3(0f, CHEST, 0f) : _playerSpawner.IsAlive() ? _playerSpawner!.Transform.Position : Vector3.Zero;
    }
}
