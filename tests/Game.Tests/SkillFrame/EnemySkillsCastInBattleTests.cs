using System.Globalization;
using System.Numerics;
using System.Reflection;
using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Characters;
using Varnhold.Characters.Buffs;
using Varnhold.Core.References;
using Varnhold.Enemies;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battle;
using Varnhold.Game.Tests.Inventory;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.Inventory;
using Varnhold.Progression;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.SkillFrame;

/// <summary>
/// Every skill class only enemies and bosses carry is cast in a real campaign level: the first level whose file sends
/// an enemy carrying it (or a later one, where the first one's carriers fall before they cast) is played the player's
/// way, and the cast's effect is seen (the hero hurt by what it threw, a shield raised, a summon standing, the caster
/// gone from where it stood).
/// </summary>
public sealed class EnemySkillsCastInBattleTests
{
    // The class, and what shows its cast: "hurt:Name" the hero hurt by a projectile of the carrier's whose name starts
    // so, "hurt" the hero hurt by the carrier mid-cast, "shield" shield parts up on the carrier's side, "generator" a
    // generator set down with its bubble up, "summon" an enemy the cast names as its call standing, "moved" the carrier
    // gone from where it stood as it cast, "cursed" a curse laid on the hero, "immune" the caster immune mid-cast, "hole"
    // a black hole open, "marbles" marbles orbiting, "wall" a wall of bones standing, "barrier" the shot-swallowing trail
    // of a slash standing, "portal" the hero hurt by what a portal threw, "struck" an ally the hero called with a skill
    // of its skill row struck down while the carrier's hunt is on. A row left out says what its level showed instead.
    [Theory]
    [InlineData(typeof(AutoCastSkill), "hole")]
    [InlineData(typeof(AutoSkill), "moved")]
    [InlineData(typeof(AutoSkillCustom), "shield")]
    [InlineData(typeof(AutoSkillInvokable), "moved")]
    [InlineData(typeof(AutoSkillTeleport), "moved")]
    [InlineData(typeof(SkillBigSkull), "hurt:BigSkull")]
    [InlineData(typeof(SkillBlackhole), "hole")]
    [InlineData(typeof(SkillBurningSkullsEnemy), "hurt:SkillBurningSkullsEnemySkull")]
    [InlineData(typeof(SkillChaoticFireballs), "hurt:PhantomSkeletonKingFireballsOrb")]
    [InlineData(typeof(SkillCurse), "cursed")]
    [InlineData(typeof(SkillEnergyShieldMultiple), "shield")]
    [InlineData(typeof(SkillFireBreath), "hurt")]
    [InlineData(typeof(SkillHelixProjectiles), "hurt:HelixSkull")]
    [InlineData(typeof(SkillIntrusiveSkulls), "hurt")]
    [InlineData(typeof(SkillKillSummonedCharacters), "struck")]
    [InlineData(typeof(SkillLanternSpirit), "summon")]
    [InlineData(typeof(SkillLightningBeam), "hurt")]
    [InlineData(typeof(SkillLightningTeleport), "moved")]
    [InlineData(typeof(SkillMarbles), "marbles")]
    [InlineData(typeof(SkillNinjaVanish), "moved")]
    [InlineData(typeof(SkillPurpleFireballs), "hurt")]
    [InlineData(typeof(SkillScytheSlash), "barrier")]
    [InlineData(typeof(SkillShadowPower), "immune")]
    [InlineData(typeof(SkillSkullBomb), "hurt:SkullBombSkull")]
    [InlineData(typeof(SkillSkullFireballs), "hurt:SkullFireball")]
    [InlineData(typeof(SkillSpawnCocoons), "summon")]
    [InlineData(typeof(SkillSpawnPortals), "portal")]
    [InlineData(typeof(SkillSpawnProjectiles), "hurt:TentacleRainDrop")]
    [InlineData(typeof(SkillSummonEnemies), "summon")]
    [InlineData(typeof(SkillTeleportRegion), "moved")]
    [InlineData(typeof(SkillTeslaFireballs), "hurt:TeslaFireball")]
    [InlineData(typeof(SkillThrow), "hurt:Rock")]
    [InlineData(typeof(SkillThrowProjectile), "hurt:IceShard")]
    [InlineData(typeof(SkillWallOfBones), "wall")]
    [InlineData(typeof(ShieldGenerator), "generator")]
    [InlineData(typeof(ExplodingMine), "hurt:Mine")]
    public void An_enemy_of_a_campaign_level_casts_the_skill_with_its_effect(Type skill, string effect)
    {
        var (level, carriers) = LevelPlayed(skill);
        Assert.True(level > 0, skill.Name + " is carried by " + string.Join(", ", carriers) + ", which no campaign level sends");
        if (!_battles.TryGetValue(level, out var battle))
        {
            var wanted = new List<(Type, string, HashSet<string>)>();
            foreach (var (type, what) in TableRows(leftOutToo: false))
            {
                if (LevelPlayed(type) is var (l, c) && l == level)
                {
                    wanted.Add((type, what, c));
                }
            }
            battle = Battle.Play(level, wanted);
            _battles[level] = battle;
        }
        Assert.True(battle.Seen.Contains(skill), skill.Name + " of " + string.Join("/", carriers) + " on level " + level.ToString(CultureInfo.InvariantCulture)
            + " showed no " + effect + ": " + battle.Report(skill));
    }

