/*
 * Drives a projectile's size with two tweens, one in hand and one from launch, which share a
 * single handle so that starting one ends the other. OnCreate records the base scales, subscribes
 * to the launch and starts the in-hand tween; OnFirstFrame then puts the start size in place.
 */
using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Weapons;

/// <summary>Grows or shrinks a projectile while it is held, and again when it is launched.</summary>
public class ProjectileScaler : SceneComponent
{
    public float ScaleAtStart;
    public bool DoScaleInHand = true;
    public float ScaleInHand = 1f;
    public float ScaleInHandTime;
    public bool DoScaleOnLaunch = true;
    public float ScaleOnLaunch = 1f;
    public float ScaleOnLaunchTime;

    /// <summary>
    /// The launch tween multiplies this world scale, the in-hand tween the local one. Under a
    /// parent of scale 0.5, a local scale of 1 gives bases of 0.5 and 1.
    /// </summary>
    [NotCloned] private Vector3 _baseScale;
    [NotCloned] private Vector3 _baseLocalScale;
    [NotCloned] private TweenHandle _scaleTween;
    [NotCloned] private Projectile? _projectile;

    protected override void OnCreate()
    {
        _baseScale = Transform.LossyScale;
        _baseLocalScale = Transform.LocalScale;
        _projectile = GetComponent<Projectile>();
        if (_projectile is not null)
        {
            _projectile.OnLaunch += Launch;
        }
        SetScaleInHand(ScaleInHand, ScaleInHandTime);
    }

    protected override void OnFirstFrame() => Transform.LocalScale = _baseLocalScale * ScaleAtStart;

    protected override void OnDestroyed()
    {
        if (_projectile is not null)
        {
            _projectile.OnLaunch -= Launch;
        }
    }

    public void SetScaleInHand(float scale, float time)
    {
        ScaleInHand = scale;
        ScaleInHandTime = time;
        // Two live tweens would both write the same scale. The old one ends even when
        // DoScaleInHand is off and nothing follows it.
        _scaleTween.Kill();
        if (DoScaleInHand)
        {
            _scaleTween = Transform.ScaleTo(_baseLocalScale * scale, time).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    /// <summary>
    /// The value is read once, in OnFirstFrame, so it has to be set before then.
    /// </summary>
    public void SetStartScale(float scale) => ScaleAtStart = scale;

    public void SetScaleOnLaunch(float scale, float time)
    {
        ScaleOnLaunch = scale;
        ScaleOnLaunchTime = time;
    }

    public void Launch(Projectile projectile)
    {
        _scaleTween.Kill();
        if (DoScaleOnLaunch)
        {
            // Once the size is reached the component has no work left and removes itself, which
            // also unsubscribes it through OnDestroyed.
            _scaleTween = Transform.ScaleTo(_baseScale * ScaleOnLaunch, ScaleOnLaunchTime).LinkTo(SceneObject).OnComplete(() => Destroy(this));
        }
    }
}
