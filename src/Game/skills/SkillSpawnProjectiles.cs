/*
 * Spawns projectiles one at a time, lets each grow in place and launches it later at a target
 * chosen when it spawned. InvokeSkill fills a queue, and PlayNextTween takes one entry from it,
 * waits its delay and runs SpawnProjectile, whose continuation is PlayNextTween again; an empty
 * queue starts the timer that finishes the skill. An entry that finds no room is either dropped or
 * tried again, which holds back those behind it. The entry in progress and its failed searches are
 * kept in _current and _retries, so one chain runs at a time.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// Makes projectiles appear one after another in a spawn rectangle, grows each in place and launches it at the
/// player after a wait; the skill ends <see cref="Skill.Duration"/> seconds after the last spawn.
/// </summary>
public class SkillSpawnProjectiles : Skill
{
    /// <summary>One spawnable entry.</summary>
    public sealed class EnemySpawner
    {
        public string Name = "";
        public Projectile? Data;
        public bool IsLocalSpawnPosition;
        public bool UseCollider;
        public Vector2 SpawnPositionMin;
        public Vector2 SpawnPositionMax;
        public float HitChance = 1f;
        public RangedFloat Speed = new(10f, 10f);
        public Vector2 ProjectileArc = new(30f, 60f);
    }

    /// <summary>Seconds between two searches for room while waiting for it.</summary>
    public const float RETRY_INTERVAL = 0.5f;

    /// <summary>Searches for room after which the wait is told in the log; the wait itself goes on while the skill lives.</summary>
    public const int LONG_WAIT_TRIES = 20;

    public TargetRadiusCollider? TargetRadiusCollider;
    public float ScaleTime = 1f;
    public int SpawnCount = 1;
    public float LaunchDelay;
    public float SpawnDelay;
    public bool IsWave;
    public bool SpawnWhenSpaceAvailable;
    public List<EnemySpawner> SpawnList = [];

    /// <summary>
    /// Delay is the wait before this spawn, counted from when the one before it was dealt with;
    /// LaunchDelay is added to the projectile's own wait after it appears.
    /// </summary>
    private readonly record struct Pending(EnemySpawner Entry, float LaunchDelay, float Delay);

    [NotCloned]
    private readonly Queue<Pending> _queue = new();

    [NotCloned]
    private Pending _current;

    /// <summary>
    /// Failed searches for the current entry; PlayNextTween sets it back to zero for the next one.
    /// </summary>
    [NotCloned]
    private int _retries;

    public Shooter? Shooter { get; private set; }

    /// <summary>Projectiles spawned by this cast so far.</summary>
    public int Spawned { get; private set; }

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        // Stays null for a character without a Shooter; AimPoint then looks up the player itself.
        Shooter = character?.GetComponent<Shooter>();
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        _queue.Clear();
        Spawned = 0;
        // A wave takes the whole list once and ignores SpawnCount; otherwise SpawnCount entries
        // are drawn, with repeats possible. An empty list gives 0, and the skill just waits out
        // its Duration.
        var count = IsWave ? SpawnList.Count : SpawnList.Count == 0 ? 0 : SpawnCount;
        for (var i = 0; i < count; i++)
        {
            var entry = IsWave ? SpawnList[i] : SpawnList[GameRandom.Range(0, SpawnList.Count)];
            // In a wave the launch delays climb with the index: LaunchDelay 0.5 gives 0, 0.5 and 1
            // for three entries. Outside a wave they are all the same.
            _queue.Enqueue(new Pending(entry, IsWave ? LaunchDelay * i : LaunchDelay, i == 0 ? 0f : SpawnDelay));
        }
        PlayNextTween();
    }

    /// <summary>Moves every entry's spawn rectangle (z ignored).</summary>
    public void ChangeSpawnPosition(Vector3 min, Vector3 max)
    {
        for (var i = 0; i < SpawnList.Count; i++)
        {
            // The queue holds references to these same entries, so spawns already queued by a
            // running cast use the new rectangle too.
            SpawnList[i].SpawnPositionMin = new Vector2(min.X, min.Y);
            SpawnList[i].SpawnPositionMax = new Vector2(max.X, max.Y);
        }
    }

    // Spawns run strictly one after another: each waits for the one before it to be placed.
    public void PlayNextTween()
    {
        if (_queue.Count == 0)
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject);
            return;
        }
        _current = _queue.Dequeue();
        _retries = 0;
        Tweens.DelayedCall(_current.Delay, SpawnCurrent).LinkTo(SceneObject);
    }

    private void SpawnCurrent() => SpawnProjectile(_current.Entry, _current.LaunchDelay, PlayNextTween);

    public void SpawnProjectile(EnemySpawner entry, float launchDelay, Action continuation)
    {
        if (entry.Data is null)
        {
            // An entry that cannot be spawned still has to call the continuation, or the queue
            // would stop and the skill would not finish.
            continuation();
            return;
        }
        var marker = entry.Data.GetComponentInChildren<TargetRadiusCollider>(true);
        var min = entry.SpawnPositionMin;
        var max = entry.SpawnPositionMax;
        Vector2 point;
        SceneObject? indicator = null;
        if (entry.UseCollider && marker is not null)
        {
            var radius = marker.ScaledRadius(entry.Data.SceneObject);
            var offset = marker.ScaledOffset(entry.Data.SceneObject);
            if (!ExtensionMethods.GetFreePosition(radius, offset, out point, min.X, max.X, min.Y, max.Y))
            {
                if (!SpawnWhenSpaceAvailable)
                {
                    continuation();
                    return;
                }
                // Only the skill's own end stops the wait: the delayed call goes with its object.
                if (++_retries == LONG_WAIT_TRIES)
                {
                    Log.Warning("Spawn skill " + SceneObject.Name + ": still no room for " + entry.Data.SceneObject.Name + " after " + LONG_WAIT_TRIES + " tries; waiting on");
                }
                // The continuation is not called here, so the queue stands still; SpawnCurrent
                // repeats _current, which changes when PlayNextTween dequeues the next entry.
                Tweens.DelayedCall(RETRY_INTERVAL, SpawnCurrent).LinkTo(SceneObject);
                return;
            }
            if (TargetRadiusCollider is not null)
            {
                indicator = Instantiate(TargetRadiusCollider.SceneObject, new Vector3(point.X, point.Y, 0f), Quaternion.Identity);
                if (indicator.GetComponent<CircleCollider2D>() is { } circle)
                {
                    circle.Radius = radius;
                }
                indicator.Transform.Position += new Vector3(offset.X, offset.Y, 0f);
            }
        }
        else
        {
            point = new Vector2(GameRandom.Range(min.X, max.X), GameRandom.Range(min.Y, max.Y));
        }

        var projectile = CreateProjectile(entry.Data, new Vector3(point.X, point.Y, 0f));
        if (entry.IsLocalSpawnPosition && Character.IsAlive())
        {
            // The point is read as an offset from the caster: (1, 2) with the caster at (10, 0)
            // gives (11, 2).
            projectile.Transform.Position = Character!.Transform.Position + new Vector3(point.X, point.Y, 0f);
        }
        if (projectile.GetComponentInChildren<TargetRadiusCollider>(true) is { } own)
        {
            // The template's marker has served the search; the flying clone does not carry its own
            // copy along.
            Destroy(own.SceneObject);
        }
        // The target is fixed now, before the growth and the wait, so a player who moves on
        // afterwards is not followed.
        var target = AimPoint(entry.HitChance);
        GrowIn(projectile);
        var speed = entry.Speed.GetRandomValue();
        var arc = entry.ProjectileArc;
        // Counted from this spawn: Duration 2 and a launch delay of 1 launch it after 3 s. That
        // can fall after the skill has finished, so the call is made on the projectile and not on
        // the skill.
        projectile.Invoke(Duration + launchDelay, () => LaunchProjectile(projectile, target, speed, arc.X, arc.Y));
        indicator?.AddComponent<LandingIndicator>().Follow(projectile);
        Spawned++;
        continuation();
    }

    private Vector3 AimPoint(float hitChance)
    {
        if (Shooter is not null)
        {
            return Shooter.GetHitPoint(hitChance);
        }
        var hero = SceneManager.FindFirstOfType<Battle.PlayerSpawner>()?.CurrentCharacter;
        // With no living player to aim at, the target is the world origin.
        return hero.IsAlive() ? Shooter.GetHitPoint(hero!, hitChance) : Vector3.Zero;
    }

    // Grows from nothing; a quarter of the way in it starts to collide and can be shot.
    private void GrowIn(Projectile projectile)
    {
        if (projectile.RB is { } rb)
        {
            // Kinematic, so gravity does not pull it down while it grows; LaunchProjectile undoes
            // this.
            rb.IsKinematic = true;
        }
        var scale = projectile.Transform.LocalScale;
        projectile.Transform.LocalScale = scale * 0.0001f;
        var solid = false;
        Tweens.Value(0.0001f, 1f, ScaleTime, t =>
        {
            projectile.Transform.LocalScale = scale * t;
            // Here t is the share of full size, not of time: a projectile of scale 2 turns solid
            // at 0.5. The flag makes the switch happen once.
            if (!solid && t >= 0.25f)
            {
                solid = true;
                projectile.IsStack = false;
                if (projectile.RB is { } body)
                {
                    body.Simulated = true;
                }
            }
        }).LinkTo(projectile.SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public Projectile CreateProjectile(Projectile template, Vector3 point)
    {
        var parent = Character.IsAlive() ? Character!.Transform : null;
        var clone = Instantiate(template.SceneObject, point, Quaternion.Identity, parent).GetComponent<Projectile>()!;
        clone.Damage = Character?.Damage ?? 0f;
        clone.Init(Character, null);
        clone.Transform.ResetScaleToTemplate();
        // The caster is the parent just during set-up; detached with its world placement kept, the
        // projectile no longer moves along with the caster.
        clone.Transform.SetParent(null, true);
        return clone;
    }

    public static void LaunchProjectile(Projectile projectile, Vector3 target, float speed, float arcMin, float arcMax)
    {
        if (!projectile.IsAlive())
        {
            return;
        }
        var rb = projectile.RB;
        var gravity = rb?.GravityScale ?? 0f;
        var mass = rb?.Mass ?? 1f;
        Vector3 force;
        // With gravity the throw is an arc between the two angles and speed is not used; without
        // it, or without a body, speed decides and the angles are not used.
        if (gravity > 0f)
        {
            var f = ExtensionMethods.HitTargetByArc(projectile.Transform.Position, target, gravity, mass, arcMin, arcMax);
            force = new Vector3(f.X, f.Y, 0f);
        }
        else
        {
            force = ExtensionMethods.HitTargetBySpeed(projectile.Transform.Position, target, gravity, mass, speed, out _);
        }
        if (rb is not null)
        {
            // Released before the launch, because a kinematic body does not respond to forces.
            rb.IsKinematic = false;
        }
        projectile.Launch(force, true);
    }
}
