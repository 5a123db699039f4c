namespace Varnhold.Progression;

public static partial class LevelsManager
{
    /// <summary>A campaign level as the level files hold it.</summary>
    public sealed class LevelInfo
    {
        public bool IsBossLevel;
        public int EnemyLevel = 1;
        public List<WaveInfo> Waves = [];
    }

    /// <summary>One wave of a level: its units and their timetable.</summary>
    public sealed class WaveInfo
    {
        public int AttachedToLevel;
        public int Index;
        public bool RandomSpawn;
        public bool ExcludeFromEndless;
        public bool RepeatAirUnits;
        public bool RepeatGroundUnits;
        public float FirstGroundDelayMin;
        public float FirstGroundDelayMax;
        public float NextGroundDelayMin;
        public float NextGroundDelayMax;
        public float FirstAirDelayMin;
        public float FirstAirDelayMax;
        public float NextAirDelayMin;
        public float NextAirDelayMax;
        public float BossDelayMin;
        public float BossDelayMax;
        public int MaxAirUnits;
        public float BottomLimit;
        public string[] Units = [];
    }
}
