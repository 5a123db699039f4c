using System.Numerics;
using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Battle.Hud;
using Varnhold.Characters;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battle;
using Varnhold.Game.Tests.Inventory;
using Varnhold.Game.Tests.Pets;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.Inventory;
using Varnhold.Inventory.Screens;
using Varnhold.Pets;
using Varnhold.Pets.Screens;
using Varnhold.Progression;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.SkillFrame;

/// <summary>
/// Every skill class a hero item carries, cast in a campaign level the player's way: the skill item dragged onto a
/// skill cell and pressed on the battle's skill row, or the skill weapon equipped from the bag and charged by
/// shooting; and what the class does is seen in that battle.
/// </summary>
public sealed class ItemSkillsCastInBattleTests : IDisposable
{
    /// <summary>What a class is seen doing in its battle.</summary>
    public enum Effect
    {
        /// <summary>Enemies lose health to what the cast sends (for a weapon: to the named shots or the skill's own blow).</summary>
        Hurt,
        /// <summary>An energy shield is up on the hero.</summary>
        Shield,
        /// <summary>A fighter of the hero's side stands beside it.</summary>
        Ally,
        Damage,
        Critical,
        Charge,
        /// <summary>The hurt hero's health rises.</summary>
        Heal,
        /// <summary>The hero's mana jumps (more than its own refill in a frame).</summary>
        Mana,
        Coins,
        CoinBonus,
        Slow,
        /// <summary>A buff lies on the hero.</summary>
        Buff,
        /// <summary>The hero's shots carry a booster.</summary>
        Boost,
        /// <summary>The hero's shots use up nothing.</summary>
        Endless,
        /// <summary>The shining shield is in the hero's hand.</summary>
        HolyShield,
        /// <summary>The cry reached a character.</summary>
        Rallied,
        /// <summary>Hostile shots were caught.</summary>
        Caught,
        /// <summary>A wall stands before the hero.</summary>
        Wall,
    }

    /// <summary>What the player waits for before pressing the skill.</summary>
    private enum Before
    {
        EnemyNear,
        EnemyInSight,
        EnemyWizard,
        ShotAtTheHero,
        Aimed,
        /// <summary>The line the cast will take runs through the nearest enemy's body.</summary>
        Lined,
        HeroHurt,
        EnemyFrozen,
    }

    // How an item is brought to battle: its level, for a weapon the shots its skill sends ("" its own blow), what the
    // player waits for before the press (an enemy within reach, by default), and whether the player shoots on after it.
    // The classes not yet seen at work keep the way they were tried.
    // For a cast thrown along a line, that line as the player sees it on the hero (where it starts, which way it runs).
    // A pet the player has won and puts on from the pets screen; whether the hero wears its class's armour and helmet.
    private sealed record Carrier(int Level = 2, string? Source = null, Before Wait = Before.EnemyNear, bool ShootsOn = false, float Reach = 8f,
        Func<CharacterShooter, (Vector3 From, Vector3 Along)?>? Line = null, string? Pet = null, bool Dressed = false);

    private static readonly Dictionary<CharacterKind, (string Armor, string Helmet)> _classGear = new()
    {
        [CharacterKind.Wizard] = ("ArmorWizardSage", "HelmetWizardSage"),
    };

    // The spear forms above the hand and points where the bow points.
    private static (Vector3, Vector3)? SpearLine(CharacterShooter hero) =>
        hero.ShootPoint is { } point ? (point.Position + (point.Up * 1.75f), point.Right) : null;

    private static (Vector3, Vector3)? BowLine(CharacterShooter hero) =>
        hero.ShootPoint is { } point ? (point.Position, point.Right) : null;

