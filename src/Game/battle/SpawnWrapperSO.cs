using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Reactions;
using Varnhold.Core.Downloads;
using Varnhold.Engine.Content;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;

namespace Varnhold.Battle;

/// <summary>
/// One kind of enemy as the game spawns it: its template, type, level, strength, shooting and walking behaviour,
/// rewards and where it may appear. Every path that creates an enemy goes through <see cref="Spawn"/>.
/// </summary>
public partial class SpawnWrapperSO : DataAsset
{
    public const float GROUND_Y = -9.74f;

    /// <summary>One area a definition with random positions may appear in.</summary>
    public sealed class RandomSpawnPosition
    {
        public string Name = "";
        public float MinXPosition;
        public float MaxXPosition = 20f;
        public float MinYPosition = GROUND_Y;
        public float MaxYPosition = 5f;

        /// <summary>Names the area by its bounds, so the list reads well when authored.</summary>
        public void OnBeforeSerialize() => Name = string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "X:[{0} - {1}], Y:[{2} - {3}]", MinXPosition, MaxXPosition, MinYPosition, MaxYPosition);
    }

    public string ID = "";

    // The death handlers its spawns share (a copy of the definition makes its own: delegates are not cloned).
    private Action? _killReward;
    private Action? _questReward;
    private CharacterKind _questKind;
    private Action<Character?>? _countKill;
    public EnemyType Type = EnemyType.Archer;
    public AssetReference? EnemyTemplate;
    public int KillReward;
    public int TokenReward;
    public bool KillStatistic = true;
    public bool HideInShootingRange;
    public bool ExcludeFromWaves;
    public int Level = 1;
    public float HealthCoef = 1f;
    public float DamageCoef = 1f;
    public float ShieldCoef = 1f;
    public float HelmetCoef = 1f;
    public bool DieFromHeadshot;
    public bool AppleCanSpawn;
    public DamageResistance[] DamageResistances = [];
    public List<AssetReference> SkillsAssets = [];
    public bool HasRandomCustomSpawnPosition;
    public bool CustomSpawnPositionX;
    public bool CustomSpawnPositionY;
    public bool OverrideDefaultLimit;
    public float MinXPosition;
    public float MaxXPosition = 20f;
    public float MinYPosition = GROUND_Y;
    public float MaxYPosition = 5f;
    public RandomSpawnPosition[] RandomPosition = [];
    public float QuickShot;
    public float MinStartDelay = 0.1f;
    public float MaxStartDelay = 1f;
    public float MinAttackDelay;
    public float MaxAttackDelay = 1f;
    public float AimCoefficient = 1f;
    public float ChargedAttackCooldown;
    public float ChargedAttackCooldownMax;
    public float RangeStopDistanceMin = 20f;
    public float RangeStopDistanceMax = 20f;
    public float Speed = 15f;
    public float SpeedWithShield = 10f;
    public float StopDistance = 3f;
    public SpawnWrapperSO[] Characters = [];
    public bool HasRandomOutfit;
    public Outfit[] RightHandArray = [];
    public Outfit[] LeftHandArray = [];
    public ArmorOutfit[] HelmetArray = [];
    public ArmorOutfit[] ArmorArray = [];
    public Outfit? RightHand;
    public Outfit? LeftHand;
    public ArmorOutfit? Helmet;
    public ArmorOutfit? Armor;

    // Counts up from the program's start and is never reset, so later spawns draw over earlier ones.
    private static int _sortingIndex = -10000;

    private SceneObject? _finalTemplate;
    private List<Skills.Skill> _skills = [];

    /// <summary>Extra health multiplier set by game modes at run time.</summary>
    public float ExternalHpCoef { get; set; } = 1f;

    /// <summary>The enemy template, loaded on first use and kept.</summary>
    public SceneObject? FinalTemplate
    {
        get => _finalTemplate ??= ContentLoader.LoadAsset<SceneObject>(EnemyTemplate);
        set => _finalTemplate = value;
    }

    /// <summary>The loaded skill templates without empty entries, reloaded when they no longer match the references.</summary>
    public List<Skills.Skill> Skills
    {
        get
        {
            if (_skills.Count != SkillsAssets.Count)
            {
                _skills = [];
                for (var i = 0; i < SkillsAssets.Count; i++)
                {
                    var skill = ContentLoader.LoadAsset<SceneObject>(SkillsAssets[i])?.GetComponent<Skills.Skill>();
                    if (skill is not null)
                    {
                        _skills.Add(skill);
                    }
                }
            }
            return _skills;
        }
        set => _skills = value;
    }

    public bool IsBoss() => Type is EnemyType.Boss or EnemyType.BossMage;

    public int GetCoinsKillReward() => KillReward;

    public int GetTokensKillReward() => TokenReward;

    /// <summary>An authoring-time check; nothing at run time.</summary>
    public void ContainsTemplateCheck()
    {
    }

    /// <summary>
    /// A speed written as "15.25" means a value drawn between 15 and 25 (the number before the point and the digits
    /// after it); a whole number is used as it is.
    /// </summary>
    public static float GetRandomValue(float value)
    {
        var text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var dot = text.IndexOf('.', StringComparison.Ordinal);
        if (dot < 0)
        {
            return value;
        }
        var min = float.Parse(text.AsSpan(0, dot), System.Globalization.CultureInfo.InvariantCulture);
        var max = float.Parse(text.AsSpan(dot + 1), System.Globalization.CultureInfo.InvariantCulture);
        return GameRandom.Range(min, max);
    }

    /// <summary>Where this definition places its enemy; (-100, -100), off the field, when the caller places it.</summary>
    public Vector2 GetCustomPosition()
    {
        if (HasRandomCustomSpawnPosition && RandomPosition.Length > 0)
        {
            var area = RandomPosition[GameRandom.Range(0, RandomPosition.Length)];
            var ax = GameRandom.Range(area.MinXPosition, area.MaxXPosition);
            return new Vector2(ax, GameRandom.Range(area.MinYPosition, area.MaxYPosition));
        }
        if (!CustomSpawnPositionX && !CustomSpawnPositionY)
        {
            return new Vector2(-100f, -100f);
        }
        var x = CustomSpawnPositionX ? GameRandom.Range(MinXPosition, MaxXPosition) : 40f;
        var y = CustomSpawnPositionY ? GameRandom.Range(MinYPosition, MaxYPosition) : GROUND_Y;
        return new Vector2(x, y);
    }

    /// <summary>Whether the definition places its enemy itself (the spawner then leaves the position alone).</summary>
    public bool PlacesItself => (HasRandomCustomSpawnPosition && RandomPosition.Length > 0) || CustomSpawnPositionX || CustomSpawnPositionY;

    internal static int NextSortingIndex() => _sortingIndex++;

    // A new engine host is a new start of the program.
    [StaticReset]
    internal static void ResetStatics() => _sortingIndex = -10000;
}