    [Fact]
    public void The_table_holds_every_skill_class_that_enemies_carry_and_no_item_does()
    {
        using var outfits = OutfitsHost.WithEverySeason();
        var items = new List<object>();
        foreach (var item in OutfitsManager.AllItems.Values)
        {
            items.Add(item);
        }
        var byItems = CarriedComponents.From(items);
        var byEnemies = CarriedComponents.From(ReferencesLoader.GetAllEnemies());
        var table = new HashSet<Type>();
        foreach (var (type, _) in TableRows())
        {
            table.Add(type);
        }
        var missing = new List<string>();
        foreach (var skill in EverySkillInTheGameTests.SkillClasses())
        {
            if (!byItems.Any(skill.IsAssignableFrom) && byEnemies.Any(skill.IsAssignableFrom) && !table.Contains(skill))
            {
                missing.Add(skill.Name);
            }
        }
        Assert.True(missing.Count == 0, "only enemies carry " + string.Join(", ", missing) + ", and the table has no row for them");
    }

    // The table's rows; a battle does not wait for the effect of a row left out.
    private static IEnumerable<(Type Skill, string Effect)> TableRows(bool leftOutToo = true)
    {
        foreach (var row in typeof(EnemySkillsCastInBattleTests).GetMethod(nameof(An_enemy_of_a_campaign_level_casts_the_skill_with_its_effect))!
            .GetCustomAttributes<InlineDataAttribute>())
        {
            if (leftOutToo || row.Skip is null)
            {
                var data = row.GetData(null!).Single();
                yield return ((Type)data[0], (string)data[1]);
            }
        }
    }

    // One battle per level for the process: the rows of a level watch the same fight.
    private static readonly Dictionary<int, Battle> _battles = [];

    // The first campaign level whose waves send an enemy carrying the class, and the spawn ids of every carrier.
    private static Dictionary<Type, (int Level, HashSet<string> Carriers)>? _firstLevels;

    // Rows played otherwise than on the first level that sends a carrier: a level whose carrier casts it (the skeleton
    // king of level 220's stage only throws fireballs; this hero fells the druid with any one arrow, before a hit can
    // leave it standing past its summoning threshold; the wizard on foot of level 245 summons as it reaches its place; the
    // lesser green lights of 237 fall to the first arrow, before the health their slash and portals wait for; the dark
    // lord of 400 grows its three fireballs once, in its last health bar, where an arrow may put one out as it grows and
    // the aim's miss send the others wide, while the tentacle master of 470 rains six drops as its sixth eye falls),
    // and casters whose casts come only from hits, which the player hurts towards them first (see HurtTowardsTheCast).
    private static readonly Dictionary<Type, (int Level, bool ByHits)> _played = new()
    {
        [typeof(SkillIntrusiveSkulls)] = (260, false),
        [typeof(SkillBigSkull)] = (0, true),
        [typeof(SkillSummonEnemies)] = (245, false),
        [typeof(SkillLanternSpirit)] = (0, true),
        [typeof(SkillSkullFireballs)] = (0, true),
        [typeof(SkillWallOfBones)] = (0, true),
        [typeof(SkillScytheSlash)] = (310, false),
        [typeof(SkillSpawnPortals)] = (245, true),
        [typeof(SkillLightningTeleport)] = (0, true),
        [typeof(SkillTeleportRegion)] = (0, true),
        [typeof(SkillSpawnProjectiles)] = (470, false),
    };

