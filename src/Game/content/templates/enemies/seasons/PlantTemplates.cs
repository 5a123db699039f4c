/*
 * Builds the plant's scene template by dressing a stick figure: its limbs get stem, leaf and root
 * pictures or turn invisible, then shooting, dodging, animation and spawning are added to the same
 * root. PlantEnemies.Create calls it for its one identifier. RangeClips.Plant supplies the
 * controller, whose clips turn the very parts pictured here.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Looks;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Enemies.Plants;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The biting plant: a green stem rooted in a mound of earth, leaves for arms, and a red bulb of a head with a
/// toothed mouth in a ruff of yellow petals; it spits thorns.
/// </summary>
internal static class PlantTemplates
{
    public static readonly Color StemInk = new(0.2f, 0.45f, 0.16f);

    public static SceneObject Plant(string id)
    {
        var (root, plant) = EnemyKit.Figure<Plant>(id, CharacterKind.Archer, PlantArt.Bulb, Color.White, new Vector3(0.05f, 0.1f, 0f));
        // Inks the body parts before Picture sets its own colours; run later, it could paint over
        // the leaves and the hidden parts.
        RangeKit.Ink(root, StemInk);
        // Zero alpha hides a part but keeps its object, so children, clips and the shoot point can
        // still hang on it.
        var clear = new Color(1f, 1f, 1f, 0f);
        RangeKit.Picture(root, StickmanFigure.BODY, PlantArt.Stem, Color.White);
        RangeKit.Picture(root, StickmanFigure.HEAD, StickmanArt.Head, clear);
        foreach (var arm in (string[])[StickmanFigure.BACK_ARM, StickmanFigure.FRONT_ARM])
        {
            RangeKit.Picture(root, arm, PlantArt.Leaf, Color.White);
            // Cutting four characters leaves the tail that names the children: a constant like
            // "Body/X" would give "Body/X/XPart", then "Body/X/XPart/XHand". Picture needs each
            // path to exist.
            RangeKit.Picture(root, arm + arm[4..] + "Part", StickmanArt.ForeArm, clear);
            RangeKit.Picture(root, arm + arm[4..] + "Part" + arm[4..] + "Hand", StickmanArt.Hand, clear);
        }
        foreach (var leg in (string[])[StickmanFigure.BACK_LEG, StickmanFigure.FRONT_LEG])
        {
            RangeKit.Picture(root, leg, PlantArt.Root, Color.White);
            RangeKit.Picture(root, leg + leg[4..] + "Part", PlantArt.Root, Color.White);
            RangeKit.Picture(root, leg + leg[4..] + "Part" + leg[4..] + "Foot", StickmanArt.Foot, clear);
        }
        // Attached to the root, not the body, so the mound stays still while the stem sways.
        StickmanFigure.Attach(root.Transform, "Earth", PlantArt.Earth, Color.White, 15, new Vector3(0f, 0.2f, 0f));
        RangeKit.Delays(plant, 1f, 2f, 3.5f);
        EnemyKit.Equip(root);
        // Set before the shooter's list takes it below; placed on the head, whose turns in the
        // bite clip it follows.
        plant.ShootPoint = EnemyKit.Point(root.Transform.Find(StickmanFigure.HEAD)!, "ShootPoint", new Vector3(0.6f, 0f, 0f));
        var shooter = root.AddComponent<ShooterEnemy>();
        shooter.TriggerAttackAtStart = true;
        var thorn = ProjectileTemplates.Make<Varnhold.Weapons.Projectile>("Thorn", PlantArt.Thorn, new Vector3(0.7f, 0.2f, 1f),
            new Vector2(0.6f, 0.14f), Palette.Leaf, SpiderSounds.Spit, ProjectileSounds.Thud, 0.6f);
        shooter.Projectiles.Add(thorn);
        shooter.ShootPoints.Add(plant.ShootPoint);
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(10f, 30f);
        shooter.ProjectileLaunchSound = SpiderSounds.Spit;
        // No skill is added here; the sway clips raise "ActivateSkill" at 0.08 seconds to end
        // their cast.
        root.AddComponent<CasterEnemy>();
        plant.EvadeSound = SpiderSounds.Rustle;
        plant.CustomDeathScream = SpiderSounds.Wilt;
        // Radius 0.9 centred 1 up covers heights 0.1 to 1.9 above the root.
        RangeKit.Marker(root, 0.9f, 1f);
        // The full type name is needed because plain Plant in this expression would mean the
        // method itself.
        EnemyKit.ShotWarning(root, 3f, plant, nameof(Varnhold.Enemies.Plants.Plant.Dodge));
        EnemyKit.Animate(root, RangeClips.Plant(id));
        // It comes up out of the ground where it stands: a spray of leaves, then it grows from a sprout, unhurt meanwhile.
        root.AddComponent(new CharacterCustomSpawn
        {
            SpawnParticle = RangeKit.Puff("PlantSproutsUp", EffectArt.Splinter, Palette.Leaf, 16, 0.4f),
            SpawnSound = SpiderSounds.Rustle,
            SpawnDelay = 0.25f,
            DoScale = true,
            ScaleTime = 0.75f,
        });
        return root;
    }
}