    private static readonly Dictionary<string, Carrier> _carriers = new()
    {
        ["BowBonus"] = new(91, "FireArrow"),
        ["BowSkill_S2"] = new(184, "ChargedMeteor"),
        ["BowSound_S2"] = new(184, ""),
        ["BowShadow_S3"] = new(250, "ShadowHit"),
        ["StaffSkill"] = new(10, "ReleasedFireball|FloatingFireball"),
        ["BowShock_S4"] = new(305, ""),
        ["BowTornado_S4"] = new(305, ""),
        ["BowKnifeRing_S5"] = new(418, "ThrowingDagger"),
        ["SkillHealing"] = new(Wait: Before.HeroHurt),
        ["SkillSecondWind"] = new(Wait: Before.HeroHurt),
        ["SkillManaToHealth"] = new(Wait: Before.HeroHurt),
        ["SkillRestoreHealth"] = new(Wait: Before.HeroHurt),
        ["SkillMendingShots"] = new(Wait: Before.HeroHurt, ShootsOn: true),
        ["SkillPowerShot"] = new(ShootsOn: true),
        // The ice whelp, won from the twentieth level's boss, breathes ice after the hero's shots; its second shard on one
        // enemy freezes it, and only enemies of later levels outlive the two: a wizard dressed for one of them waits there.
        ["SkillMeteors"] = new(75, Wait: Before.EnemyFrozen, Pet: "PetIceWhelp", Dressed: true),
        ["SkillManaSteal"] = new(8, Wait: Before.EnemyWizard),
        // What lands far ahead is cast while the enemies walk up to it.
        ["SkillAsteroid"] = new(Reach: 26f),
        // The spikes strike only as they spring up, four units ahead: cast when an enemy stands there.
        ["SkillWoodenSpikes"] = new(Reach: 5f),
        ["SkillProjectilesRain"] = new(Wait: Before.EnemyInSight),
        ["SkillStarFall"] = new(Wait: Before.EnemyInSight),
        // The swords fall from ten units before the hero to the far edge: cast as the enemies come into the field.
        ["SkillFallingSwords"] = new(Wait: Before.EnemyInSight),
        // The conjured sword swings round over the hero: cast when a swordsman is at arm's length.
        ["SkillMagicSword"] = new(Reach: 3f),
        ["SkillFury"] = new(Wait: Before.EnemyInSight),
        // The shield leaves the hand level: thrown when a swordsman walks up within twenty units.
        ["ThrowerThrowShield"] = new(Reach: 20f),
        // What flies straight is pointed at an enemy: the spear along its own shaft over the hand, the balls along the bow.
        ["SkillSpiralBalls"] = new(Wait: Before.Lined, Reach: 20f, Line: BowLine),
        // What flies along the aim is cast once the player has shot at the enemies.
        ["SkillWaveOfProjectiles"] = new(Wait: Before.Aimed, Reach: 40f),
        ["SkillPowerSpear"] = new(Wait: Before.Lined, Reach: 20f, Line: SpearLine),
        // What stops shots is cast when an archer's arrow is on its way.
        ["SkillCatchSphere"] = new(4, Wait: Before.ShotAtTheHero),
        ["SkillFamiliar"] = new(4, Wait: Before.ShotAtTheHero),
        ["SkillBubbleShield"] = new(4, Wait: Before.ShotAtTheHero),
        ["SkillRotatingShields"] = new(4, Wait: Before.ShotAtTheHero),
    };

