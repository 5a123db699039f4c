using Varnhold.Battle.Hud;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Pets;

namespace Varnhold.Battle.TargetHit;

/// <summary>
/// The duck hunt: up to so many ducks at a time, each replaced a while after it is gone, ordinary enemies one at a
/// time, and the hunting dog given to the hero for the battle.
/// </summary>
public sealed class DuckSpawner : SceneComponent
{
    public Outfit? HuntingDog;
    public ButtonCooldown? ButtonHunt;
    public SpawnWrapperSO? DuckSO;
    public SpawnWrapperSO? Duck2SO;
    public System.Numerics.Vector2 StartSpawnDelay = new(1f, 2f);
    public float Cooldown = 2f;
    public float FlyOutTime = 10f;
    public int MaxDuckCount = 3;
    public SpawnWrapperSO[] EnemySOs = [];
    public float EnemyCooldown = 5f;

    [NotCloned]
    private int _spawnedDucks;

    [NotCloned]
    private PlayerSpawner? _playerSpawner;

    [NotCloned]
    private CharacterEvents? _heroEvents;

    public int SpawnedDucks => _spawnedDucks;

    protected override void OnCreate()
    {
        _playerSpawner = SceneManager.FindFirstOfType<PlayerSpawner>();
        if (_playerSpawner is not null)
        {
            _playerSpawner.OnSpawn += GiveDog;
        }
    }

    protected override void OnDestroyed()
    {
        if (_playerSpawner is not null)
        {
            _playerSpawner.OnSpawn -= GiveDog;
        }
        if (_heroEvents is not null)
        {
            _heroEvents.OnEquipped -= HeroEquipped;
        }
    }

    // The dog is worn for this battle only: the hero is dressed from a copy of its record, so the player's own pet
    // stays in the stored equipment.
    private void GiveDog(Character hero)
    {
        if (_heroEvents is not null)
        {
            _heroEvents.OnEquipped -= HeroEquipped;
        }
        _heroEvents = hero.Events;
        if (_heroEvents is not null)
        {
            _heroEvents.OnEquipped += HeroEquipped;
        }
        if (hero.Equipment is not EquipmentPlayer equipment)
        {
            return;
        }
        var stored = OutfitsManager.GetInventory(hero.AsOwner);
        var data = new OutfitsManager.EquipmentData
        {
            Owner = stored.Owner,
            Armor = stored.Armor,
            Helmet = stored.Helmet,
            Second = stored.Second,
            Slot1 = stored.Slot1,
            Slot2 = stored.Slot2,
            Slot3 = stored.Slot3,
            Wings = stored.Wings,
            Pet = HuntingDog,
            Skills = stored.Skills,
        };
        equipment.ChangeEquipment(data, null);
    }

    // Once the hero wears the dog, the hunt button sends it for the coins and cools down when it is back.
    private void HeroEquipped(Character? hero)
    {
        if (hero?.GetComponentInChildren<PetHuntingDog>(true) is not { } dog || ButtonHunt is not { } button)
        {
            return;
        }
        button.Cooldown = dog.Cooldown;
        button.ActivateAction = () => dog.Hunt(button.StartCooldown);
    }

    protected override void OnFirstFrame()
    {
        DuckSpawn();
        EnemySpawn();
    }

    public void DuckSpawn()
    {
        for (var i = 0; i < MaxDuckCount; i++)
        {
            this.Invoke(GameRandom.Range(StartSpawnDelay.X, StartSpawnDelay.Y) + Cooldown * i, SpawnDuck);
        }
    }

    public void SpawnDuck()
    {
        if (_spawnedDucks >= MaxDuckCount)
        {
            return;
        }
        var definition = GameRandom.Range(0, 4) < 3 ? DuckSO : Duck2SO;
        var character = definition?.Spawn(DuckGone, -1, false, null);
        if (character is null)
        {
            return;
        }
        _spawnedDucks++;
        if (character is DuckFlying duck)
        {
            duck.Invoke(FlyOutTime, () => duck.FlyOutOfScreen(duck.Remove));
        }
    }

    private void DuckGone()
    {
        _spawnedDucks--;
        this.Invoke(Cooldown, SpawnDuck);
    }

    public void EnemySpawn() => this.Invoke(EnemyCooldown, SpawnEnemy);

    public void SpawnEnemy()
    {
        if (EnemySOs.Length == 0)
        {
            return;
        }
        var definition = EnemySOs[GameRandom.Range(0, EnemySOs.Length)];
        definition.Spawn(() => this.Invoke(EnemyCooldown, SpawnEnemy), -1, false, null);
    }
}
