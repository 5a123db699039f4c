namespace Varnhold.Progression;

public sealed partial class LevelsManager
{
    /// <summary>One enemy wave of a level, read by the wave spawners.</summary>
    public sealed class WaveInfo
    {
#pragma warning disable IDE1006 // record fields as the level texts name them
        /// <summary>Set at run time by the generated modes: the level the wave was taken from.</summary>
        public int AttachedToLevel;

        /// <summary>Set at run time: the wave's index within its level.</summary>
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
        public int MaxAirUnits;
        public float BottomLimit = -5f;
        public float BossDelayMin;
        public float BossDelayMax;

        /// <summary>Spawn-definition ids of the wave's units.</summary>
        public List<string>? Units;
#pragma warning restore IDE1006
    }
}
