using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.Progression;

/// <summary>The overview of all seasons: one item per season on a horizontal scroll view.</summary>
public sealed class WorldMap : SceneComponent
{
#pragma warning disable IDE1006 // the name every caller knows
    public const int MinSeasonReachedToScrollWorldMap = 3;
#pragma warning restore IDE1006

#pragma warning disable IDE1006 // authored names as the scene sets them
    public List<WorldMapItem> WorldMapItems = [];
    public ScrollRect? ScrollRect;
    public Button? ChangeWorldsButton;
    public WorldMapPopup? WorldMapPopup;
#pragma warning restore IDE1006

    [NotCloned] private TweenHandle _scrollTween;

    /// <summary>The controller that opened this world map.</summary>
    public WorldMapController? Controller { get; set; }

    /// <summary>Opens the download popup for a season's content.</summary>
    public void ShowWorldMapInfoPopup(Core.Downloads.ContentLoader.DownloadData data, Action? onClose) => WorldMapPopup?.Show(data, onClose);

    /// <summary>Opens the other world map.</summary>
    public void SwitchWorldMap() => Controller?.OpenWorldMap(Controller.WorldMapIndex == 0 ? 1 : 0);

    /// <inheritdoc/>
    protected override void OnFirstFrame() => FadeManager.FadeOutDelayed(this, 0.075f);

    /// <summary>Shows the left end, and from the third season on scrolls to the selected one.</summary>
    public void ScrollToCurrentSeason()
    {
        if (ScrollRect is null)
        {
            return;
        }
        ScrollRect.Enabled = false;
        ScrollRect.NormalizedPosition = System.Numerics.Vector2.Zero;
        if (SeasonsManager.CurrentSeason < MinSeasonReachedToScrollWorldMap)
        {
            ScrollRect.Enabled = true;
            return;
        }
        var minX = -(ScrollRect.Content?.SizeDelta.X ?? 0f);
        Core.Delays.DelaysExtensions.Invoke(this, 0.3f, () => ScrollTo(minX));
    }

    /// <summary>Scrolls the content so the selected season's item comes to the middle, not past <paramref name="minX"/>.</summary>
    public void ScrollTo(float minX)
    {
        if (ScrollRect is null)
        {
            return;
        }
        if (SeasonsManager.CurrentSelectedSeason <= 2 || ScrollRect.Content is not { } content || WorldMapItems.Count == 0)
        {
            ScrollRect.Enabled = true;
            return;
        }
        if (_scrollTween.IsActive)
        {
            _scrollTween.Kill();
        }
        var item = WorldMapItems[Math.Min(SeasonsManager.CurrentSelectedSeason, WorldMapItems.Count - 1)];
        var itemX = item.Transform is RectTransform rect ? rect.AnchoredPosition.X : 0f;
        var width = Transform is RectTransform own ? own.Rect.Width : 0f;
        var start = content.AnchoredPosition.X;
        var target = Math.Max(-itemX + width / 2f, minX);
        var scroll = ScrollRect;
        _scrollTween = content.AnchorPosXTo(target, Math.Max(MathF.Abs(target - start) / 1500f, 0.5f))
            .SetEase(Ease.InOutSine).SetUpdate(true).LinkTo(SceneObject)
            .OnComplete(() => scroll.Enabled = true);
    }
}