    // The class, an item of the catalogue that carries it, and what it is seen doing.
    public static readonly (Type Skill, string Item, Effect Effect)[] Rows =
    [
        (typeof(Skill), "SkillPowerUp", Effect.Damage),
        (typeof(ChargedSkill), "BowBonus", Effect.Hurt),
        (typeof(PermanentSkill), "SkillSteadyHands", Effect.Charge),
        (typeof(SkillWeaponBonusProjectiles), "BowBonus", Effect.Hurt),
        (typeof(SkillChargedMeteors), "BowSkill_S2", Effect.Hurt),
        (typeof(SkillLightningHit), "BowSkill_S2", Effect.Hurt),
        (typeof(SkillSoundWave), "BowSound_S2", Effect.Hurt),
        (typeof(SkillShadowHit), "BowShadow_S3", Effect.Hurt),
        (typeof(SkillFloatingFireball), "StaffSkill", Effect.Hurt),
        (typeof(SkillShockwaveCharging), "BowShock_S4", Effect.Hurt),
        (typeof(SkillTornado), "BowTornado_S4", Effect.Hurt),
        (typeof(Tornado), "BowTornado_S4", Effect.Hurt),
        (typeof(SkillProjectileTwister), "BowKnifeRing_S5", Effect.Hurt),
        (typeof(HelixProjectile), "SkillBurningSkulls", Effect.Hurt),
        (typeof(SkillBurningSkulls), "SkillBurningSkulls", Effect.Hurt),
        (typeof(ShadowHydra), "SkillShadowHydra", Effect.Hurt),
        (typeof(SkillPlaceOwned), "SkillShadowHydra", Effect.Hurt),
        (typeof(SkillArrowStorm), "SkillArrowStorm", Effect.Hurt),
        (typeof(SkillAsteroid), "SkillAsteroid", Effect.Hurt),
        (typeof(SkillAutoFire), "SkillAutoFire", Effect.Hurt),
        (typeof(SkillBallista), "SkillBallista", Effect.Ally),
        (typeof(SkillBulletTime), "SkillBulletTime", Effect.Slow),
        (typeof(SkillCriticalDamageMultiply), "SkillKeenEye", Effect.Critical),
        (typeof(SkillDamageIncrease), "SkillPowerUp", Effect.Damage),
        (typeof(SkillDamageIncreaseOneShot), "SkillPowerShot", Effect.Damage),
        (typeof(SkillDoubleProjectiles), "SkillTwinShot", Effect.Boost),
        (typeof(SkillElectroRay), "SkillElectroRay", Effect.Hurt),
        (typeof(SkillElementalWall), "SkillFireWall", Effect.Hurt),
        (typeof(SkillEnergyShield), "SkillBubbleShield", Effect.Shield),
        (typeof(SkillFamiliar), "SkillFamiliar", Effect.Caught),
        (typeof(SkillFireballWall), "SkillFireballWall", Effect.Hurt),
        (typeof(SkillForceSwords), "SkillForceSwords", Effect.Hurt),
        (typeof(SkillFracturedPillar), "SkillFracturedPillar", Effect.Hurt),
        (typeof(SkillGiveBuff), "SkillStoneskin", Effect.Buff),
        (typeof(SkillGiveCoins), "SkillCoinPurse", Effect.Coins),
        (typeof(SkillGroundExplosions), "SkillGroundBlasts", Effect.Hurt),
        (typeof(SkillGroundSpikes), "SkillGroundSpikes", Effect.Hurt),
        (typeof(SkillHammerOfAnger), "SkillHammer", Effect.Hurt),
        (typeof(SkillHealing), "SkillHealing", Effect.Heal),
        (typeof(SkillHealthRestore), "SkillSecondWind", Effect.Heal),
        (typeof(SkillHolyShield), "SkillHolyShield", Effect.HolyShield),
        (typeof(SkillHomingProjectiles), "SkillHomingVolley", Effect.Hurt),
        (typeof(SkillHPRecovery), "SkillManaToHealth", Effect.Heal),
        (typeof(SkillInfiniteArrows), "SkillEndlessQuiver", Effect.Endless),
        (typeof(SkillLightningStrike), "SkillLightningStrike", Effect.Hurt),
        (typeof(SkillMagicalRay), "SkillMagicRay", Effect.Hurt),
        (typeof(SkillMagicFury), "SkillFury", Effect.Hurt),
        (typeof(SkillManaSteal), "SkillManaSteal", Effect.Mana),
        (typeof(SkillManaTotem), "SkillManaTotem", Effect.Mana),
        (typeof(SkillMultiplyChargeSpeed), "SkillQuickDraw", Effect.Charge),
        (typeof(SkillMultiplyCoins), "SkillGoldRush", Effect.CoinBonus),
        (typeof(SkillOnAttack), "SkillMendingShots", Effect.Heal),
        (typeof(SkillPoisonDaggers), "SkillPoisonDaggers", Effect.Hurt),
        (typeof(SkillPoisonRain), "SkillPoisonRain", Effect.Hurt),
        (typeof(SkillProjectilesCatchSphere), "SkillCatchSphere", Effect.Caught),
        (typeof(SkillRestore), "SkillRestoreHealth", Effect.Heal),
        (typeof(SkillRotatingShield), "SkillBladeRing", Effect.Hurt),
        (typeof(SkillRotatingShields), "SkillRotatingShields", Effect.Shield),
        (typeof(SkillShadowArcher), "SkillShadowArcher", Effect.Ally),
        (typeof(SkillShadowCopies), "SkillShadowCopies", Effect.Ally),
        (typeof(SkillShadowWizard), "SkillShadowWizard", Effect.Ally),
        (typeof(SkillShieldPush), "ThrowerShieldPush", Effect.Hurt),
        (typeof(SkillShockWave), "SkillShockWave", Effect.Hurt),
        (typeof(SkillSpearsOfJustice), "SkillSpearsOfJustice", Effect.Hurt),
        (typeof(SkillSpearsRain), "SkillSpearsRainHero", Effect.Hurt),
        (typeof(SkillStarFall), "SkillStarFall", Effect.Hurt),
        (typeof(SkillStormOrbs), "SkillStormOrbs", Effect.Hurt),
        (typeof(SkillSummonCharacter), "SkillSummonCharacter", Effect.Ally),
        (typeof(SkillSummonHelper), "SkillSummonHelper", Effect.Ally),
        (typeof(SkillThunder), "SkillThunder", Effect.Hurt),
        (typeof(SkillWall), "SkillVineWall", Effect.Wall),
        (typeof(SkillWarCry), "SkillWarCry", Effect.Rallied),
        (typeof(SkillProjectilesRain), "SkillProjectilesRain", Effect.Hurt),
        (typeof(SkillWaveOfProjectiles), "SkillWaveOfProjectiles", Effect.Hurt),
        (typeof(SkillPowerSpear), "SkillPowerSpear", Effect.Hurt),
        (typeof(SkillSpiralBalls), "SkillSpiralBalls", Effect.Hurt),
        (typeof(SkillWoodenSpikes), "SkillWoodenSpikes", Effect.Hurt),
        (typeof(SkillFallingSwords), "SkillFallingSwords", Effect.Hurt),
        (typeof(SkillMagicSword), "SkillMagicSword", Effect.Hurt),
        (typeof(SkillShieldThrow), "ThrowerThrowShield", Effect.Hurt),
        (typeof(SkillMeteors), "SkillMeteors", Effect.Hurt),
    ];

