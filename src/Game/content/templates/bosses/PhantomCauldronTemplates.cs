/*
 * Builds the templates of the two cauldrons and of the hero clones. Both cauldrons start from Pot,
 * which makes the figure, its walk, its animator and its scale, and hands back the root with the
 * typed character; Cauldron and Variant then set the phases and skills on that character. The
 * great cauldron refers to its clones by definition, while Clone builds the body of one from an
 * identifier and a character kind.
 */
using System.Numerics;
using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The cauldron: a squat iron pot on phantom legs, its violet brew bubbling at the rim, out of which hero clones rise
/// and a volcano of orbs spurts; the lesser cauldron is a smaller, plainer pot; the clones are see-through violet
/// heroes of each class.
/// </summary>
internal static class PhantomCauldronTemplates
{
    /// <summary>
    /// This is multiplied by the size given to Pot: the great cauldron's root is scaled by 2, the
    /// lesser one's by 1.6.
    /// </summary>
    public const float SCALE = 2f;
    public static readonly Color Hue = new(0.6f, 0.45f, 0.9f);

    public static SceneObject Cauldron()
    {
        var (root, cauldron) = Pot<PhantomCauldron>(PhantomSummoners.CAULDRON, 1f);
        // The four thresholds fall in even steps of 0.2, so a change to one should keep them in
        // descending order.
        cauldron.FirstPhaseHPThreshold = 0.8f;
        cauldron.SecondPhaseHPThreshold = 0.6f;
        cauldron.ThirdPhaseHPThreshold = 0.4f;
        cauldron.FourthPhaseHPThreshold = 0.2f;
        cauldron.CastGroundEnemiesDelay = 1f;
        cauldron.SkillEnergyShield = PhantomSkills.Shield("CauldronShield", 600f, 0f, 1.6f);
        // The two points share one height, so the walkers' span is a flat line from x 12 to 16,
        // while the flyers' points below span a box 6 wide and 4 high.
        cauldron.SkillSummonGroundEnemies = PhantomSkills.Summon("CauldronGroundSummon", PhantomMinions.GEMINI_WALKER, 2, 0f, new Vector2(12f, -9.74f),
            new Vector2(16f, -9.74f));
        cauldron.SkillSummonFlyingEnemies = PhantomSkills.Summon("CauldronFlyingSummon", PhantomMinions.EXPLOSIVE, 3, 0f, new Vector2(6f, 1f),
            new Vector2(12f, 5f));
        cauldron.SkillThrowProjectile = PhantomSkills.Throw("CauldronVolcano", 0.8f, 2.5f);
        // The holder hangs on the body just above the pot's centre at -0.5, so it moves with the
        // pot as the body is animated.
        cauldron.CloneHolder = EnemyKit.Point(root.Transform.Find(StickmanFigure.BODY)!, "CloneHolder", new Vector3(0f, -0.4f, 0f));
        cauldron.CloneSpawnParticle = Bubbles(root);
        cauldron.CloneSpawnSound = PhantomSounds.Bubble;
        cauldron.CloneArcher = PhantomDefinitions.Get(PhantomSummoners.CLONE_ARCHER);
        cauldron.CloneThrower = PhantomDefinitions.Get(PhantomSummoners.CLONE_THROWER);
        cauldron.CloneWizard = PhantomDefinitions.Get(PhantomSummoners.CLONE_WIZARD);
        return root;
    }

    public static SceneObject Variant()
    {
        // The lesser pot has a single phase threshold and the volcano alone; the shield, the
        // summons and the clones are set only on the great one.
        var (root, cauldron) = Pot<PhantomCauldronVariant1>(PhantomSummoners.CAULDRON_VARIANT, 0.8f);
        cauldron.FirstPhaseHPThreshold = 0.5f;
        cauldron.SkillThrowProjectile = PhantomSkills.Throw("LesserCauldronVolcano", 0.6f, 3f);
        return root;
    }

