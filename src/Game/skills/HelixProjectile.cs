/*
 * Lays a sideways swing over the flight of the Projectile on the same object. The projectile's
 * OnLaunch leads to Launched, which builds two tweens in SetUp and aligns the transform with the
 * flight. The first carries the object out to one side and on completion starts the second, which
 * swings between both sides until OnEnd or destruction kills it. OnFixedTick ties their pace to
 * the body's speed.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// Weaves its projectile around its line of flight from launch: odd and even indices swing to opposite sides, so two
/// of them make a double helix. The weave slows and stops with the projectile.
/// </summary>
public class HelixProjectile : SceneComponent
{
    public float Speed = 1f;
    public float Amplitude = 1f;
    public float Length = 1f;
    public int Index;

    [NotCloned] public Projectile? Projectile;
    [NotCloned] private TweenHandle _start;
    [NotCloned] private TweenHandle _yoyo;
    [NotCloned] private SortingGroup? _group;
    [NotCloned] private int _swings;
    [NotCloned] private bool _subscribed;

    private bool IsOdd => (Index & 1) == 1;

    /// <summary>The tweens run; false before launch and after the flight ended.</summary>
    public bool IsWeaving => _start.IsActive || _yoyo.IsActive;

    /// <summary>
    /// Call before launch: Amplitude and Length are read only when SetUp builds the tweens, while
    /// Speed is read on each fixed step too.
    /// </summary>
    public void SetParams(float speed, float amplitude, float length, int index)
    {
        Speed = speed;
        Amplitude = amplitude;
        Length = length;
        Index = index;
    }

    protected override void OnCreate()
    {
        Projectile = GetComponent<Projectile>();
        Subscribe();
    }

    protected override void OnActivated() => Subscribe();

    private void Subscribe()
    {
        // OnCreate and OnActivated both come here; without the flag the handlers would be added
        // twice and each launch would build two sets of tweens.
        if (_subscribed || Projectile is null)
        {
            return;
        }
        _subscribed = true;
        Projectile.OnLaunch += Launched;
        Projectile.OnEnd += Ended;
    }

    private void Unsubscribe()
    {
        if (!_subscribed || Projectile is null)
        {
            return;
        }
        _subscribed = false;
        Projectile.OnLaunch -= Launched;
        Projectile.OnEnd -= Ended;
    }

    private void Launched(Projectile projectile)
    {
        SetUp();
        if (projectile.RB is not { } rb)
        {
            return;
        }
        rb.GravityScale = 0f;
        var facing = projectile.Facing;
        if (rb.Velocity.LengthSquared() > 0.0001f)
        {
            // Multiplying by facing keeps Right unflipped on a mirrored shot: velocity (-10, 0)
            // with facing -1 gives (1, 0).
            var v = Vector2.Normalize(rb.Velocity) * facing;
            Transform.Right = new Vector3(v, 0f);
        }
        else
        {
            var along = Transform.Right * Speed * facing;
            rb.Velocity = new Vector2(along.X, along.Y);
        }
    }

    private void SetUp()
    {
        _group = GetComponentInChildren<SortingGroup>(true);
        if (IsOdd && _group is not null)
        {
            _group.SortingOrder += 1;
        }
        if (GetComponent<RotateToTransformDirection>() is null)
        {
            SceneObject.AddComponent<RotateToTransformDirection>();
        }
        var side = IsOdd ? 1f : -1f;
        var offset = Transform.Up * Amplitude * side;
        _swings = 0;
        // Built paused, as the start tween's completion plays it. Moves are relative: with
        // Amplitude 1 and an odd Index, the start goes from 0 to 1 in Length, then this goes to -1
        // and back, 2 * Length each way.
        _yoyo = Transform.BlendableMoveBy(-2f * offset, 2f * Length).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo)
            .SetUpdate(UpdateKind.Fixed).LinkTo(SceneObject).OnStepComplete(Swung).Pause();
        _start = Transform.BlendableMoveBy(offset, Length).SetEase(Ease.OutSine).SetUpdate(UpdateKind.Fixed).LinkTo(SceneObject)
            .OnComplete(PlayYoyo);
    }

    private void PlayYoyo() => _yoyo.Play();

    // The odd twin passes in front of and behind the even one in turn.
    private void Swung()
    {
        _swings++;
        if (IsOdd && _group is not null)
        {
            // With a base order of 5, the odd twin launches at 6, then takes 4 and 6 in turn as
            // swings end.
            _group.SortingOrder += (_swings & 1) == 1 ? -2 : 2;
        }
    }

    protected override void OnFixedTick()
    {
        if (Projectile?.RB is not { } rb || (!_start.IsActive && !_yoyo.IsActive))
        {
            return;
        }
        // Half of Speed weaves at half pace, and a faster body is held at 1. A Speed of 0 or less
        // freezes the weave and avoids a division by zero.
        var scale = Speed > 0f ? Math.Clamp(rb.Velocity.Length() / Speed, 0f, 1f) : 0f;
        _start.SetTimeScale(scale);
        _yoyo.SetTimeScale(scale);
    }

    private void Ended(Projectile projectile, Vector2 point) => Stop();

    private void Stop()
    {
        _start.Kill();
        _yoyo.Kill();
    }

    protected override void OnDestroyed()
    {
        Stop();
        Unsubscribe();
    }
}
