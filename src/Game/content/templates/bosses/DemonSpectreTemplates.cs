/*
 * Builds the spectre as one template: the figure with its shroud, aura and eye, then the orb in
 * its hand, the shooter, two skills, the animator and the root scale. The order matters around the
 * fading loop, which touches just what is attached by then. DarkOrb makes the projectile for the
 * shooter, and Shield the bubble skill. The shoot point is shared between the spectre and its
 * shooter.
 */
using System.Numerics;
using Varnhold.Bosses.Demons;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Content.Templates.Skills;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The spectre: a towering, half-see-through shade in a tattered violet shroud with horns and burning red eyes, a
/// ghostly glow about it, hurling dark orbs.
/// </summary>
internal static class DemonSpectreTemplates
{
    /// <summary>Two and a half times a hero's height.</summary>
    public const float SCALE = 2.5f;

    public static readonly Color Shade = new(0.45f, 0.3f, 0.75f);
    public static readonly Color Ember = new(1f, 0.2f, 0.15f);

    public static SceneObject Spectre()
    {
        var (root, spectre) = EnemyKit.Figure<DemonSpectre>(DemonBosses.SPECTRE, CharacterKind.Wizard, EnemyArt.Horns, Shade,
            new Vector3(0f, 0.15f, 0f));
        spectre.StartShootDelay = 1f;
        spectre.MinShootDelay = 1.5f;
        spectre.MaxShootDelay = 3f;
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        // An alpha of 0.85 is below the fading loop's limit of 0.9, so the shroud keeps the value
        // given here.
        StickmanFigure.Attach(body, "Shroud", ZombieMageArt.Cloak, Palette.Dark(Shade, 0.4f).WithAlpha(0.85f), 5, new Vector3(0f, 0.3f, 0f));
        StickmanFigure.Attach(body, "Aura", EffectArt.Glow, Shade.WithAlpha(0.35f), -2, new Vector3(0f, 0.5f, 0f)).Transform.LocalScale =
            new Vector3(3.2f, 4f, 1f);
        var head = root.Transform.Find(StickmanFigure.HEAD)!;
        StickmanFigure.Attach(head, "Eye", EffectArt.Glow, Ember, 12, new Vector3(0.16f, 0.05f, 0f)).Transform.LocalScale = new Vector3(0.25f, 0.25f, 1f);
        // A shade: every limb lets a little of the field through.
        foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>(true))
        {
            // Only nearly opaque sprites are thinned, from 1 to 0.8 for example. Without the test,
            // the aura would jump from 0.35 to 0.8 and hide what it should only tint.
            if (sprite.Color.A > 0.9f)
            {
                sprite.Color = sprite.Color.WithAlpha(0.8f);
            }
        }
        EnemyKit.Equip(root);
        var hand = root.Transform.Find(EnemyKit.FRONT_HAND)!;
        // Attached after the fading loop, so the orb keeps its full colour. It has the same offset
        // from the hand as the shoot point below, so a thrown orb starts where the held one glows.
        StickmanFigure.Attach(hand, "DarkOrb", EffectArt.Glow, Shade, 14, new Vector3(0f, -0.2f, 0f)).Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        spectre.ShootPoint = EnemyKit.Point(hand, "ShootPoint", new Vector3(0f, -0.2f, 0f));
        var shooter = root.AddComponent<ShooterEnemy>();
        shooter.TriggerAttackAtStart = true;
        shooter.Projectiles.Add(DarkOrb());
        // The shooter gets the very point stored on the spectre; a second point would let the two
        // drift apart.
        shooter.ShootPoints.Add(spectre.ShootPoint);
        shooter.HitChance = 0.6f;
        // The same hit chance and arc as the ranged meteor demon has, set separately here, so
        // tuning one leaves the other as it is.
        shooter.ProjectileArc = new Vector2(10f, 25f);
        shooter.ProjectileLaunchSound = ProjectileSounds.Whoosh;
        root.AddComponent<CasterEnemy>();
        spectre.SkillShield = Shield();
        spectre.SkillAutoCastBlackhole = SummonSkillTemplates.AutoBlackhole();
        spectre.CustomDeathScream = ZombieMageSounds.Burst;
        EnemyKit.Animate(root, DemonClips.Spectre(DemonBosses.SPECTRE));
        // The root is scaled as a whole, so the offsets and sizes above are in the figure's own
        // units: the orb's 0.2 below the hand becomes 0.5.
        root.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        return root;
    }

    private static Projectile DarkOrb()
    {
        // The second vector is smaller than the first, 0.45 against 0.6 on each side.
        var orb = ProjectileTemplates.Make<Projectile>("SpectreOrb", ProjectileArt.Orb, new Vector3(0.6f, 0.6f, 1f), new Vector2(0.45f, 0.45f),
            Shade, ProjectileSounds.Whoosh, ProjectileSounds.Burst, 1f);
        // Shade is already passed to Make; this sets it on the first sprite renderer found, so the
        // orb in flight matches the one in the hand.
        orb.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Color = Shade;
        return orb;
    }

    // A violet bubble that holds for a while.
    private static SkillEnergyShield Shield()
    {
        // Holds for 8 with no cooldown of its own, and is destroyed when it finishes.
        var shield = SceneObject.CreateTemplate("SpectreShield").AddComponent<SkillEnergyShield>();
        shield.Duration = 8f;
        shield.Cooldown = 0f;
        shield.DestroyOnFinish = true;
        shield.ShieldScale = 1.2f;
        shield.SpawnOnBody = true;
        shield.SoundEvent = SkillSounds.ShieldUp;
        var bubble = ZombieMageSkills.Bubble();
        foreach (var sprite in bubble.GetComponentsInChildren<SpriteRenderer>(true))
        {
            // Each sprite takes the violet hue but keeps its own alpha, which preserves the
            // bubble's transparent look.
            sprite.Color = Shade.WithAlpha(sprite.Color.A);
        }
        shield.Template = bubble;
        return shield;
    }
}
