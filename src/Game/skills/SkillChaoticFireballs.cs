using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// Fireballs one after another from the caster's shoot point, each on a line through a point near the player and on
/// past the left edge of the view; the cast ends with the last launch.
/// </summary>
public class SkillChaoticFireballs : Skill
{
    /// <summary>How far past the left edge of the view each fireball's line ends.</summary>
    public const float BEYOND_EDGE = 5f;

    public Projectile? Projectile;
    public int ProjectileCount = 1;
    public float LaunchDelay;
    public float HitChance = 1f;
    public SceneObject? ParticleTemplate;

    [NotCloned] private CharacterShooter? _shooter;
    [NotCloned] private PlayerSpawner? _playerSpawner;
    [NotCloned] private ParticleSystem? _particle;
    [NotCloned] private int _left;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        _shooter = character as CharacterShooter;
        _playerSpawner = SceneManager.FindFirstOfType<PlayerSpawner>();
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (ParticleTemplate is not null && _shooter?.ShootPoint is { } point)
        {
            _particle = Instantiate(ParticleTemplate, point).GetComponentInChildren<ParticleSystem>();
        }
        _left = ProjectileCount;
        Next();
    }

    // One launch, then the next after the delay; none left ends the cast at once.
    private void Next()
    {
        if (_left <= 0)
        {
            FinishSkill();
            return;
        }
        var first = _left == ProjectileCount;
        _left--;
        if (first)
        {
            LaunchAndGoOn();
            return;
        }
        Tweens.DelayedCall(LaunchDelay, LaunchAndGoOn).LinkTo(SceneObject);
    }

    private void LaunchAndGoOn()
    {
        LaunchOne();
        Next();
    }

    private void LaunchOne()
    {
        if (Projectile is null || _shooter?.ShootPoint is not { } point || _shooter.IsDead)
        {
            return;
        }
        var at = _playerSpawner.IsAlive() ? _playerSpawner!.Transform.Position : Vector3.Zero;
        var aim = Band(at, HitChance);
        var from = point.Position;
        var edge = CameraController.GetCameraBounds().Left - BEYOND_EDGE;
        var dir = aim - from;
        if (!ExtensionMethods.LineLineIntersection(out var end, from, dir.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(dir),
                new Vector3(edge, 0f, 0f), Vector3.UnitY))
        {
            end = Vector3.Zero;
        }
        var ball = Instantiate(Projectile.SceneObject, from, Quaternion.Identity).GetComponent<Projectile>();
        if (ball is null)
        {
            return;
        }
        ball.Damage = _shooter.Damage;
        ball.IsClone = true;
        ball.Init(_shooter, null);
        ball.LaunchAt(end);
    }

    /// <summary>Raised 0 to 4 above the point on a hit; else 7 to 9 above or 3 to 5 below.</summary>
    public static Vector3 Band(Vector3 point, float hitChance)
    {
        var r = GameRandom.Value;
        if (hitChance > r)
        {
            return point + new Vector3(0f, GameRandom.Range(0f, 4f), 0f);
        }
        return GameRandom.Value < 0.5f ? point + new Vector3(0f, GameRandom.Range(7f, 9f), 0f) : point - new Vector3(0f, GameRandom.Range(3f, 5f), 0f);
    }

    public override void FinishSkill()
    {
        base.FinishSkill();
        _particle?.Stop();
    }
}
