using System.Numerics;
using Varnhold.Battle;
using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Props;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Enemies;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The flying phantom fighters: the gorgon with three red eyes set down its body and a scythe at hand, and the gun
/// master, a phantom gunman with a glowing pistol and a rocket tube on its shoulder.
/// </summary>
internal static class PhantomFighterTemplates
{
    public const float GORGON_SCALE = 2.3f;
    public const float GUN_MASTER_SCALE = 1.9f;
    public const int EYES = 3;

    private static readonly Vector3[] _eyeSpots = [new(0.12f, 1.05f, 0f), new(0.1f, 0.6f, 0f), new(0.08f, 0.15f, 0f)];

    public static SceneObject Gorgon(bool variant)
    {
        var id = variant ? PhantomBosses.GORGON_VARIANT : PhantomBosses.GORGON;
        var (root, gorgon) = variant
            ? Flier<PhantomGorgonVariant1>(id, PhantomArt.EyeRed)
            : Flier<PhantomGorgon>(id, PhantomArt.EyeRed);
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        var controller = PhantomClips.Phantom(id, "ActivateSkill_2", "ActivateSkill_3", "Slash", "ActivateSkill");
        for (var i = 0; i < EYES; i++)
        {
            var index = i + 1;
            PhantomClips.Eye(controller, index);
            var item = EyeItem(body, id + "Eye" + index, _eyeSpots[i]);
            gorgon.Eyes.Add(new PhantomGorgonVariant1.DamageableItemData
            {
                Name = item.SceneObject.Name,
                Index = index,
                AnimationHash = "EyeShoot" + index,
                DeathAnimationHash = "EyeDeath" + index,
                Item = item,
                HPCoefficient = 0.2f,
                ShootPoint = EnemyKit.Point(item.Transform, "ShootPoint", new Vector3(0.3f, 0f, 0f)),
            });
        }
        gorgon.SkillMegaBall = PhantomKit.Megaball(id);
        gorgon.MegaBallChargeParticle = Charge(body, "MegaballCharge", PhantomArt.Glow);
        gorgon.SkillThrowFireballEye = PhantomKit.Throw(id + "EyeFire", PhantomArt.EyeRed, 0.45f, 0f, 0.8f, 3f);
        gorgon.AngryEyeParticle = AngryGlow();
        gorgon.SkillScytheSlash = ZombieMageSkills.ScytheSlash();
        var hand = root.Transform.Find(EnemyKit.BACK_HAND)!;
        StickmanFigure.Attach(hand, "Scythe", EnemyArt.Staff, PhantomArt.Glow, 13, Vector3.Zero, -90f);
        if (gorgon is PhantomGorgon full)
        {
            full.InitialPosition = new Vector2(11f, 0f);
            full.FirstPhaseHPThreshold = 0.75f;
            full.SecondPhaseHPThreshold = 0.5f;
            full.ThirdPhaseHPThreshold = 0.25f;
            full.SkillThrowShadowball = PhantomKit.Throw(id + "Shadowball", PhantomArt.BodyDark.WithAlpha(1f), 1.1f, 2.5f, 1.5f, 6f);
            full.ShadowballChargeParticle = Charge(body, "ShadowballCharge", PhantomArt.BodyDark.WithAlpha(1f));
            full.SkillSummonEnemies = PhantomKit.Summon(id + "Summon", EnemyTemplates.FLIER, EnemyType.Flying, 2, 2, new Vector2(3f, 1f),
                new Vector2(12f, 6f));
        }
        EnemyKit.Animate(root, controller);
        root.Transform.LocalScale = new Vector3(GORGON_SCALE, GORGON_SCALE, 1f);
        return root;
    }