    private static bool ByHits(Type skill) => _played.TryGetValue(skill, out var played) && played.ByHits;

    private static (int Level, HashSet<string> Carriers) LevelPlayed(Type skill)
    {
        var (level, carriers) = FirstLevelSending(skill);
        return _played.TryGetValue(skill, out var played) && played.Level > 0 ? (played.Level, carriers) : (level, carriers);
    }

    private static (int Level, HashSet<string> Carriers) FirstLevelSending(Type skill)
    {
        _firstLevels ??= WalkTheSeasons();
        return _firstLevels.TryGetValue(skill, out var found) ? found : (0, []);
    }

    // Levels → spawn ids of their waves → the definitions' templates → the component kinds they carry.
    private static Dictionary<Type, (int Level, HashSet<string> Carriers)> WalkTheSeasons()
    {
        using var outfits = OutfitsHost.WithEverySeason();
        var carried = new Dictionary<string, HashSet<Type>>();
        foreach (var definition in ReferencesLoader.GetAllEnemies())
        {
            if (definition is SpawnWrapperSO unit)
            {
                // What another enemy it names carries (a summon's skills) is that one's own: the walk goes no further
                // than another definition or a figure other than its own, which it meets first.
                Character? own = null;
                carried[unit.ID] = CarriedComponents.From([unit], o => (o is SpawnWrapperSO other && other != unit) || (o is Character c && (own ??= c) != c));
            }
        }
        var found = new Dictionary<Type, (int Level, HashSet<string> Carriers)>();
        foreach (var (type, _) in TableRows())
        {
            var carriers = new HashSet<string>();
            foreach (var (id, kinds) in carried)
            {
                if (kinds.Any(type.IsAssignableFrom))
                {
                    carriers.Add(id);
                }
            }
            found[type] = (0, carriers);
        }
        foreach (var season in ReferencesLoader.Instance!.Seasons)
        {
            foreach (var wrapper in season.Levels)
            {
                foreach (var wave in LevelsManager.Parse(wrapper.LevelAsset!.Text, wrapper.Name)?.Waves ?? [])
                {
                    foreach (var id in wave.Units ?? [])
                    {
                        foreach (var (type, (level, carriers)) in found)
                        {
                            if (level == 0 && carriers.Contains(id))
                            {
                                found[type] = (wrapper.Level, carriers);
                            }
                        }
                    }
                }
            }
        }
        return found;
    }

    /// <summary>A level played the player's way while the carriers of its rows are watched.</summary>
    private sealed class Battle
    {
        // Game seconds a level is watched for at most.
        private const int SECONDS = 240;

        // How far from its caster a raised shield part stands at most.
        private const float SHIELD_REACH = 5f;

        // Game seconds the player watches a carrier after a shot at it.
        private const int WATCH_SECONDS = 3;

        // Game seconds a vanished caster may stay unseen before it stands elsewhere.
        private const int GONE_SECONDS = 5;

        // Game seconds after a cast in which a called enemy counts as the cast's.
        private const int CALL_SECONDS = 20;

        // Game seconds a caster cast only by hits is watched as it comes in (flies or walks to its place) before it is hurt.
        private const int SETTLE_SECONDS = 3;

        // Game seconds the carriers are left alone to cast before the player turns on them.
        private const int SPARED = 10;

        private readonly List<(Type Skill, string Effect, HashSet<string> Carriers)> _rows;
        private readonly Dictionary<Type, int> _casts = [];
        private readonly Dictionary<Type, List<Skill>> _casting = [];
        private readonly Dictionary<Type, List<string>> _hurt = [];
        private readonly Dictionary<Type, float> _jump = [];
        private readonly Dictionary<(Type, Character), int> _castingAt = [];
        private readonly HashSet<string> _curses = [];
        private readonly HashSet<string> _thrown = [];
        private readonly Dictionary<Varnhold.Weapons.Projectile, bool> _portalShots = new(ReferenceEqualityComparer.Instance);
        private readonly Dictionary<Character, Vector3> _lastAt = new(ReferenceEqualityComparer.Instance);
        private readonly HashSet<Character> _watched = new(ReferenceEqualityComparer.Instance);
        private readonly HashSet<Character> _summons = new(ReferenceEqualityComparer.Instance);
        private readonly HashSet<Character> _known = new(ReferenceEqualityComparer.Instance);
        private readonly Dictionary<Character, int> _metAt = new(ReferenceEqualityComparer.Instance);
        private readonly HashSet<Character> _allies = new(ReferenceEqualityComparer.Instance);
        private bool _hunting;
        private readonly List<(Type Skill, HashSet<string> Ids, int Frame)> _calls = [];
        private string _end = "";

