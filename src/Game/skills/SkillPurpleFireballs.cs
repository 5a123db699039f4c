using System.Numerics;
using Varnhold.Battle;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// Fires a few fireballs from the caster's shoot point one after another, each at its own speed towards a point near
/// the player, and finishes after the last.
/// </summary>
public class SkillPurpleFireballs : Skill
{
    public Projectile? Projectile;
    public int ProjectileCount = 3;
    public float LaunchDelay = 0.3f;
    public float Speed = 20f;
    public float HitChance = 0.7f;
    public AudioEvent? LaunchSound;

    /// <summary>Where the fireballs appear from the caster's feet; x is mirrored by its facing.</summary>
    public Vector2 SpawnOffset = new(1.5f, 4.5f);

    [NotCloned]
    private int _left;

    /// <summary>The fireballs still to fire in this cast.</summary>
    public int Left => _left;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        _left = ProjectileCount;
        LaunchNext();
    }

    private void LaunchNext()
    {
        if (Character is not { IsDead: false } caster || Projectile is null || _left <= 0)
        {
            FinishSkill();
            return;
        }
        _left--;
        var from = caster.Transform.Position + new Vector3(SpawnOffset.X * caster.Facing, SpawnOffset.Y, 0f);
        var ball = SceneObject.Instantiate(Projectile.SceneObject, from, Quaternion.Identity).GetComponent<Projectile>()!;
        ball.Damage = caster.Damage;
        ball.Init(caster, null);
        var player = SceneManager.FindFirstOfType<PlayerSpawner>();
        var target = player?.CurrentCharacter is { IsDead: false } hero && hero.IsAlive()
            ? Shooter.GetHitPoint(hero, HitChance)
            : Shooter.GetHitPoint(player.IsAlive() ? player.Transform.Position : Vector3.Zero, HitChance);
        var force = ExtensionMethods.HitTargetBySpeed(from, target, ball.RB?.GravityScale ?? 1f, ball.RB?.Mass ?? 1f, Speed, out _);
        ball.Launch(force, true);
        LaunchSound?.Play();
        Tweens.DelayedCall(LaunchDelay, LaunchNext).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }
}
