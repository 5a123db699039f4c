namespace Varnhold.Progression;

public sealed partial class LevelsManager
{
    /// <summary>A campaign level as the level files hold it.</summary>
    public sealed class LevelInfo
    {
        public bool IsBossLevel;
        public int EnemyLevel = -1;
        public List<WaveInfo>? Waves;
    }
}
