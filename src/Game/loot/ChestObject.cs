/*
 * Animates the chest's body and lid with tweens and a single shaking routine. Drop resets the
 * chest, lifts it and lets it fall; on landing it tells the caller and starts the shaking, which
 * lasts until OpenChestAnim sets IsOpen. The authored places of body and lid are read in OnCreate,
 * and ToCachedTransform returns to them, so the chest must have woken before it is reset or
 * dropped.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.Loot;

/// <summary>The chest of the opening show: it falls in, shakes now and then until tapped, and throws its lid open.</summary>
public sealed class ChestObject : SceneComponent
{
    public const float DROP_TIME = 0.5f;
    public const float DROP_HEIGHT = 900f;
    /// <summary>
    /// Seconds from the start of one shake to the next; a shake takes 0.45, which leaves about 0.95
    /// of stillness.
    /// </summary>
    public const float SHAKE_EVERY = 1.4f;

    public Image? BaseImage;
    public Image? LidImage;

    [NotCloned] private Vector2 _cachedPosition;
    [NotCloned] private Vector3 _lidPosition;
    [NotCloned] private Routine? _shaking;

    public bool IsOpen { get; private set; }

    protected override void OnCreate() => CacheChestTransform();

    public void SetChestSprites(LootBox box)
    {
        if (BaseImage is not null)
        {
            // A chest without a separate base picture shows its whole sprite instead.
            BaseImage.Sprite = box.ChestFrameSprites.ChestBase ?? box.ChestSprite;
        }
        if (LidImage is not null)
        {
            // Needs at least one entry in the frames; a null first frame switches the lid image
            // off.
            LidImage.Sprite = box.ChestFrameSprites.ChestFrames[0];
            LidImage.Enabled = LidImage.Sprite is not null;
        }
    }

    /// <summary>
    /// Call only while the chest is at rest: read during a fall, the point in the air would become
    /// the place each later drop ends at.
    /// </summary>
    public void CacheChestTransform()
    {
        if (Transform is RectTransform rect)
        {
            _cachedPosition = rect.AnchoredPosition;
        }
        if (LidImage is not null)
        {
            _lidPosition = LidImage.Transform.LocalPosition;
        }
    }

    /// <summary>Back where it was authored, closed, still.</summary>
    public void ToCachedTransform()
    {
        StopShaking();
        // Running tweens are ended before the values are written, or they would overwrite the
        // reset on their next step. The lid is a transform of its own and needs its own kill.
        Tweens.Kill(Transform);
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        if (Transform is RectTransform rect)
        {
            rect.AnchoredPosition = _cachedPosition;
        }
        if (LidImage is not null)
        {
            Tweens.Kill(LidImage.Transform);
            LidImage.Transform.LocalPosition = _lidPosition;
            LidImage.Transform.LocalEulerAngles = Vector3.Zero;
        }
        IsOpen = false;
    }

    /// <summary>Falls from above onto its place with a bounce, then waits shaking.</summary>
    public void Drop(Action? landed)
    {
        ToCachedTransform();
        if (Transform is not RectTransform rect)
        {
            return;
        }
        // Starts straight above the resting place: a chest resting at y 40 begins at 940 and falls
        // for half a second.
        rect.AnchoredPosition = _cachedPosition + new Vector2(0f, DROP_HEIGHT);
        rect.AnchorPosTo(_cachedPosition, DROP_TIME).SetEase(Ease.OutBounce).SetUpdate(true).LinkTo(SceneObject).OnComplete(() =>
        {
            landed?.Invoke();
            // The first shake waits half the usual gap, 0.7 seconds after landing, and later ones
            // follow every 1.4.
            ChestShakeDelayed(SHAKE_EVERY * 0.5f);
        });
    }

    public void ChestShakeDelayed(float seconds)
    {
        // The earlier routine is stopped first, so two loops never shake the chest at once.
        StopShaking();
        _shaking = StartRoutine(ShakeLoop(seconds));
    }

    private System.Collections.IEnumerator ShakeLoop(float first)
    {
        yield return new WaitRealSeconds(first);
        // Checked again after each wait, so a chest opened meanwhile gets no further shake.
        while (!IsOpen)
        {
            ChestShake();
            yield return new WaitRealSeconds(SHAKE_EVERY);
        }
    }

    /// <summary>A short wobble that says "tap me".</summary>
    public void ChestShake() =>
        Transform.PunchRotation(new Vector3(0f, 0f, 8f), 0.45f, 8).SetUpdate(true).LinkTo(SceneObject);

    public void StopShaking()
    {
        StopRoutine(_shaking);
        _shaking = null;
    }

    /// <summary>The lid flies up and tips back; the body squashes once.</summary>
    public void OpenChestAnim()
    {
        IsOpen = true;
        StopShaking();
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.PunchScale(new Vector3(0.18f, -0.12f, 0f), 0.35f, 6).SetUpdate(true).LinkTo(SceneObject);
        if (LidImage is not null)
        {
            // The target is measured from the authored place, not from where the lid is now, so it
            // ends 40 to the left and 150 up each time.
            LidImage.Transform.LocalMoveTo(_lidPosition + new Vector3(-40f, 150f, 0f), 0.3f).SetEase(Ease.OutQuad).SetUpdate(true).LinkTo(SceneObject);
            LidImage.Transform.LocalRotateTo(new Vector3(0f, 0f, 28f), 0.3f).SetEase(Ease.OutQuad).SetUpdate(true).LinkTo(SceneObject);
        }
    }

    /// <summary>A hop for each card that leaves the chest.</summary>
    public void PopItemAnimation() =>
        Transform.PunchScale(new Vector3(0.08f, 0.12f, 0f), 0.25f, 4).SetUpdate(true).LinkTo(SceneObject);
}
