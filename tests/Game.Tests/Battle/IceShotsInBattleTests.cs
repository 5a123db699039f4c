using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Characters;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.Inventory;

namespace Varnhold.Game.Tests.Battle;

/// <summary>The hero's ice shots in a level: what they freeze stays frozen a while.</summary>
public sealed class IceShotsInBattleTests : IDisposable
{
    private readonly CampaignHost _campaign = new() { RealBattle = true };

    private EngineHost Host => _campaign.Host;

    public void Dispose() => _campaign.Dispose();

    // Every second shard on an enemy gets past its ice resistance; a freeze of no time thawed the moment it came.
    [Theory]
    // The item and a level whose enemies outlive a shard or two of a hero dressed this plainly; fliers die of a freeze.
    [InlineData("BowMulti", 30, ItemRarity.Common)]
    [InlineData("BowMulti", 45, ItemRarity.Uncommon)]
    public void An_enemy_the_heros_shard_froze_stays_frozen_a_while(string id, int level, ItemRarity gear)
    {
        var play = new BossLevelPlay(_campaign);
        play.ComeBackHavingWonUpTo(level - 1);
        BossLevelPlay.WearGearFor(level, gear);
        var owned = Outfit.CloneWithParameters(OutfitsManager.GetOutfitByID(id)!)!;
        OutfitsManager.CommonInventory[0][3] = owned;
        Assert.True(Host.StepUntil(() => BossLevelPlay.Hero() is not null, 600), "no menu hero");
        Host.Step(30);
        _campaign.EquipFromTheBag();
        Assert.Same(owned, OutfitsManager.GetInventory(OutfitOwner.ArcherP1).Slot1);

        LevelEntry.ChooseTheDottedAimingHint(_campaign);
        play.PlayTheCurrentLevel(level);
        // The same battle on every run, whatever the menus drew before it.
        GameRandom.Reseed(level);
        Assert.True(Host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 } && BossLevelPlay.Hero() is not null, 900), "no enemy came");
        var hero = BossLevelPlay.Hero()!;

        var frozenSince = new Dictionary<Character, float>();
        var longest = 0f;
        var freezes = 0;
        var subscribed = new HashSet<CharacterEvents>();
        void OnFreeze(Character? c) => freezes++;
        var shardHits = 0;
        void OnDamaged(Character? c, DamageInfo info, float amount, float before, float after)
        {
            if (info.Type == DamageType.Ice && info.Projectile?.Owner == hero)
            {
                shardHits++;
            }
        }
        var shots = new PlayerShots(Host);
        for (var i = 0; i < 60 * 90 && longest < 1f && !hero.IsDead && !LevelCompleteController.LevelCompletePanelShowed; i++)
        {
            shots.Frame(hero);
            var now = Time.GameTime;
            foreach (var c in SceneManager.FindAllOfType<Character>())
            {
                if (c.Tag == hero.Tag)
                {
                    continue;
                }
                if (c.Events is { } events && subscribed.Add(events))
                {
                    events.OnFreeze += OnFreeze;
                    events.OnDamaged += OnDamaged;
                }
                if (c.IsFrozen && !c.IsDead)
                {
                    frozenSince.TryAdd(c, now);
                    longest = MathF.Max(longest, now - frozenSince[c]);
                }
                else
                {
                    frozenSince.Remove(c);
                }
            }
        }
        shots.Lift();
        Assert.True(longest >= 1f, freezes + " freezes of living enemies by " + shardHits + " shard hits in " + shots.Shots
            + " shots, the longest " + longest + " s (hero " + hero.HP.Value + ", won " + LevelCompleteController.LevelCompletePanelShowed + ")");
    }
}
