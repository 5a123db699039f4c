using System.Numerics;
using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Characters;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.Inventory;
using Varnhold.Progression;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.Battle;

/// <summary>The skill weapons of the catalogue, taken from the bag onto the hero on the inventory screen and shot in a level.</summary>
public sealed class SkillWeaponItemsInBattleTests : IDisposable
{
    private readonly CampaignHost _campaign = new() { RealBattle = true };

    private EngineHost Host => _campaign.Host;

    public void Dispose() => _campaign.Dispose();

    private static CharacterShooter? Hero() =>
        SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter as CharacterShooter;

    private void Tap(Transform element)
    {
        MapFixture.Tap(Host, element);
        Host.Step(30);
    }

    [Theory]
    // The item, its skill, what of the skill hurts the enemies (the names its projectiles start with, or none for
    // the skill's own blow), and a level of the item's season with enemies enough to leave room for plain shots and charged ones.
    [InlineData("BowBonus", typeof(SkillWeaponBonusProjectiles), "FireArrow", 91)]
    [InlineData("BowSkill_S2", typeof(SkillChargedMeteors), "ChargedMeteor", 184)]
    [InlineData("BowSound_S2", typeof(SkillSoundWave), "", 184)]
    [InlineData("StaffSkill", typeof(SkillFloatingFireball), "ReleasedFireball|FloatingFireball", 10)]
    [InlineData("BowShock_S4", typeof(SkillShockwaveCharging), "", 305)]
    [InlineData("BowTornado_S4", typeof(SkillTornado), "", 305)]
    [InlineData("BowKnifeRing_S5", typeof(SkillProjectileTwister), "ThrowingDagger", 418)]
    public void A_skill_weapon_equipped_from_the_bag_charges_in_a_level_and_its_skill_hurts_the_enemies(string id, Type skillType, string source, int level)
    {
        // A returning player come to the level (the season's items join the catalogue as it opens), dressed for it.
        var play = new BossLevelPlay(_campaign);
        play.ComeBackHavingWonUpTo(level - 1);
        BossLevelPlay.WearGearFor(level);
        var authored = OutfitsManager.GetOutfitByID(id);
        Assert.NotNull(authored);
        var owner = OutfitOwner.ArcherP1;
        if (authored.BelongsTo == CharacterKind.Wizard)
        {
            // One who earned the wizard and picked it on the Heroes screen.
            PlayersManager.UnlockPlayer(CharacterKind.Wizard);
            PlayersManager.SwitchCharacterTo(CharacterKind.Wizard);
            CampaignHost.Quit();
            _campaign.Start();
            owner = OutfitOwner.WizardP1;
            var (season, itemLevel) = (SeasonsManager.SeasonOfLevel(level), LevelsManager.GetLevelInfo(level)!.EnemyLevel);
            var record = OutfitsManager.GetInventory(owner);
            record.Armor = BossLevelPlay.Crafted("ArmorWizardSage", season, itemLevel);
            record.Helmet = BossLevelPlay.Crafted("HelmetWizardSage", season, itemLevel);
            record.Second = BossLevelPlay.Crafted("BookFire", season, itemLevel);
            OutfitsManager.SetInventory(record);
        }
        // Won from a chest: a copy with its parameters rolled, in the bag.
        var owned = Outfit.CloneWithParameters(authored)!;
        OutfitsManager.CommonInventory[0][3] = owned;
        Assert.True(Host.StepUntil(() => SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter is not null, 600), "no menu hero");
        Host.Step(30);
        _campaign.EquipFromTheBag();
        Assert.Same(owned, OutfitsManager.GetInventory(owner).Slot1);

        LevelEntry.ChooseTheDottedAimingHint(_campaign);
        play.PlayTheCurrentLevel(level);
        Assert.True(Host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 } && Hero() is not null, 900), "no enemy came");
        var hero = Hero()!;

        // The player shoots on; the weapon's skill is cast from its charge and what it sends hurts an enemy.
        var casts = 0;
        var hurt = 0f;
        var watched = new HashSet<Skill>();
        var subscribed = new HashSet<CharacterEvents>();
        void OnCast() => casts++;
        void OnDamaged(Character? c, DamageInfo info, float amount, float before, float after)
        {
            if (casts > 0 && (source.Length == 0
                    ? info.Projectile is null && !info.IsDamageOverTime
                    : info.Projectile is { } p && Array.Exists(source.Split('|'), s => p.SceneObject.Name.StartsWith(s, StringComparison.Ordinal))))
            {
                hurt += amount;
            }
        }
        // A shock wave let go at once reaches only round the archer: the player keeps it for the enemies that come close.
        var shots = new PlayerShots(Host)
        {
            Choose = skillType == typeof(SkillShockwaveCharging)
                ? h => PlayerShots.NearestEnemy(h) is { } near && Vector3.Distance(near.Transform.Position, h.Transform.Position) < 3f ? (near, null) : null
                : null,
        };
        for (var i = 0; i < 60 * 150 && hurt <= 0f && !hero.IsDead && !LevelCompleteController.LevelCompletePanelShowed; i++)
        {
            shots.Frame(hero);
            foreach (var skill in hero.GetComponentsInChildren<Skill>(true))
            {
                if (skillType.IsInstanceOfType(skill) && watched.Add(skill))
                {
                    skill.OnInvoked += OnCast;
                }
            }
            foreach (var c in SceneManager.FindAllOfType<Character>())
            {
                if (c.Tag != hero.Tag && c.Events is { } events && subscribed.Add(events))
                {
                    events.OnDamaged += OnDamaged;
                }
            }
        }
        shots.Lift();
        Assert.True(casts > 0, "the skill was never cast after " + shots.Shots + " shots: " + string.Join("; ", shots.Log));
        Assert.True(hurt > 0f, "the " + skillType.Name + " hurt no enemy in " + casts + " casts, " + shots.Shots + " shots (hero "
            + hero.HP.Value + ", won " + LevelCompleteController.LevelCompletePanelShowed + ")");
    }
}
