/*
 * Builds the template object for the lava demon boss, together with the separate skill templates
 * it points to. Volcanic() takes a shared enemy figure, recolours it, then adds the sword, shield,
 * shooter, skills and particle systems, storing references to them in the DemonVolcanic component.
 * Slash, Hole and Summon are its private helpers, and Hole writes straight into the demon it is
 * given. Nothing here runs the fight: the code only sets starting values and leaves several
 * effects switched off. Order matters in two places: tinting comes before the glowing parts are
 * attached, and Equip comes before anything is put in the hands.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Bosses.Demons;
using Varnhold.Characters;
using Varnhold.Characters.Shields;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Downloads;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The lava demon Volcanic: a hunched basalt-black giant with glowing lava cracks and horns, two and a half times a
/// hero's height, bearing a slab of veined basalt as a shield. It opens a bubbling lava hole at its feet to channel
/// ground blasts, and calls up demons while its shield holds.
/// </summary>
internal static class DemonVolcanicTemplates
{
    /// <summary>
    /// Applied to the root, so it multiplies the local offsets used while building. The lava hole
    /// at x = 0.9, for instance, ends up 0.9 × 2.5 = 2.25 units from the root.
    /// </summary>
    public const float SCALE = 2.5f;
    public const float SHIELD_DURABILITY = 400f;

    /// <summary>
    /// Returns the finished root. Child lookups use the null-forgiving operator, so a figure
    /// lacking one of the named parts fails here, while the template is being built, and not later
    /// in a battle.
    /// </summary>
    public static SceneObject Volcanic()
    {
        var (root, demon) = EnemyKit.Figure<DemonVolcanic>(VolcanicBosses.VOLCANIC, CharacterKind.Walker, EnemyArt.Horns, OgreArt.Lava,
            new Vector3(0f, 0.15f, 0f));
        // Set as a multiple of the shared enemy damage, so a change to that constant carries over
        // to this boss at twice the amount.
        demon.BaseDamage.Base = EnemyKit.BASE_DAMAGE * 2f;
        demon.StartShootDelay = 1f;
        demon.MinShootDelay = 2f;
        demon.MaxShootDelay = 3.5f;
        demon.CustomDeathScream = OgreSounds.LavaRoar;
        demon.GroundExplosionsFirstHPThreshold = 0.7f;
        demon.GroundExplosionsSecondHPThreshold = 0.35f;
        demon.CancelGroundExplosionsDamagePercent = 0.25f;
        // Basalt limbs with lava in the cracks.
        foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>(true))
        {
            // These two parts keep the colours the figure was made with; every other sprite on the
            // figure at this point is darkened.
            if (sprite.SceneObject.Name is "Sash" or "Headgear")
            {
                continue;
            }
            // Moves each colour three quarters of the way to basalt and so keeps a trace of the
            // original shading: a channel of 0.8 against a basalt value of 0.2 would become 0.8 -
            // 0.6 × 0.75 = 0.35.
            sprite.Color = Color.Lerp(sprite.Color, OgreArt.Basalt, 0.75f);
        }
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        // Attached after the tinting loop on purpose of order: the loop visits all sprites under
        // the root, so a glow added earlier would be pulled towards basalt as well. The same holds
        // for the eye, the blade and the shield.
        StickmanFigure.Attach(body, "Cracks", EffectArt.Glow, OgreArt.Lava.WithAlpha(0.6f), 7, new Vector3(0f, 0.5f, 0f)).Transform.LocalScale =
            new Vector3(0.5f, 0.9f, 1f);
        var head = root.Transform.Find(StickmanFigure.HEAD)!;
        StickmanFigure.Attach(head, "Eye", EffectArt.Glow, OgreArt.Lava, 12, new Vector3(0.16f, 0.05f, 0f)).Transform.LocalScale = new Vector3(0.25f, 0.25f, 1f);

        // Supplies the hand holders used as parents just below, the main hand for the sword and
        // the second hand for the shield.
        var equipment = EnemyKit.Equip(root);
        demon.MeleeWeapon = EnemyKit.Melee(equipment.MainHand!, "LavaBlade", StickmanArt.Sword, 1.4f);
        // The blade's renderer sits on a child called "Sprite", so the colour is changed there and
        // not on the weapon object itself.
        demon.MeleeWeapon.Transform.Find("Sprite")!.SceneObject.GetComponent<SpriteRenderer>()!.Color = Palette.Light(OgreArt.Lava, 0.2f);
        // Besides the board and its controller, this object also owns the lava flow and the
        // explosion burst, so both effects belong to the shield and not to the body.
        var shield = new SceneObject("Shield", equipment.SecondHand!);
        shield.Transform.LocalPosition = new Vector3(0.2f, -0.1f, 0f);
        shield.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1f);
        shield.AddComponent<ShieldController>().Durability = SHIELD_DURABILITY;
        Inventory.ItemTemplates.ShieldBoard(shield.Transform, OgreArt.RockShield, Color.White, 14);
        demon.LavaFlowParticle = ParticleKit.Stream(shield, "LavaFlow", 10f, EffectArt.Glow, MinMaxColor.Between(OgreArt.Lava, Palette.Fire),
            MinMaxValue.Between(0.2f, 0.6f), MinMaxValue.Between(0.4f, 0.8f), MinMaxValue.Between(0.1f, 0.2f), 0.6f, 0.3f, 180f);

        var hand = root.Transform.Find(EnemyKit.BACK_HAND)!;
        // One point on the front hand serves two components: the demon keeps it, and the shooter
        // gets the same object in its list below. Moving it shifts both.
        demon.ShootPoint = EnemyKit.Point(root.Transform.Find(EnemyKit.FRONT_HAND)!, "ShootPoint", new Vector3(0f, -0.2f, 0f));
        var shooter = root.AddComponent<ShooterEnemy>();
        shooter.Projectiles.Add(BlastTemplates.Fireball("LavaBolt", OgreArt.Lava, 0.7f));
        shooter.ShootPoints.Add(demon.ShootPoint);
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(10f, 30f);
        shooter.ProjectileLaunchSound = ProjectileSounds.Whoosh;
        root.AddComponent<CasterEnemy>();
        root.AddComponent<Shielder>();
        var walker = EnemyKit.Walk(root, 2.5f, false);
        walker.WalkSpeed = 6f;
        EnemyKit.Blows(root, EnemySounds.HeavySwing);

        demon.SkillGroundExplosions = BlastSkillTemplates.GroundExplosions("VolcanicGroundBlasts", true);
        // The interval is changed on the skill's own template, which was created for this boss
        // under its own name, and not on the demon.
        demon.SkillGroundExplosions.GetComponent<SkillGroundExplosions>()!.Interval = 0.35f;
        demon.SkillSummonEnemies = Summon();
        demon.SkillSpawnDemonSound = OgreSounds.LavaRoar;

        // The ground sparks rise from this point slightly ahead of the root, whereas the smoke
        // further down is tied to the body and follows its movement.
        var feet = EnemyKit.Point(root.Transform, "Feet", new Vector3(0.5f, 0.05f, 0f));
        demon.GroundSparksParticle = ParticleKit.Stream(feet.SceneObject, "GroundSparks", 30f, EffectArt.Sparkle, MinMaxColor.Between(Palette.Fire, Palette.Gold),
            MinMaxValue.Between(1f, 3f), MinMaxValue.Between(0.3f, 0.6f), MinMaxValue.Between(0.05f, 0.12f), -0.6f, 0.5f, 60f);
        // Keeps the sparks silent when the demon appears; they wait until something starts them.
        // The smoke, the explosion and the three slashes are handled the same way.
        demon.GroundSparksParticle.PlayOnCreate = false;
        demon.SmokeParticle = ParticleKit.Stream(body.SceneObject, "Smoke", 12f, EffectArt.Smoke, MinMaxColor.Between(Palette.StoneDark, Palette.Stone),
            MinMaxValue.Between(0.3f, 0.9f), MinMaxValue.Between(0.8f, 1.4f), MinMaxValue.Between(0.3f, 0.6f), 0.3f, 0.4f, 180f);
        demon.SmokeParticle.PlayOnCreate = false;
        demon.ExplosionParticle = ParticleKit.Burst(shield, "LavaBlast", 30, EffectArt.Glow, MinMaxColor.Between(OgreArt.Lava, Palette.Fire),
            MinMaxValue.Between(2f, 6f), MinMaxValue.Between(0.4f, 0.9f), MinMaxValue.Between(0.2f, 0.5f), -0.3f, 0.4f);
        demon.ExplosionParticle.PlayOnCreate = false;
        // Three separate systems with the same look share the back hand, so each can be played
        // without restarting another.
        demon.SwordParticle = Slash(hand.SceneObject, "SwordSlash");
        demon.BladeParticle = Slash(hand.SceneObject, "BladeSlash");
        demon.ClawParticle = Slash(hand.SceneObject, "ClawSlash");
        Hole(root.Transform, demon);

        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        root.AddComponent<Varnhold.Bosses.GiantFootStomper>().WalkSound = OgreSounds.Thud;
        EnemyKit.Animate(root, OgreClips.Volcanic(VolcanicBosses.VOLCANIC));
        root.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        return root;
    }

    /// <summary>
    /// Makes one short burst of shards on the owner and turns off its automatic start, so a slash
    /// is not shown at the moment the demon is created.
    /// </summary>
    private static ParticleSystem Slash(SceneObject owner, string name)
    {
        var slash = ParticleKit.Burst(owner, name, 12, EffectArt.Shard, MinMaxColor.Between(OgreArt.Lava, Palette.Gold), MinMaxValue.Between(3f, 6f),
            MinMaxValue.Between(0.15f, 0.3f), MinMaxValue.Between(0.15f, 0.3f), 0f, 0.2f);
        slash.PlayOnCreate = false;
        return slash;
    }

    // The lava hole opens just ahead of its feet, its glowing pool behind the figure and its rim in front.
    private static void Hole(Transform root, DemonVolcanic demon)
    {
        var hole = new SceneObject("LavaHole", root);
        hole.Transform.LocalPosition = new Vector3(0.9f, 0.05f, 0f);
        hole.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // Order -3 lies below and 16 above the orders given to parts in this class (7, 12 and 14),
        // which places the figure between the pool and the rim and makes it seem to stand in the
        // hole.
        demon.SpriteBack = OgreKit.Sprite(hole.Transform, "Pool", OgreArt.HoleBack, -3, Vector3.Zero);
        demon.SpriteFront = OgreKit.Sprite(hole.Transform, "Rim", OgreArt.HoleFront, 16, new Vector3(0f, -0.2f, 0f));
        demon.Hole = hole;
        // The hole starts hidden. The demon holds the reference set just above, so the object can
        // be switched on without a search by name.
        hole.SetActive(false);
    }

    /// <summary>
    /// Builds the summoning skill as its own template, outside the demon's hierarchy; the demon
    /// only receives the component returned here.
    /// </summary>
    private static SkillSummonEnemies Summon()
    {
        var o = SceneObject.CreateTemplate("VolcanicSummon");
        var skill = o.AddComponent<SkillSummonEnemies>();
        skill.IsWave = true;
        skill.DestroyOnFinish = true;
        skill.Duration = 0.4f;
        skill.Cooldown = 12f;
        skill.SpawnParticle = ImpactTemplates.Spark();
        // Both spawner entries are given this one description, so editing it changes the two
        // swordsmen together. The asset key is the enemy folder prefix followed by the same ID.
        var data = new SpawnWrapperSO
        {
            ID = EnemyTemplates.SWORDSMAN,
            Type = EnemyType.Swordsman,
            EnemyTemplate = new AssetReference { AssetGUID = BattleTemplates.ENEMIES + EnemyTemplates.SWORDSMAN },
        };
        // Two passes add two entries, hence two swordsmen listed for each summoning.
        for (var i = 0; i < 2; i++)
        {
            // The lower and upper Y are equal, which leaves only X free to differ, over the 7
            // units from 8 to 15. Change both Y values together to keep the spawn line level.
            skill.Enemies.Add(new SkillSummonEnemies.EnemySpawner
            {
                Name = EnemyTemplates.SWORDSMAN,
                EnemyData = data,
                SpawnPositionMin = new Vector2(8f, -9.74f),
                SpawnPositionMax = new Vector2(15f, -9.74f),
                SpawnDelay = new RangedFloat(0.5f, 0.8f),
            });
        }
        return skill;
    }
}
