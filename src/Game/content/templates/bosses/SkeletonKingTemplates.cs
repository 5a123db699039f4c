using System.Numerics;
using Varnhold.Battle;
using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Content.Templates.Skills;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The skeleton king: a towering bone-white skeleton in a black-violet mantle, a gold crown over its glowing skull,
/// its great bony hand held out in front where it grips its minion or the hero.
/// </summary>
internal static class SkeletonKingTemplates
{
    public const float SCALE = 2.2f;
    public static readonly Color Mantle = new(0.22f, 0.08f, 0.3f);
    public static readonly Color Gold = new(0.95f, 0.78f, 0.25f);

    public static SceneObject King(string id, int stage)
    {
        var (root, king) = FighterTemplates.Fighter<PhantomSkeletonKing>(id, "Enemy", CharacterKind.Wizard, CharacterType.EnemyAI,
            SkeletonArt.Marrow, SkeletonArt.Skull, Color.White, Vector3.Zero);
        king.ID = id;
        king.BaseDamage.Base = EnemyKit.BASE_DAMAGE * 2f;
        king.CurrentStage = stage;
        king.StopDistance = 5f;
        king.Stage1Delay = 1.5f;
        king.Stage2Delay = 1f;
        // The last stage's grab always kills, and it comes in a level's last wave, where no continue is offered: the
        // wait before it is the player's chance to bring the king down first.
        king.Stage3Delay = 30f;
        king.SpawnSound = PhantomSounds.Appear;
        king.CustomDeathScream = PhantomSounds.Vanish;
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        var aura = StickmanFigure.Attach(body, "Aura", EffectArt.Glow, PhantomArt.Glow.WithAlpha(0.3f), -2, new Vector3(0f, 0.5f, 0f));
        aura.Transform.LocalScale = new Vector3(2.6f, 3.2f, 1f);
        StickmanFigure.Attach(body, "Mantle", ZombieMageArt.Cloak, Mantle, 5, new Vector3(0f, 0.3f, 0f)).Transform.LocalScale = new Vector3(1.3f, 1.2f, 1f);
        StickmanFigure.Attach(body, "Ribs", SkeletonArt.Ribs, Color.White, 7, new Vector3(0f, 0.2f, 0f));
        StickmanFigure.Attach(root.Transform.Find(StickmanFigure.HEAD)!, "Crown", PhantomArt.Crown, Gold, 3, new Vector3(0f, 0.3f, 0f));
        root.GetComponent<StickmanBodyparts>()!.BloodColor = MinMaxColor.Between(SkeletonArt.Marrow, Palette.Dark(SkeletonArt.Marrow, 0.4f));
        var hand = root.Transform.Find(EnemyKit.FRONT_HAND)!;
        king.ShootPoint = EnemyKit.Point(hand, "ShootPoint", new Vector3(0f, -0.2f, 0f));
        king.GroundMinionHolder = EnemyKit.Point(root.Transform, "GroundMinionHolder", new Vector3(1.4f, 0.6f, 0f));
        king.SkillChaoticFireballs = BloodMageSkillTemplates.Volley(id + "Fireballs", 6, 0.25f, 4f);
        king.SkillIntrusiveSkulls = SkullSkillTemplates.IntrusiveSkulls();
        king.SkillSummonGroundMinion = Guard(id);
        EnemyKit.Equip(root);
        root.AddComponent<ObstacleUnit>();
        root.AddComponent<CasterEnemy>();
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        var controller = PhantomClips.Phantom(id, "ActivateSkill", "ActivateSkill_2", "ActivateSkill_3", "Grab").Bool("IsChanneling");
        EnemyKit.Animate(root, controller);
        root.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        return root;
    }

    // One skeleton warrior, held in the king's hand until it is set down.
    private static SkillSummonEnemies Guard(string id)
    {
        var skill = SceneObject.CreateTemplate(id + "Guard").AddComponent<SkillSummonEnemies>();
        skill.Duration = 1f;
        skill.Cooldown = 16f;
        skill.DestroyOnFinish = true;
        skill.SpawnCount = new RangedInt(1, 1);
        skill.SpawnSound = PhantomSounds.Appear;
        skill.SpawnParticle = PhantomKit.Swirl(id + "GuardSwirl", 1f);
        skill.Enemies.Add(new SkillSummonEnemies.EnemySpawner
        {
            Name = SkeletonEnemies.WARRIOR,
            EnemyData = PhantomKit.Minion(id + "Guard", SkeletonEnemies.WARRIOR, EnemyType.Swordsman),
            UseCollider = false,
        });
        return skill;
    }
}
