/*
 * Builds the enemy templates of the dark lord fight: the lord, its shadow copy, its giant hands
 * and its big monster. SkeletonBosses.Create picks a method by identifier, and the lord's summon
 * skills name their minions by the same identifiers rather than calling the methods here. The
 * lord, the copy and the hands start from Figure, which gives the dressed and equipped skeleton,
 * then get a ranged attack from Shoots, their clips and a root scale. The big monster skips all
 * that and reworks a finished skeleton warrior. Figure must come first, since the later steps look
 * up body parts by path under its root.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Bosses.Skeletons;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sprites;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The skeleton dark lord: a tall crowned skeleton in a black mantle, violet gaze in its sockets, that turns half
/// see-through when it slips into its shadow. Its duplicates are dark, see-through copies; its giant hands are bony
/// claws that rise from the ground; its big monster is a hulking bone brute.
/// </summary>
internal static class SkeletonDarkLordTemplates
{
    /// <summary>
    /// Scales the lord alone. The copy, the hands and the big monster carry their own figures, and
    /// the monster's 2.2 is a separate literal that does not follow this one.
    /// </summary>
    public const float SCALE = 2.2f;

    // Summons stand on the battlefield's ground.
    private const float G = SpawnWrapperSO.GROUND_Y;
    public static readonly Color Mantle = new(0.12f, 0.06f, 0.18f);
    /// <summary>
    /// The alpha of 0.55 is what makes the copy's mantle see-through, because Shadow attaches that
    /// mantle with this colour as it stands.
    /// </summary>
    public static readonly Color Shade = new(0.25f, 0.2f, 0.45f, 0.55f);

    public static SceneObject DarkLord()
    {
        var (root, lord) = Figure<SkeletonDarkLord>(SkeletonBosses.DARK_LORD, CharacterKind.Wizard, Mantle);
        lord.SetShootDelays(1.5f, 3f, 1f);
        lord.SpawnSound = SkeletonLordSounds.Rise;
        lord.DisappearSound = SkeletonLordSounds.Vanish;
        lord.TauntSound = SkeletonLordSounds.Laugh;
        lord.SpawnParticle = Smoke("SkeletonLordSmoke", 2f);
        lord.Stage1Delay = 2f;
        lord.Stage2Delay = 1f;
        lord.Stage3Delay = 1f;
        lord.Stage4Delay = 1f;
        lord.Stage5Delay = 1f;
        lord.EndDelay = 1.5f;
        // These two ramps are shared: the lord keeps them as ColorA and ColorB, the shadow power
        // skill receives the same pair, and the aura below starts on the first. Change them here,
        // not at one of the uses, or the aura and the skill fall out of step.
        var rest = ParticleKit.Fade(SkeletonArt.Gaze, Mantle);
        var power = ParticleKit.Fade(Shade, Mantle);
        lord.ColorA = rest;
        lord.ColorB = power;
        lord.SkillShadowPower = FlyerKit.ShadowPower(rest, power);
        // The minion is given by identifier, so it has to be one that SkeletonBosses.Create knows;
        // for others that method returns null.
        lord.SkillDuplicates = PhantomKit.Summon("SkeletonLordDuplicates", SkeletonBosses.SHADOW, EnemyType.Archer, 3, 3, new Vector2(3f, G),
            new Vector2(10f, G));
        // The statement after this one indexes Enemies[0], so it relies on Summon having put at
        // least one entry in the list.
        lord.SkillSummonEnemies = PhantomKit.Summon("SkeletonLordMinions", SkeletonEnemies.WARRIOR, EnemyType.Swordsman, 3, 4, new Vector2(4f, G),
            new Vector2(10f, G));
        // The warriors climb out one by one, so the first can be cut down while the rest are still coming.
        lord.SkillSummonEnemies.Enemies[0].SpawnDelay = new RangedFloat(1.2f, 1.6f);
        lord.SkillSummonGiantHands = PhantomKit.Summon("SkeletonLordHands", SkeletonBosses.HANDS, EnemyType.Archer, 2, 2, new Vector2(-2f, G),
            new Vector2(4f, G));
        lord.SkillSummonBigMonster = PhantomKit.Summon("SkeletonLordBigMonster", SkeletonBosses.BIG_MONSTER, EnemyType.Swordsman, 1, 1,
            new Vector2(6f, G), new Vector2(8f, G));
        lord.SkillEnergyShield = DemonShieldTemplates.Bubble("SkeletonLordShield", SkeletonArt.Gaze, 999f, 1f, 1.3f);
        // The third argument climbs with the stages, 0.6, 0.8 and 1, all above the 0.5 of the
        // ordinary hex. These bolts are held by the lord itself and are not in the ShooterEnemy's
        // list.
        lord.Stage3Projectile = FlyerKit.Orb("SkeletonLordBolt", SkeletonArt.Gaze, 0.6f, DamageType.Shadow);
        lord.Stage4Projectile = FlyerKit.Orb("SkeletonLordGreatBolt", SkeletonArt.Iris, 0.8f, DamageType.Shadow);
        lord.Stage5Projectile = FlyerKit.Orb("SkeletonLordDoomBolt", Color.White, 1f, DamageType.Shadow);
        var body = root.Transform.Find(F.BODY)!;
        // Order 5 keeps the mantle beneath the ribs at 7 and the sash at 8, which Figure has
        // already attached.
        var mantle = F.Attach(body, "Mantle", ZombieMageArt.Cloak, Mantle, 5, new Vector3(0f, 0.3f, 0f));
        mantle.Transform.LocalScale = new Vector3(1.3f, 1.2f, 1f);
        F.Attach(root.Transform.Find(F.HEAD)!, "Crown", PhantomArt.Crown, new Color(0.95f, 0.8f, 0.3f), 12, new Vector3(0f, 0.45f, 0f));
        // The group lists the mantle's renderer only, so whatever works through the groups leaves
        // ribs, sash and crown alone. Its colour repeats the one the mantle was attached with.
        var groups = root.AddComponent<SpriteGroups>();
        var group = new SpriteGroupInfo { Color = Mantle };
        group.SpriteRendererList.Add(mantle);
        groups.Groups = [group];
        var aura = ParticleKit.Stream(body.SceneObject, "ShadowAura", 20f, EffectArt.Glow, Color.White, new MinMaxValue(0.3f, 1f),
            new MinMaxValue(0.5f, 1f), new MinMaxValue(0.3f, 0.6f), -0.2f, 0.6f, 180f);
        aura.ColorOverLifetime = rest;
        lord.Particles = [aura];
        // The returned shooter is dropped, so TriggerAttackAtStart keeps its default here, whereas
        // the copy and the hands switch it on.
        Shoots(root, lord, FlyerKit.Orb("SkeletonLordHex", SkeletonArt.Gaze, 0.5f, DamageType.Shadow));
        root.AddComponent<CasterEnemy>();
        // The method to call is passed by name; nameof makes a rename of Evade carry over, where a
        // plain string would only fail at run time.
        EnemyKit.ShotWarning(root, 3f, lord, nameof(SkeletonDarkLord.Evade)).NeedToCollideWithCharacter = false;
        EnemyKit.Animate(root, PhantomClips.Caster(SkeletonBosses.DARK_LORD, "ActivateSkill", "ActivateSkill2", "Taunt"));
        // Offsets above are in unscaled units, as the root's scale enlarges its children: the
        // crown's 0.45 comes to 0.99, if the parts between add no scale of their own.
        root.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        return root;
    }

    /// <summary>A shadow copy of the lord: dark, see-through, shooting the same hexes.</summary>
    public static SceneObject Shadow()
    {
        var (root, copy) = Figure<CharacterInfantry>(SkeletonBosses.SHADOW, CharacterKind.Wizard, Mantle);
        copy.SetShootDelays(1.5f, 3f, 1f);
        // Runs before the mantle is attached, so it darkens only what Figure has made, hidden
        // sprites included. The mantle comes afterwards with its own Shade colour and so keeps its
        // alpha of 0.55.
        foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>(true))
        {
            // Moves each colour 60 percent of the way to Shade, then overwrites the alpha. The
            // white ribs end at about 0.55, 0.52, 0.67 with alpha 0.6, while parts of other hues
            // stay distinguishable.
            sprite.Color = Color.Lerp(sprite.Color, Shade, 0.6f).WithAlpha(0.6f);
        }
        F.Attach(root.Transform.Find(F.BODY)!, "Mantle", ZombieMageArt.Cloak, Shade, 5, new Vector3(0f, 0.3f, 0f)).Transform.LocalScale =
            new Vector3(1.3f, 1.2f, 1f);
        Shoots(root, copy, FlyerKit.Orb("SkeletonShadowHex", Shade, 0.45f, DamageType.Shadow)).TriggerAttackAtStart = true;
        EnemyKit.Walk(root, 9f, false);
        EnemyKit.Animate(root, PhantomClips.Shooter(SkeletonBosses.SHADOW));
        root.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        return root;
    }

    /// <summary>Two giant bony claws rising out of the ground, flinging bone shards.</summary>
    public static SceneObject Hands()
    {
        // Unlike Shadow, this method makes no Walk call.
        var (root, hands) = Figure<SkeletonHands>(SkeletonBosses.HANDS, CharacterKind.Wizard, SkeletonArt.Rust);
        hands.SetShootDelays(1f, 2.5f, 1f);
        hands.SpawnSound = SkeletonLordSounds.Hands;
        // Oversized claws on both fists: what reads from afar is the hands, not the little body between them.
        foreach (var path in (string[])[EnemyKit.FRONT_HAND, EnemyKit.BACK_HAND])
        {
            // The rib sprite doubles as a claw. Its stretch multiplies with the root's 1.8, giving
            // about 4.7 by 4 overall, and order 15 draws it over the ribs and sash.
            F.Attach(root.Transform.Find(path)!, "Claw", SkeletonArt.Ribs, SkeletonArt.Marrow, 15, new Vector3(0f, -0.3f, 0f)).Transform.LocalScale =
                new Vector3(2.6f, 2.2f, 1f);
        }
        var dust = ParticleKit.Stream(root, "GraveDust", 25f, EffectArt.Glow, Palette.Dark(SkeletonArt.Marrow, 0.4f), new MinMaxValue(0.5f, 1.5f),
            new MinMaxValue(0.5f, 1f), new MinMaxValue(0.3f, 0.7f), 0.2f, 0.3f, 180f);
        hands.Particle = dust;
        Shoots(root, hands, FlyerKit.Orb("SkeletonBoneShard", SkeletonArt.Marrow, 0.4f, DamageType.Physical)).TriggerAttackAtStart = true;
        EnemyKit.Animate(root, HandsClips(SkeletonBosses.HANDS));
        root.Transform.LocalScale = new Vector3(1.8f, 1.8f, 1f);
        return root;
    }

    /// <summary>A hulking skeleton brute, twice a warrior's size.</summary>
    public static SceneObject BigMonster()
    {
        // Weapon, clips and whatever else is not overwritten below stay the warrior's, so a change
        // to that template reaches this one too.
        var root = SkeletonTemplates.Warrior();
        root.Name = SkeletonBosses.BIG_MONSTER;
        var brute = root.GetComponent<Character>()!;
        brute.ID = SkeletonBosses.BIG_MONSTER;
        // Damage and scale are assigned, not multiplied, so the warrior's own values have no
        // influence on them.
        brute.BaseDamage.Base = EnemyKit.BASE_DAMAGE * 2f;
        root.Transform.LocalScale = new Vector3(2.2f, 2.2f, 1f);
        return root;
    }

    /// <summary>
    /// The type argument picks the character component, and hue tints only the sash. The root comes
    /// back without a scale of its own, which each caller sets.
    /// </summary>
    private static (SceneObject Root, T Character) Figure<T>(string id, CharacterKind kind, Color hue) where T : Character, new()
    {
        var (root, character) = FighterTemplates.Fighter<T>(id, "Enemy", kind, CharacterType.EnemyAI, SkeletonArt.Marrow, SkeletonArt.Skull,
            Color.White, Vector3.Zero);
        character.ID = id;
        character.BaseDamage.Base = EnemyKit.BASE_DAMAGE;
        var body = root.Transform.Find(F.BODY)!;
        F.Attach(body, "Ribs", SkeletonArt.Ribs, Color.White, 7, new Vector3(0f, 0.2f, 0f));
        F.Attach(body, "Sash", EnemyArt.Sash, hue, 8, new Vector3(0f, 0.05f, 0f));
        root.GetComponent<StickmanBodyparts>()!.BloodColor = MinMaxColor.Between(SkeletonArt.Marrow, Palette.Dark(SkeletonArt.Marrow, 0.4f));
        root.AddComponent<ObstacleUnit>();
        EnemyKit.Equip(root);
        return (root, character);
    }

    /// <summary>
    /// Puts one projectile and one shoot point in the lists, at matching positions, and shares that
    /// point with the character. The shooter is returned so that a caller can adjust it further.
    /// </summary>
    private static ShooterEnemy Shoots(SceneObject root, CharacterShooter character, Varnhold.Weapons.Projectile projectile)
    {
        var hand = root.Transform.Find(EnemyKit.FRONT_HAND)!;
        character.ShootPoint = EnemyKit.Point(hand, "ShootPoint", new Vector3(0f, -0.2f, 0f));
        var shooter = root.AddComponent<ShooterEnemy>();
        shooter.Projectiles.Add(projectile);
        shooter.ShootPoints.Add(character.ShootPoint);
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(8f, 22f);
        shooter.ProjectileLaunchSound = ProjectileSounds.Whoosh;
        return shooter;
    }

    /// <summary>
    /// Only upper ends and the last argument grow with size: 2 gives ranges of 1 to 8 and 0.3 to
    /// 1.2. Below 0.5 the second range would turn upside down, as its lower end is fixed at 0.3.
    /// </summary>
    private static SceneObject Smoke(string name, float size)
    {
        var root = ParticleKit.Root(name, 1.5f);
        ParticleKit.Burst(root, "Smoke", 24, EffectArt.Glow, MinMaxColor.Between(SkeletonArt.Gaze, Mantle), new MinMaxValue(1f, 4f * size),
            new MinMaxValue(0.4f, 1f), new MinMaxValue(0.3f, 0.6f * size), -0.5f, 0.5f * size);
        return root;
    }

    // The hands' shooter clips and their sinking "Death".
    private static AnimatorController HandsClips(string name)
    {
        var controller = PhantomClips.Shooter(name).Trigger("Death");
        var states = controller.Layers[0].StateMachine;
        // The body drops 2.5 below hip height in 1.2 seconds, which the root scale of 1.8 turns
        // into 4.5 units, with both arms held up to the last.
        var death = states.AddState("Death", new ClipBuilder("HandsSink", 1.2f, false)
            .Key(F.BODY, AnimatedProperty.PositionY, 0f, F.HIP_HEIGHT)
            .Key(F.BODY, AnimatedProperty.PositionY, 1.2f, F.HIP_HEIGHT - 2.5f)
            .Pose(0f, (F.FRONT_ARM, 170f), (F.BACK_ARM, 170f))
            .Pose(1.2f, (F.FRONT_ARM, 180f), (F.BACK_ARM, 180f))
            .Build());
        // No transition leads back out, so the hands stay sunk once the clip has ended.
        S.FromAny(states, death, "Death");
        return controller;
    }
}
