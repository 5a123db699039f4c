/*
 * Builds the overlord, a flying enemy that rains on the field, leaves puddles and dives to
 * explode. Overlord puts the whole template together: the figure, its wings, the cloud with rain
 * and sound, the flight, the blast and the animations. It hands the rain, the sound and the puddle
 * template to the ZombieOverlord component, which holds them for use in battle. Puddle makes the
 * ground trail, and Charge adds the dive to the animation controller before that is attached.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Enemies.Overlord;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The overlord: a big crowned zombie on wide bat wings under its own storm cloud, raining on the field below, which
/// leaves cold puddles on the ground as it comes and bursts where its dive ends.
/// </summary>
internal static class OverlordTemplates
{
    public static readonly Color OverlordHue = new(0.4f, 0.2f, 0.55f);
    /// <summary>
    /// Applied to the root, so it multiplies every child offset: the cloud, set 3.7 up, hangs 4.44
    /// above the root.
    /// </summary>
    public const float SCALE = 1.2f;

    public static SceneObject Overlord(string id)
    {
        var (root, overlord) = EnemyKit.Figure<ZombieOverlord>(id, CharacterKind.Walker, FlyerArt.Crown, Color.White, new Vector3(0f, 0.2f, 0f));
        root.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        // Runs before the wings and the cloud are added, so only the figure's own parts are
        // darkened. Parts without a sprite are skipped.
        foreach (var part in root.GetComponentsInChildren<Bodypart>(true))
        {
            if (part.Info.Sprite is { } sprite)
            {
                sprite.Color = Palette.Dark(FlyerArt.ZombieSkin, 0.45f);
            }
        }
        // The dive is meant to begin at 6 and the blast at 2.5. The 3.5 units between take about a
        // quarter of a second at the charge speed of 14, against 1.4 at the normal 2.5.
        overlord.FlySpeed = 2.5f;
        overlord.ChargeSpeed = 14f;
        overlord.ExplodeDistance = 2.5f;
        overlord.ChargeStartDistance = 6f;
        overlord.TrailDuration = 3f;
        EnemyKit.Equip(root);
        EnemyKit.Wings(root, EnemyArt.BatWing, OverlordHue);
        // EnemyKit.Wings must have run, since both wings are found by name. The negative x mirrors
        // them and 1.5 widens them; give both the same scale to keep the pair even.
        var wings = root.Transform.Find(EnemyClips.WING_FRONT)!;
        wings.LocalScale = new Vector3(-1.5f, 1.5f, 1f);
        root.Transform.Find(EnemyClips.WING_BACK)!.LocalScale = new Vector3(-1.5f, 1.5f, 1f);

        // Hung from the root and not from the body, so the cloud stays level when the dive tilts
        // the body.
        var cloud = new SceneObject("StormCloud", root.Transform);
        cloud.Transform.LocalPosition = new Vector3(0f, 3.7f, 0f);
        var cloudSprite = cloud.AddComponent<SpriteRenderer>();
        cloudSprite.Sprite = FlyerArt.Cloud;
        cloudSprite.SortingLayerName = F.SORTING_LAYER;
        cloudSprite.SortingOrder = 20;
        var rain = ParticleKit.Stream(cloud, "Rain", 40f, FlyerArt.Drop, Color.White, MinMaxValue.Between(8f, 11f),
            MinMaxValue.Between(0.5f, 0.8f), MinMaxValue.Between(0.25f, 0.35f), 0.5f, 1.2f, 3f).Pointing(new Vector2(0f, -1f));
        rain.StartRotation = 0f;
        // The drops start across a thin strip 2.6 wide, not from one point, and fall straight
        // down.
        rain.Shape.Kind = ParticleShapeKind.Box;
        rain.Shape.Scale = new Vector2(2.6f, 0.1f);
        overlord.Particle = rain;
        var sound = cloud.AddComponent<SFXController>();
        sound.Sound = FlyerSounds.Rain;
        sound.IsLoop = true;
        sound.FadeToStopTime = 0.6f;
        overlord.RainSound = sound;

        overlord.Trail = Puddle();

        // Reads overlord.FlySpeed, so the speed has to be set above this line.
        var flying = FlyerKit.Flight(root, FlyingPath.Direct, overlord.FlySpeed, 0f);
        flying.FlyType = FlyingType.Linear;
        // Under the body, so the centre of the blast moves with the torso when it tilts.
        var core = new SceneObject("Core", root.Transform.Find(F.BODY)!);
        core.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var blast = core.AddComponent<ProjectileExplosion>();
        // Larger than ExplodeDistance, 3.5 against 2.5; keep it so when tuning, or the blast could
        // go off with its target out of reach.
        blast.ExplosionRadius = 3.5f;
        blast.ExplosionTemplate = BlastTemplates.Burst("OverlordBlast", Palette.Light(OverlordHue, 0.4f), OverlordHue, 1.3f);
        blast.ExplosionSound = BehaviourSounds.Blast;
        blast.EffectorTemplate = BlastTemplates.Push();
        blast.SkipDamageOwner = true;
        BlastTemplates.TearsLimbs(blast);
        var explosive = root.AddComponent<ExplosiveEnemy>();
        // Reaching the target does not set off this component's blast; the overlord has its own
        // ExplodeDistance for that.
        explosive.ExplodeOnReach = false;
        explosive.ProjectileExplosion = blast;
        overlord.CustomDeathScream = FlyerSounds.Roar;
        var controller = EnemyClips.FlyingStriker(id);
        Charge(controller);
        EnemyKit.Animate(root, controller);
        return root;
    }

    // A rain puddle, left where the overlord has passed; it dries up its time after the last pass.
    private static GroundTrail Puddle()
    {
        var root = SceneObject.CreateTemplate("OverlordPuddle");
        var trail = root.AddComponent<GroundTrail>();
        trail.ParticleDisappearTime = 0.6f;
        // The storm's water is foul: it poisons whoever of the other side steps in.
        trail.Buffs = [Characters.BuffTemplates.Poisoned()];
        // Comes in addition to the poison buff set above.
        trail.Damage = 3f;
        // A trigger, so units walk through the puddle and are only detected. The box covers 1 unit
        // to each side and from -0.15 to 0.35 in height, enough to catch feet.
        root.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 0.5f), Offset = new Vector2(0f, 0.1f), IsTrigger = true });
        var sprite = root.AddComponent<SpriteRenderer>();
        sprite.Sprite = FlyerArt.Puddle;
        sprite.SortingLayerName = F.SORTING_LAYER;
        // Below zero, so sprites of the same layer with an order of zero or more are drawn over
        // the puddle.
        sprite.SortingOrder = -1;
        var groups = root.AddComponent<Core.Sprites.SpriteGroups>();
        groups.Groups = [new Core.Sprites.SpriteGroupInfo { Color = Color.White, SpriteRendererList = [sprite] }];
        ParticleKit.Stream(root, "Ripples", 4f, EffectArt.Ring, new Color(0.7f, 0.85f, 1f, 0.6f), 0f, MinMaxValue.Between(0.4f, 0.7f),
            MinMaxValue.Between(0.3f, 0.6f), 0f, 0.8f, 0f);
        return trail;
    }

    // The dive: the figure folds its wings back and points its arms down.
    private static void Charge(AnimatorController controller)
    {
        // The name must match the condition on the transition below and the trigger that is set
        // when the charge starts.
        controller.Trigger("Charge");
        var states = controller.Layers[0].StateMachine;
        // The first and last poses are identical, so the clip can repeat without a jump; the
        // middle one shifts each part by 3 to 10 degrees as a slight tremble.
        var dive = states.AddState("Dive", new ClipBuilder("Dive", 0.4f)
            .Pose(0f, (EnemyClips.WING_BACK, 70f), (EnemyClips.WING_FRONT, 65f), (F.BODY, -35f), (F.FRONT_ARM, 150f), (F.BACK_ARM, 140f),
                (F.FRONT_LEG, 30f), (F.BACK_LEG, 40f))
            .Pose(0.2f, (EnemyClips.WING_BACK, 60f), (EnemyClips.WING_FRONT, 55f), (F.BODY, -38f), (F.FRONT_ARM, 155f), (F.BACK_ARM, 145f),
                (F.FRONT_LEG, 35f), (F.BACK_LEG, 45f))
            .Pose(0.4f, (EnemyClips.WING_BACK, 70f), (EnemyClips.WING_FRONT, 65f), (F.BODY, -35f), (F.FRONT_ARM, 150f), (F.BACK_ARM, 140f),
                (F.FRONT_LEG, 30f), (F.BACK_LEG, 40f))
            .Build());
        // Leads into the dive from any state, so a charge can cut off whatever is playing. With
        // CanTransitionToSelf off, a repeated trigger does not restart a dive under way.
        var into = states.AddAnyStateTransition(dive).If("Charge");
        into.CanTransitionToSelf = false;
        into.Duration = 0.1f;
    }
}
