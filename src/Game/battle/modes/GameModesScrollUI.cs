/*
 * Scrolls between mode panels and keeps one of them selected in CurrentGameMode. OnFirstFrame
 * builds one ScrollInfo per panel, and its index identifies the panel everywhere else. Taps,
 * MoveNext, MovePrev and the end of a drag all meet in ScrollToMode, which switches the selection
 * and slides the content. While the content moves, Scale measures each panel's distance and
 * resizes it. IsScrolling is true only during a drag and blocks MoveNext and MovePrev.
 */
using System.Numerics;
using Varnhold.Core.Scenes;
using Varnhold.Core.Sound;
using Varnhold.Engine.Input;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Layout;
using GameMode = Varnhold.Battle.GameModesController.GameMode;

namespace Varnhold.Battle.Modes;

/// <summary>
/// The three mode panels side by side in a horizontal scroll view: the middle one is enlarged, and a drag or a tap
/// snaps another one to the middle.
/// </summary>
public sealed class GameModesScrollUI : SceneComponent
{
    public sealed class ScrollInfo
    {
        public GameModePanelUI? Controller;
        public GameMode GameMode;
        public RectTransform? Holder;
        public int Index;
        public float Distance;
        public Button? ButtonScrollTo;
    }

    /// <summary>
    /// Panels this far away or farther keep their normal size. It is also a divisor in ScaleMode,
    /// so it must not be zero.
    /// </summary>
    public float DistanceCoef = 500f;
    /// <summary>
    /// Caps the closeness used in ScaleMode, so a panel stops growing once it is within
    /// DistanceCoef minus this value.
    /// </summary>
    public float SizeCoef = 250f;
    public float DragDistance = 100f;
    public GameModePanelUI[] GameModes = [];
#pragma warning disable IDE1006 // the names the rest of the game knows
    public Ease ease = Ease.OutCubic;
    public ScrollRectExtended? _scroll;
    private RectTransform? _rt;
    private TweenHandle _tuneScrollTween;
    private readonly List<ScrollInfo> _scrollInfos = [];
    private Vector2 scrollStartPosition;
    private Vector2 scrollTotalDistance;
#pragma warning restore IDE1006

    public ScrollInfo? CurrentGameMode;

    public static bool IsScrolling { get; private set; }

    [StaticReset]
    internal static void ResetStatics() => IsScrolling = false;

    public IReadOnlyList<ScrollInfo> ScrollInfos => _scrollInfos;

    protected override void OnFirstFrame()
    {
        _scroll ??= GetComponent<ScrollRectExtended>();
        _rt = Transform as RectTransform;
        if (_scroll is not null)
        {
            _scroll.OnStartDragEvent += StartDragHandle;
            _scroll.OnDragEvent += ScrollHandle;
            _scroll.OnEndDragEvent += EndDragHandle;
        }
        _scrollInfos.Clear();
        // A panel gets its mode from its position in GameModes, so that array must list the
        // Classic, BossFight and TargetHit panels in this order. Panels beyond the third are
        // ignored.
        GameMode[] order = [GameMode.Classic, GameMode.BossFight, GameMode.TargetHit];
        for (var i = 0; i < GameModes.Length && i < order.Length; i++)
        {
            _scrollInfos.Add(InitHolder(GameModes[i], i, order[i]));
        }
        if (_scrollInfos.Count == 0)
        {
            return;
        }
        CurrentGameMode = _scrollInfos[0];
        // Closed for now; SetStartingMode opens the panel that is really wanted.
        CurrentGameMode.Controller?.ToggleInnerPanel(false);
        Tweens.DelayedCall(0f, SetStartingMode, ignoreTimeScale: true).LinkTo(SceneObject);
    }

    protected override void OnDestroyed()
    {
        // The flag is static, so a view destroyed in the middle of a drag would otherwise leave it
        // set and block the arrows of the next one.
        IsScrolling = false;
        if (_scroll is not null)
        {
            _scroll.OnStartDragEvent -= StartDragHandle;
            _scroll.OnDragEvent -= ScrollHandle;
            _scroll.OnEndDragEvent -= EndDragHandle;
        }
    }

    public ScrollInfo InitHolder(GameModePanelUI panel, int index, GameMode mode)
    {
        var info = new ScrollInfo { Controller = panel, GameMode = mode, Holder = panel.RectTransform ?? panel.Transform as RectTransform, Index = index, ButtonScrollTo = panel.Button };
        panel.Button?.OnClick.AddListener(() =>
        {
            // The sound must come first: ScrollToMode makes this mode the current one, and
            // PlayScrollSound stays silent for the current mode.
            PlayScrollSound(mode);
            ScrollToMode(index);
        });
        return info;
    }

    public void SetStartingMode()
    {
        var previous = ScenesLoader.PreviousScene;
        // After an endless battle the view opens on the mode just played, without sliding. From
        // any other scene, or if that mode has no usable panel, it scrolls to the first one.
        if (previous is ScenesLoader.EndlessGame_SceneIndex or ScenesLoader.TargetHit_SceneIndex)
        {
            var index = IndexOf(GameModesController.LastPlayedMode);
            if (index >= 0 && Content() is { } content && _scrollInfos[index].Holder is { } holder)
            {
                // The content moves opposite to the panel's own position: a panel at X 800 needs
                // the content at X -800.
                content.AnchoredPosition = new Vector2(-holder.AnchoredPosition.X, content.AnchoredPosition.Y);
                ForceSetMode(index);
                return;
            }
        }
        ScrollToMode(0);
    }

