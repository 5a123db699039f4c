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
/// The eidolon: a great hollow phantom shell with a glowing core and long arms, hovering high; it lowers its arms to
/// let its minions out of the core and, at the end, cracks into shards.
/// </summary>
internal static class PhantomEidolonTemplates
{
    public const float SCALE = 2.2f;
    public static readonly Color Hue = new(0.7f, 0.7f, 1f);

    public static SceneObject Eidolon()
    {
        var (root, eidolon) = PhantomKit.Figure<PhantomEidolon>(PhantomSummoners.EIDOLON, CharacterKind.Wizard, Hue,
            PhantomAdditionalLogics.DeathTypes.Normal, PhantomArt.Crown);
        eidolon.SetShootDelays(2f, 3.5f, 1.5f);
        eidolon.FirstPhaseHPThreshold = 0.7f;
        eidolon.CustomDeathScream = PhantomSounds.CrystalBreak;
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        eidolon.BodyHolder = body;
        var intact = new SceneObject("IntactBody", body);
        intact.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        StickmanFigure.Attach(intact.Transform, "Carapace", PhantomArt.Carapace, PhantomArt.Body with { A = 0.9f }, 8, Vector3.Zero);
        eidolon.IntactBody = intact.Transform;
        var shards = new SceneObject[3];
        for (var i = 0; i < shards.Length; i++)
        {
            var shard = StickmanFigure.Attach(body, "BrokenShard" + i, EffectArt.Shard, PhantomArt.Body with { A = 0.9f }, 8,
                new Vector3(-0.5f + i * 0.5f, 0.4f + (i % 2) * 0.5f, 0f), i * 70f);
            shard.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
            shard.SceneObject.SetActive(false);
            shards[i] = shard.SceneObject;
        }
        eidolon.BrokenParts = shards;
        PhantomKit.Orbs(root, eidolon, 0.7f);
        PhantomKit.Flight(root, 4f, 2f, (6f, 14f, -3f, 1f));
        root.AddComponent<CasterEnemy>();
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        eidolon.CastSummonGroundEnemiesParticle = ParticleKit.Stream(root, "SummonGlow", 30f, EffectArt.Sparkle, PhantomArt.Glow,
            new MinMaxValue(1f, 3f), new MinMaxValue(0.4f, 0.8f), new MinMaxValue(0.1f, 0.25f), -0.3f, 0.8f, 40f);
        eidolon.CastSummonGroundEnemiesParticle.PlayOnCreate = false;
        eidolon.CastSummonGroundEnemiesParticle.Looping = false;
        eidolon.SkillSummonGroundEnemies = PhantomSkills.Summon("EidolonGroundSummon", PhantomMinions.GEMINI_WALKER, 1, 8f, new Vector2(12f, -9.74f),
            new Vector2(16f, -9.74f));
        eidolon.SkillSummonFlyingEnemies = PhantomSkills.Summon("EidolonFlyingSummon", PhantomMinions.GEMINI_GUNNER, 2, 0f, new Vector2(4f, 1f),
            new Vector2(10f, 5f));
        eidolon.EidolonArcher = PhantomDefinitions.Get(PhantomMinions.EIDOLON_ARCHER);
        eidolon.EidolonWizard = PhantomDefinitions.Get(PhantomMinions.EIDOLON_WIZARD);
        eidolon.EidolonSwordsman = PhantomDefinitions.Get(PhantomMinions.EIDOLON_SWORDSMAN);
        EnemyKit.Animate(root, PhantomClips.Eidolon(PhantomSummoners.EIDOLON));
        root.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        return root;
    }
}
