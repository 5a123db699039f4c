/*
 * Moves a pet between its place beside the owner and the owner's head. OnEquipped picks the
 * direction: with no worn helmet it starts a delay that ends in BecomeHelmet, and with one it
 * calls ReturnAsPet if the jelly has set off. The way up has two stages, a path tween to a point
 * above the owner and then OnTick homing on the head until SetAsHelmet attaches it. IsEquipped
 * covers the whole trip and stay, while _isFlying covers just the homing stage.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.UI.Widgets;

namespace Varnhold.Pets;

/// <summary>
/// A jelly that serves as its owner's helmet: while the owner wears none, or after the helmet is knocked off, it
/// flies onto the head and stays there until a real helmet is put on, then flies back beside the owner.
/// </summary>
public sealed class PetJellyEye : Pet
{
    public const float BECOME_HELMET_DELAY = 1.5f;
    public const float RISE = 7.5f;
    public const string MARKER = "OnDestroyPet";

    public static readonly int Animator_ActivateSkill = Animator.StringToHash("ActivateSkill");
    public static readonly int Animator_FinishSkill = Animator.StringToHash("FinishSkill");
    public static readonly int Animator_ResetSkill = Animator.StringToHash("ResetSkill");

    /// <summary>Speed of the path flights and start speed of the final approach, in units per second.</summary>
    public float Speed = 8f;

    /// <summary>Speed gained per second during the final approach.</summary>
    public float Acceleration = 20f;

    /// <summary>The jelly's hit area as a helmet; on only while it sits on the head.</summary>
    public SceneObject? Collider;

    public AudioEvent? SkillEvent;
    public AudioEvent? TrickEvent1;
    public AudioEvent? TrickEvent2;
    public AudioEvent? TrickEvent3;
    public AudioEvent? TrickEvent4;
    public AudioEvent? TrickEvent5;
    public AudioEvent? TrickEvent6;
    public AudioEvent? TrickEvent7;

    [NotCloned]
    private Vector3 _startPosition;
    [NotCloned]
    private Vector3 _previousPosition;
    [NotCloned]
    private float _flySpeed;
    [NotCloned]
    private bool _isFlying;
    [NotCloned]
    private TweenHandle _moveTween;
    [NotCloned]
    private TweenHandle _delayTween;
    [NotCloned]
    private OnDestroyEvent? _onDestroyObject;
    [NotCloned]
    private CharacterEvents? _equipEvents;
    [NotCloned]
    private HelmetController? _helmet;
    [NotCloned]
    private Action? _destroy;

    /// <summary>True from the moment it sets off for the head until it sets off back.</summary>
    public bool IsEquipped { get; private set; }

    /// <summary>Whether it has landed on the head.</summary>
    public bool IsOnHead => _onDestroyObject.IsAlive();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Must be read before any flight, since ReturnAsPet uses this local position as the way
        // home.
        _startPosition = Transform.LocalPosition;
        if (Owner?.Events is { } events)
        {
            _equipEvents = events;
            events.OnEquipped += OnEquipped;
        }
        // Checks the current state by hand, because an owner who already lacks a helmet may raise
        // no event.
        OnEquipped(Owner);
    }

    protected override void OnDestroyed()
    {
        // Tweens and subscriptions are dropped here so that no later callback reaches the
        // destroyed pet.
        _moveTween.Kill();
        _delayTween.Kill();
        if (_equipEvents is not null)
        {
            _equipEvents.OnEquipped -= OnEquipped;
            _equipEvents = null;
        }
        WatchHelmet(null);
        if (_onDestroyObject.IsAlive() && _destroy is not null)
        {
            _onDestroyObject!.OnObjectDestroy -= _destroy;
        }
        base.OnDestroyed();
    }

    public void OnEquipped(Character? character)
    {
        // Any equipment change cancels a pending countdown; if there is still no helmet, the full
        // 1.5 seconds start again.
        _delayTween.Kill();
        var helmet = character?.GetComponentInChildren<HelmetController>(true);
        if (helmet is not null && !helmet.IsFallen)
        {
            // Every equipment change raises this; the same helmet is listened to once.
            WatchHelmet(helmet);
            // Also true in mid-flight, so a helmet put on before the landing turns the jelly back.
            if (IsEquipped)
            {
                ReturnAsPet();
            }
        }
        else if (!IsEquipped)
        {
            OnHelmetLose();
        }
    }

    public void OnHelmetLose() =>
        _delayTween = Tweens.DelayedCall(BECOME_HELMET_DELAY, BecomeHelmet).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);

    /// <summary>
    /// Keeps at most one helmet subscribed: the same helmet is ignored, and a different one
    /// replaces the old after that is detached. Passing null only detaches.
    /// </summary>
    private void WatchHelmet(HelmetController? helmet)
    {
        if (_helmet == helmet)
        {
            return;
        }
        if (_helmet.IsAlive())
        {
            _helmet!.OnHelmetLose -= OnHelmetLose;
        }
        _helmet = helmet;
        if (helmet is not null)
        {
            helmet.OnHelmetLose += OnHelmetLose;
        }
    }

    public void BecomeHelmet()
    {
        // A figure with no place for a helmet keeps the jelly beside it.
        if (Owner is not { } owner || !owner.IsAlive() || owner.Equipment?.HeadArmor is null)
        {
            return;
        }
        // Set at take-off rather than on landing, so OnEquipped neither starts a second countdown
        // nor misses a helmet put on during the flight.
        IsEquipped = true;
        _flySpeed = Speed;
        SetSorting("Stickmans", 550);
        PlaySkillEvent();
        Animator?.SetTrigger(Animator_ActivateSkill);
        _moveTween.Kill();
        // The end point is fixed from where the owner stands now. The owner may walk on meanwhile,
        // which is why completion hands over to OnTick, which reads the head's position anew every
        // frame.
        _moveTween = Transform.PathTo([Transform.Position, owner.Transform.Position + new Vector3(0f, RISE, 0f)], Speed, PathType.CatmullRom)
            .SetSpeedBased().LinkTo(SceneObject, LinkBehaviour.KillOnDisable).OnComplete(() => _isFlying = true);
    }

    protected override void OnTick()
    {
        if (!_isFlying || Owner?.Equipment?.HeadArmor is not { } head)
        {
            return;
        }
        var target = head.Position;
        _previousPosition = Transform.Position;
        var to = target - _previousPosition;
        // The frame time is already scaled: the time scale counts once.
        var dt = Engine.Loop.Time.DeltaTime;
        // Normalizing a zero-length vector would give NaN coordinates, so a jelly already at the
        // target is not moved.
        if (to.Length() > 0.00001f)
        {
            Transform.Position = _previousPosition + (Vector3.Normalize(to) * _flySpeed * dt);
        }
        // Raised after the move, so the first step uses the plain Speed. With speed 8,
        // acceleration 20 and frames of 0.1 s, the steps are 0.8, then 1.0, then 1.2 units.
        _flySpeed += Acceleration * dt;
        // A fast step can jump over the head, so passing it counts as arrival. The step runs
        // straight at the target, so with 0.3 units left a step of 0.4 puts the target between the
        // old and new X and Y. Z is not compared.
        if (HasCrossedTarget(Transform.Position, _previousPosition, target))
        {
            _isFlying = false;
            SetAsHelmet();
        }
    }

    /// <summary>Whether one approach step from <paramref name="prevPos"/> to <paramref name="currentPos"/> passed the target.</summary>
    public static bool HasCrossedTarget(Vector3 currentPos, Vector3 prevPos, Vector3 targetPos) =>
        Between(targetPos.X, prevPos.X, currentPos.X) && Between(targetPos.Y, prevPos.Y, currentPos.Y);

    private static bool Between(float v, float a, float b) => v >= MathF.Min(a, b) && v <= MathF.Max(a, b);

    public void SetAsHelmet()
    {
        if (Owner?.Equipment is not { HeadArmor: { } head } equipment)
        {
            return;
        }
        Animator?.SetTrigger(Animator_FinishSkill);
        Transform.SetParent(head.Parent, false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        Collider?.SetActive(true);
        // On the head the jelly is no longer a child of the pet holder, so this marker stands in
        // for it there: when the marker is destroyed, for instance along with the holder's
        // children, Destroy removes the jelly too.
        var marker = new SceneObject(MARKER, equipment.PetHolder);
        _onDestroyObject = marker.AddComponent<OnDestroyEvent>();
        // Held in a field so that OnDestroyed can detach the same delegate.
        _destroy ??= Destroy;
        _onDestroyObject.OnObjectDestroy += _destroy;
    }

    public void ReturnAsPet()
    {
        // Stops the homing in OnTick, which would otherwise pull against the return path.
        _isFlying = false;
        IsEquipped = false;
        _flySpeed = Speed;
        Animator?.SetTrigger(Animator_ResetSkill);
        var holder = Owner?.Equipment?.PetHolder;
        // Keeps the world position, so the jelly flies home from the head instead of jumping.
        Transform.SetParent(holder, true);
        Transform.LocalRotation = Quaternion.Identity;
        Collider?.SetActive(false);
        var home = holder is null ? _startPosition : holder.TransformPoint(_startPosition);
        // An unfinished upward flight has to be killed here, or its completion would set _isFlying
        // again.
        _moveTween.Kill();
        // The sorting drops back only on arrival, so the jelly keeps its raised order while it
        // flies.
        _moveTween = Transform.PathTo([Transform.Position, home], Speed, PathType.CatmullRom).SetSpeedBased()
            .LinkTo(SceneObject, LinkBehaviour.KillOnDisable).OnComplete(() => SetSorting("Default", -5000));
        if (_onDestroyObject.IsAlive())
        {
            // Cleared before the marker is destroyed; otherwise its destruction would call Destroy
            // and remove the returning jelly. A return that starts before landing has no marker
            // and skips this.
            _onDestroyObject!.OnObjectDestroy = null;
            SceneObject.Destroy(_onDestroyObject.SceneObject);
        }
        _onDestroyObject = null;
    }

    public void PlaySkillEvent() => SkillEvent?.Play();

    public void Destroy()
    {
        if (this.IsAlive())
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    private void SetSorting(string layer, int order)
    {
        var renderers = GetComponentsInChildren<SpriteRenderer>(true);
        for (var i = 0; i < renderers.Count; i++)
        {
            // Consecutive orders keep the parts layered in list order: three renderers from 550
            // get 550, 551 and 552.
            renderers[i].SortingLayerName = layer;
            renderers[i].SortingOrder = order + i;
        }
    }

    public void PlayTrick1() => PlayTrickSound(TrickEvent1);

    public void PlayTrick2() => PlayTrickSound(TrickEvent2);

    public void PlayTrick3() => PlayTrickSound(TrickEvent3);

    public void PlayTrick4() => PlayTrickSound(TrickEvent4);

    public void PlayTrick5() => PlayTrickSound(TrickEvent5);

    public void PlayTrick6() => PlayTrickSound(TrickEvent6);

    public void PlayTrick7() => PlayTrickSound(TrickEvent7);
}
