/*
 * Builds a row of checkpoints from Score and plays a fill that scrolls along them. CreateRewards
 * makes the checkpoints, reads their places one frame later into Positions, freezes the layout and
 * then starts FillToScore. From there a tween drives SetFill, which widens the fill, moves the
 * content and tells each passed checkpoint through OnOverlapBegin.
 */
using System.Numerics;
using Varnhold.Core.Delays;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.Battle.Endscreens;

/// <summary>
/// A long scrolling bar of checkpoints, one every 10 points worth 10 tokens each, that fills up to the score and
/// lights each checkpoint its end passes.
/// </summary>
public sealed class GameOverRewardSlider : SceneComponent
{
    public ScrollRect? ScrollRect;
    public LayoutElement? ContentElement;
    public RectTransform? Slider;
    public RectTransform? Fill;
    public GameOverRewardUI? RewardUITemplate;
    public RectTransform? RewardsHolder;
    public Ease ease = Ease.OutQuad;
    /// <summary>
    /// Runs parallel to the checkpoints: index 0 holds the trigger x of the first one, which is its
    /// anchored x plus 5.
    /// </summary>
    public List<float> Positions = [];
    public float Score;
    public float ScrollSpeed = 6f;
    private readonly List<GameOverRewardUI> _rewards = [];
    private float _scoreSeparator = 10f;
    private int _additionalRewards = 3;
    public float _leftOffset;

    /// <summary>The checkpoints on the bar.</summary>
    public IReadOnlyList<GameOverRewardUI> Rewards => _rewards;

    protected override void OnFirstFrame() => CreateRewards();

    public void ReInit() => CreateRewards();

    /// <summary>
    /// The cast drops the fraction, so only full steps count: a Score of 47 gives 4 and a Score of
    /// 9 gives 0.
    /// </summary>
    public int GetTotalRewards() => (int)(Score / _scoreSeparator);

    public void CreateRewards()
    {
        if (RewardUITemplate is null || RewardsHolder is null)
        {
            return;
        }
        var reached = GetTotalRewards();
        // Lays out three checkpoints beyond the reached ones, so the bar goes on past the score: a
        // Score of 47 makes seven, labelled 10 to 70.
        for (var i = 1; i <= reached + _additionalRewards; i++)
        {
            var reward = SceneObject.Instantiate(RewardUITemplate, RewardsHolder);
            reward.SceneObject.SetActive(true);
            reward.Set(i, 10, (int)(_scoreSeparator * i));
            _rewards.Add(reward);
        }
        // The layout group has to place the new checkpoints before their x can be read, hence the
        // wait of one frame.
        this.InvokeNextFrame(() =>
        {
            Positions.Clear();
            foreach (var reward in _rewards)
            {
                Positions.Add(reward.GetPositionX() + 5f);
            }
            if (Slider is not null)
            {
                RewardsHolder.SizeDelta = new Vector2(Slider.SizeDelta.X, RewardsHolder.SizeDelta.Y);
                if (ContentElement is not null)
                {
                    ContentElement.MinWidth = Slider.SizeDelta.X;
                }
            }
            // With the group switched off, the checkpoints stay where Positions recorded them,
            // even though the holder's width has just changed.
            if (RewardsHolder.SceneObject.GetComponent<HorizontalLayoutGroup>() is { } layout)
            {
                layout.Enabled = false;
            }
            this.Invoke(0.1f, () => FillToScore(reached));
        });
    }

    public void FillToScore(int position)
    {
        // No checkpoint reached (or none laid out): nothing to fill.
        if (position < 1 || position > Positions.Count)
        {
            return;
        }
        // The position counts from 1 and the list from 0. The offset taken off here is added back
        // in SetFill: with a trigger at 405 and an offset of 20 the fill runs to 385, and 385 + 20
        // meets 405.
        AnimateSliderFill(Positions[position - 1] - _leftOffset);
    }

    public void AnimateSliderFill(float to)
    {
        if (Fill is null)
        {
            return;
        }
        var fill = Fill;
        // ScrollSpeed stands in the place of the duration, so a larger value makes a slower fill.
        // A short second tween then pushes the end 130 further.
        Tweens.Value(0f, to, ScrollSpeed, SetFill).SetUpdate(true).LinkTo(fill.SceneObject, LinkBehaviour.KillOnDisable)
            .OnComplete(() => Tweens.Value(to, to + 130f, 0.14f, SetFill).SetEase(ease).SetUpdate(true)
                .LinkTo(fill.SceneObject, LinkBehaviour.KillOnDisable));
    }

    // The fill grows, the content scrolls with it and every checkpoint its end passes lights up.
    private void SetFill(float width)
    {
        if (Fill is null)
        {
            return;
        }
        Fill.SizeDelta = new Vector2(width, Fill.SizeDelta.Y);
        if (ScrollRect?.Content is { } content && ScrollRect.Transform is RectTransform view)
        {
            // Moves the content left as the fill grows: a view 300 wide starts it at -200, and a
            // fill of 100 brings it to -300.
            content.AnchoredPosition = new Vector2(view.SizeDelta.X / -1.5f - width, content.AnchoredPosition.Y);
        }
        // Both counts bound the loop because Positions is filled a frame after the checkpoints are
        // made. Passed checkpoints are told again on each step and ignore the repeats themselves.
        for (var i = 0; i < _rewards.Count && i < Positions.Count; i++)
        {
            if (width + _leftOffset >= Positions[i])
            {
                _rewards[i].OnOverlapBegin();
            }
        }
    }

    public void OnCheckpointReward()
    {
    }
}