        // The frame since which only carriers stand, or -1.
        private int _aloneSince = -1;

        // The frame the player last loosed at a carrier.
        private int _carrierShot = int.MinValue / 2;

        // The player's shot count as it drew at a carrier while the draw is on, else -1.
        private int _carrierDraw = -1;

        private PlayerShots _shots = null!;

        public HashSet<Type> Seen { get; } = [];

        private Battle(List<(Type, string, HashSet<string>)> rows) => _rows = rows;

        // Plays of a level a player gives it: a caster that falls to a critical before its cast is met in the next one.
        private const int PLAYS = 3;

        public static Battle Play(int level, List<(Type, string, HashSet<string>)> rows)
        {
            var battle = new Battle(rows);
            for (var play = 0; play < PLAYS && battle.Seen.Count < rows.Count; play++)
            {
                battle.PlayOnce(level, play);
            }
            return battle;
        }

        private void PlayOnce(int level, int attempt)
        {
            using var campaign = new CampaignHost { RealBattle = true };
            var play = new BossLevelPlay(campaign);
            play.ComeBackHavingWonUpTo(level - 1);
            // A boss level's player wears legendary gear, as the boss-level player does; elsewhere epic. Played again, a
            // rarity lower each time: gear of fewer criticals fells a caster in more hits, so a hit leaves it standing past
            // its threshold.
            var rarity = (LevelsManager.GetLevelInfo(level)!.IsBossLevel ? ItemRarity.Legendary : ItemRarity.Epic) - attempt;
            BossLevelPlay.WearGearFor(level, rarity);
            if (_rows.Exists(static r => r.Item2 == "struck"))
            {
                TakeTheSummonOntoTheSkillRow(campaign);
            }
            LevelEntry.ChooseTheDottedAimingHint(campaign);
            play.PlayTheCurrentLevel(level);
            GameRandom.Reseed(level + (1000 * attempt));
            Watch(campaign);
        }

        // The hired archer's skill, as bought and then set on the skill row on the Skills screen.
        private const string SUMMON_ITEM = "SkillSummonCharacter";

        private static void TakeTheSummonOntoTheSkillRow(CampaignHost campaign)
        {
            var host = campaign.Host;
            Assert.True(host.StepUntil(() => BossLevelPlay.Hero() is not null, 600), "no menu hero");
            host.Step(30);
            var owned = Outfit.CloneWithParameters(OutfitsManager.GetOutfitByID(SUMMON_ITEM))!;
            OutfitsManager.GetInventory(OutfitOwner.ArcherP1).SkillsBag[0][0] = owned;
            host.Step(2);
            MapFixture.Tap(host, CampaignHost.Find("Skills").Transform);
            host.Step(30);
            var screen = SceneManager.FindFirstOfType<Varnhold.Inventory.Screens.InventoryController>(true)!;
            Assert.True(Varnhold.Inventory.Screens.InventoryController.IsInSkills);
            host.DragSlot(screen.SkillsBags[0][0], screen.Skills[0]);
            host.Input.Tap(Varnhold.Engine.Input.Key.Escape);
            host.Step(30);
            Assert.Same(owned, OutfitsManager.GetInventory(OutfitOwner.ArcherP1).Skills[0]);
        }

