using Varnhold.Characters.Helmets;
using Varnhold.Content.Art;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Content;
using Varnhold.Engine.Maths;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Skills;

namespace Varnhold.Content.Templates.Inventory;

/// <summary>
/// The class helmets as worn: the iron cap in the family's colour, each with the bonus its family gives while it is
/// on the head (a longer aim, a laser sight, health back on a hit, weather, snow, cheaper spells).
/// </summary>
public static class ClassHelmetTemplates
{
    public const string FOLDER = "Items/Helmet";
    private static readonly Color _sage = new(0.35f, 0.26f, 0.6f);

    /// <summary>Registers each family's helmet under "Items/Helmet" + family.</summary>
    public static void Register()
    {
        Resources.Register(FOLDER + "ArcherHunter", () => Helmet("ArcherHunter", Palette.Archer, o => o.AddComponent<HelmetAimIncreaser>().AdditionalPoints = 2f));
        Resources.Register(FOLDER + "ArcherRanger", () => Helmet("ArcherRanger", Palette.Dark(Palette.Archer, 0.3f), o => o.AddComponent<HelmetLaserSight>().LaserSight = true));
        Resources.Register(FOLDER + "ThrowerBrawler", () => Helmet("ThrowerBrawler", Palette.Thrower, o =>
        {
            var restore = o.AddComponent<HelmetHPRestore>();
            restore.HealthRestore = 2f;
            restore.HealingParticle = ProjectileTemplates.Impact("HelmetHeal", Palette.Regen);
        }));
        Resources.Register(FOLDER + "ThrowerGuard", () => Helmet("ThrowerGuard", Palette.Iron, o => o.AddComponent<HelmetParticleCreator>().ParticleTemplate = Weather("Embers", Palette.Fire, ProjectileArt.Spark)));
        Resources.Register(FOLDER + "WizardAdept", () => Helmet("WizardAdept", Palette.Wizard, o => o.AddComponent<SnowHelmet>().ParticleTemplate = Weather("Snow", Palette.White, EffectArt.Glow)));
        Resources.Register(FOLDER + "WizardSage", () => Helmet("WizardSage", _sage, o => o.AddComponent<HelmetSkillImprovement>().SkillImprovements.Add(CheaperShields())));
    }

    private static SceneObject Helmet(string family, Color tint, Action<SceneObject> extend)
    {
        // The item gives the helmet its durability when it is put on.
        var root = HelmetTemplates.IronCap(0f);
        root.Name = "Helmet" + family;
        root.GetComponent<SpriteRenderer>()!.Color = tint;
        extend(root);
        return root;
    }

    // Small flakes drifting down from a line across the top of the view.
    private static SceneObject Weather(string name, Color color, Sprite sprite)
    {
        var root = ParticleKit.Root(name, 0f);
        var ps = ParticleKit.Stream(root, "Flakes", 14f, sprite, color, new MinMaxValue(0.6f, 1.4f), new MinMaxValue(8f, 12f), new MinMaxValue(0.08f, 0.18f));
        ps.Shape.Kind = ParticleShapeKind.Edge;
        ps.Shape.Radius = 14f;
        ps.Shape.Rotation = 180f;
        ps.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 1f);
        ps.MaxParticles = 200;
        return root;
    }

    // The two shield spells cost a quarter less mana while the helmet is worn.
    private static SkillImprovementSO CheaperShields()
    {
        var improvement = new SkillImprovementSO { Name = "SageShields" };
        foreach (var file in (ReadOnlySpan<string>)["01_SkillBubbleShield", "02_SkillMirrorShield"])
        {
            if (Resources.Load<SkillOutfit>(OutfitFiles.ROOT + "Season_1/Skills/" + file) is { } skill)
            {
                improvement.SkillsToImprove.Add(skill);
            }
        }
        improvement.Improvements.Add(new SkillImprovementSO.SkillImprovementData { Name = "SageShields", ImprovementType = SkillImprovementSO.ImprovementType.MPCost, MPCost = -0.25f });
        return improvement;
    }
}
