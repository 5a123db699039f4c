using Varnhold.Battle;
using Varnhold.Core.Scenes;
using Varnhold.Core.Sound;
using Varnhold.Core.Templates;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Passes;
using Varnhold.Progression;

namespace Varnhold.Characters;

/// <summary>The hub of the player's heroes: headshot statistics, the level-up restore and the kill rewards.</summary>
public class EventsPlayer : CharacterEvents
{
    public const float K1 = 3.0f;
    public const float K2 = 3.0f;

    /// <summary>The player's shooter (the owning character when it is a shooter).</summary>
    public CharacterShooter? Shooter;

    /// <summary>Whether headshot results go to <see cref="OnPlayerMakeHeadshot"/>.</summary>
    public bool PublishHeadshots;

    public static float MoneyMultiplier = 1f;
    public static float GemsMultiplier = 1f;
    public static float FoodMultiplier = 1f;
    public static float ExperienceMultiplier = 1f;

    /// <summary>The hub of the player's current hero.</summary>
    public static EventsPlayer? Current { get; private set; }

    /// <summary>One entry per hit result of the player: true for a headshot.</summary>
    public static event Action<bool>? OnPlayerMakeHeadshot;

    private bool _listensToLevelUp;

    /// <summary>The stored equipment of the shooter's owner.</summary>
    public OutfitsManager.EquipmentData? ShooterEquipment =>
        Shooter is null ? null : OutfitsManager.GetInventory(Shooter.AsOwner);

    public override void Init(Character character)
    {
        base.Init(character);
        if (character.IsClone)
        {
            return;
        }
        Shooter = character as CharacterShooter;
        if (!_listensToLevelUp)
        {
            PlayersManager.OnLevelUp += LevelUpHandle;
            _listensToLevelUp = true;
        }
        Current = this;
    }

    public override void EventOnHeadshotInvoke(bool isHeadshot)
    {
        base.EventOnHeadshotInvoke(isHeadshot);
        if (PublishHeadshots)
        {
            HubRaise.Raise(OnPlayerMakeHeadshot, isHeadshot, nameof(OnPlayerMakeHeadshot));
        }
    }

    public void LevelUpHandle(int level)
    {
        if (TemplatesManager.LevelUpTemplate is { } template)
        {
            Instantiate(template, Transform.Position, System.Numerics.Quaternion.Identity);
        }
        PlaySound.LevelUp();
        if (Character is { } c)
        {
            c.HP.RestoreToFull();
            c.MP.RestoreToFull();
        }
    }

    /// <summary>The owner id of the current hero class as player 1.</summary>
    public static OutfitOwner GetCurrentOwner() => PlayersManager.Current?.Kind switch
    {
        CharacterKind.Archer => OutfitOwner.ArcherP1,
        CharacterKind.Throwr => OutfitOwner.ThrowrP1,
        CharacterKind.Wizard => OutfitOwner.WizardP1,
        CharacterKind.Gunner => OutfitOwner.GunnerP1,
        _ => OutfitOwner.None,
    };

    /// <summary>Experience, coins and tokens for a kill of an enemy spawned with a reward.</summary>
    public static void ReceiveKillReward(SpawnWrapperSO spawner)
    {
        var xp = (int)(ExperienceMultiplier * spawner.KillReward);
        if (spawner.Level >= 4)
        {
            xp = (int)MathF.Round((xp * spawner.Level) / K1, MidpointRounding.ToEven);
        }
        // Scenes without a player profile (test ranges) have nobody to give the experience to.
        PlayersManager.Current?.AddExperience(xp);
        AddGold(StatisticsManager.CurrentHeadshotsRow > 0 ? spawner.KillReward * 2 : spawner.KillReward);
        AddTokens(spawner.TokenReward);
    }

    public static void AddGold(int amount)
    {
        if (MoneyMultiplier < 1f)
        {
            MoneyMultiplier = 1f;
        }
        var row = Math.Clamp(StatisticsManager.CurrentHeadshotsRow, 0, 5);
        var coins = (int)((MoneyMultiplier + row) * amount * SubscriptionsManager.SubscriptionMoneyMultiplier);
        Currency.Coins.Add(coins);
    }

    public static void AddTokens(int amount)
    {
        if (ScenesLoader.IsEndlessScene || ScenesLoader.IsOnShootingRange)
        {
            BattlePassToken.Add(amount);
        }
    }

    public static void AddGems(int amount)
    {
        if (GemsMultiplier < 1f)
        {
            GemsMultiplier = 1f;
        }
        Currency.Gems.Add((int)(GemsMultiplier * amount));
    }

    public static void AddFood(int amount)
    {
        if (FoodMultiplier < 1f)
        {
            FoodMultiplier = 1f;
        }
        Currency.Food.Add((int)(FoodMultiplier * amount));
    }

    protected override void OnDestroyed()
    {
        if (_listensToLevelUp)
        {
            PlayersManager.OnLevelUp -= LevelUpHandle;
            _listensToLevelUp = false;
        }
        base.OnDestroyed();
    }

    [StaticReset]
    internal static new void ResetStatics()
    {
        MoneyMultiplier = GemsMultiplier = FoodMultiplier = ExperienceMultiplier = 1f;
        Current = null;
        OnPlayerMakeHeadshot = null;
    }
}