        // With a "struck" row, the player calls its ally with the skill's key once a carrier is in view, and again as
        // the skill comes back; an ally that falls while a carrier's hunt is on shows the row.
        private void CallAndWatchTheAllies(CharacterShooter hero, CampaignHost campaign)
        {
            var row = _rows.FindIndex(static r => r.Effect == "struck");
            if (row < 0)
            {
                return;
            }
            _hunting = false;
            foreach (var hunter in Scan.All<SkillKillSummonedCharacters>())
            {
                _hunting |= hunter.ScanActive && hunter.Character is { } by && CarrierOf(by) is not null;
            }
            foreach (var c in Scan.All<Character>())
            {
                if (c != hero && c.SceneObject.CompareTag(hero.SceneObject.Tag) && (c.Classification & ClassificationType.Summoned) != 0 && _allies.Add(c))
                {
                    // Struck is a death no blow brought: the hunt's bolt fells an ally outright, often in the frame
                    // it is called.
                    if (c.IsDead)
                    {
                        if (_hunting)
                        {
                            Seen.Add(_rows[row].Skill);
                        }
                        continue;
                    }
                    var ally = c;
                    var felled = false;
                    ally.Events!.OnDamaged += (_, _, _, _, after) => felled |= after <= 0f;
                    ally.Events.OnDie += _ =>
                    {
                        if (_hunting && !felled)
                        {
                            Seen.Add(_rows[row].Skill);
                        }
                    };
                }
            }
            var button = SceneManager.FindFirstOfType<Varnhold.Battle.Hud.SkillsButtonsHolder>()?.Skills[0];
            if (button?.Button is { Interactable: true } && PlayerShots.NearestEnemy(hero, c => CarrierOf(c) is null) is not null)
            {
                campaign.Host.Input.Tap(Varnhold.Engine.Input.Key.Digit1);
            }
        }

        // A carrier, or a figure a carrier holds (the tower's wizards cast its skills).
        private bool IsCarrier(Character c) => CarrierOf(c) is not null;

        private string? CarrierOf(Character c)
        {
            for (var t = c.Transform; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Character>() is { } holder)
                {
                    foreach (var row in _rows)
                    {
                        if (row.Carriers.Contains(holder.ID))
                        {
                            return holder.ID;
                        }
                    }
                }
            }
            return null;
        }

        private void Watch(CampaignHost campaign)
        {
            var hero = BossLevelPlay.Hero()!;
            hero.Events!.OnDamaged += OnHurt;
            hero.Buffs!.OnAddBuff += OnBuff;
            // The player shoots the others first, so that the carriers live to cast and cast again; the carriers only
            // while a row has not been cast a while after they are left alone (a boss's threshold skills come as it
            // loses health, a reactive skill as a shot comes at it), or when the hero is near the end. Where no row waits
            // for the hero to be hurt, the player shoots down what flies at it, to live through the casts that come first.
            var shots = new PlayerShots(campaign.Host)
            {
                WatchFrames = 40,
                TrueFlight = true,
                KeepsOn = BossLevelPlay.KeepsOn,
                SpotRadius = 0.7f,
                ShootsDown = !_rows.Exists(static r => r.Effect.StartsWith("hurt", StringComparison.Ordinal) || r.Effect == "portal"),
                Choose = Choose,
            };
            _shots = shots;
            var frames = 0;
            for (; frames < 60 * SECONDS && Seen.Count < _rows.Count && !hero.IsDead && !LevelCompleteController.LevelCompletePanelShowed; frames++)
            {
                shots.Frame(hero);
                Look();
                CallAndWatchTheAllies(hero, campaign);
            }
            shots.Lift();
            hero.Events.OnDamaged -= OnHurt;
            hero.Buffs.OnAddBuff -= OnBuff;
            _end = string.Create(CultureInfo.InvariantCulture, $"after {frames} frames hero {hero.HP.Value:F0}/{hero.HP.Full:F0} dead {hero.IsDead} won {LevelCompleteController.LevelCompletePanelShowed}; living: {BossLevelPlay.Living()}");
        }

