/*
 * Carries one wave's data, filled from the level JSON by exact field name in Parse, then corrected
 * by LevelWaves.Check.
 */
namespace Varnhold.Progression;

public sealed partial class LevelsManager
{
    /// <summary>One wave of a level: its units and their timetable.</summary>
    public sealed class WaveInfo
    {
        public int AttachedToLevel;
        public int Index;
        public bool RandomSpawn;
        public bool ExcludeFromEndless;
        public bool RepeatAirUnits;
        public bool RepeatGroundUnits;
        /// <summary>
        /// Check cuts each delay to 0..30 seconds, so 45 becomes 30, but never compares a Min with
        /// its Max.
        /// </summary>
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
        /// <summary>
        /// Stays -5 when the level text omits it.
        /// </summary>
        public float BottomLimit = -5f;
        /// <summary>
        /// Check removes null or empty names, and drops a wave left without units.
        /// </summary>
        public List<string>? Units;
    }
}
