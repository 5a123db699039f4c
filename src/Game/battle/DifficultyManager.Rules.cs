namespace Varnhold.Battle;

public sealed partial class DifficultyManager
{
    /// <summary>The aim rules as the "AimRules" value and the default rules file hold them.</summary>
    public sealed class AimRulesHolder
    {
        public string Version = "---";
        public bool StrongEnabled = true;
        public float StrongLevelBase = 5f;
        public List<AimRule> Rules = [];
    }

    /// <summary>The misses of enemy shooters on campaign levels up to <see cref="MaxLevel"/>.</summary>
    public sealed class AimRule
    {
        public int MaxLevel;
        public MissSettings RegularMisses = new();
        public MissSettings EasyModeMisses = new();

        /// <summary>The easy-mode misses while easy mode is on, else the regular ones.</summary>
        public MissSettings MissParams => IsEasyModeEnabled ? EasyModeMisses : RegularMisses;

        /// <summary>How an enemy shooter misses.</summary>
        public sealed class MissSettings
        {
            public List<HeadMissRule> HeadMissRules = [new HeadMissRule()];
            public int FirstSpawnedMissFrom;
            public int FirstSpawnedMissTo;
            public int AllSpawnedMissFrom;
            public int AllSpawnedMissTo;
            public int AfterHitMissFrom;
            public int AfterHitMissTo;
            public int MissesToBodyHit = 999999;
            public int ChanceToFireballMiss;
        }
    }

    /// <summary>The head-hit chance from a number of headshot deaths in a row on.</summary>
    public sealed class HeadMissRule
    {
        public int HeadshotsDeathsCount;
        public int HitPossiblePercent = 100;
    }
}
