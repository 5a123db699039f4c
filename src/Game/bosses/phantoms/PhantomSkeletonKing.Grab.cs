/*
 * Plays the third stage's grab and the death used by all stages. UseGrab starts the walk and
 * queues a cast with two steps: Grab fixes the hero to the king and makes the king unkillable,
 * then Throw kills the hero, pushes its body away and lifts that protection. Both steps reach the
 * hero through one spawner, looked up when the cast is queued.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Phantoms;

/// <summary>The king's grab and throw of the hero, and its own death.</summary>
public partial class PhantomSkeletonKing
{
    private static readonly int _grabHash = Animator.StringToHash("Grab");

    public const float WALK_TIME = 5f;
    public const float THROW_IMPULSE = 250f;
    public const float REMOVE_DELAY = 5f;

    /// <summary>Whether the grab has thrown the hero.</summary>
    public bool Thrown { get; private set; }

    public void UseGrab()
    {
        MoveToPlayer(null);
        var spawner = SceneManager.FindFirstOfType<PlayerSpawner>();
        // Grab, the last argument, runs at the start of the cast and Throw at its release, the
        // same order in which UseSkillSpawnEnemy summons and lets go.
        BossCasts.Queue(this, CasterEnemy, _grabHash, () => Throw(spawner), () => Grab(spawner));
    }

    private void Grab(PlayerSpawner? spawner)
    {
        if (spawner?.CurrentCharacter is { } hero && hero.IsAlive())
        {
            hero.DieOther();
            hero.Platform?.Hide(0.25f);
            hero.Transform.SetParent(GroundMinionHolder ?? Transform, true);
        }
        // Set even without a hero, as Throw clears it either way.
        IsUnkillable = true;
    }

    private void Throw(PlayerSpawner? spawner)
    {
        if (spawner?.CurrentCharacter is { } hero && hero.IsAlive())
        {
            hero.Die();
            Thrown = true;
            if (hero.StickmanBodyparts?.GetBodypart(BodypartType.Body) is { } body && body.Info.RigidBody is { } rb)
            {
                var from = ShootPoint?.Position ?? Transform.Position;
                var d = new Vector2(body.Transform.Position.X - from.X, body.Transform.Position.Y - from.Y);
                // Normalizing a zero vector gives NaN, so a body right at the shoot point gets no
                // push. Otherwise an offset of (3, 4) becomes (0.6, 0.8) and the impulse (150,
                // 200).
                var direction = d.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(d);
                rb.AddForce(direction * THROW_IMPULSE, ForceMode2D.Impulse);
            }
        }
        IsUnkillable = false;
    }

    public void MoveToPlayer(Action? callback)
    {
        var spawner = SceneManager.FindFirstOfType<PlayerSpawner>();
        if (spawner is null)
        {
            callback?.Invoke();
            return;
        }
        var x = spawner.Transform.Position.X + StopDistance;
        var walk = Transform.LocalMoveTo(new Vector3(x, Transform.Position.Y, 0f), WALK_TIME).SetEase(Ease.InOutQuad).LinkTo(SceneObject);
        if (callback is not null)
        {
            walk.OnComplete(callback);
        }
    }

    public override void Die(DamageInfo info)
    {
        if (!BeginSpecialDeath())
        {
            return;
        }
        // Leave can call Die with health remaining, so the full amount is taken off.
        HP.Damage(HP.Full);
        var markers = GetComponentsInChildren<CriticalPointMarker>(true);
        for (var i = 0; i < markers.Count; i++)
        {
            Destroy(markers[i]);
        }
        BossKit.PlaySpecialDeath(this);
        CustomDeathScream?.Play();
        RaiseDeathEvents(info);
        Destroy(SceneObject, REMOVE_DELAY);
    }
}