    private int IndexOf(GameMode mode)
    {
        for (var i = 0; i < _scrollInfos.Count; i++)
        {
            if (_scrollInfos[i].GameMode == mode)
            {
                return i;
            }
        }
        return -1;
    }

    private RectTransform? Content() => _scroll?.Content;

    public void ScrollToMode(int index)
    {
        // A slide still running would pull the content towards the old target at the same time.
        _tuneScrollTween.Kill();
        // The selection changes before the slide, and even when there is nothing to slide. The
        // index must be valid, as it isn't checked.
        SetModeSceneObjects(index);
        if (Content() is not { } content || _scrollInfos[index].Holder is not { } holder)
        {
            return;
        }
        // Scale runs on each update of the slide, so the panels grow and shrink along the way.
        _tuneScrollTween = content.AnchorPosXTo(-holder.AnchoredPosition.X, 0.5f).SetEase(ease).LinkTo(SceneObject, LinkBehaviour.KillOnDisable)
            .OnUpdate(Scale);
    }

    public void ForceSetMode(int index)
    {
        SetModeSceneObjects(index);
        // There is no slide to trigger the resizing here, so it is done directly.
        Scale();
    }

    public void SetModeSceneObjects(int index)
    {
        // The old panel closes before the new one opens, so selecting the current panel again
        // closes it, reopens it and restores its default state.
        CurrentGameMode?.Controller?.ToggleInnerPanel(false);
        CurrentGameMode = _scrollInfos[index];
        CurrentGameMode.Controller?.ToggleInnerPanel(true);
        CurrentGameMode.Controller?.SetDefaultState();
    }

    public void MoveNext()
    {
        if (IsScrolling || CurrentGameMode is null)
        {
            return;
        }
        PlaySound.Click();
        // Held at the last panel: with three panels and index 2, the target stays 2 and the
        // content just returns to that panel.
        ScrollToMode(Math.Min(CurrentGameMode.Index + 1, _scrollInfos.Count - 1));
    }

    public void MovePrev()
    {
        if (IsScrolling || CurrentGameMode is null)
        {
            return;
        }
        PlaySound.Click();
        ScrollToMode(Math.Max(CurrentGameMode.Index - 1, 0));
    }

    public ScrollInfo? GetClosestPanel()
    {
        ScrollInfo? closest = null;
        for (var i = 0; i < _scrollInfos.Count; i++)
        {
            // Compares the stored distances, so CalculatePanelDistance must run first. On a tie
            // the later panel wins.
            if (closest is null || _scrollInfos[i].Distance <= closest.Distance)
            {
                closest = _scrollInfos[i];
            }
        }
        return closest;
    }

    public void CalculatePanelDistance()
    {
        for (var i = 0; i < _scrollInfos.Count; i++)
        {
            if (_scrollInfos[i].Holder is { } holder && _rt is not null)
            {
                // Measured in the view's own units, which the coefficients are given in.
                var local = _rt.InverseTransformPoint(holder.Position);
                _scrollInfos[i].Distance = new Vector2(local.X, local.Y).Length();
            }
        }
    }

    public void Scale()
    {
        CalculatePanelDistance();
        for (var i = 0; i < _scrollInfos.Count; i++)
        {
            ScaleMode(i, _scrollInfos[i].Distance);
        }
    }

    public void ScaleMode(int index, float distance)
    {
        // With the defaults 500 and 250, a distance of 0 gives 250 / 500 * 0.5 = 0.25 and a scale
        // of 1.25. A distance of 400 gives 100 / 500 * 0.5 = 0.1 and a scale of 1.1. From 500 on
        // the clamp gives 0 and the scale is 1.
        var f = Math.Clamp(DistanceCoef - distance, 0f, SizeCoef) / DistanceCoef * 0.5f;
        if (_scrollInfos[index].Holder is { } holder)
        {
            holder.LocalScale = new Vector3(1f + f);
        }
    }

    public void PlayScrollSound(GameMode mode)
    {
        if (CurrentGameMode is null || CurrentGameMode.GameMode != mode)
        {
            PlaySound.Click();
        }
    }

    public void StartDragHandle(PointerEvent e)
    {
        // Stops a running slide, which would otherwise work against the player's drag.
        _tuneScrollTween.Kill();
        IsScrolling = true;
        scrollStartPosition = e.Position;
        scrollTotalDistance = Vector2.Zero;
    }

    public void ScrollHandle(PointerEvent e)
    {
        scrollTotalDistance = scrollStartPosition - e.Position;
        Scale();
    }

    public void EndDragHandle(PointerEvent e)
    {
        // Must be cleared before MoveNext or MovePrev is called below, as both return at once
        // while it is set.
        IsScrolling = false;
        scrollTotalDistance = scrollStartPosition - e.Position;
        CalculatePanelDistance();
        var closest = GetClosestPanel();
        if (closest is null || CurrentGameMode is null)
        {
            return;
        }
        // The nearest panel hasn't changed, so the length of the drag decides. Start minus end is
        // positive for a drag to the left: from X 600 to 480 gives 120, which passes the default
        // 100 and moves on to the next panel. From 600 to 560 gives 40, and the view snaps back.
        if (closest == CurrentGameMode)
        {
            if (scrollTotalDistance.X >= DragDistance)
            {
                MoveNext();
            }
            else if (scrollTotalDistance.X <= -DragDistance)
            {
                MovePrev();
            }
            else
            {
                ScrollToMode(CurrentGameMode.Index);
            }
            return;
        }
        // A drag that brought another panel nearest selects it directly, whatever DragDistance
        // says, and may pass over a panel in between.
        PlayScrollSound(closest.GameMode);
        ScrollToMode(closest.Index);
    }
}
