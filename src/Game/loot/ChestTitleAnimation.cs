/*
 * Runs one showing of the chest as a chain of tween callbacks. Activation starts the fall, the end
 * of the fall calls Landed, and the end of the fade calls Hidden, which switches the object off so
 * that a later activation can start again. The _showed flag spans the whole chain and keeps a
 * second activation from starting another fall over a running one.
 */
using Varnhold.Core.Cameras;
using Varnhold.Core.Sound;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Progression;

namespace Varnhold.Loot;

/// <summary>
/// A drop-in chest picture: the boss chest, or the dungeon chest while a dungeon is played, falls into its place,
/// lands with a thud and stars, then fades away and turns itself off until it is shown again.
/// </summary>
public sealed class ChestTitleAnimation : SceneComponent
{
    public const float FADE_IN_TIME = 0.25f;
    public const float DROP_FROM_Y = 500f;

    public RectTransform? ChestObject;
    public CanvasGroup? CanvasGroup;
    public AudioClip? ChestFall;
    public ParticleSystem? StarsParticle;
    public float AnimationShowDuration = 0.5f;
    public float AnimationHideDuration = 0.5f;
    public float Delay = 0.75f;
    public Sprite?[] BossChestSprites = [];
    public Sprite?[] DungeonChestSprites = [];
    public Image?[] ChestParts = [];

    [NotCloned] private bool _showed;

    /// <summary>Whether a showing is under way.</summary>
    public bool IsShowing => _showed;

    protected override void OnCreate()
    {
        var sprites = DungeonsManager.IsDungeon ? DungeonChestSprites : BossChestSprites;
        // Stops at the shorter of the two arrays, so with 4 parts and 3 sprites the fourth part
        // keeps its own picture.
        for (var i = 0; i < ChestParts.Length && i < sprites.Length; i++)
        {
            if (ChestParts[i] is { } part)
            {
                part.Sprite = sprites[i];
            }
        }
    }

    protected override void OnActivated()
    {
        if (_showed || ChestObject is null)
        {
            return;
        }
        _showed = true;
        if (CanvasGroup is not null)
        {
            CanvasGroup.Alpha = 0f;
            CanvasGroup.FadeTo(1f, FADE_IN_TIME).LinkTo(SceneObject);
        }
        // The resting height has to be read before the chest is lifted, as it is the only record
        // of where the fall must end.
        var place = ChestObject.AnchoredPosition.Y;
        ChestObject.AnchoredPosition = ChestObject.AnchoredPosition with { Y = DROP_FROM_Y };
        ChestObject.AnchorPosYTo(place, AnimationShowDuration).SetEase(Ease.Linear).LinkTo(SceneObject).OnComplete(Landed);
    }

    private void Landed()
    {
        SoundManager.PlayCustom(ChestFall, 1f, 1f, false);
        CameraController.ShakeCamera(0.5f, 0.5f);
        if (StarsParticle is not null)
        {
            StarsParticle.SceneObject.SetActive(true);
            StarsParticle.Play();
        }
        // With nothing to fade, the showing ends on landing and the Delay is not waited for.
        if (CanvasGroup is null)
        {
            Hidden();
            return;
        }
        // With the default times the chest rests 0.75 s and fades for 0.5 s, so Hidden runs 1.25 s
        // after landing.
        CanvasGroup.FadeTo(0f, AnimationHideDuration).SetEase(Ease.InSine).SetDelay(Delay).LinkTo(SceneObject).OnComplete(Hidden);
    }

    private void Hidden()
    {
        StarsParticle?.SceneObject.SetActive(false);
        SceneObject.SetActive(false);
        _showed = false;
    }
}
