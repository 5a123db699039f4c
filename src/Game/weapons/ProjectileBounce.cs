/*
 * Replaces a launched projectile's flight with a chain of tweened hops along GroundLine. OnCreate
 * hooks the launch event; Launched stops the body, gives it a spin and calls Bounce. Bounce
 * creates each hop as a paused tween, then links them so that the end of one starts the next. Land
 * plays the effects between hops, and Rest settles the object and raises OnEnd after the last one.
 */
using System.Numerics;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Weapons;

/// <summary>Once launched, the projectile hops along the ground in ever lower jumps, then rests and raises its end event.</summary>
public class ProjectileBounce : SceneComponent
{
    public const float GROUND_Y = -9.74f;

    /// <summary>The ground the hops land on; test ranges stand on another ground than the battlefield's.</summary>
    public float GroundLine = GROUND_Y;

    public RangedFloat Distance = new(8f, 12f);
    public int JumpCount = 5;
    public int JumpPower = 5;
    public float JumpTime = 1f;
    public AudioEvent? JumpSound;
    public SceneObject? JumpParticle;
    public event Action? OnEnd;

    [NotCloned]
    public Projectile? Projectile;

    [NotCloned]
    private List<TweenHandle> _jumps = [];

    /// <summary>Landings played so far (every hop but the last).</summary>
    public int Landings { get; private set; }

    protected override void OnCreate()
    {
        _jumps = [];
        Projectile = GetComponent<Projectile>();
        if (Projectile is not null)
        {
            Projectile.OnLaunch += Launched;
        }
    }

    protected override void OnDestroyed()
    {
        if (Projectile is not null)
        {
            Projectile.OnLaunch -= Launched;
        }
    }

    private void Launched(Projectile projectile)
    {
        if (projectile.RB is { } rb)
        {
            rb.BodyType = BodyType2D.Dynamic;
            rb.Velocity = Vector2.Zero;
            rb.AddTorque(-200f);
        }
        Bounce(Rest);
    }

    public void Bounce(Action? callback)
    {
        var facing = Projectile?.Facing ?? 1;
        var start = new Vector3(Transform.Position.X, GroundLine, Transform.Position.Z);
        var d = Distance.GetRandomValue();
        var end = start + new Vector3(d * facing, 0f, 0f);
        // A JumpCount of zero or less still gives one hop, which keeps the division below and
        // _jumps[0] valid.
        var count = Math.Max(1, JumpCount);
        // An unsigned length; facing restores the direction for each target. A distance of 10 in 5
        // jumps gives hops of 2 units.
        var step = MathF.Abs(end.X - start.X) / count;
        _jumps.Clear();
        for (var i = 1; i <= count; i++)
        {
            var to = i == count ? end : new Vector3(start.X + (step * i * facing), GroundLine, start.Z);
            // Peaks fall in equal steps: 5 jumps at power 5 rise to 5, 4.25, 3.5, 2.75 and 2.
            var height = (1f - (0.75f * (i - 1) / count)) * JumpPower;
            _jumps.Add(Transform.JumpTo(to, height, 1, JumpTime).SetEase(Ease.Linear).LinkTo(SceneObject).Pause());
        }
        // A second pass, because each callback needs the handle of the following hop, which exists
        // only once the whole list is built.
        for (var i = 0; i < _jumps.Count; i++)
        {
            var last = i == _jumps.Count - 1;
            var next = last ? default : _jumps[i + 1];
            _jumps[i].OnComplete(() =>
            {
                if (last)
                {
                    callback?.Invoke();
                    return;
                }
                Land();
                next.Play();
            });
        }
        _jumps[0].Play();
    }

    private void Land()
    {
        // A landing out of view is not counted either, so Landings can end below the number of
        // hops minus one.
        if (CameraController.IsPointOutsideView(Transform.Position, true))
        {
            return;
        }
        Landings++;
        JumpSound?.Play();
        if (JumpParticle is not null)
        {
            Instantiate(JumpParticle, Transform.Position, Quaternion.Identity);
        }
    }

    private void Rest()
    {
        if (Projectile?.RB is { } rb)
        {
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = 0f;
        }
        Transform.Rotation = Quaternion.Identity;
        OnEnd?.Invoke();
    }
}