    /// <summary>A hero's see-through clone, casting two throws in shuffled pairs.</summary>
    public static SceneObject Clone(string id, CharacterKind kind)
    {
        // The last arm takes the wizard and any other kind, so a kind added later gets the pointed
        // hat instead of an exception.
        var headgear = kind switch
        {
            CharacterKind.Archer => StickmanArt.Headband,
            CharacterKind.Throwr => EnemyArt.Bandana,
            _ => EnemyArt.PointedHat,
        };
        // The same character class drives the clones of each class; the kind changes the figure,
        // the headgear and the archer's bow.
        var (root, clone) = PhantomKit.Figure<PhantomCloneArcher>(id, kind, PhantomArt.Crystal, PhantomAdditionalLogics.DeathTypes.Vacuum, headgear);
        clone.SetShootDelays(2f, 3.5f, 2f);
        clone.SkillSpawnDelay = 2.5f;
        // Both throws carry the clone's identifier in their names, which keeps those of the
        // different clones apart.
        clone.SkillOne = PhantomSkills.Throw(id + "Throw", 0.6f, 3f);
        clone.SkillTwo = PhantomSkills.Throw(id + "BigThrow", 0.9f, 4f);
        if (kind == CharacterKind.Archer)
        {
            StickmanFigure.Attach(root.Transform.Find(EnemyKit.BACK_HAND)!, "Bow", StickmanArt.Bow, PhantomArt.Glow, 4, Vector3.Zero, -90f);
        }
        PhantomKit.Orbs(root, clone).TriggerAttackAtStart = true;
        PhantomKit.Helmet(root);
        // The group makes the clone's sprites sort as one unit, so its parts do not interleave
        // with those of another figure standing in the same place.
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        // With no casts named, this controller is the plain shooter without any cast clip.
        EnemyKit.Animate(root, PhantomClips.Caster(id));
        return root;
    }

    // The pot on its phantom legs, walking up to its place.
    private static (SceneObject Root, T Character) Pot<T>(string id, float size) where T : Character, new()
    {
        var (root, cauldron) = PhantomKit.Figure<T>(id, CharacterKind.Walker, Hue, PhantomAdditionalLogics.DeathTypes.Spiral, EnemyArt.Horns);
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        var pot = StickmanFigure.Attach(body, "Cauldron", PhantomArt.Cauldron, Color.White, 9, new Vector3(0f, -0.5f, 0f));
        pot.Transform.LocalScale = new Vector3(size, size, 1f);
        cauldron.CustomDeathScream = PhantomSounds.Burst;
        var walker = EnemyKit.Walk(root, 9f, false);
        walker.WalkSound = PhantomSounds.Bubble;
        root.AddComponent<CasterEnemy>();
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        // Each of the two casts gets a one-second clip that raises "BeginSkill" at 0.2 seconds and
        // "ActivateSkill" at 0.6. The names are also the animator's triggers, so they must match
        // what the skills set.
        EnemyKit.Animate(root, PhantomClips.Caster(id, "ActivateSkill", "CastVolcano"));
        // The size counts twice for the pot, once on its own sprite and once on the root. At 0.8
        // the figure shrinks to 80 percent of the great one's, but the pot to 0.8 * 0.8, or 64
        // percent.
        root.Transform.LocalScale = new Vector3(SCALE * size, SCALE * size, 1f);
        return (root, cauldron);
    }

    private static ParticleSystem Bubbles(SceneObject root)
    {
        var ps = ParticleKit.Stream(root.Transform.Find(StickmanFigure.BODY)!.SceneObject, "CloneBubbles", 30f, EffectArt.Bubble,
            MinMaxColor.Between(PhantomArt.Glow, PhantomArt.Crystal), new MinMaxValue(1f, 3f), new MinMaxValue(0.4f, 0.9f), new MinMaxValue(0.1f, 0.3f),
            -0.4f, 0.6f, 25f);
        // The bubbles wait until they are played and then run once, so each start gives one burst
        // instead of a steady stream.
        ps.PlayOnCreate = false;
        ps.Looping = false;
        ps.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        return ps;
    }
}
