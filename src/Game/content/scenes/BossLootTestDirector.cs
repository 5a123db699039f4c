using Varnhold.Battle.Endscreens;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes;

/// <summary>Once the test scene has settled, the battle is won, as the level spawner's last kill would report it.</summary>
public sealed class BossLootTestDirector : SceneComponent
{
    private const int SETTLE_FRAMES = 20;

#pragma warning disable IDE1006 // authored names as the scene sets them
    public LevelCompleteController? Win;
#pragma warning restore IDE1006

    [NotCloned] private int _frames;

    protected override void OnTick()
    {
        if (++_frames == SETTLE_FRAMES)
        {
            ShowcaseManagers.Start();
            Win?.Prepare();
        }
    }
}
