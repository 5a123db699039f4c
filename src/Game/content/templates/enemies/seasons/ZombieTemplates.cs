/*
 * Builds three zombie enemies as ready scene objects. Every public builder starts with Figure,
 * which makes the fighter and adds the identity, damage, rags, obstacle and voice they share. The
 * builder then sets its own traits, equips the hands, adds walking and an attack, and ends by
 * attaching the clips made for the same id. Riser and Bolter use the same Zombie type and clip
 * builder and are told apart by flags, while BigExplosive has its own character type and combines
 * a shooter with an explosion.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Enemies.Zombies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The zombies in rotten green ink with glowing eyes: the riser climbs out of a heap of earth swinging a bone; the
/// bolter, red-eyed in a torn red shirt, rushes up, roars and charges; the big one, swollen with boils, hurls
/// stones twice and then runs in to burst.
/// </summary>
internal static class ZombieTemplates
{
    /// <summary>
    /// The ink of the figure is the same for all three, so these tints, laid on the rags by Figure,
    /// are what sets their clothing apart.
    /// </summary>
    public static readonly Color RiserShirt = new(0.45f, 0.4f, 0.32f);
    public static readonly Color BolterShirt = new(0.62f, 0.15f, 0.12f);
    public static readonly Color BigShirt = new(0.4f, 0.28f, 0.45f);

    public static SceneObject Riser()
    {
        var (root, zombie) = Figure(ZombieEnemies.ZOMBIE, ZombieArt.Face, RiserShirt);
        // Only the riser sets this flag, and the spawn sound, dirt, tint and mound set below
        // belong to the same climb out of the ground.
        zombie.IsUnderground = true;
        zombie.SpawnSound = ZombieSounds.Rise;
        zombie.SpawnParticle = Dirt();
        // Grey-brown like the earth it comes out of, and a little see-through.
        zombie.SpawnColor = new Color(0.45f, 0.38f, 0.3f, 0.8f);
        // Despite its name this object clips nothing: it is an ordinary sprite of the mound. Its
        // order of 30 puts it well above the rags at 7 on the figure's layer, so the heap covers
        // the zombie standing in it.
        var mask = new SceneObject("Mask", root.Transform);
        var mound = mask.AddComponent<SpriteRenderer>();
        mound.Sprite = ZombieArt.Mound;
        mound.SortingLayerName = StickmanFigure.SORTING_LAYER;
        mound.SortingOrder = 30;
        zombie.Mask = mask;
        // Equip has to come before Melee, because the bone hangs from the main hand that Equip
        // returns.
        var equipment = EnemyKit.Equip(root);
        EnemyKit.Melee(equipment.MainHand!, "Bone", ZombieArt.Bone, 1f);
        EnemyKit.Walk(root, 1.6f, false);
        EnemyKit.Blows(root, EnemySounds.HeavySwing);
        EnemyKit.Animate(root, ZombieClips.Zombie(ZombieEnemies.ZOMBIE));
        return root;
    }

    public static SceneObject Bolter()
    {
        var (root, zombie) = Figure(ZombieEnemies.BOLTER, ZombieArt.AngryFace, BolterShirt);
        zombie.IsBolter = true;
        var equipment = EnemyKit.Equip(root);
        // The claw is the riser's bone sprite again, shrunk to 0.7 of its size in width and
        // height.
        EnemyKit.Melee(equipment.MainHand!, "Claw", ZombieArt.Bone, 0.9f).Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        EnemyKit.Walk(root, 1.5f, false);
        EnemyKit.Blows(root, EnemySounds.Swing);
        EnemyKit.Animate(root, ZombieClips.Zombie(ZombieEnemies.BOLTER));
        return root;
    }

    public static SceneObject BigExplosive()
    {
        var (root, zombie) = Figure<ZombieBigExplosive>(ZombieEnemies.BIG_EXPLOSIVE, ZombieArt.Face, BigShirt);
        // Scaling the root enlarges the children and their offsets too, so a local offset of 0.3
        // spans 0.45 when nothing between adds a scale of its own. Local positions below are
        // therefore written for the unscaled figure.
        root.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        zombie.StopAtRange = true;
        zombie.StartShootDelay = 0.8f;
        zombie.MinShootDelay = 1.5f;
        zombie.MaxShootDelay = 2.5f;
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        var belly = StickmanFigure.Attach(body, "Belly", ZombieArt.Belly, Color.White, 9, new Vector3(0.12f, 0.45f, 0f));
        // The explosion component lives on the belly, while the ExplosiveEnemy on the root only
        // holds a reference to it. Removing or replacing the belly therefore takes the blast with
        // it.
        var explosion = BlastTemplates.TearsLimbs(belly.SceneObject.AddComponent<ProjectileExplosion>());
        var explosive = root.AddComponent<ExplosiveEnemy>();
        explosive.ProjectileExplosion = explosion;
        explosive.ExplodeOnReach = false;
        var equipment = EnemyKit.Equip(root);
        // One point serves both the character and the shooter, so it must be assigned before it is
        // added to ShootPoints below. Being a child of the hand, it moves with the throwing arm.
        zombie.ShootPoint = EnemyKit.Point(equipment.MainHand!, "ShootPoint", new Vector3(0f, -0.3f, 0f));
        var walker = EnemyKit.Walk(root, 1.2f, false);
        walker.RangeStopDistance = new Core.Extensions.RangedFloat(5f, 8f);
        var shooter = root.AddComponent<Shooter>();
        shooter.Projectiles.Add(ProjectileTemplates.Rock());
        shooter.ShootPoints.Add(zombie.ShootPoint);
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(20f, 40f);
        shooter.ProjectileLaunchSound = ZombieSounds.Groan;
        EnemyKit.Animate(root, ZombieClips.BigExplosive(ZombieEnemies.BIG_EXPLOSIVE));
        return root;
    }

    /// <summary>
    /// Fixes the type to Zombie, so Riser and Bolter can leave out the type argument and still
    /// reach the Zombie flags.
    /// </summary>
    private static (SceneObject Root, Zombie Zombie) Figure(string id, Sprite face, Color shirt) => Figure<Zombie>(id, face, shirt);

    private static (SceneObject Root, T Zombie) Figure<T>(string id, Sprite face, Color shirt) where T : CharacterInfantry, new()
    {
        // The face goes in where a fighter's headgear is expected, with no offset, and white
        // leaves the sprite's own colours untinted.
        var (root, zombie) = FighterTemplates.Fighter<T>(id, "Enemy", CharacterKind.Walker, CharacterType.EnemyAI, ZombieArt.Rot, face, Color.White,
            new Vector3(0f, 0f, 0f));
        // The id is both the object's name and the character's ID, and the builders pass the same
        // constant to their clips; keep the three in step.
        zombie.ID = id;
        zombie.BaseDamage.Base = EnemyKit.BASE_DAMAGE;
        StickmanFigure.Attach(root.Transform.Find(StickmanFigure.BODY)!, "Rags", ZombieArt.Rags, shirt, 7, new Vector3(0f, 0.05f, 0f));
        root.AddComponent<Varnhold.Skills.ObstacleUnit>();
        root.AddComponent<ZombieVoice>().Voice = ZombieSounds.Roar;
        return (root, zombie);
    }

    /// <summary>Clods of earth thrown up while a zombie climbs out; it keeps coming until the zombie is out.</summary>
    private static SceneObject Dirt()
    {
        var root = ParticleKit.Root("ZombieDirt", 4f);
        // The spin range runs from minus to plus 360, so clods tumble in either direction.
        ParticleKit.Stream(root, "Clods", 14f, EffectArt.Shard, MinMaxColor.Between(ZombieArt.Earth, Palette.StoneDark), MinMaxValue.Between(2f, 4.5f),
            MinMaxValue.Between(0.5f, 0.9f), MinMaxValue.Between(0.1f, 0.22f), 2f, 0.5f, 35f).AngularVelocity = MinMaxValue.Between(-360f, 360f);
        return root;
    }
}
