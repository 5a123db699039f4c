/*
 * Waits on the level map for a fixed number of ticks, then performs the one opening action chosen
 * by What.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Progression;

namespace Varnhold.Content.Scenes.Campaign;

/// <summary>Opens the info window of level 5 or the world map once the level map has settled.</summary>
public sealed class CampaignTestDirector : SceneComponent
{
    public enum Show
    {
        Map,
        Info,
        World,
        BossInfo,
    }

    private const int SETTLE_FRAMES = 20;

#pragma warning disable IDE1006 // authored names as the scene sets them
    public Show What;
#pragma warning restore IDE1006

    [NotCloned] private int _frames;

    /// <inheritdoc/>
    protected override void OnTick()
    {
        // Equality, not "at least", makes the action run once, on the 20th tick; later ticks
        // return here.
        if (++_frames != SETTLE_FRAMES)
        {
            return;
        }
        var map = LevelMapController.Instance;
        if (What == Show.Info && map?.CurrentSeasonMap is { } season)
        {
            // The list counts from zero, so index 4 is level 5; in the boss case index 9 is level
            // 10.
            season.Levels[4].ShowLevelInfoHandle();
        }
        else if (What == Show.BossInfo && map?.CurrentSeasonMap is { } bossSeason)
        {
            bossSeason.Levels[9].ShowLevelInfoHandle();
        }
        else if (What == Show.World)
        {
            // If the map or its world map controller is missing, nothing opens.
            map?.WorldMapController?.OnWorldMapClickHandle();
        }
    }
}
