using Varnhold.Progression.Dungeons;

namespace Varnhold.Progression;

public sealed partial class LevelMapController
{
#pragma warning disable IDE1006 // authored names as the scene sets them
    public DungeonController? DungeonController;
    public DungeonButton? DungeonButton;
    public DungeonPopup? DungeonPopup;
#pragma warning restore IDE1006

    public DungeonController? GetDungeonController() => DungeonController;

    /// <summary>The dungeon gate of the season map shown; none on a map without one.</summary>
    public DungeonObject? GetCurrentDungeon() => CurrentSeasonMap?.SceneObject.GetComponentInChildren<DungeonObject>(true);

    /// <summary>Scrolls the map so that the gate comes to the middle.</summary>
    public void ScrollToDungeon(bool animated)
    {
        if (GetCurrentDungeon() is not { } gate)
        {
            return;
        }
        if (animated)
        {
            ScrollToSpecificPosition(gate.Transform, gate.Transform);
        }
        else
        {
            SetPositionToDungeon();
        }
    }

    /// <summary>Puts the map at the gate at once.</summary>
    public void SetPositionToDungeon()
    {
        if (Map is { } map && GetCurrentDungeon() is { } gate && CurrentSeasonMap is { } season)
        {
            map.AnchoredPosition = map.AnchoredPosition with { X = ClampX(ViewWidth / 2f - season.NodeX(gate.Transform)) };
        }
    }

    /// <summary>The gate's x from the middle of the view; the edge button shows while it is off screen.</summary>
    public float DungeonOffCentre(DungeonObject gate) => ViewX(gate.Transform) - ViewWidth / 2f;

    public float HalfViewWidth => ViewWidth / 2f;

    /// <summary>Shows or hides the dungeon window.</summary>
    public void ToggleDungeonController(bool on) => DungeonController?.SceneObject.SetActive(on);
}