        private void Look()
        {
            Hidden();
            foreach (var c in Scan.All<Character>())
            {
                if (c.IsDead)
                {
                    continue;
                }
                // A figure a summoning row's cast of late names as what it calls, standing.
                if (_known.Add(c))
                {
                    _metAt[c] = Time.FrameCount;
                    foreach (var (skill, ids, frame) in _calls)
                    {
                        if (ids.Contains(c.ID) && Time.FrameCount - frame < 60 * CALL_SECONDS)
                        {
                            _summons.Add(c);
                            Seen.Add(skill);
                        }
                    }
                }
                if (!IsCarrier(c))
                {
                    continue;
                }
                if (_watched.Add(c))
                {
                    c.Events!.OnSkillActivate += OnCast;
                }
                var at = c.Transform.Position;
                var jump = _lastAt.TryGetValue(c, out var was) ? Vector3.Distance(was, at) : 0f;
                _lastAt[c] = at;
                foreach (var row in _rows)
                {
                    if (!row.Carriers.Contains(CarrierOf(c)!))
                    {
                        continue;
                    }
                    // A vanishing caster is gone while it casts and stands elsewhere as the cast ends.
                    if (Casting(row.Skill, c))
                    {
                        _castingAt[(row.Skill, c)] = Time.FrameCount;
                    }
                    else if (Time.FrameCount - _castingAt.GetValueOrDefault((row.Skill, c), int.MinValue / 2) > 60 * GONE_SECONDS)
                    {
                        continue;
                    }
                    _jump[row.Skill] = MathF.Max(_jump.GetValueOrDefault(row.Skill), jump);
                    if (row.Effect == "moved" && jump > 2f)
                    {
                        Seen.Add(row.Skill);
                    }
                    if ((row.Effect == "shield" && ShieldNear(c)) || (row.Effect == "immune" && c.IsImmune))
                    {
                        Seen.Add(row.Skill);
                    }
                }
            }
            foreach (var p in Scan.All<Varnhold.Weapons.Projectile>())
            {
                if (p.Owner is { } owner && IsCarrier(owner))
                {
                    _thrown.Add(p.SceneObject.Name);
                }
            }
            PortalShots();
            // A black hole open, a marble orbiting, a wall of bones standing, a slash's trail once the carrier has slashed:
            // only carriers make them here.
            foreach (var row in _rows)
            {
                if ((row.Effect == "hole" && Scan.All<BlackHole>().Count > 0)
                    || (row.Effect == "marbles" && Scan.All<SkillMarbles>().Any(static m => m.AllMarbles.Any(static b => b.IsAlive() && !b.IsBroken)))
                    || (row.Effect == "wall" && Scan.All<SkillWallOfBones>().Any(static w => w.Wall is not null))
                    || (row.Effect == "barrier" && _casts.GetValueOrDefault(row.Skill) > 0
                        && Scan.All<Varnhold.Weapons.ProjectileDestroyer>().Any(static d => d.SceneObject.Tag != BossLevelPlay.Hero()?.SceneObject.Tag)))
                {
                    Seen.Add(row.Skill);
                }
            }
            // A generator the carrier set down, its bubble up.
            foreach (var generator in Scan.All<ShieldGenerator>())
            {
                if (generator is { IsDead: false, Shield.IsFinished: false } && generator.Transform.Parent is null
                    && generator.GetComponentInChildren<EnergyShieldPart>() is not null)
                {
                    Seen.Add(typeof(ShieldGenerator));
                }
            }
        }

        // A carrier hidden by an unfinished skill of a row's class is at it: a scripted teleport (the hoplite's lightning
        // home) raises no cast, and has finished by the frame the carrier stands again.
        private void Hidden()
        {
            foreach (var c in _watched)
            {
                if (!c.IsAlive() || c.IsDead || c.SceneObject.ActiveInHierarchy || CarrierOf(c) is not { } id)
                {
                    continue;
                }
                foreach (var s in c.GetComponentsInChildren<Skill>(true))
                {
                    foreach (var row in _rows)
                    {
                        if (!s.IsFinished && row.Skill.IsInstanceOfType(s) && row.Carriers.Contains(id))
                        {
                            _castingAt[(row.Skill, c)] = Time.FrameCount;
                        }
                    }
                }
            }
        }

        // What a portal's throw holds or has in flight; one that lands back in hand unlaunched is reused, another's.
        private void PortalShots()
        {
            foreach (var (shot, flew) in _portalShots.ToArray())
            {
                if (!shot.IsAlive() || (flew && !shot.IsLaunched))
                {
                    _portalShots.Remove(shot);
                }
                else if (shot.IsLaunched)
                {
                    _portalShots[shot] = true;
                }
            }
            foreach (var thrower in Scan.All<SkillThrowProjectile>())
            {
                if (thrower.CreatedProjectile is { IsLaunched: false } held && thrower.GetComponentInParent<PortalSummon>(true) is not null)
                {
                    _portalShots.TryAdd(held, false);
                }
            }
        }

