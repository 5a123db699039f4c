/*
 * Builds the scene objects of five fighting pets in code. Each pet's method starts with Fighter,
 * which makes the shared root and sets the trick sounds, then adds a CasterPet and fills in the
 * pet's own skill, projectiles, colliders and sounds. Four of them extend their animator with
 * AddCast, which needs the controller that is already there, while the turtle swaps in a
 * controller of its own. Muzzle and Predictor place child objects by fractions of PetArt.SIZE, so
 * those follow when the pets are resized.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Skills;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Pets;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Pets;

// The pets that fight on their own: the devil's salvos, the cat's ray, the frog's tongue, the owl's ward and the
// turtle's roll.
public static partial class PetTemplates
{
    private static SceneObject Devil()
    {
        var (devil, body) = Fighter<PetDevil>("PetDevil", 4, "imp", false, false);
        devil.SceneObject.AddComponent<CasterPet>();
        AddCast(devil, PetFighterClips.WindUp("DevilRaise", 0.35f, 0.22f, -10f), PetFighterClips.Hold("DevilHold", 4f));
        var spark = ProjectileTemplates.Make<FireballController>("DevilSpark", ProjectileArt.Orb, new Vector3(0.5f, 0.5f, 1f),
            new Vector2(0.36f, 0.36f), Palette.Fire, null, ProjectileSounds.Burst, 0.15f);
        // The sprite gets a lighter shade than the plain fire colour handed to Make.
        spark.GetComponentInChildren<SpriteRenderer>()!.Color = Palette.Light(Palette.Fire, 0.2f);
        spark.Type = DamageType.Fire;
        devil.ProjectileTemplates.Add(ProjectileTemplates.Lasting(spark));
        // Two pairs of muzzles, the trident's prongs and the hand, each a little apart in height and angle.
        // The salvo fans out low to high, so that it meets walkers and fliers alike.
        devil.ShootPointsOne.Add(Muzzle(body, new Vector3(0.8f, 0.96f, 0f), 9f));
        devil.ShootPointsOne.Add(Muzzle(body, new Vector3(0.86f, 0.9f, 0f), 16f));
        // This pair sits at about half the height of the first and points almost level, 1 and 5
        // degrees against 9 and 16. Together the four cover a fan of 15 degrees.
        devil.ShootPointsTwo.Add(Muzzle(body, new Vector3(0.78f, 0.42f, 0f), 1f));
        devil.ShootPointsTwo.Add(Muzzle(body, new Vector3(0.74f, 0.5f, 0f), 5f));
        devil.ShootPerOwnerAttackCount = 3;
        devil.Cooldown = 3f;
        devil.Duration = 1.2f;
        devil.ProjectileSpawnDelay = 0.15f;
        devil.DMGCoeficient = 0.35f;
        devil.SkillEvent = PetFighterSounds.Flare;
        return devil.SceneObject;
    }

    private static SceneObject Cat()
    {
        var (cat, body) = Fighter<PetCat>("PetCat", 7, "mew", false, true);
        cat.SceneObject.AddComponent<CasterPet>();
        // The bite and the ray carry separate damage coefficients, 0.4 here and 0.45 below, so
        // tuning one leaves the other alone.
        var melee = Melee(cat.SceneObject, 1.6f, 1.4f);
        melee.DamageInfo.DamageCoefficient = 0.4f;
        AddCast(cat, PetFighterClips.WindUp("CatArch", 0.4f, 0.25f, 8f), PetFighterClips.Hold("CatStare", 1.5f));
        var ray = StrikeSkillTemplates.MagicRay("PetCatRay");
        // Each cast is a fresh clone under the cat: it goes when its sweep ends.
        ray.DestroyOnFinish = true;
        // The ray doesn't pick a target of its own. The choice is set on the cat, by TargetClosest
        // below.
        ray.AimAtNearestEnemy = false;
        ray.Duration = 1.2f;
        ray.Cooldown = 5f;
        ray.Transform.LocalPosition = Vector3.Zero;
        ray.DamageInfo.DamageCoefficient = 0.45f;
        // Narrows the borrowed ray to 55 percent. Scaling both ends by the same factor keeps the
        // taper of each line: a width of 0.2 becomes 0.11.
        for (var i = 0; i < ray.LineRenderers.Length; i++)
        {
            ray.LineRenderers[i].StartWidth *= 0.55f;
            ray.LineRenderers[i].EndWidth *= 0.55f;
        }
        cat.Skill = ray;
        // The angle of 0 leaves the muzzle pointing straight along the body's own x axis.
        cat.ShootPoint = Muzzle(body, new Vector3(0.66f, 0.65f, 0f), 0f);
        cat.TargetClosest = true;
        return cat.SceneObject;
    }

    private static SceneObject Frog()
    {
        var (frog, body) = Fighter<PetFrog>("PetFrog", 5, "croak", true, false);
        frog.SceneObject.AddComponent<CasterPet>();
        AddCast(frog, PetFighterClips.WindUp("FrogGulp", 0.2f, 0.1f, 6f), PetFighterClips.Hold("FrogHold", 2f));
        var spit = ProjectileTemplates.Make<Projectile>("FrogSpit", ProjectileArt.Orb, new Vector3(0.4f, 0.4f, 1f), new Vector2(0.34f, 0.34f),
            PetArt.Colors("PetFrog").Main, ProjectileSounds.Whoosh, ProjectileSounds.Burst, 1f);
        // Make is given the frog's main colour, but the flying sprite itself is painted as fire,
        // to match its damage type.
        spit.GetComponentInChildren<SpriteRenderer>()!.Color = Palette.Fire;
        spit.Type = DamageType.Fire;
        // The shooter's point has the same coordinates as the root of the tongue below, so spit
        // and tongue leave from one place. Move both together.
        var shooter = Shooter(frog.SceneObject, body, ProjectileTemplates.Lasting(spit), new Vector3(0.88f, 0.4f, 0f));
        shooter.ProjectileLaunchCount = 3;
        shooter.TargetClosest = true;
        var tongue = new SceneObject("Tongue", body).AddComponent<LineRenderer>();
        // The same conversion as in Muzzle, written out because the line needs no rotation: 0.88 -
        // 0.5 = 0.38 of SIZE forward and 0.4 of SIZE up.
        tongue.Transform.LocalPosition = new Vector3(0.88f, 0.4f, 0f) * PetArt.SIZE - new Vector3(0.5f * PetArt.SIZE, 0f, 0f);
        // The line's points are world positions, so they don't follow the frog by themselves: both
        // must be set again as it moves.
        tongue.UseWorldSpace = true;
        tongue.PositionCount = 2;
        tongue.StartWidth = 0.14f;
        tongue.EndWidth = 0.2f;
        tongue.StartColor = PetArt.Colors("PetFrog").Accent;
        tongue.EndColor = Palette.Light(PetArt.Colors("PetFrog").Accent, 0.2f);
        tongue.SortingLayerName = StickmanFigure.SORTING_LAYER;
        tongue.SortingOrder = 16;
        frog.Tongue = tongue;
        frog.Cooldown = new RangedFloat(1.5f, 4f);
        // The same number as the shooter's ProjectileLaunchCount above. They are two separate
        // fields, so a change to one doesn't reach the other.
        frog.ProjectileCountToShoot = 3;
        frog.SkillHitEvent = PetFighterSounds.Slurp;
        // Any hostile projectile that comes near is offered to the tongue; the frog itself keeps only fireballs.
        var near = Predictor(frog.SceneObject, 4.5f, false);
        // The method is bound by its name. Using nameof makes the compiler catch a rename, but not
        // a change of the method's parameters.
        near.OnProjectileCollisionPredicted.AddPersistentListener(frog, nameof(PetFrog.CatchProjectile));
        return frog.SceneObject;
    }

    private static SceneObject Owl()
    {
        var (owl, _) = Fighter<PetOwl>("PetOwl", 4, "hoot", false, false);
        owl.SceneObject.AddComponent<CasterPet>();
        // The owl has no holding pose, so null goes to AddCast in place of a second clip.
        AddCast(owl, PetFighterClips.WindUp("OwlFlap", 0.2f, 0.08f, -12f), null);
        var ward = SceneObject.CreateTemplate("PetOwlWard");
        // The initializer runs before AddComponent receives the object, so the shield already has
        // its settings when it joins the ward.
        var skill = ward.AddComponent(new SkillEnergyShield
        {
            SpawnOnBody = true,
            ShieldScale = 1f,
            DestroyOnFinish = true,
            Duration = 1.6f,
            Cooldown = 6f,
            SoundEvent = SkillSounds.ShieldUp,
        });
        // The bubble is the owl's accent colour made lighter and slightly see-through, so the pet
        // shows behind it.
        skill.Template = HeroSkillTemplates.Bubble("PetOwlWardBubble", Palette.Light(PetArt.Colors("PetOwl").Accent, 0.3f).WithAlpha(0.8f), false);
        owl.Skill = skill;
        // Wide enough to see a shot coming in time for the ward to grow.
        Predictor(owl.SceneObject, 9f, true);
        return owl.SceneObject;
    }

    private static SceneObject Turtle()
    {
        var (turtle, body) = Fighter<PetTurtle>("PetTurtle", 6, "tap", false, false);
        // Replaces the controller that came with the shared root. The id and the trick count
        // repeat those of the Fighter call and must be changed with them.
        turtle.SceneObject.GetComponent<Animator>()!.Controller = PetFighterClips.Turtle("PetTurtle", 6);
        turtle.SceneObject.AddComponent<CasterPet>();
        var melee = Melee(turtle.SceneObject, 1.5f, 1.3f);
        melee.DamageInfo.DamageCoefficient = 0.5f;
        // A child of the body, so it moves with the body's animation, unlike the shadow and the
        // roll collider, which hang from the turtle's root.
        var shell = new SceneObject("Shell", body);
        shell.Transform.LocalPosition = new Vector3(0f, PetArt.SHELL_MIDDLE * PetArt.SIZE, 0f);
        var shellRenderer = shell.AddComponent<SpriteRenderer>();
        shellRenderer.Sprite = PetArt.TurtleShell;
        shellRenderer.SortingLayerName = StickmanFigure.SORTING_LAYER;
        shellRenderer.SortingOrder = 15;
        // The renderer alone is off: the object stays active, and enabling the renderer is enough
        // to show the shell.
        shellRenderer.Enabled = false;
        var shadow = new SceneObject("ShadowSpot", turtle.Transform).AddComponent<SpriteRenderer>();
        shadow.Sprite = PetArt.ShadowSpot;
        shadow.SortingLayerName = StickmanFigure.SORTING_LAYER;
        // One below the shell's 15 on the same sorting layer, so the shadow is drawn under it.
        shadow.SortingOrder = 14;
        turtle.ShadowSpot = shadow;
        // Centred at the shell's height. As a trigger it reports contacts without pushing
        // anything, and it has a layer of its own, apart from the pet's other colliders.
        var roll = new SceneObject("RollCollider", turtle.Transform) { Layer = Layers.NameToLayer("IgnoreAll") };
        roll.Transform.LocalPosition = new Vector3(0f, PetArt.SHELL_MIDDLE * PetArt.SIZE, 0f);
        turtle.RollCollider = roll.AddComponent(new CircleCollider2D { Radius = 0.6f, IsTrigger = true });
        var (main, accent) = PetArt.Colors("PetTurtle");
        var dust = ParticleKit.Stream(turtle.SceneObject, "SpinParticle", 14f, EffectArt.Smoke, MinMaxColor.Between(accent, Palette.Stone),
            new MinMaxValue(0.5f, 1.5f), new MinMaxValue(0.3f, 0.5f), new MinMaxValue(0.2f, 0.4f), 0f, 0.3f, 60f);
        // The dust waits until it is started, so none shows while the turtle stands or walks.
        dust.PlayOnCreate = false;
        // The fixed seed below takes effect with automatic seeding off, and the dust then follows
        // the same random pattern on each run.
        dust.UseAutoRandomSeed = false;
        dust.Seed = 9173;
        turtle.SpinParticle = dust;
        // Bounces use the accent colour and hits the main colour, so the two kinds of impact can
        // be told apart.
        turtle.RicochetParticle = ProjectileTemplates.Impact("TurtleBounce", accent);
        turtle.HitParticle = ProjectileTemplates.Impact("TurtleHit", main);
        // The roll's own damage, at 0.8, is set apart from the melee's 0.5 above.
        turtle.DamageInfo = new DamageInfo { Type = DamageType.Physical, DamageCoefficient = 0.8f, SpawnBlood = true };
        turtle.Cooldown = 6f;
        turtle.Speed = 12f;
        turtle.RicochetCount = 2;
        turtle.TargetClosest = true;
        turtle.StartSkillEvent = PetFighterSounds.Whirr;
        turtle.HitWallEvent = PetFighterSounds.Clonk;
        turtle.HitBodyEvent = PetFighterSounds.Bonk;
        turtle.StopSkillEvent = PetFighterSounds.Settle;
        return turtle.SceneObject;
    }

    // A species with the shared root, its own voice for the tricks.
    private static (T Pet, Transform Body) Fighter<T>(string id, int tricks, string voice, bool shoots, bool bites) where T : Pet, new()
    {
        // Root gets the same trick count as the loop below, so the animated tricks and their
        // sounds share one number.
        var (pet, body) = Root<T>(id, tricks, "puff", shoots, bites);
        var fields = typeof(T);
        for (var i = 1; i <= tricks; i++)
        {
            // Sounds go in by reflection: for the owl, with 4 tricks, the fields TrickEvent1 to
            // TrickEvent4 get hoot sounds 1 to 4. GetField finds public fields and not properties,
            // and a missing one is skipped silently, so a renamed field costs the pet its sound
            // without any error.
            fields.GetField("TrickEvent" + i)?.SetValue(pet, PetFighterSounds.Trick(voice, i));
        }
        return (pet, body);
    }

    /// <summary>
    /// Builds a new controller from the current one plus the cast clips and puts it in its place.
    /// The animator must therefore have its controller before this is called.
    /// </summary>
    private static void AddCast(Pet pet, AnimationClip windUp, AnimationClip? hold)
    {
        var animator = pet.SceneObject.GetComponent<Animator>()!;
        animator.Controller = PetFighterClips.WithCast(animator.Controller!, windUp, hold);
    }

    /// <summary>
    /// Takes a point as fractions of the pet's picture, with x from its left edge and y from its
    /// bottom, while the body's origin is at the middle of the bottom edge. So (0.8, 0.96) lands
    /// 0.3 of SIZE forward and 0.96 of SIZE up. Positive degrees tilt the shot upwards.
    /// </summary>
    private static Transform Muzzle(Transform body, Vector3 at, float degrees)
    {
        var point = new SceneObject("ShootPoint", body);
        point.Transform.LocalPosition = at * PetArt.SIZE - new Vector3(0.5f * PetArt.SIZE, 0f, 0f);
        point.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        return point.Transform;
    }

    /// <summary>
    /// Sets a round trigger around the pet's middle that watches for projectiles. With mustHit a
    /// projectile counts when it is due to hit a character, as for the owl's ward; without it a
    /// near pass is enough, as for the frog's tongue.
    /// </summary>
    private static CollisionPredictor Predictor(SceneObject root, float radius, bool mustHit)
    {
        var area = new SceneObject("CollisionPredictor", root.Transform) { Layer = Layers.NameToLayer("ProjectilesTriggers") };
        // Half of SIZE up is the middle of the picture, so the radius reaches equally far above
        // and below the pet.
        area.Transform.LocalPosition = new Vector3(0f, 0.5f * PetArt.SIZE, 0f);
        area.AddComponent(new CircleCollider2D { Radius = radius, IsTrigger = true });
        var predictor = area.AddComponent<CollisionPredictor>();
        predictor.NeedToCollideWithCharacter = mustHit;
        return predictor;
    }
}
