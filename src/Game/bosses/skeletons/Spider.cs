/*
 * Stages the entrance as two tweens on BodyHolder while the spider's own object already stands at
 * its landing spot. OnFirstFrame picks the stop distance, places the spider and calls Spawn, which
 * lifts the holder above the camera view and starts the descent. LetGo then starts the short drop
 * and cuts the web, and the end of the drop hands control back to the walker. Freezing pauses both
 * tweens and death kills them. ClearWeb is reached from LetGo or from death, and its flag lets the
 * cut happen once.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Sound;
using Varnhold.Enemies.Spiders;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Skeletons;

/// <summary>
/// A spider that lowers itself from above the view on a strand of web, lets go onto a platform that grows under it
/// and walks on like any infantry; the cut strand flies off and fades. One that stops far out just walks in.
/// </summary>
public class Spider : CharacterInfantry
{
    public const float WALK_IN_X = 40f;
    public const float START_ABOVE_VIEW = 3f;
    public const float HANG_HEIGHT = 2.5f;
    public const float DESCEND_SPEED = 8f;
    public const float DROP_SPEED = 7f;
    public const float PLATFORM_SHOW_TIME = 0.25f;
    public const float WEB_FADE_TIME = 2f;

    private static readonly int _boolChanneling = Animator.StringToHash("IsChanneling");

    public SceneObject? BodyHolder;
    public SceneObject? WebRopeStart;
    public SceneObject? WebRopeEnd;
    public AudioEvent? SpawnSound;

    [NotCloned]
    private TweenHandle _descendDown;

    [NotCloned]
    private TweenHandle _jumpFromRope;

    [NotCloned]
    private TweenHandle _webClearingTween;

    [NotCloned]
    private bool _webCleared;

    /// <summary>
    /// The holder's local position on the ground, read before Spawn lifts it; the targets of both
    /// tweens derive from it.
    /// </summary>
    [NotCloned]
    private Vector3 _restPosition;

    [NotCloned]
    private Action<Character?>? _onFreeze;

    [NotCloned]
    private Action<Character?>? _onUnfreeze;

    [NotCloned]
    private Action<Character?>? _onDie;

    /// <summary>Whether it came down on its strand rather than walking in.</summary>
    public bool CameOnRope { get; private set; }

    /// <summary>How many times the strand was cut.</summary>
    public int WebCuts { get; private set; }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Walker is not { } walker)
        {
            return;
        }
        var x = walker.RangeStopDistance.GetRandomValue();
        // At 40 or more the method leaves before it touches the walker, and no event handlers are
        // subscribed.
        if (x >= WALK_IN_X)
        {
            return;
        }
        // The player's spawn height serves as the ground; without a spawner the spider keeps its
        // own height.
        var ground = SceneManager.FindFirstOfType<PlayerSpawner>()?.Transform.Position.Y ?? Transform.Position.Y;
        Transform.Position = new Vector3(x, ground, 0f);
        walker.Stop();
        Spawn();
        if (Events is { } events)
        {
            // The handlers read the tween fields when they run, so they also reach a drop that
            // starts long after this subscription.
            _onFreeze ??= _ => { _descendDown.Pause(); _jumpFromRope.Pause(); };
            _onUnfreeze ??= _ => { _descendDown.Play(); _jumpFromRope.Play(); };
            _onDie ??= OnDied;
            events.OnFreeze += _onFreeze;
            events.OnUnfreeze += _onUnfreeze;
            events.OnDie += _onDie;
        }
    }

    protected override void OnDestroyed()
    {
        if (Events is { } events)
        {
            // After an entrance on foot these delegates are null, and removing null from an event
            // does nothing.
            events.OnFreeze -= _onFreeze;
            events.OnUnfreeze -= _onUnfreeze;
            events.OnDie -= _onDie;
        }
        base.OnDestroyed();
    }

    public void Spawn()
    {
        if (BodyHolder is null)
        {
            return;
        }
        CameOnRope = true;
        WebRopeEnd?.SetActive(true);
        WebRopeStart?.SetActive(true);
        Animator?.SetBool(_boolChanneling, true);
        Platform?.SceneObject.SetActive(false);
        SpawnSound?.Play();
        var holder = BodyHolder.Transform;
        _restPosition = holder.LocalPosition;
        var start = holder.Position;
        holder.Position = new Vector3(start.X, CameraController.GetCameraBounds().Top + START_ABOVE_VIEW, 0f);
        // The strand hangs from where the spider starts, above the view.
        if (WebRopeStart is not null)
        {
            WebRopeStart.Transform.Position = holder.Position;
        }
        var hang = _restPosition + new Vector3(0f, HANG_HEIGHT, 0f);
        // Speed-based, so the duration follows from the distance: 16 units at 8 per second take 2
        // seconds.
        _descendDown = holder.LocalMoveTo(hang, DESCEND_SPEED).SetSpeedBased().SetEase(Ease.Linear)
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive).OnComplete(LetGo);
    }

    private void LetGo()
    {
        Animator?.SetBool(_boolChanneling, false);
        Platform?.Show(PLATFORM_SHOW_TIME);
        if (BodyHolder is { } holder)
        {
            // The drop covers HANG_HEIGHT at DROP_SPEED, 2.5 / 7 or about 0.36 seconds, which is
            // longer than the 0.25 given to the platform. The walker, stopped in OnFirstFrame,
            // resumes only when this completes.
            _jumpFromRope = holder.Transform.LocalMoveTo(_restPosition, DROP_SPEED).SetSpeedBased().SetEase(Ease.Linear)
                .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive).OnComplete(() => Walker?.ContinueReach());
        }
        ClearWeb();
    }

    private void OnDied(Character? _)
    {
        // A spider that dies frozen does not have its strand cut here, while both tweens are
        // killed either way.
        if (!IsFrozen)
        {
            ClearWeb();
        }
        _descendDown.Kill();
        _jumpFromRope.Kill();
    }

    /// <summary>Cuts the strand loose: it flies off on a push and fades away over two seconds, even after the spider is gone.</summary>
    public void ClearWeb()
    {
        if (!WebRopeStart.IsAlive() || _webCleared)
        {
            return;
        }
        _webCleared = true;
        WebCuts++;
        var start = WebRopeStart!;
        var end = WebRopeEnd;
        // Detached with its world position kept, so the strand stays where it hangs and does not
        // go down with the spider's hierarchy.
        start.Transform.SetParent(null, true);
        end?.Transform.SetParent(null, true);
        if (start.GetComponent<Body2D>() is { } body)
        {
            body.BodyType = BodyType2D.Dynamic;
            body.AddForce(new Vector2(GameRandom.Range(40, 80), GameRandom.Range(10, 50)));
        }
        if (start.GetComponent<DistanceJoint2D>() is { } joint && start.GetComponent<WebRope>() is { } rope)
        {
            // Takes the length WebRope measured at its last late tick, so the joint matches the
            // span the strand had when cut.
            joint.Distance = rope.Length;
        }
        var line = start.GetComponent<LineRenderer>();
        // Linked to the strand instead of the spider, so the fade can outlive its owner. InQuart
        // keeps the web nearly opaque at first: at half time alpha is still 1 - 0.5^4 = 0.9375.
        _webClearingTween = Tweens.Value(1f, 0f, WEB_FADE_TIME, alpha =>
            {
                if (line is not null)
                {
                    line.StartColor = Color.White with { A = alpha };
                    line.EndColor = Color.White with { A = alpha };
                }
            }).SetEase(Ease.InQuart).LinkTo(start).OnComplete(() =>
            {
                Destroy(start);
                if (end is not null)
                {
                    Destroy(end);
                }
            });
    }

    public override void SetDeadlayers() => SpiderDeadLayers.Apply(this, true);
}
