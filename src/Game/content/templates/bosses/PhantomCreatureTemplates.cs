using System.Numerics;
using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The totem (carved violet blocks that burst apart when it falls), the enraging walker (a horned phantom with a
/// blade that rears up and charges when hit from afar) and the worm (a low, segmented phantom with its crystals
/// buried behind its back).
/// </summary>
internal static class PhantomCreatureTemplates
{
    public static readonly Color TotemHue = new(0.6f, 0.85f, 0.5f);
    public static readonly Color EnragerHue = new(1f, 0.35f, 0.35f);
    public static readonly Color WormHue = new(0.55f, 0.75f, 1f);

    public static SceneObject Totem()
    {
        var (root, totem) = PhantomKit.Figure<PhantomTotem>(PhantomWaveKinds.TOTEM, CharacterKind.Wizard, TotemHue,
            PhantomAdditionalLogics.DeathTypes.Normal, EnemyArt.Crest);
        totem.SetShootDelays(2.5f, 4f, 2f);
        PhantomKit.Orbs(root, totem, 0.7f).TriggerAttackAtStart = true;
        // Carved blocks on every part, so the burst throws blocks.
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        StickmanFigure.Attach(body, "Block", PhantomArt.Carapace, TotemHue, 8, new Vector3(0f, 0.45f, 0f)).Transform.LocalScale = new Vector3(1.3f, 1.4f, 1f);
        StickmanFigure.Attach(root.Transform.Find(StickmanFigure.HEAD)!, "Mask", PhantomArt.Carapace, PhantomArt.Helmet, 12, Vector3.Zero).Transform.LocalScale =
            new Vector3(0.9f, 0.9f, 1f);
        StickmanFigure.Attach(root.Transform.Find(StickmanFigure.HEAD)!, "MaskEyes", EffectArt.Glow, TotemHue, 13, new Vector3(0.05f, 0.05f, 0f)).Transform
            .LocalScale = new Vector3(0.5f, 0.25f, 1f);
        var burst = ParticleKit.Burst(root, "TotemBurst", 30, EffectArt.Shard, MinMaxColor.Between(TotemHue, PhantomArt.Glow), new MinMaxValue(3f, 8f),
            new MinMaxValue(0.4f, 0.9f), new MinMaxValue(0.15f, 0.4f), 1f, 0.4f);
        burst.PlayOnCreate = false;
        burst.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        totem.DestroyParticle = burst;
        totem.CustomDeathScream = PhantomSounds.Burst;
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        EnemyKit.Animate(root, PhantomClips.Shooter(PhantomWaveKinds.TOTEM));
        root.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        return root;
    }

    public static SceneObject Enrager()
    {
        var (root, _) = PhantomKit.Figure<PhantomWalkerEnrager>(PhantomWaveKinds.ENRAGER, CharacterKind.Walker, EnragerHue,
            PhantomAdditionalLogics.DeathTypes.Spiral);
        var equipment = root.GetComponent<EquipmentEnemy>()!;
        EnemyKit.Melee(equipment.MainHand!, "Blade", StickmanArt.Sword, 1.2f);
        var walker = EnemyKit.Walk(root, 1.6f, false);
        walker.WalkSound = PhantomSounds.Hop;
        EnemyKit.Blows(root, EnemySounds.Swing);
        // The rage shows in its eyes.
        StickmanFigure.Attach(root.Transform.Find(StickmanFigure.HEAD)!, "RageEyes", EffectArt.Glow, PhantomArt.EyeRed, 13, new Vector3(0.08f, 0.05f, 0f))
            .Transform.LocalScale = new Vector3(0.45f, 0.2f, 1f);
        PhantomKit.Helmet(root);
        EnemyKit.Animate(root, PhantomWaveClips.Enrager(PhantomWaveKinds.ENRAGER));
        return root;
    }

    public static SceneObject Worm()
    {
        var (root, worm) = PhantomKit.Figure<PhantomWorm>(PhantomWaveKinds.WORM, CharacterKind.Wizard, WormHue,
            PhantomAdditionalLogics.DeathTypes.Spiral, EnemyArt.Horns);
        worm.SetShootDelays(2f, 3.5f, 1.5f);
        // It spits from its arrival on: the infantry holds the shots back while it walks.
        PhantomKit.Orbs(root, worm, 0.5f).TriggerAttackAtStart = true;
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        // A tail of glowing rings trailing behind it.
        for (var i = 0; i < 4; i++)
        {
            var size = 0.9f - i * 0.15f;
            StickmanFigure.Attach(body, "Segment" + i, PhantomArt.Blob, WormHue.WithAlpha(0.85f), 6 - i, new Vector3(-0.55f - i * 0.45f, 0.15f - i * 0.05f, 0f))
                .Transform.LocalScale = new Vector3(size, size * 0.8f, 1f);
        }
        PhantomKit.Crystal(root, "BackCrystal", new Vector3(-0.7f, 0.6f, 0f), 0.5f, true, 0.8f);
        PhantomKit.Crystal(root, "TailCrystal", new Vector3(-1.4f, 0.45f, 0f), 0.5f, true, 0.7f);
        EnemyKit.Walk(root, 9f, false).WalkSound = PhantomSounds.Hiss;
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        EnemyKit.Animate(root, PhantomWaveClips.Worm(PhantomWaveKinds.WORM));
        return root;
    }
}
