/*
 * Builds the scene-object templates of the small phantoms, which PhantomMinions.Create picks by
 * identifier. Seven of the nine kinds start in Flier, which makes the figure and gives it shooting
 * delays, orbs, a flight and clips; the kind's own method then adds what sets it apart. Explosive
 * and GeminiWalker call PhantomKit.Figure themselves, because neither gets Flier's orbs and the
 * walker gets no flight. Later steps look up body parts and components on the finished root, so
 * the figure has to come first. Methods share nothing but the fixed hues, and a call builds a new
 * figure.
 */
using System.Numerics;
using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Shields;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The phantom minions: the exploding one (a small, bright, hornless ghost that dives at the hero), the splitter (a
/// two-faced one that breaks in halves), the crystal one (its crystals behind it), the gemini gunner (two orbs, one
/// in each hand) and walker (a striding phantom with a blade), and the eidolon's archer, wizard and swordsman.
/// </summary>
internal static class PhantomMinionTemplates
{
    public static readonly Color ExplosiveHue = new(1f, 0.45f, 0.75f);
    /// <summary>
    /// Used by both the whole splitter and its half, so the pieces keep the colour of the phantom
    /// they come from.
    /// </summary>
    public static readonly Color SplitterHue = new(0.55f, 0.85f, 0.6f);
    public static readonly Color CrystalHue = new(0.5f, 0.9f, 1f);
    public static readonly Color Gemini = new(1f, 0.8f, 0.4f);
    /// <summary>
    /// One hue for the archer, the wizard and the swordsman, which marks them as one group.
    /// </summary>
    public static readonly Color Eidolon = new(0.9f, 0.9f, 1f);

    /// <summary>
    /// Takes CharacterKind.None and no orbs, unlike the fliers: it has no shooting set up here and
    /// relies on its direct flight and its burst.
    /// </summary>
    public static SceneObject Explosive()
    {
        var (root, phantom) = PhantomKit.Figure<PhantomFlyingExplosive>(PhantomMinions.EXPLOSIVE, CharacterKind.None, ExplosiveHue,
            PhantomAdditionalLogics.DeathTypes.Vacuum, EnemyArt.Crest);
        // The template starts with flying off although a flight is set up below, so the flight has
        // to be enabled later before the dive can happen.
        phantom.EnableFlying = false;
        phantom.StopDistance = 1.5f;
        phantom.BodyHolder = root.Transform.Find(StickmanFigure.BODY);
        phantom.CustomDeathScream = PhantomSounds.Burst;
        PhantomKit.Flight(root, 7f, 1f, (0f, 10f, 1f, 6f)).FlyPath = FlyingPath.Direct;
        // Figure must already have put PhantomAdditionalLogics on the root; the lookup is not
        // checked, and a missing component would fail here with a null reference.
        root.GetComponent<PhantomAdditionalLogics>()!.Particle = PhantomKit.Swirl("PhantomExplosion", 1.6f);
        EnemyKit.Animate(root, PhantomClips.Caster(PhantomMinions.EXPLOSIVE));
        root.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        return root;
    }

    /// <summary>
    /// Flier supplies the complete orb thrower; this adds the definitions of the two halves and the
    /// second face.
    /// </summary>
    public static SceneObject Splitter()
    {
        var root = Flier<PhantomFlyingSplitter>(PhantomMinions.SPLITTER, SplitterHue, 1.1f);
        var splitter = root.GetComponent<PhantomFlyingSplitter>()!;
        // Both slots take the same definition, so the two halves are of one kind. The identifier
        // has to be known to PhantomDefinitions as well as to PhantomMinions.Create.
        splitter.Enemy1 = PhantomDefinitions.Get(PhantomMinions.SPLITTER_HALF);
        splitter.Enemy2 = PhantomDefinitions.Get(PhantomMinions.SPLITTER_HALF);
        // A face on each side of the head: it is two already.
        var head = root.Transform.Find(StickmanFigure.HEAD)!;
        StickmanFigure.Attach(head, "BackEye", EffectArt.Glow, SplitterHue, 12, new Vector3(-0.16f, 0.05f, 0f)).Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        return root;
    }

    /// <summary>
    /// A plain CharacterFlying with no halves of its own, so the splitting ends here. At scale 0.7
    /// against the splitter's 1.1 it is a little under two thirds of its size.
    /// </summary>
    public static SceneObject SplitterHalf()
    {
        var root = Flier<CharacterFlying>(PhantomMinions.SPLITTER_HALF, SplitterHue, 0.7f);
        root.AddComponent<ConnectedCharacters>();
        return root;
    }

    public static SceneObject Crystal()
    {
        // Hands in its own clips, so Flier does not fall back to the caster clips.
        var root = Flier<PhantomFlyingMinionCrystal>(PhantomMinions.CRYSTAL, CrystalHue, 1f, PhantomClips.CrystalMinion(PhantomMinions.CRYSTAL));
        // The two crystals mirror each other at 0.45 to either side; change both x values together
        // to keep them even.
        PhantomKit.Crystal(root, "CrystalLeft", new Vector3(-0.45f, 0.7f, 0f), 0.3f, true, 0.8f);
        PhantomKit.Crystal(root, "CrystalRight", new Vector3(0.45f, 0.7f, 0f), 0.3f, true, 0.8f);
        return root;
    }

    public static SceneObject GeminiGunner()
    {
        var root = Flier<PhantomGeminiGunner>(PhantomMinions.GEMINI_GUNNER, Gemini, 1f, PhantomClips.Gemini(PhantomMinions.GEMINI_GUNNER));
        // The orb and its shoot point both hang from this hand, so they follow its animation.
        var hand = root.Transform.Find(EnemyKit.BACK_HAND)!;
        StickmanFigure.Attach(hand, "SecondOrb", PhantomArt.Orb, Color.White, 4, new Vector3(0f, -0.2f, 0f)).Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // "Fire2" throws the second orb from the other hand.
        var shooter = root.GetComponent<ShooterEnemy>()!;
        // Adds to the lists and does not replace them, so the orb and point set up through Flier
        // remain. The projectile and its point are added as a pair; adding one without the other
        // would leave the lists out of step.
        shooter.Projectiles.Add(PhantomKit.Orb(PhantomMinions.GEMINI_GUNNER + "Orb2", 0.5f));
        // Has the same offset as the SecondOrb picture, so the throw leaves from where the orb is
        // seen.
        shooter.ShootPoints.Add(EnemyKit.Point(hand, "ShootPoint2", new Vector3(0f, -0.2f, 0f)));
        return root;
    }

    /// <summary>
    /// Built without Flier: it is a Walker with a melee weapon, a walk and blows in place of orbs
    /// and a flight.
    /// </summary>
    public static SceneObject GeminiWalker()
    {
        var (root, _) = PhantomKit.Figure<PhantomGeminiWalker>(PhantomMinions.GEMINI_WALKER, CharacterKind.Walker, Gemini,
            PhantomAdditionalLogics.DeathTypes.Spiral);
        // The main hand comes from the equipment that Figure gives the root, so the blade can only
        // be hung after that call.
        var equipment = root.GetComponent<EquipmentEnemy>()!;
        EnemyKit.Melee(equipment.MainHand!, "Blade", StickmanArt.Sword, 1.2f);
        EnemyKit.Walk(root, 1.6f, false);
        EnemyKit.Blows(root, EnemySounds.Swing);
        PhantomKit.Helmet(root);
        EnemyKit.Animate(root, EnemyClips.Melee(PhantomMinions.GEMINI_WALKER));
        return root;
    }

    public static SceneObject EidolonArcher()
    {
        // Still the orb-throwing Wizard kind from Flier; the bow below is a picture in its back
        // hand and changes no projectile.
        var root = Flier<CharacterFlying>(PhantomMinions.EIDOLON_ARCHER, Eidolon, 1f);
        StickmanFigure.Attach(root.Transform.Find(EnemyKit.BACK_HAND)!, "Bow", StickmanArt.Bow, PhantomArt.Glow, 4, Vector3.Zero, -90f);
        PhantomKit.Helmet(root);
        return root;
    }

    public static SceneObject EidolonWizard()
    {
        // The null skips the clips parameter to reach the headgear, so Flier uses
        // PhantomClips.Caster with this identifier.
        var root = Flier<CharacterFlying>(PhantomMinions.EIDOLON_WIZARD, Eidolon, 1f, null, EnemyArt.PointedHat);
        PhantomKit.Crystal(root, "Heart", new Vector3(0f, 0.6f, 0f), 0.5f, true, 0.9f);
        return root;
    }

    public static SceneObject EidolonSwordsman()
    {
        var root = Flier<PhantomEidolonSwordsman>(PhantomMinions.EIDOLON_SWORDSMAN, Eidolon, 1.2f);
        var equipment = root.GetComponent<EquipmentEnemy>()!;
        // Hung with Attach, not with EnemyKit.Melee as the walker's blade is, so this line sets up
        // no melee weapon.
        StickmanFigure.Attach(equipment.SecondHand!, "Sword", StickmanArt.Sword, PhantomArt.Crystal, 4, Vector3.Zero, -90f);
        // The shield is a child of the body and its board is drawn under the shield's transform,
        // so moving this one object moves the controller and the picture together.
        var o = new SceneObject("Shield", root.Transform.Find(StickmanFigure.BODY)!);
        o.Transform.LocalPosition = new Vector3(0.35f, 0.6f, 0f);
        o.AddComponent<ShieldController>();
        Inventory.ItemTemplates.ShieldBoard(o.Transform, EnemyArt.RoundShield, PhantomArt.Helmet, 14);
        PhantomKit.Helmet(root);
        return root;
    }

    /// <summary>A flying orb-throwing phantom.</summary>
    internal static SceneObject Flier<T>(string id, Color hue, float scale, Engine.Animation.AnimatorController? clips = null, Sprite? headgear = null)
        where T : CharacterFlying, new()
    {
        var (root, phantom) = PhantomKit.Figure<T>(id, CharacterKind.Wizard, hue, PhantomAdditionalLogics.DeathTypes.Spiral, headgear);
        // Default timing for the kinds built here; a caller can still change it on the returned
        // root's component.
        phantom.StartShootDelay = 1f;
        phantom.MinShootDelay = 2f;
        phantom.MaxShootDelay = 3.5f;
        PhantomKit.Orbs(root, phantom);
        PhantomKit.Flight(root, 5f, 1.5f, (2f, 12f, 0f, 6f));
        // Null means the ordinary caster clips, made for this identifier.
        EnemyKit.Animate(root, clips ?? PhantomClips.Caster(id));
        // Scaling the root also scales parts that callers attach afterwards, so their offsets and
        // sizes are written in unscaled units.
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return root;
    }
}
