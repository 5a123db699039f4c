/*
 * Runs the boss chest as a chain of tweens and delayed calls in which each step starts the next.
 * Drop lets the chest fall to its resting pose; the landing arms the tap and begins a shake that
 * keeps rescheduling itself. A tap ends the shaking, restores the pose and, after a pause, grows
 * the chest, and partway through that growth the controller raises the event that starts the card
 * pick. The tap and the late callbacks depend on two shared flags, and since _isOpened is not set
 * back, one instance opens once.
 */
using System.Numerics;
using Varnhold.Core.Delays;
using Varnhold.Core.Sound;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.Loot;

/// <summary>The boss chest: falls in, shakes while it waits, and on a tap grows, fades and opens the card pick.</summary>
public sealed class BossLootChest : SceneComponent
{
    public RectTransform? ChestObject;
    public BossLootController? BossLootController;
    public Button? Button;
    public CanvasGroup? CanvasGroup;
    public SceneObject? TutorialHand;
    public AudioClip? ChestFall;
    public AudioClip? ChestShake;
    public float DropHeight = 900f;
    public float DropTime = 0.55f;
    public float timeToScale = 1f;
    public float timeToMove = 1.5f;
    public float scale = 15f;
    public float downFactor = 15f;
    public float delay = 0.6f;
    public float chestFade = 0.2f;

    /// <summary>
    /// Resting pose read in OnCreate, which must run before Drop: it is both where the fall ends
    /// and what a tap restores.
    /// </summary>
    private Vector2 _cachedPosition;
    private Vector3 _cachedScale = Vector3.One;
    private Delay? _shakeRoutine;
    private bool _isOpened;
    private bool _canBeOpened;

    /// <summary>A tap now opens the chest.</summary>
    public bool CanBeOpened => _canBeOpened && !_isOpened;

    protected override void OnCreate()
    {
        if (ChestObject is not null)
        {
            _cachedPosition = ChestObject.AnchoredPosition;
            _cachedScale = ChestObject.LocalScale;
        }
        TutorialHand?.SetActive(false);
    }

    protected override void OnFirstFrame() => Button?.OnClick.AddListener(OnChestOpen);

    protected override void OnDestroyed() => Button?.OnClick.RemoveListener(OnChestOpen);

    /// <summary>Shows the chest high up and lets it fall to its place.</summary>
    public void Drop()
    {
        SceneObject.SetActive(true);
        // With no tween to complete, the landing is called directly so the chest still becomes
        // openable.
        if (ChestObject is null)
        {
            OnChestDropped();
            return;
        }
        ChestObject.AnchoredPosition = _cachedPosition + new Vector2(0f, DropHeight);
        ChestObject.AnchorPosTo(_cachedPosition, DropTime).SetEase(Ease.OutBounce).SetUpdate(true).LinkTo(this).OnComplete(OnChestDropped);
    }

    /// <summary>The chest has landed: openable a moment later, then it shakes until tapped.</summary>
    public void OnChestDropped()
    {
        PlaySound.Custom(ChestFall);
        this.Invoke(0.75f, () =>
        {
            _canBeOpened = true;
            StartAnimations();
        }, true);
    }

    public void StartAnimations()
    {
        _shakeRoutine = this.Invoke(1f, Shake, true);
        // Counted from arming, so the hand appears 0.75 + 2.85 = 3.6 after the landing.
        this.Invoke(2.85f, ShowHand, true);
    }

    /// <summary>The tap: ignored before the chest may open and after it did.</summary>
    public void OnChestOpen()
    {
        if (!CanBeOpened)
        {
            return;
        }
        // Set before the tweens are killed, so a shake callback that still runs schedules nothing
        // further.
        _isOpened = true;
        _canBeOpened = false;
        // Cancels only a shake still waiting to start; one already playing ends with KillTweens
        // below.
        _shakeRoutine?.Stop();
        BossLootController?.ChestOpenSound();
        BossLootController?.DisablePanels();
        TutorialHand?.SetActive(false);
        if (ChestObject is null)
        {
            BossLootController?.OnChestOpenEvent();
            return;
        }
        // Back to rest first: a tap during a shake must not open from a shaken pose.
        ChestObject.KillTweens();
        ChestObject.AnchoredPosition = _cachedPosition;
        ChestObject.LocalScale = _cachedScale;
        ChestObject.LocalEulerAngles = Vector3.Zero;
        this.Invoke(delay, Grow, true);
    }

    private void Grow()
    {
        if (ChestObject is null)
        {
            return;
        }
        ChestObject.AnchorPosYTo(downFactor, timeToScale).SetEase(Ease.InBack).SetUpdate(true).LinkTo(this);
        ChestObject.ScaleTo(scale, timeToMove).SetEase(Ease.InOutQuad).SetUpdate(true).LinkTo(this);
        // With the defaults this fires 1.5 / 2.8, about 0.54, into the growth, and the 0.2 fade
        // ends near 0.74, so the chest is hidden before the scaling finishes.
        this.Invoke(timeToMove / 2.8f, () =>
        {
            BossLootController?.OnChestOpenEvent();
            if (CanvasGroup is null)
            {
                SceneObject.SetActive(false);
                return;
            }
            CanvasGroup.FadeTo(0f, chestFade).SetEase(Ease.InSine).SetUpdate(true).LinkTo(this).OnComplete(() => SceneObject.SetActive(false));
        }, true);
    }

    private void Shake()
    {
        if (_isOpened || ChestObject is null)
        {
            return;
        }
        PlaySound.Custom(ChestShake);
        ChestObject.PunchRotation(new Vector3(0f, 0f, GameRandom.Range(3f, 7f)), 1f, 7, 0.9f).SetUpdate(true).LinkTo(this);
        // Only this tween reschedules, which keeps a single chain: 1 of shaking, then 1 of rest.
        // Storing the new delay lets a tap stop it.
        ChestObject.PunchScale(new Vector3(0.08f), 1f, 8, 0.9f).SetUpdate(true).LinkTo(this)
            .OnComplete(() => _shakeRoutine = _isOpened ? null : this.Invoke(1f, Shake, true));
    }

    private void ShowHand()
    {
        // The delay behind this call is not kept, so a tap cannot cancel it; this check keeps the
        // hand hidden instead.
        if (!_isOpened)
        {
            TutorialHand?.SetActive(true);
        }
    }
}
