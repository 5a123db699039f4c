/*
 * Builds the templates of the two goblin robots, a flying barrel and a walking cannon. Both start
 * from Figure, get their scrap parts fixed to the body, a Shooter through RatTemplates.Shooting,
 * and finally a controller from RobotClips. The barrel moves by FlyingEnemies.Flight and fills a
 * shooter whose projectile and shoot point lists run in parallel; the cannon walks, fires from its
 * muzzle and has a fist for close blows. Names and angles of the animated parts must stay in step
 * with RobotClips.
 */
using System.Numerics;
using Varnhold.Bosses.Goblins;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The goblins' scrap robots: iron figures in brass plate with one red eye. The flying barrel throws bolts from under
/// its propeller and now and then swings out its arm with a big rocket; the walking cannon shells the hero from afar,
/// trudges closer, and then comes on swinging its iron fist.
/// </summary>
internal static class RobotTemplates
{
    /// <summary>
    /// The iron colour that Figure hands to the fighter builder for both robots; the added plates
    /// and parts are attached in plain white and so keep their own colours.
    /// </summary>
    public static readonly Color Ink = new(0.36f, 0.38f, 0.42f);

    /// <summary>
    /// The controller is attached last because its clips turn the "RocketArm" object by path, and
    /// the shooter comes after the arm because the rocket leaves from the arm's clamp.
    /// </summary>
    public static SceneObject FlyingBarrel()
    {
        var (root, robot) = Figure<RobotFlyingBarrel>(RatBosses.FLYING_BARREL, CharacterKind.Archer, RobotArt.Head);
        robot.StartShootDelay = 0.8f;
        robot.MinShootDelay = 1.2f;
        robot.MaxShootDelay = 2f;
        robot.UseBigRocket = true;
        robot.BigRocketCooldown = 6f;
        robot.DropDuration = 0.3f;
        robot.ProjectileSpeed = 24f;
        robot.BigRocketSpawnSound = RatSounds.Servo;
        EnemyKit.Equip(root);
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        StickmanFigure.Attach(body, "Barrel", RobotArt.Barrel, Color.White, 8, new Vector3(0f, 0.75f, 0f));
        StickmanFigure.Attach(root.Transform.Find(StickmanFigure.HEAD)!, "Propeller", RobotArt.Propeller, Color.White, 12,
            new Vector3(0f, 0.75f, 0f));
        var arm = new SceneObject("RocketArm", body);
        arm.Transform.LocalPosition = new Vector3(0.6f, 1f, 0f);
        // The same angle as the arm's folded pose in the hover clip, so the arm does not jump when
        // animation takes over.
        arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, -80f);
        StickmanFigure.Attach(arm.Transform, "Sprite", RobotArt.Arm, Color.White, 9, Vector3.Zero);
        // Measured along the arm, so the clamp swings with it: folded it hangs low beside the
        // body, level it points 1.75 ahead of the shoulder.
        var clamp = EnemyKit.Point(arm.Transform, "Clamp", new Vector3(1.75f, 0f, 0f));
        robot.ShootPoint = EnemyKit.Point(root.Transform.Find(EnemyKit.FRONT_HAND)!, "ShootPoint", Vector3.Zero);
        FlyingEnemies.Flight(root, FlyingPath.Arc, 1.5f);
        var shooter = RatTemplates.Shooting(root, robot.ShootPoint, 0.6f, new Vector2(5f, 20f), ProjectileSounds.Crack);
        // Slots 1 and 2 are the thrown bolts; slot 3 is the big rocket, made in the arm's clamp.
        shooter.Projectiles.Add(ProjectileTemplates.Bullet());
        shooter.Projectiles.Add(ProjectileTemplates.Bullet());
        shooter.Projectiles.Add(BigRocket());
        // Shooting has already added the hand once. This second entry puts the clamp third, level
        // with the rocket: hand and bolt, hand and bolt, clamp and rocket. Leaving it out would
        // set the clamp against the second bolt.
        shooter.ShootPoints.Add(robot.ShootPoint);
        shooter.ShootPoints.Add(clamp);
        root.AddComponent<CasterEnemy>();
        EnemyKit.Animate(root, RobotClips.Barrel(RatBosses.FLYING_BARREL));
        return root;
    }

    /// <summary>
    /// Keeps its distance with the cannon at a stopping range of 6 to 10 and carries the fist for
    /// when it gets close. CharacterKind.Walker goes with the Walk component here, where the barrel
    /// is an Archer that flies.
    /// </summary>
    public static SceneObject WalkerCannon()
    {
        var (root, robot) = Figure<RobotWalkerCannon>(RatBosses.WALKER_CANNON, CharacterKind.Walker, RobotArt.Head);
        robot.StopAtRange = true;
        robot.StartShootDelay = 0.6f;
        robot.MinShootDelay = 2f;
        robot.MaxShootDelay = 3f;
        root.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        var equipment = EnemyKit.Equip(root);
        EnemyKit.Melee(equipment.MainHand!, "Fist", GiantArt.Club, 2.6f).Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        var cannon = new SceneObject("Cannon", body);
        cannon.Transform.LocalPosition = new Vector3(-0.1f, 1.45f, 0f);
        // The tilt of 8 degrees is on the sprite alone. The muzzle is a child of the untilted
        // cannon object, so in body space it lies at (-0.1 + 1.8, 1.45 + 0.25) = (1.7, 1.7).
        StickmanFigure.Attach(cannon.Transform, "Sprite", RobotArt.Cannon, Color.White, 10, Vector3.Zero, 8f);
        robot.ShootPoint = EnemyKit.Point(cannon.Transform, "Muzzle", new Vector3(1.8f, 0.25f, 0f));
        var walker = EnemyKit.Walk(root, 1.8f, false);
        walker.RangeStopDistance = new Core.Extensions.RangedFloat(6f, 10f);
        RatTemplates.Shooting(root, robot.ShootPoint, 0.6f, new Vector2(15f, 35f), ProjectileSounds.Burst).Projectiles.Add(BlastTemplates.Bomb());
        // Blows would otherwise be free to strike from the start; turning this off leaves the
        // opening to the cannon.
        EnemyKit.Blows(root, EnemySounds.HeavySwing).TriggerAttackAtStart = false;
        EnemyKit.Animate(root, RobotClips.Cannon(RatBosses.WALKER_CANNON));
        return root;
    }

    // The big rocket: twice a gun rocket, slow to fall, bursting where it strikes.
    private static RocketController BigRocket()
    {
        // Takes a fresh gun rocket, so renaming and doubling it here changes the big one alone,
        // and gives it an explosion with 2.5 passed as its size argument.
        var rocket = ProjectileTemplates.Rocket();
        rocket.SceneObject.Name = "BigRocket";
        rocket.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        BlastTemplates.Explosive(rocket, 2.5f);
        return rocket;
    }

    /// <summary>
    /// Common start of both robots. Unlike the rats' Figure it sets no scale, so the cannon sets
    /// its own 1.2 afterwards and the barrel keeps what the fighter builder gave it.
    /// </summary>
    private static (SceneObject Root, T Robot) Figure<T>(string id, CharacterKind kind, Sprite head) where T : Character, new()
    {
        var (root, robot) = FighterTemplates.Fighter<T>(id, "Enemy", kind, CharacterType.EnemyAI, Ink, head, Color.White, Vector3.Zero);
        robot.ID = id;
        robot.BaseDamage.Base = EnemyKit.BASE_DAMAGE;
        root.AddComponent<Varnhold.Skills.ObstacleUnit>();
        return (root, robot);
    }
}