        private (Character Target, Vector3? Spot)? Choose(CharacterShooter hero)
        {
            if (HurtTowardsTheCast(hero, out var casting) is { } caster)
            {
                return caster;
            }
            // No hit harms the phantom in the wall, and only hits on its eye bring on its casts: its eye is not spared.
            if (BossLevelPlay.Aim(hero) is { } aim && (!Spared(aim.Target) || aim.Target is Varnhold.Bosses.Phantoms.PhantomHoleInTheWall) && aim.Target is not ShieldGenerator)
            {
                _aloneSince = -1;
                return aim;
            }
            if (PlayerShots.NearestEnemy(hero, c => Spared(c) || c is ShieldGenerator) is { } other)
            {
                _aloneSince = -1;
                return (other, null);
            }
            if (PlayerShots.NearestEnemy(hero) is null)
            {
                _aloneSince = -1;
                return null;
            }
            if (_aloneSince < 0)
            {
                (_aloneSince, _carrierDraw) = (Time.FrameCount, -1);
            }
            if (hero.HP.Value < hero.HP.Full * 0.3f)
            {
                return BossLevelPlay.Aim(hero);
            }
            // A draw at a carrier stays on it until the arrow is loosed: the watch runs from the release.
            if (_carrierDraw >= 0)
            {
                if (_shots.Shots == _carrierDraw && !casting && BossLevelPlay.Aim(hero) is { } held)
                {
                    return held;
                }
                (_carrierDraw, _carrierShot) = (-1, Time.FrameCount);
            }
            // A shot at a time, with a pause to watch: a threshold's cast is queued behind the caster's animation.
            if (Time.FrameCount - _aloneSince <= 60 * SPARED || AllCast() || Time.FrameCount - _carrierShot < 60 * WATCH_SECONDS)
            {
                return null;
            }
            if (casting)
            {
                return null;
            }
            _carrierDraw = _shots.Shots;
            return BossLevelPlay.Aim(hero);
        }

        // A carrier of a row not seen yet: one whose rows have all been seen is shot like any other (a summoner spared on
        // would hold its wave up for good with its calls).
        private bool Spared(Character c)
        {
            if (CarrierOf(c) is not { } id)
            {
                return false;
            }
            foreach (var row in _rows)
            {
                if (row.Carriers.Contains(id) && !Seen.Contains(row.Skill))
                {
                    return true;
                }
            }
            return false;
        }

        // A caster whose casts come only as hits take its health past thresholds is hurt towards them first, once it has
        // come to its place (one on foot has stopped walking: the maw shaman casts nothing on its way): low in the body,
        // away from the head, whose hits go critical and fell it past its thresholds, and never while a cast of its winds
        // up or waits, which the next arrow would cut short. Casting: such a caster is at it.
        private (Character Target, Vector3? Spot)? HurtTowardsTheCast(CharacterShooter hero, out bool casting)
        {
            casting = false;
            foreach (var c in Scan.All<Character>())
            {
                casting |= !c.IsDead && WaitsForHits(c) && Casts(c);
            }
            return PlayerShots.NearestEnemy(hero, c => !WaitsForHits(c) || Casts(c) || Time.FrameCount - _metAt.GetValueOrDefault(c, Time.FrameCount) < 60 * SETTLE_SECONDS
                || c.GetComponent<Walker>() is { IsMoving: true }) is { } next
                ? (next, UnderTheHead(next))
                : null;
        }

        // A carrier of a row cast only on hits that has not been cast yet.
        private bool WaitsForHits(Character c)
        {
            if (CarrierOf(c) is not { } id)
            {
                return false;
            }
            foreach (var row in _rows)
            {
                if (ByHits(row.Skill) && row.Carriers.Contains(id) && _casts.GetValueOrDefault(row.Skill) == 0 && !Seen.Contains(row.Skill))
                {
                    return true;
                }
            }
            return false;
        }

        private static bool Casts(Character c) => c.GetComponent<CasterEnemy>() is { } caster && (caster.IsSkillActive || caster.IsSkillQueued);

        // Low on the torso, well under the head.
        private static Vector3? UnderTheHead(Character c)
        {
            foreach (var part in c.GetComponentsInChildren<Bodypart>())
            {
                if (part.Type == BodypartType.Body && part.GetComponent<Collider2D>() is { IsTrigger: false } box)
                {
                    var b = box.Bounds;
                    return new Vector3(b.Center.X, b.Min.Y + ((b.Max.Y - b.Min.Y) * 0.3f), 0f);
                }
            }
            return null;
        }

