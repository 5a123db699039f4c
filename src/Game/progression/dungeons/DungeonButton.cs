/*
 * Chooses whether the edge button is needed for the dungeon gate of the season shown, and on which
 * side. ToggleDungeonButton caches the gate and whether its dungeon is open; CheckVisibility,
 * called from DungeonObject.OnTick, then compares the gate's offset with the view and turns the
 * button on or off. SwitchPosition moves it to the matching edge, mirrors the picture and restarts
 * the bobbing tween.
 */
using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.Progression.Dungeons;

/// <summary>The button at the screen's edge that points to an open dungeon gate off screen and scrolls there.</summary>
public sealed class DungeonButton : SceneComponent
{
    public LevelMapController? LevelMapController;
    public RectTransform? ButtonHolder;
    public RectTransform? DungeonImagePosition;
    public Vector2 LeftPosition = new(110f, 0f);
    public Vector2 RightPosition = new(-110f, 0f);

    private Button? _button;
    private DungeonObject? _dungeonObject;
    private bool _hasDungeon;
    private bool _isLeft;
    private TweenHandle _moveTween;

    public bool HasDungeon => _hasDungeon;

    protected override void OnCreate()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(OnClickHandle);
    }

    protected override void OnDestroyed() => _button?.OnClick.RemoveListener(OnClickHandle);

    protected override void OnActivated() => AnimateButton();

    protected override void OnDeactivated()
    {
        _moveTween.Kill();
        if (ButtonHolder is not null)
        {
            ButtonHolder.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>Follows the season shown: shown only while its gate is open and not completed.</summary>
    public void ToggleDungeonButton()
    {
        _dungeonObject = LevelMapController?.GetCurrentDungeon();
        var dungeon = _dungeonObject?.DungeonData;
        // The null-forgiving access holds because a dungeon can only have come from a gate that is
        // not null.
        _hasDungeon = dungeon is not null && !_dungeonObject!.IsLocked && !dungeon.IsCompleted();
        // Hidden first because CheckVisibility returns early without an open dungeon and would
        // leave the previous season's button showing.
        SceneObject.SetActive(false);
        CheckVisibility();
    }

    public void CheckVisibility()
    {
        if (!_hasDungeon || _dungeonObject is null || LevelMapController is null)
        {
            return;
        }
        var x = LevelMapController.DungeonOffCentre(_dungeonObject);
        // With a half width of 500, an offset of -700 shows the button on the left, while 500
        // exactly still counts as on screen.
        var off = MathF.Abs(x) > LevelMapController.HalfViewWidth;
        if (SceneObject.ActiveSelf != off)
        {
            SceneObject.SetActive(off);
        }
        if (off)
        {
            SwitchPosition(x < 0f);
        }
    }

    public void SwitchPosition(bool isLeft)
    {
        // CheckVisibility calls this on every tick the gate is off screen, so a running tween on
        // the same side must not be restarted.
        if (isLeft == _isLeft && _moveTween.IsActive)
        {
            return;
        }
        _isLeft = isLeft;
        if (Transform is RectTransform rect)
        {
            var anchor = new Vector2(isLeft ? 0f : 1f, 0.5f);
            rect.AnchorMin = rect.AnchorMax = anchor;
            rect.AnchoredPosition = isLeft ? LeftPosition : RightPosition;
        }
        // The picture's arrow points right as drawn; on the left edge it must point left.
        ButtonFlip(isLeft);
        AnimateButton();
    }

    public void ButtonFlip(bool flip)
    {
        var scale = flip ? new Vector3(-1f, 1f, 1f) : Vector3.One;
        if (ButtonHolder is not null)
        {
            ButtonHolder.LocalScale = scale;
        }
    }

    // Bobs toward the edge it points to.
    public void AnimateButton()
    {
        if (ButtonHolder is null)
        {
            return;
        }
        // The old tween is killed before the reset, otherwise it would go on writing the position
        // against the new one.
        _moveTween.Kill();
        ButtonHolder.AnchoredPosition = Vector2.Zero;
        _moveTween = ButtonHolder.AnchorPosTo(new Vector2(_isLeft ? -10f : 10f, 0f), 0.7f).SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo).LinkTo(SceneObject, LinkBehaviour.KillOnDisable);
    }

    public void OnClickHandle() => LevelMapController?.ScrollToDungeon(true);

    public void DisableButton()
    {
        // Clearing the flag keeps CheckVisibility from showing the button again until the next
        // ToggleDungeonButton.
        _hasDungeon = false;
        SceneObject.SetActive(false);
    }
}
