using System.Text.Json;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Core.Downloads;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Varnhold.Game.Tests.Core;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Battles;

/// <summary>
/// A headless battle: a hero spawner with a small hero, a level spawner whose spawn definitions are small
/// enemies, and the level record written as the level files hold it. Spawns are recorded with their game time.
/// </summary>
internal sealed class BattleFixture : IDisposable
{
    private static readonly JsonSerializerOptions _json = new() { IncludeFields = true };
    private static int _nextLevel = 900;

    public BattleFixture()
    {
        Characters = new CharacterFixture();
        Resources.Register("Tests/Hero", CharacterFixture.Template<Equipment>(CharacterKind.Archer, CharacterType.Player1, playerHub: true));
        Resources.Register("Tests/Enemy", CharacterFixture.Template<EquipmentEnemy>(CharacterKind.Walker));
        Level = _nextLevel++;
        LevelsManager.Level = Level;
    }

    public CharacterFixture Characters { get; }
    public int Level { get; }
    public List<SpawnWrapperSO> Units { get; } = [];
    public List<(float Time, string Id)> Spawned { get; } = [];
    public PlayerSpawner? Player { get; private set; }
    public LevelEnemySpawner? Spawner { get; private set; }
    public int LevelCompleted { get; private set; }
    public float Now { get; private set; }

    /// <summary>A definition of a small enemy.</summary>
    public SpawnWrapperSO Unit(string id, EnemyType type)
    {
        var unit = new SpawnWrapperSO { ID = id, Type = type, EnemyTemplate = new AssetReference { AssetGUID = "Tests/Enemy" } };
        Units.Add(unit);
        return unit;
    }

    public static LevelsManager.WaveInfo Wave(params string[] units) => new()
    {
        Units = [.. units],
        MaxAirUnits = 10,
        BottomLimit = -5f,
        FirstGroundDelayMin = 1f,
        FirstGroundDelayMax = 1f,
        NextGroundDelayMin = 2f,
        NextGroundDelayMax = 2f,
        FirstAirDelayMin = 1.5f,
        FirstAirDelayMax = 1.5f,
        NextAirDelayMin = 1f,
        NextAirDelayMax = 1f,
        BossDelayMin = 0.5f,
        BossDelayMax = 0.5f,
    };

    /// <summary>Writes the level file and builds the scene; the hero spawns on the first frame and starts the level.</summary>
    public void Start(params LevelsManager.WaveInfo[] waves)
    {
        var info = new LevelsManager.LevelInfo { EnemyLevel = 1, Waves = [.. waves] };
        // The record goes through the level files' text form; the campaign would read it from its season's folder.
        var record = LevelsManager.Parse(JsonSerializer.Serialize(info, _json), "Level_" + Level);
        LevelsManager.OnGetCurrentLevelInfo += () => LevelsManager.CurrentLevelInfo = record;
        Varnhold.Core.Messages.Messenger.AddListener(Probe, Varnhold.Core.Messages.Message.LevelComplete, () => LevelCompleted++);
        var spawnerObject = new SceneObject("PlayerSpawner");
        Player = spawnerObject.AddComponent<PlayerSpawner>();
        Player.ArcherTemplate = new AssetReference { AssetGUID = "Tests/Hero" };
        var enemies = new SceneObject("LevelEnemySpawner");
        enemies.SetActive(false);
        Spawner = enemies.AddComponent<LevelEnemySpawner>();
        Spawner.PlayerSpawner = Player;
        Spawner.AllUnits = Units;
        enemies.SetActive(true);
    }

    private TestOwner? _probe;

    private TestOwner Probe => _probe ??= new SceneObject("Probe").AddComponent<TestOwner>();

    /// <summary>Living enemies under the spawner, oldest first.</summary>
    public List<Character> Living()
    {
        var list = new List<Character>();
        foreach (var c in Spawner!.GetComponentsInChildren<Character>(true))
        {
            if (!c.IsDead && c.Type == CharacterType.EnemyAI)
            {
                list.Add(c);
            }
        }
        return list;
    }

    /// <summary>Steps one physics step at a time, recording each newly spawned enemy with the time it appeared.</summary>
    public void Step(float seconds)
    {
        var steps = (int)MathF.Round(seconds / 0.02f);
        for (var i = 0; i < steps; i++)
        {
            var count = Spawner!.Transform.ChildCount;
            Characters.Host.Step(1, 0.02f);
            Now += 0.02f;
            for (var c = count; c < Spawner.Transform.ChildCount; c++)
            {
                Spawned.Add((Now, Spawner.Transform.GetChild(c).SceneObject.GetComponent<Character>()?.ID ?? "?"));
            }
        }
    }

    public void Dispose() => Characters.Dispose();
}