        private bool AllCast()
        {
            foreach (var row in _rows)
            {
                // The carried objects are not cast: a carrier of one is left alone to set it down.
                if (typeof(Skill).IsAssignableFrom(row.Skill) && _casts.GetValueOrDefault(row.Skill) == 0 && !Seen.Contains(row.Skill))
                {
                    return false;
                }
            }
            return true;
        }

        // Shield parts up on the caster or just before it.
        private static bool ShieldNear(Character caster)
        {
            foreach (var part in Scan.All<EnergyShieldPart>())
            {
                if (Vector3.Distance(part.Transform.Position, caster.Transform.Position) < SHIELD_REACH)
                {
                    return true;
                }
            }
            return false;
        }

        // An instance of the class the carrier cast that has not finished yet.
        private bool Casting(Type skill, Character carrier)
        {
            if (!_casting.TryGetValue(skill, out var list))
            {
                return false;
            }
            list.RemoveAll(static s => !s.IsAlive() || s.IsFinished);
            foreach (var s in list)
            {
                if (s.Character == carrier)
                {
                    return true;
                }
            }
            return false;
        }

        private void OnCast(Character? caster, Skill? skill)
        {
            if (skill is null)
            {
                return;
            }
            foreach (var row in _rows)
            {
                if (row.Skill.IsInstanceOfType(skill))
                {
                    _casts[row.Skill] = _casts.GetValueOrDefault(row.Skill) + 1;
                    if (caster is not null)
                    {
                        _castingAt[(row.Skill, caster)] = Time.FrameCount;
                    }
                    if (!_casting.TryGetValue(row.Skill, out var list))
                    {
                        _casting[row.Skill] = list = [];
                    }
                    list.Add(skill);
                    if (row.Effect == "summon")
                    {
                        var ids = new HashSet<string>();
                        foreach (var definition in CarriedComponents.Reachable<SpawnWrapperSO>([skill], static o => o is Character or SpawnWrapperSO))
                        {
                            ids.Add(definition.ID);
                        }
                        _calls.Add((row.Skill, ids, Time.FrameCount));
                    }
                    if (skill is SkillCurse curse)
                    {
                        foreach (var kind in curse.Curses)
                        {
                            if (kind.Debuff?.GetBuff() is { } debuff)
                            {
                                _curses.Add(debuff.ID);
                            }
                        }
                    }
                }
            }
        }

        // One of the curses cast lands on the hero.
        private void OnBuff(Buff buff, Character hero)
        {
            foreach (var row in _rows)
            {
                if (row.Effect == "cursed" && _curses.Contains(buff.ID))
                {
                    Seen.Add(row.Skill);
                }
            }
        }

        private void OnHurt(Character? hero, DamageInfo info, float amount, float before, float after)
        {
            var by = info.Projectile?.Owner ?? info.Owner;
            if (by is null || !IsCarrier(by))
            {
                return;
            }
            var name = info.Projectile?.SceneObject.Name ?? "-";
            foreach (var row in _rows)
            {
                if (!row.Carriers.Contains(by.ID))
                {
                    continue;
                }
                var mid = Casting(row.Skill, by);
                if (!_hurt.TryGetValue(row.Skill, out var list))
                {
                    _hurt[row.Skill] = list = [];
                }
                list.Add(by.ID + ":" + name + (mid ? "*" : ""));
                if ((row.Effect == "hurt" && mid) || (row.Effect.StartsWith("hurt:", StringComparison.Ordinal) && name.StartsWith(row.Effect[5..], StringComparison.Ordinal))
                    || (row.Effect == "portal" && info.Projectile is { } shot && _portalShots.ContainsKey(shot)))
                {
                    Seen.Add(row.Skill);
                }
            }
        }

        public string Report(Type skill) => string.Create(CultureInfo.InvariantCulture,
            $"{_casts.GetValueOrDefault(skill)} casts; hurt by {string.Join(", ", (_hurt.GetValueOrDefault(skill) ?? []).Distinct())}; biggest jump mid-cast {_jump.GetValueOrDefault(skill):F1}; {_summons.Count} summons; met {string.Join(" ", _known.Select(static c => c.ID).Distinct())}; calls named {string.Join(" ", _calls.SelectMany(static c => c.Ids).Distinct())}; thrown {string.Join(" ", _thrown)}; {_end}");
    }
}
