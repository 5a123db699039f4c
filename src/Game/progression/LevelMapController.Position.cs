using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Progression;

public sealed partial class LevelMapController
{
    /// <summary>Enters the current season when another is shown, then scrolls to the current level.</summary>
    public void ScrollToCurrentSeasonAndLevel()
    {
        if (SeasonsManager.CurrentSelectedSeason != SeasonsManager.CurrentSeason)
        {
            WorldMapController?.EnterSeason(SeasonsManager.CurrentSeason);
        }
        ScrollToLevel();
    }

    /// <summary>Scrolls to the current node, or to the last one when the campaign is finished.</summary>
    public void ScrollToLevel()
    {
        var map = CurrentSeasonMap;
        if (map is null || _currentItem is null)
        {
            return;
        }
        var target = LevelsManager.AllLevelsFinished() && map.Levels.Count > 0 ? map.Levels[^1] : _currentItem;
        ScrollToSpecificPosition(target.Transform, _currentItem.Transform);
    }

    /// <summary>Places the map at the dungeon gate while a dungeon is being played, else at the current level.</summary>
    public void ScrollTo()
    {
        if (DungeonsManager.IsDungeon)
        {
            ScrollToDungeon(false);
        }
        else
        {
            ScrollToLevel();
        }
    }

    /// <summary>Scrolls the map so that <paramref name="rect"/> comes to the middle; <paramref name="rect2"/>'s distance sets the time.</summary>
    public void ScrollToSpecificPosition(Transform rect, Transform rect2)
    {
        var map = CurrentSeasonMap;
        if (map?.MapObject is null)
        {
            return;
        }
        var target = ClampX(ViewWidth / 2f - map.NodeX(rect));
        var duration = Math.Min(MathF.Abs(ViewX(rect2)) / 100f, 1f);
        var scroll = map.ScrollRect;
        if (scroll is not null)
        {
            scroll.Enabled = false;
            scroll.StopMovement();
        }
        map.MapObject.AnchorPosXTo(target, duration).SetEase(Ease.InOutSine).LinkTo(map.MapObject.SceneObject).OnComplete(() =>
        {
            if (scroll.IsAlive())
            {
                scroll.Enabled = true;
            }
        });
    }

    /// <summary>Puts the map at its right end.</summary>
    public void GoToEndOfMap()
    {
        if (Map is { } map)
        {
            map.AnchoredPosition = map.AnchoredPosition with { X = ViewWidth - CurrentSeasonMap!.Width };
        }
    }

    /// <summary>Puts the map where it was last left.</summary>
    public void MoveToCachedPosition()
    {
        if (Map is { } map)
        {
            map.AnchoredPosition = _cachedMapPosition;
        }
    }

    /// <summary>Centres the current node unless it is already in view from the map's start.</summary>
    public void MoveDirectToCurrentLevel()
    {
        if (Map is not { } map || _currentItem is null)
        {
            return;
        }
        var x = CurrentSeasonMap!.NodeX(_currentItem.Transform);
        if (x < ViewWidth / 2f)
        {
            return;
        }
        map.AnchoredPosition = map.AnchoredPosition with { X = ViewWidth / 2f - x };
    }

    /// <summary>Keeps the map's position for the next visit.</summary>
    public void CacheMapPosition()
    {
        if (Map is { } map)
        {
            _cachedMapPosition = map.AnchoredPosition;
            IsMapPositionCached = true;
        }
    }

    /// <summary>The first placement of a newly built map.</summary>
    public void SetMapStartPosition(bool toCurrentLevel)
    {
        if (LevelsManager.AllLevelsFinished() && SeasonsManager.IsOnLastSeason() && LastEnteredLevel >= LevelsManager.LevelsCount)
        {
            GoToEndOfMap();
        }
        else if (toCurrentLevel && LastEnteredLevel == _currentLevel)
        {
            if (_currentItem is not null && CurrentSeasonMap!.NodeX(_currentItem.Transform) >= ViewWidth / 2f)
            {
                MoveDirectToCurrentLevel();
            }
            else
            {
                MoveToCachedPosition();
            }
        }
        else if (LastEnteredLevel != SeasonsManager.GetLastSeasonLevel() && _currentLevel == LastEnteredLevel + 1 && SeasonsManager.HasPlayedLastSeason())
        {
            MoveDirectToCurrentLevel();
        }
        else
        {
            MoveToCachedPosition();
        }
    }
}
