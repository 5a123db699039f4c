/*
 * Drives the skills test scene from the keyboard, over one list with the hero skills first and the
 * enemy skills after them. The scene builder sets the public fields before the first tick; the
 * first tick that finds a living scene hero sends in the enemies and selects entry 0. Selecting
 * changes the index, the label and, for a hero skill, the first skill button. Casting then
 * branches on the index: hero skills press that button, and the rest go through a per-slot
 * template, mostly to the wizard. Reloading the scene drops this state and starts over.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Battle.Hud;
using Varnhold.Characters;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Content.Templates.Skills;
using Varnhold.Enemies;
using Varnhold.Engine.Input;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Skills;
using Varnhold.UI.Localization;

namespace Varnhold.Content.Scenes;

/// <summary>
/// Runs the "skills" scene: sends in the enemies once the hero stands, keeps the chosen skill on the first skill
/// button, and casts it there, or has the wizard cast the enemy ones.
/// </summary>
public sealed class SkillsSceneDirector : SceneComponent
{
    /// <summary>
    /// The two headings are translation keys for the label's suffix; they are not tied to a skill.
    /// </summary>
    public const string HERO_KEY = "SKILLS_SCENE_HERO";
    public const string ENEMY_KEY = "SKILLS_SCENE_ENEMY";
    /// <summary>
    /// Names this scene's entry among the hero's aim length bonuses.
    /// </summary>
    private const string AIM_KEY = "SkillsScene";

    /// <summary>Where the hole on the arrow's path opens.</summary>
    public static readonly Vector2 PATH_HOLE_AT = new(-9f, -7f);

    /// <summary>An enemy skill of the list: its translation key, its English name and how it is made.</summary>
    private readonly record struct EnemySkill(string Key, string English, Func<Skill> Make);

    /// <summary>
    /// The order here is the order on screen, and a row's position is also its key in the template
    /// cache. Rows hold factories, so nothing is made until a skill is first cast. The generator
    /// row returns null and relies on Cast handling its key before the factory would be called.
    /// Rows with a SkillsSceneWeaponCasts key are cast by the hero although they are listed here.
    /// </summary>
    private static readonly EnemySkill[] _enemySkills =
    [
        new("SKILLS_SCENE_ENEMY_BUBBLE", "Bubble shield", () => ZombieMageSkills.AutoEnergyShield().SkillToCast!),
        new("SKILLS_SCENE_ENEMY_MIRROR", "Mirror shield", () => HeroSkillTemplates.Create("SkillMirrorShield")!),
        new("SKILLS_SCENE_ENEMY_ROW", "Shield row", BloodMageSkillTemplates.ShieldRow),
        new("SKILLS_SCENE_ENEMY_RING", "Blood ring", BloodRing),
        new("SKILLS_SCENE_ENEMY_DODGE", "Teleport dodge", Dodge),
        new("SKILLS_SCENE_ENEMY_GENERATOR", "Shield generator", () => null!),
        new("SKILLS_SCENE_ENEMY_SPAWN_FIREBALLS", "Growing fireballs", ProjectileSkillTemplates.SpawnFireballs),
        new("SKILLS_SCENE_ENEMY_GROUND_SPIKES", "Ground spikes", ProjectileSkillTemplates.GroundSpikes),
        new("SKILLS_SCENE_ENEMY_VINE_WALL", "Vine wall", ProjectileSkillTemplates.VineWallSkill),
        new("SKILLS_SCENE_ENEMY_FIRE_WALL", "Sweeping fire wall", ProjectileSkillTemplates.FireWall),
        new("SKILLS_SCENE_ENEMY_CHAOTIC_FIREBALLS", "Chaotic fireballs", () => BloodMageSkillTemplates.Volley("SkillsSceneVolley", 5, 0.3f, 4f)),
        new("SKILLS_SCENE_ENEMY_HELIX_SKULLS", "Helix skulls", SkullSkillTemplates.HelixSkulls),
        new("SKILLS_SCENE_ENEMY_BURNING_SKULLS", "Burning skulls", SkullSkillTemplates.BurningSkullsEnemy),
        new("SKILLS_SCENE_ENEMY_GROUND_BLASTS", "Ground blasts to the hero", () => BlastSkillTemplates.GroundExplosions("EnemyGroundBlasts", true)),
        new("SKILLS_SCENE_ENEMY_SKULL_FIREBALLS", "Skull fireballs", SkullSkillTemplates.SkullFireballs),
        new("SKILLS_SCENE_ENEMY_MARBLES", "Orbiting marbles", SkullSkillTemplates.Marbles),
        new("SKILLS_SCENE_ENEMY_INTRUSIVE_SKULLS", "Ring of skulls", SkullSkillTemplates.IntrusiveSkulls),
        new("SKILLS_SCENE_ENEMY_SKULL_BOMB", "Skull bomb", SkullSkillTemplates.SkullBomb),
        new("SKILLS_SCENE_ENEMY_GUIDED_SPEARS", "Guided spears", BlastSkillTemplates.SpearsRain),
        new("SKILLS_SCENE_ENEMY_FIRE_BREATH", "Fire breath", StrikeSkillTemplates.FireBreath),
        new("SKILLS_SCENE_ENEMY_ICE_ORB", "Freezing ice orb", FreezingOrb),
        new("SKILLS_SCENE_ENEMY_METEORS", "Meteors on the frozen", () => RainSkillTemplates.Create("SkillMeteors")!),
        new("SKILLS_SCENE_ENEMY_CATCH_SPHERE", "Catching sphere", GuardSkillTemplates.WideSphere),
        new("SKILLS_SCENE_ENEMY_CHARGING_SHOCKWAVE", "Charging shock wave", GuardSkillTemplates.ChargingShockWave),
        new("SKILLS_SCENE_ENEMY_SOUND_WAVE", "Sound waves", GuardSkillTemplates.SoundWave),
        new("SKILLS_SCENE_ENEMY_TWISTER", "Knife ring", GuardSkillTemplates.Twister),
        new("SKILLS_SCENE_ENEMY_STORM_ORBS", "Storm orbs", () => SkySkillTemplates.StormOrbs("EnemyStormOrbs")),
        new("SKILLS_SCENE_ENEMY_POISON_RAIN", "Poison rain", ZombieMageSkills.PoisonRain),
        new("SKILLS_SCENE_ENEMY_TESLA_FIREBALLS", "Tesla fireballs", StormSkillTemplates.TeslaFireballs),
        new("SKILLS_SCENE_ENEMY_THROW", "Throw", StormSkillTemplates.Throw),
        new("SKILLS_SCENE_ENEMY_WAR_CRY", "Intimidating war cry", StormSkillTemplates.IntimidatingWarCry),
        new(SkillsSceneWeaponCasts.TORNADO, "Tornado (hero)", StormSkillTemplates.TornadoSkill),
        new(SkillsSceneWeaponCasts.SHADOW_HIT, "Shadow hit (hero)", StormSkillTemplates.ShadowHit),
        new(SkillsSceneWeaponCasts.BONUS, "Bonus arrows (hero)", StormSkillTemplates.BonusProjectiles),
        new("SKILLS_SCENE_ENEMY_BLACKHOLE_ON_PATH", "Black hole on the arrow's path", HoleOnTheArrowsPath),
        new("SKILLS_SCENE_ENEMY_BLACKHOLE", "Black hole", () => SummonSkillTemplates.Blackhole("SkillsSceneBlackhole", 6f, -7f, 3f)),
        new("SKILLS_SCENE_ENEMY_SHADOW_COPIES", "Shadow doubles", () => SummonSkillTemplates.ShadowCopies()),
        new("SKILLS_SCENE_ENEMY_SUMMON", "Summon fliers", ZombieMageSkills.WizardSummon),
        new("SKILLS_SCENE_ENEMY_PORTALS", "Summoning portals", ZombieMageSkills.PortalEnemies),
        new("SKILLS_SCENE_ENEMY_CURSE", "Curse", ZombieMageSkills.Curse),
        new("SKILLS_SCENE_ENEMY_TELEPORT", "Teleport", SummonSkillTemplates.Teleport),
        new("SKILLS_SCENE_ENEMY_HUNTER", "Summon hunter", SummonSkillTemplates.SummonHunter),
        new("SKILLS_SCENE_ENEMY_HYDRA", "Shadow hydra", ShadowSkillTemplates.HydraSkill),
        new("SKILLS_SCENE_ENEMY_PORTAL_SHOT", "Portal shot", ShadowSkillTemplates.PortalShotSkill),
    ];

    /// <summary>
    /// Wizard, Archer and Generator are templates to be copied; the copies in play are kept in the
    /// private fields below.
    /// </summary>
    public PlayerSpawner? Spawner;
    public SceneObject? Wizard;
    public SceneObject? Archer;
    public ShieldGenerator? Generator;
    public WorldText? Label;

    [NotCloned] private int _index;
    [NotCloned] private Character? _wizard;
    [NotCloned] private bool _sentIn;
    [NotCloned] private ShieldGenerator? _generator;
    [NotCloned] private bool _picked;
    /// <summary>
    /// Templates by slot in the enemy list, filled on the first cast of a slot and reused by later
    /// casts.
    /// </summary>
    [NotCloned] private readonly Dictionary<int, Skill> _enemyTemplates = [];

    /// <summary>Hero skills first, then the enemy ones.</summary>
    public static int Count => HeroSkillTemplates.Ids.Length + _enemySkills.Length;

    /// <summary>
    /// Place in the joined list, from 0 to Count - 1.
    /// </summary>
    public int Index => _index;

    /// <summary>The place in the list of the enemy skill with that translation key; -1 when there is none.</summary>
    public static int IndexOfEnemySkill(string key)
    {
        for (var i = 0; i < _enemySkills.Length; i++)
        {
            if (_enemySkills[i].Key == key)
            {
                // Shifted past the hero skills, so the result can go straight to Select.
                return HeroSkillTemplates.Ids.Length + i;
            }
        }
        // Check for this before calling Select, which does not test its argument and would go on
        // to read the lists with it.
        return -1;
    }

    /// <summary>
    /// The boundary between the two lists; the properties and methods here that tell hero from
    /// enemy skills rest on this test.
    /// </summary>
    public bool IsHeroSkill => _index < HeroSkillTemplates.Ids.Length;

    /// <summary>The item identifier of the chosen hero skill.</summary>
    public string? HeroSkillId => IsHeroSkill ? HeroSkillTemplates.Ids[_index] : null;

    /// <summary>
    /// Null until the enemies have been sent in, and afterwards too if no wizard template was set.
    /// </summary>
    public Character? EnemyWizard => _wizard;

    public ShieldGenerator? CarriedGenerator => _generator;

    /// <summary>
    /// Looked up on each read, so it follows the buttons now in the scene; null when there is no
    /// holder or it has no buttons.
    /// </summary>
    public SkillButtonController? FirstButton => SceneManager.FindFirstOfType<SkillsButtonsHolder>() is { Skills.Length: > 0 } holder ? holder.Skills[0] : null;

    protected override void OnTick()
    {
        // The spawner has no character at first, so this waits over the ticks until it has one.
        // The flag keeps a later hero from bringing a second set of enemies.
        if (!_sentIn && Spawner?.CurrentCharacter is { } hero)
        {
            _sentIn = true;
            // The scene always previews the shot, whatever the player's aiming-hint setting.
            hero.AdditionalAimLength.AddIncreaser(AIM_KEY, FightRangeScene.AIM_BONUS);
            SendIn();
            Select(0);
            _picked = false;
        }
        if (GameInput.GetKeyDown(Key.Right))
        {
            // Wraps from the last entry to 0.
            Select((_index + 1) % Count);
        }
        else if (GameInput.GetKeyDown(Key.Left))
        {
            // Count is added before subtracting because % keeps the sign in C#: from index 0, (0 -
            // 1) % Count would be -1, while this gives Count - 1.
            Select((_index + Count - 1) % Count);
        }
        if (GameInput.GetKeyDown(Key.Space))
        {
            Cast();
        }
        if (GameInput.GetKeyDown(Key.R))
        {
            SceneManager.LoadSceneAsync(SkillsScene.NAME);
        }
        if (GameInput.GetKeyDown(Key.F2))
        {
            DebugDraw.Enabled = !DebugDraw.Enabled;
        }
    }

    private void SendIn()
    {
        if (Wizard is not null)
        {
            _wizard = Place(Wizard, SkillsScene.WizardAt);
        }
        if (Archer is not null)
        {
            Character? carrier = null;
            // Each pass overwrites the carrier, so after the loop it is the archer of the last
            // position, at x = 14.
            foreach (var at in SkillsScene.ArchersAt)
            {
                carrier = Place(Archer, at);
            }
            // The last archer carries the shield generator on its back.
            if (Generator is not null && carrier is not null)
            {
                // Made as a child of the archer, so it moves with it; Owner is set apart from
                // that, as parenting alone does not fill the field.
                _generator = Instantiate(Generator.SceneObject, carrier.Transform).GetComponent<ShieldGenerator>()!;
                _generator.Transform.LocalPosition = new Vector3(0.5f, 1.6f, 0f);
                _generator.Owner = carrier;
            }
        }
    }

    private static Character Place(SceneObject template, Vector3 at)
    {
        var o = Instantiate(template, at, Quaternion.Identity);
        var s = o.Transform.LocalScale;
        // Forces a negative X scale whatever the template has: both 1 and -1 become -1, while a
        // plain sign change would turn the second one back. Y and Z stay as they are.
        o.Transform.LocalScale = new Vector3(-MathF.Abs(s.X), s.Y, s.Z);
        // The template must carry a Character; the mark silences the compiler but does not check.
        return o.GetComponent<Character>()!;
    }

    /// <summary>Chooses the skill of that place in the list; a hero skill goes onto the first skill button.</summary>
    public void Select(int index)
    {
        // Set first, because IsHeroSkill, HeroSkillId and SkillName below read it.
        _index = index;
        // Skills given on the command line stay on their buttons until a pick is made.
        var keep = SkillsButtonsHolder.RunSkills is not null && !_picked;
        _picked = true;
        // If a condition fails, for instance because no hero stands yet or the id is not a skill
        // item, the button keeps what it had and the label still changes. An enemy skill has no
        // hero id, so it leaves the button alone too.
        if (!keep && HeroSkillId is { } id && Spawner?.CurrentCharacter is { } hero && OutfitsManager.AllItems.TryGetValue(id, out var item)
            && item is SkillOutfit skill && SceneManager.FindFirstOfType<SkillsButtonsHolder>() is { } holder)
        {
            holder.Equip(0, skill, hero);
        }
        if (Label is not null)
        {
            Label.Text = SkillName() + "  (" + (IsHeroSkill ? Localizations.GetTranslation(HERO_KEY, "hero") : Localizations.GetTranslation(ENEMY_KEY, "enemy")) + ")";
        }
    }

    private string SkillName()
    {
        if (HeroSkillId is { } id)
        {
            var name = Localizations.GetOutfitTranslation(id)?.Name;
            // Falls back in steps: the translated name, then the item's own name, then the bare
            // id, so the label is not left blank for want of a translation.
            return !string.IsNullOrEmpty(name) ? name : OutfitsManager.AllItems.TryGetValue(id, out var item) ? item.Name : id;
        }
        // Reached for enemy entries alone, so the difference is a valid position in their list.
        var enemy = _enemySkills[_index - HeroSkillTemplates.Ids.Length];
        return Localizations.GetTranslation(enemy.Key, enemy.English);
    }

    /// <summary>Casts the chosen skill: a hero skill by pressing the first skill button, an enemy one by the wizard.</summary>
    public void Cast()
    {
        if (IsHeroSkill)
        {
            // Goes through the button as a player's press would; without a button nothing happens.
            FirstButton?.ClickHandle();
            return;
        }
        // Stands before the special cases, so the generator and the hero-cast rows also need a
        // living wizard.
        if (_wizard is not { IsDead: false } wizard)
        {
            return;
        }
        // With 20 hero skills, index 23 would give slot 3, the blood ring.
        var slot = _index - HeroSkillTemplates.Ids.Length;
        // Must stay ahead of the template lookup: this row's factory returns null. The archer's
        // generator is used instead, if there is one.
        if (_enemySkills[slot].Key == "SKILLS_SCENE_ENEMY_GENERATOR")
        {
            _generator?.Use();
            return;
        }
        if (!_enemyTemplates.TryGetValue(slot, out var template))
        {
            _enemyTemplates[slot] = template = _enemySkills[slot].Make();
        }
        // These templates go to the hero's character, so the wizard's steps below are skipped.
        if (SkillsSceneWeaponCasts.IsHeroCast(_enemySkills[slot].Key))
        {
            SkillsSceneWeaponCasts.Cast(Spawner?.CurrentCharacter, template);
            return;
        }
        // The wizard casts a skill created from the template, and the steps below adjust that
        // result before it is invoked.
        var made = SkillCasting.Create(wizard, template);
        // The curse leaves from the caster's shooting point, as a casting enemy sets it.
        if (made is SkillCurse curse)
        {
            // A wizard that is not a CharacterShooter, or has no shooting point, falls back to its
            // own position.
            curse.SetHolder((wizard as CharacterShooter)?.ShootPoint ?? wizard.Transform);
        }
        // A charged skill shows what a full charge does.
        if (made is ChargedSkill charged)
        {
            // The charges have to be in before the skill is invoked below.
            for (var i = 0; i < charged.MaxCharges; i++)
            {
                charged.AddCharge();
            }
        }
        // An AutoSkill is created for the wizard but not invoked from here; a null result is
        // passed over as well.
        if (made is { } skill && skill is not AutoSkill)
        {
            skill.InvokeSkill();
        }
    }

    // One hole a few steps ahead of the hero at bow height, where a flat shot over the enemies' heads passes.
    private static Skill HoleOnTheArrowsPath()
    {
        // The height goes in through the call and X is set after it, both from PATH_HOLE_AT, so
        // moving that point moves the hole.
        var hole = SummonSkillTemplates.Blackhole("SkillsScenePathHole", 12f, PATH_HOLE_AT.Y, 0f);
        hole.X = PATH_HOLE_AT.X;
        hole.Width = 0f;
        return hole;
    }

    // Homing ice orbs: they find the hero's body and hold it frozen long enough for the meteors to come. Two, as
    // a character freezes on every second ice hit.
    private static Skill FreezingOrb()
    {
        // Starts from the general homing volley and changes this copy's settings: two projectiles,
        // ice damage and a longer effect.
        var volley = BlastSkillTemplates.HomingVolley("SkillsSceneIceOrb");
        volley.ProjectileCount = 2;
        // Both orbs must be able to hit the same hero, or the second hit that freezes would not
        // come.
        volley.CanHitSameTarget = true;
        volley.CountsAsShot = false;
        // The volley must come with a projectile. The changes are made on the volley's own
        // projectile object, so they need no assigning back.
        var orb = volley.Projectile!;
        orb.Type = DamageType.Ice;
        orb.EffectDuration = 8f;
        return volley;
    }

    private static Skill BloodRing()
    {
        // Takes the blood mage's shield and limits it to a duration of 6, after which it is
        // destroyed instead of staying around the wizard.
        var ring = BloodMageSkillTemplates.Shield();
        ring.Duration = 6f;
        ring.DestroyOnFinish = true;
        return ring;
    }

    private static Skill Dodge()
    {
        // Built from an empty template object: layer and trigger first, then the skill that is
        // returned.
        var o = SceneObject.CreateTemplate("EnemyDodge");
        o.Layer = Layers.NameToLayer("ProjectilesTriggers");
        // The trigger's centre lies 1.5 above the object's origin, so with a radius of 4 it
        // reaches from -2.5 to 5.5 in height and 4 to either side.
        o.AddComponent(new CircleCollider2D { Radius = 4f, IsTrigger = true, Offset = new Vector2(0f, 1.5f) });
        var dodge = o.AddComponent(new AutoSkillTeleport { Duration = 1f, Cooldown = 3f, DoAnimation = false });
        return dodge;
    }
}
