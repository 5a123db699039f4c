/*
 * Draws progress through the stages as a row of bars. SetStage empties and colours the bars at
 * once, then two frames later starts the fill tweens and slides the indicator to the current bar.
 * FillBars and MoveIndicator index the array directly, so their argument must be a valid bar
 * index, which SetStage ensures.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Core.Delays;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Localization;

namespace Varnhold.Progression.Dungeons;

/// <summary>The stage bar: one bar per stage, the passed ones filled, the current one marked by the indicator.</summary>
public sealed class DungeonSlider : SceneComponent
{
    public Text? StageText;
    public Image?[] SlidersBars = [];
    public Color ColorPassed = new(0.35f, 0.8f, 0.35f, 1f);
    public Color ColorCurrent = new(1f, 0.8f, 0.2f, 1f);
    public RectTransform? CurrentStageImage;

    private int _index;

    /// <summary>The bar at <paramref name="stage"/>: earlier bars passed, this one current, later ones empty.</summary>
    public void SetStage(SceneComponent owner, int stage)
    {
        _index = 0;
        // Stage 1 maps to index 0. With ten bars, stage 11 maps to 10, which is past the end, so
        // the method returns and the bar stays as it was.
        var i = Math.Clamp(stage - 1, 0, SlidersBars.Length);
        if (i >= SlidersBars.Length)
        {
            return;
        }
        for (var b = 0; b < SlidersBars.Length; b++)
        {
            if (SlidersBars[b] is not { } bar)
            {
                continue;
            }
            bar.FillAmount = 0f;
            bar.Color = b < i ? ColorPassed : b == i ? ColorCurrent : ColorPassed.WithAlpha(0f);
        }
        owner.InvokeNextFrame(() => owner.InvokeNextFrame(() =>
        {
            FillBars(i);
            MoveIndicator(i);
        }));
        SetStageText(stage);
    }

    public void SetStageText(int stage)
    {
        if (StageText is not null)
        {
            StageText.Value = string.Format(CultureInfo.InvariantCulture, "{0} {1}", Strings.Stage, stage);
        }
    }

    // Passed bars fill one after another, then the current one.
    public void FillBars(int toStage)
    {
        var delay = 0f;
        for (_index = 0; _index < toStage; _index++)
        {
            if (SlidersBars[_index] is { } bar)
            {
                // For index 3 the passed bars start at 0, 0.07 and 0.14 s; the current one starts
                // at 0.31 s and is full at 0.56 s.
                Tweens.Value(0f, 1f, 0.07f, v => bar.FillAmount = v).SetDelay(delay).LinkTo(bar.SceneObject, LinkBehaviour.KillOnDisable);
            }
            delay += 0.07f;
        }
        if (SlidersBars[toStage] is { } current)
        {
            Tweens.Value(0f, 1f, 0.25f, v => current.FillAmount = v).SetDelay(delay + 0.1f).LinkTo(current.SceneObject, LinkBehaviour.KillOnDisable);
        }
    }

    public void MoveIndicator(int toStage)
    {
        if (CurrentStageImage is null || SlidersBars[toStage] is not { } bar)
        {
            return;
        }
        var x = bar.RectTransform.AnchoredPosition.X;
        // Travel takes 0.1 s per index, so index 3 needs 0.3 s; the minimum of 1 keeps the first
        // bar from getting a zero duration.
        CurrentStageImage.AnchorPosTo(new Vector2(x, CurrentStageImage.AnchoredPosition.Y), Math.Max(toStage, 1) * 0.1f).LinkTo(CurrentStageImage.SceneObject);
    }
}