    public static SceneObject GunMaster(bool variant)
    {
        var id = variant ? PhantomBosses.GUN_MASTER_VARIANT : PhantomBosses.GUN_MASTER;
        var (root, master) = variant
            ? Flier<PhantomGunMasterVariant1>(id, PhantomArt.Crystal)
            : Flier<PhantomGunMaster>(id, PhantomArt.Crystal);
        var hand = root.Transform.Find(EnemyKit.FRONT_HAND)!;
        StickmanFigure.Attach(hand, "Pistol", WeaponArt.Gun, PhantomArt.Crystal, 15, new Vector3(0f, -0.15f, 0f), -90f);
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        StickmanFigure.Attach(body, "RocketTube", WeaponArt.Gun, PhantomArt.Glow, 3, new Vector3(-0.1f, 1.05f, 0f), 20f).Transform.LocalScale =
            new Vector3(1.3f, 1.6f, 1f);
        master.RocketShootPoint = EnemyKit.Point(body, "RocketShootPoint", new Vector3(0.5f, 1.25f, 0f));
        master.FirstPhaseHPThreshold = variant ? 0.6f : 0.75f;
        master.SkillRocket = PhantomKit.Throw(id + "Rocket", Palette.Fire, 0.7f, 2.5f, 1.6f, 5f);
        if (master is PhantomGunMaster full)
        {
            full.SecondPhaseHPThreshold = 0.55f;
            full.ThirdPhaseHPThreshold = 0.35f;
            full.SkillSummonGroundEnemies = PhantomKit.Summon(id + "Troops", EnemyTemplates.SWORDSMAN, EnemyType.Swordsman, 2, 3,
                new Vector2(6f, SpawnWrapperSO.GROUND_Y), new Vector2(14f, SpawnWrapperSO.GROUND_Y));
            full.SpawnDelay = 1.5f;
            full.SpawnParticles.Add(Charge(body, "SplitCharge", PhantomArt.Crystal));
            full.TeleportParticle = FlyerKit.Puff("GunMasterTeleport", PhantomArt.Glow, 1.5f);
            full.TeleportParticleOffset = new Vector2(0f, 2f);
            full.SpawnSO = PhantomBosses.Form(PhantomBosses.GUN_MASTER, PhantomBosses.FOLDER_5);
            full.CloneDeathParticle = FlyerKit.Puff("GunMasterDecoyBurst", PhantomArt.Crystal, 1.5f);
            full.CloneDeathSound = PhantomSounds.Teleport;
        }
        EnemyKit.Animate(root, PhantomClips.Phantom(id, "ActivateSkill"));
        root.Transform.LocalScale = new Vector3(GUN_MASTER_SCALE, GUN_MASTER_SCALE, 1f);
        return root;
    }

    private static (SceneObject Root, T Phantom) Flier<T>(string id, Color accent) where T : CharacterFlying, new()
    {
        var (root, phantom) = PhantomKit.PlainFigure<T>(id, CharacterKind.Wizard, accent);
        phantom.StartShootDelay = 1f;
        phantom.MinShootDelay = 1.6f;
        phantom.MaxShootDelay = 2.8f;
        phantom.DieOnFreeze = false;
        EnemyKit.Wings(root, EnemyArt.BatWing, PhantomArt.BodyDark);
        EnemyKit.Equip(root);
        PhantomKit.Shooter(root, phantom, accent);
        PhantomKit.Flyer(root, phantom, 6f, (5f, 15f, -1f, 3f));
        root.AddComponent<CasterEnemy>();
        return (root, phantom);
    }

    // An eye set in the body: a breakable item of its own that takes hits instead of the body.
    private static DamageableItem EyeItem(Transform body, string name, Vector3 at)
    {
        var o = new SceneObject(name, body) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        StickmanFigure.Attach(o.Transform, "Eye", PhantomArt.Eye, Color.White, 15, Vector3.Zero);
        o.AddComponent(new CircleCollider2D { Radius = 0.45f });
        o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        o.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Glass;
        var item = o.AddComponent<DamageableItem>();
        item.OnBreakSound = PhantomSounds.Chime;
        item.OnBreakParticle = FlyerKit.Puff(name + "Burst", PhantomArt.EyeRed, 0.6f);
        return item;
    }

    private static ParticleSystem Charge(Transform body, string name, Color color)
    {
        var o = new SceneObject(name, body);
        o.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var ps = ParticleKit.Stream(o, "Charge", 30f, EffectArt.Glow, color, new MinMaxValue(-1.5f, -0.5f), new MinMaxValue(0.3f, 0.6f),
            new MinMaxValue(0.2f, 0.5f), 0f, 1.2f, 180f);
        ps.PlayOnCreate = false;
        ps.Duration = 0.8f;
        ps.Looping = false;
        return ps;
    }

    private static SceneObject AngryGlow()
    {
        var root = ParticleKit.Root("AngryEyeGlow", 0f);
        ParticleKit.Stream(root, "Glow", 12f, EffectArt.Glow, PhantomArt.EyeRed, new MinMaxValue(0.1f, 0.4f), new MinMaxValue(0.3f, 0.6f),
            new MinMaxValue(0.3f, 0.5f), -0.1f, 0.1f, 180f);
        return root;
    }
}