    // Classes an item carries that no battle here has yet seen do their work, and what was seen of them instead.
    private static readonly Dictionary<Type, string> _notYetSeen = new()
    {
    };

    public static TheoryData<Type, string, Effect> Table()
    {
        var data = new TheoryData<Type, string, Effect>();
        foreach (var (skill, item, effect) in Rows)
        {
            data.Add(skill, item, effect);
        }
        return data;
    }

    // What one battle of a carrier showed; rows sharing a carrier share its battle.
    private sealed class Battle
    {
        public readonly HashSet<Type> Cast = [];
        public readonly Dictionary<Effect, float> Seen = [];
        public string Log = "";

        public float this[Effect effect] => Seen.GetValueOrDefault(effect);

        public void Max(Effect effect, float value)
        {
            if (value > Seen.GetValueOrDefault(effect))
            {
                Seen[effect] = value;
            }
        }

        public void Add(Effect effect, float value) => Seen[effect] = Seen.GetValueOrDefault(effect) + value;
    }

    private static readonly Dictionary<string, Battle> _battles = [];

    private readonly CampaignHost _campaign = new() { RealBattle = true };

    private EngineHost Host => _campaign.Host;

    public void Dispose() => _campaign.Dispose();

    [Fact]
    public void Every_skill_class_an_item_carries_has_its_row_and_the_rows_item_carries_it()
    {
        using var outfits = OutfitsHost.WithEverySeason();
        var classes = new List<Type>();
        foreach (Type skill in EverySkillInTheGameTests.SkillClasses())
        {
            classes.Add(skill);
        }
        var carried = new HashSet<Type>();
        foreach (var item in OutfitsManager.AllItems.Values)
        {
            var held = CarriedComponents.From([item]);
            foreach (var skill in classes)
            {
                if (held.Any(skill.IsAssignableFrom))
                {
                    carried.Add(skill);
                }
            }
        }
        var rows = new HashSet<Type>();
        foreach (var (skill, item, _) in Rows)
        {
            Assert.True(rows.Add(skill), skill.Name + " has two rows");
            Assert.True(OutfitsManager.GetOutfitByID(item) is { } authored && CarriedComponents.From([authored]).Any(skill.IsAssignableFrom),
                item + " does not carry " + skill.Name);
        }
        carried.ExceptWith(rows);
        carried.ExceptWith(_notYetSeen.Keys);
        Assert.True(carried.Count == 0, "carried by an item but cast in no battle here: " + string.Join(", ", carried.Select(t => t.Name)));
    }

    [Theory]
    [MemberData(nameof(Table))]
    public void An_item_s_skill_class_is_cast_in_a_campaign_level_and_does_its_work(Type skill, string item, Effect effect)
    {
        if (!_battles.TryGetValue(item, out var battle))
        {
            battle = Fight(item);
            _battles[item] = battle;
        }
        Assert.True(battle.Cast.Any(skill.IsAssignableFrom), skill.Name + " was never at work in the battle of " + item + ": " + battle.Log);
        Assert.True(battle[effect] > 0f, skill.Name + " (" + item + ") showed no " + effect + ": " + battle.Log);
    }

    private static CharacterShooter? Hero() =>
        SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter as CharacterShooter;

    private void Tap(Transform element)
    {
        MapFixture.Tap(Host, element);
        Host.Step(30);
    }

    private static OutfitOwner OwnerOf(CharacterKind kind) => kind switch
    {
        CharacterKind.Wizard => OutfitOwner.WizardP1,
        CharacterKind.Throwr => OutfitOwner.ThrowrP1,
        _ => OutfitOwner.ArcherP1,
    };

    // The effects wanted of a carrier's battle, from its rows.
    private static List<(Type Skill, Effect Effect)> Wanted(string item)
    {
        var wanted = new List<(Type, Effect)>();
        foreach (var (skill, carrier, effect) in Rows)
        {
            if (carrier == item)
            {
                wanted.Add((skill, effect));
            }
        }
        return wanted;
    }

    private Battle Fight(string id)
    {
        var carrier = _carriers.GetValueOrDefault(id) ?? new Carrier();
        var level = carrier.Level;
        // A returning player come to the level (the season's items join the catalogue as it opens), dressed for it.
        var play = new BossLevelPlay(_campaign);
        play.ComeBackHavingWonUpTo(level - 1);
        BossLevelPlay.WearGearFor(level);
        var authored = OutfitsManager.GetOutfitByID(id);
        Assert.NotNull(authored);
        var kind = authored.BelongsTo == CharacterKind.None ? CharacterKind.Archer : authored.BelongsTo;
        var owner = OwnerOf(kind);
        if (kind != CharacterKind.Archer)
        {
            // One who earned the hero and picked it on the Heroes screen.
            PlayersManager.UnlockPlayer(kind);
            PlayersManager.SwitchCharacterTo(kind);
        }
        if (carrier.Pet is { } pet)
        {
            // Handed over by a campaign boss in an earlier session; one who has shot sees the pets button.
            PetsManager.UnlockPet(OutfitsManager.GetOutfitByID(pet)!);
            StatisticsManager.ShotsTotal.Set(1);
        }
        if (carrier.Dressed)
        {
            // The hero's own class armour and helmet, made for the level.
            var record = OutfitsManager.GetInventory(owner);
            var (season, itemLevel) = (SeasonsManager.SeasonOfLevel(level), LevelsManager.GetLevelInfo(level)!.EnemyLevel);
            record.Armor = BossLevelPlay.Crafted(_classGear[kind].Armor, season, itemLevel);
            record.Helmet = BossLevelPlay.Crafted(_classGear[kind].Helmet, season, itemLevel);
            OutfitsManager.SetInventory(record);
        }
        if (kind != CharacterKind.Archer || carrier.Pet is not null || carrier.Dressed)
        {
            CampaignHost.Quit();
            _campaign.Start();
        }
        Assert.True(Host.StepUntil(() => Hero() is not null, 600), "no menu hero");
        Host.Step(30);
        if (carrier.Pet is { } won)
        {
            // Past the packs offer one who has shot meets on coming back, put on from the pets screen: its slot, then
            // Equip on its popup.
            _campaign.ClosePacksOffer();
            _campaign.TapUntil(CampaignHost.Find("Pets").Transform, () => PetsController.IsOpened, "the pets screen never opened");
            var pets = PetsController.Instance!;
            Host.Step(5);
            PetsScreenTests.OpenSlot(Host, pets, PetsManager.GetPetsData().Find(d => d.Pet!.ID == won)!);
            Tap(PetInfoPopup.Instance!.EquipButton!.Transform);
            Assert.Equal(won, OutfitsManager.GetInventory(owner).Pet?.ID);
            _campaign.TapUntil(pets.BackButton!.Transform, () => !PetsController.IsOpened, "the pets screen never closed");
            Host.Step(30);
        }
        // Won from a chest or bought: a copy with its parameters rolled, taken onto the hero on the inventory screen.
        var owned = Outfit.CloneWithParameters(authored)!;
        var weapon = carrier.Source is not null;
        if (weapon)
        {
            OutfitsManager.CommonInventory[0][3] = owned;
            _campaign.EquipFromTheBag();
            Assert.Same(owned, OutfitsManager.GetInventory(owner).Slot1);
        }
        else
        {
            OutfitsManager.GetInventory(owner).SkillsBag[0][0] = owned;
            Host.Step(2);
            Tap(CampaignHost.Find("Skills").Transform);
            var screen = SceneManager.FindFirstOfType<InventoryController>(true)!;
            Assert.True(InventoryController.IsInSkills);
            Host.DragSlot(screen.SkillsBags[0][0], screen.Skills[0]);
            Host.Input.Tap(Varnhold.Engine.Input.Key.Escape);
            Host.Step(30);
            Assert.Same(owned, OutfitsManager.GetInventory(owner).Skills[0]);
        }

        LevelEntry.ChooseTheDottedAimingHint(_campaign);
        play.PlayTheCurrentLevel(level);
        Assert.True(Host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 } && Hero() is not null, 900), "no enemy came");
        var hero = Hero()!;
        Assert.Equal(kind, hero.Kind);
        return weapon ? Charge(hero, carrier, Wanted(id)) : Press(hero, carrier, Wanted(id));
    }

    // A weapon's skill: the player shoots on; every cast of a skill of the hero's is noted, and the damage of the
    // named shots (or of a blow without a shot) after the first one.
    private Battle Charge(CharacterShooter hero, Carrier carrier, List<(Type Skill, Effect Effect)> wanted)
    {
        var battle = new Battle();
        var casts = 0;
        var sources = carrier.Source!.Split('|');
        var watch = new Watch(hero, battle);
        watch.OnCast = () => casts++;
        watch.Counts = info => casts > 0 && (carrier.Source.Length == 0
            ? info.Projectile is null && !info.IsDamageOverTime
            : info.Projectile is { } p && Array.Exists(sources, s => p.SceneObject.Name.StartsWith(s, StringComparison.Ordinal)));
        // A shock wave let go at once reaches only round the archer: the player keeps it for the enemies that come close.
        var shots = new PlayerShots(Host)
        {
            Choose = wanted.Exists(w => w.Skill == typeof(SkillShockwaveCharging))
                ? h => PlayerShots.NearestEnemy(h) is { } near && Vector3.Distance(near.Transform.Position, h.Transform.Position) < 3f ? (near, null) : null
                : null,
        };
        for (var i = 0; i < 60 * 150 && !Done(battle, wanted) && !hero.IsDead && !LevelCompleteController.LevelCompletePanelShowed; i++)
        {
            shots.Frame(hero);
            watch.Frame();
        }
        shots.Lift();
        battle.Log = casts + " casts, " + shots.Shots + " shots, hero " + hero.HP.Value + ", won " + LevelCompleteController.LevelCompletePanelShowed
            + "; " + string.Join("; ", shots.Log);
        return battle;
    }

    // A skill item: the player waits for its moment, presses the skill's button on the skill row, and watches (or
    // shoots on, for a skill that rides on the hero's shots).
    private Battle Press(CharacterShooter hero, Carrier carrier, List<(Type Skill, Effect Effect)> wanted)
    {
        var battle = new Battle();
        var button = SceneManager.FindFirstOfType<SkillsButtonsHolder>()!.Skills[0];
        var aims = carrier.Wait == Before.Aimed;
        var lined = carrier.Wait == Before.Lined;
        var aim = new LineAim(Host, carrier.Line);
        // One who aims draws on the enemy and presses the skill's key while the draw is on it.
        var shots = new PlayerShots(Host) { HoldWhile = aims ? (_, _) => true : null };
        Func<bool> ready = carrier.Wait switch
        {
            Before.HeroHurt => () => hero.HP.Value < hero.HP.Full * 0.8f,
            Before.EnemyFrozen => () => SceneManager.FindAllOfType<Character>().Exists(c => c.Tag != hero.Tag && c.IsFrozen && !c.IsDead),
            Before.EnemyInSight => () => PlayerShots.NearestEnemy(hero) is not null,
            Before.EnemyWizard => () => PlayerShots.NearestEnemy(hero, c => c.Kind != CharacterKind.Wizard) is not null,
            Before.ShotAtTheHero => () => SceneManager.FindAllOfType<Projectile>().Exists(p => p.Tag != hero.Tag && p.Transform.Position.X < hero.Transform.Position.X + 12f),
            Before.Aimed => () => hero.IsAiming && Near(hero, carrier.Reach),
            Before.Lined => () => hero.IsAiming && Near(hero, carrier.Reach) && aim.OnTheEnemy,
            _ => () => Near(hero, carrier.Reach),
        };
        // Only a player waiting for frozen enemies or aiming shoots before the press.
        var waited = 0;
        for (; waited < 60 * 60 && !(button.Button!.Interactable && ready()) && !hero.IsDead; waited++)
        {
            if (lined)
            {
                aim.Frame(hero, Near(hero, carrier.Reach));
            }
            else if (carrier.Wait == Before.EnemyFrozen || aims)
            {
                shots.Frame(hero);
            }
            else
            {
                Host.Step();
            }
        }
        if (!aims)
        {
            shots.Lift();
        }
        Assert.True(button.Button!.Interactable && ready(), "the moment to press " + carrier + " never came (hero " + hero.HP.Value + ", mana " + hero.MP.Value + ", button " + button.Button!.Interactable + ", aiming " + hero.IsAiming + ", line off the enemy by " + aim.Error + "°) ");
        // The aiming player's own arrows are not the skill's.
        var watch = new Watch(hero, battle) { Counts = info => !(aims || lined) || info.Projectile?.ThisWeapon is not { } w || w != hero.RangedWeapon };
        var near = PlayerShots.NearestEnemy(hero) is { } n ? n.Name + " " + n.Tag + " at " + n.Transform.Position + " hero " + hero.Tag + " at " + hero.Transform.Position : "none";
        var (coins, mana) = (Currency.Coins.Value, hero.MP.Value);
        if (aims || lined)
        {
            Host.Input.Tap(Varnhold.Engine.Input.Key.Digit1);
            Host.Step(2);
        }
        else
        {
            MapFixture.Tap(Host, button.Transform);
        }
        // What the press cast; what that cast casts in its turn the watch sees cast.
        Assert.True(button.ActiveSkill is not null, "the press cast nothing (mana " + hero.MP.Value + ")");
        battle.Cast.Add(button.ActiveSkill.GetType());
        watch.Frame();
        battle.Max(Effect.Coins, Currency.Coins.Value - coins);
        var watched = 0;
        for (; watched < 60 * 15 && !Done(battle, wanted) && !hero.IsDead && !LevelCompleteController.LevelCompletePanelShowed; watched++)
        {
            if (lined && watched < LineAim.KEEPS)
            {
                aim.Frame(hero, true);
            }
            else if (carrier.ShootsOn || aims)
            {
                shots.Frame(hero);
            }
            else if (lined)
            {
                aim.Lift();
                Host.Step();
            }
            else
            {
                Host.Step();
            }
            watch.Frame();
        }
        shots.Lift();
        aim.Lift();
        var cast = button.ActiveSkill;
        battle.Log = "cast " + cast.GetType().Name + ", pressed after " + waited + " frames (nearest " + near + "), watched " + watched + ", won " + LevelCompleteController.LevelCompletePanelShowed
            + ", mana " + mana + " before the press, hero " + hero.HP.Value + "/" + hero.HP.Full + ", seen " + string.Join(", ", battle.Seen.Select(kv => kv.Key + " " + kv.Value))
            + "; at work " + string.Join(", ", battle.Cast.Select(t => t.Name)) + "; not counted " + string.Join(", ", watch.Skipped)
            + "; shots " + string.Join(" ", watch.Trace.Take(6).Select(kv => kv.Key.Name + " " + kv.Value.First + "->" + kv.Value.Last + " (farthest " + kv.Value.Far + ") in " + kv.Value.Frames));
        return battle;
    }

    // One who throws along a line points it: presses in the field, drags back against the line and turns the drag
    // until the line the cast will take, as seen on the hero, runs through the nearest enemy's body; and keeps it there
    // while the cast leaves.
    private sealed class LineAim(EngineHost host, Func<CharacterShooter, (Vector3 From, Vector3 Along)?>? line)
    {
        // Frames the player keeps the line on after the press: a spear is held a moment before it flies.
        public const int KEEPS = 75;
        private const float TOLERANCE = 1.5f;

        private bool _pressed;
        private Vector3 _anchor;
        private float _angle;
        private float _error = 180f;

        public bool OnTheEnemy => MathF.Abs(_error) < TOLERANCE;

        public float Error => _error;

        public void Frame(CharacterShooter hero, bool draws)
        {
            if (line is null || !draws || PlayerShots.NearestEnemy(hero) is not { } enemy || !hero.AllowAiming)
            {
                host.Step();
                return;
            }
            var mark = enemy.StickmanBodyparts?.GetBodypart(BodypartType.Body)?.Transform.Position ?? enemy.Transform.Position;
            if (!_pressed)
            {
                _anchor = hero.Transform.Position + new Vector3(5f * hero.Facing, 4f, 0f);
                host.Input.Press(Screen(_anchor));
                (_pressed, _angle, _error) = (true, 0f, 180f);
                host.Step();
                return;
            }
            else if (hero.IsAiming && line(hero) is { } l)
            {
                var to = mark - l.From;
                var along = l.Along * hero.Facing;
                _error = (MathF.Atan2(to.Y, to.X * hero.Facing) - MathF.Atan2(along.Y, along.X * hero.Facing)) * 180f / MathF.PI;
                _angle = Math.Clamp(_angle + (_error * 0.7f), -60f, 60f);
            }
            var a = _angle * MathF.PI / 180f;
            host.Input.Move(Screen(_anchor - (new Vector3(MathF.Cos(a) * hero.Facing, MathF.Sin(a), 0f) * 6f)));
            host.Step();
        }

        public void Lift()
        {
            if (_pressed)
            {
                host.Input.Release();
                _pressed = false;
            }
        }

        private static System.Numerics.Vector2 Screen(Vector3 world)
        {
            var s = Varnhold.Engine.Rendering.Camera.Main!.WorldToScreenPoint(world);
            return new System.Numerics.Vector2(s.X, s.Y);
        }
    }

    private static bool Near(Character hero, float reach) =>
        PlayerShots.NearestEnemy(hero) is { } near && Vector3.Distance(near.Transform.Position, hero.Transform.Position) < reach;

    private static bool Done(Battle battle, List<(Type Skill, Effect Effect)> wanted) =>
        wanted.TrueForAll(w => battle.Cast.Any(w.Skill.IsAssignableFrom) && battle[w.Effect] > 0f);

    // Looks at the battle once a frame: the hero's skills at work and what they do.
    private sealed class Watch
    {
        private readonly CharacterShooter _hero;
        private readonly Battle _battle;
        private readonly HashSet<Skill> _watched = [];
        private readonly HashSet<CharacterEvents> _subscribed = [];
        private readonly float _damage;
        private readonly float _crit;
        private readonly float _coinBonus = EventsPlayer.MoneyMultiplier;
        private readonly int _buffs;
        private readonly int _boosters;
        private float _health;
        private float _mana;

        public Action? OnCast;
        public readonly HashSet<string> Skipped = [];
        public readonly Dictionary<Projectile, (Vector3 First, Vector3 Last, Vector3 Far, int Frames)> Trace = [];
        public Func<DamageInfo, bool> Counts = _ => false;

        public Watch(CharacterShooter hero, Battle battle)
        {
            _hero = hero;
            _battle = battle;
            (_damage, _crit, _health, _mana) = (hero.Damage, hero.CritDamage.Value, hero.HP.Value, hero.MP.Value);
            _buffs = hero.Buffs?.Count ?? 0;
            _boosters = hero.Boosters.Count;
            // A one-shot raise lives only between the attack's start and its end.
            hero.Events!.OnPostAttack += _ => _battle.Max(Effect.Damage, _hero.Damage - _damage);
        }

        private bool Ours(SceneObject o) => o.Tag == _hero.Tag;

        public void Frame()
        {
            var hero = _hero;
            foreach (var skill in SceneManager.FindAllOfType<Skill>())
            {
                if (skill.Character is { } c && Ours(c.SceneObject) && _watched.Add(skill))
                {
                    skill.OnInvoked += () =>
                    {
                        _battle.Cast.Add(skill.GetType());
                        OnCast?.Invoke();
                    };
                    // A skill bound for good is never cast: at work from its binding.
                    if (skill is PermanentSkill)
                    {
                        _battle.Cast.Add(skill.GetType());
                    }
                }
                if (skill.Character == hero)
                {
                    switch (skill)
                    {
                        case SkillFamiliar familiar:
                            _battle.Max(Effect.Caught, familiar.HitsTaken);
                            break;
                        case SkillProjectilesCatchSphere sphere:
                            _battle.Max(Effect.Caught, sphere.Held.Count);
                            break;
                        case SkillWall { RaisedWall: { } wall } when wall.IsAlive():
                            _battle.Max(Effect.Wall, 1f);
                            break;
                        case SkillEnergyShield { Shield: { IsActive: true } }:
                            _battle.Max(Effect.Shield, 1f);
                            break;
                        case SkillRotatingShields { Ring: { IsDestroyed: false } ring }:
                            // Iron shields that stop shots by their bodies.
                            _battle.Max(Effect.Shield, ring.GetComponentsInChildren<Varnhold.Engine.Physics.Collider2D>().Count);
                            break;
                        case SkillWarCry cry:
                            _battle.Max(Effect.Rallied, cry.AffectedCharacters.Count);
                            break;
                    }
                }
            }
            foreach (var p in SceneManager.FindAllOfType<Projectile>())
            {
                if (Ours(p.SceneObject) && p.ThisWeapon is null)
                {
                    var at = p.Transform.Position;
                    var (first, far, frames) = Trace.TryGetValue(p, out var t) ? (t.First, t.Far, t.Frames) : (at, at, 0);
                    Trace[p] = (first, at, Vector3.Distance(at, first) > Vector3.Distance(far, first) ? at : far, frames + 1);
                }
            }
            foreach (var piece in SceneManager.FindAllOfType<HelixProjectile>())
            {
                if (Ours(piece.SceneObject))
                {
                    _battle.Cast.Add(piece.GetType());
                }
            }
            foreach (var piece in SceneManager.FindAllOfType<Tornado>())
            {
                if (Ours(piece.SceneObject))
                {
                    _battle.Cast.Add(piece.GetType());
                }
            }
            foreach (var c in SceneManager.FindAllOfType<Character>())
            {
                if (c is ShadowHydra && Ours(c.SceneObject))
                {
                    _battle.Cast.Add(c.GetType());
                }
                if (c != hero && !c.IsDead && Ours(c.SceneObject))
                {
                    _battle.Max(Effect.Ally, 1f);
                }
                if (!Ours(c.SceneObject) && c.Events is { } events && _subscribed.Add(events))
                {
                    events.OnDamaged += (_, info, amount, _, _) =>
                    {
                        if (Counts(info))
                        {
                            _battle.Add(Effect.Hurt, amount);
                        }
                        else
                        {
                            Skipped.Add(info.Projectile?.Name ?? "-");
                        }
                    };
                }
            }
            _battle.Max(Effect.Damage, hero.Damage - _damage);
            _battle.Max(Effect.Critical, hero.CritDamage.Value - _crit);
            _battle.Max(Effect.Charge, hero.ChargeCoefficient - 1f);
            _battle.Max(Effect.CoinBonus, EventsPlayer.MoneyMultiplier - _coinBonus);
            _battle.Max(Effect.Slow, 1f - Time.TimeScale);
            _battle.Max(Effect.Buff, (hero.Buffs?.Count ?? 0) - _buffs);
            _battle.Max(Effect.Boost, hero.Boosters.Count - _boosters);
            _battle.Max(Effect.Endless, hero.InfiniteProjectiles ? 1f : 0f);
            _battle.Max(Effect.HolyShield, SkillHolyShield.IsActiveOn(hero) ? 1f : 0f);
            if (hero.HP.Value > _health)
            {
                _battle.Add(Effect.Heal, hero.HP.Value - _health);
            }
            // More than the refill's steps: two per cent of the full mana at once.
            if (hero.MP.Value - _mana > hero.MP.Full * 0.02f)
            {
                _battle.Max(Effect.Mana, hero.MP.Value - _mana);
            }
            (_health, _mana) = (hero.HP.Value, hero.MP.Value);
        }
    }
}
