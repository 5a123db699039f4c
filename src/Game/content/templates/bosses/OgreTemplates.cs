using System.Numerics;
using Varnhold.Bosses.Goblins;
using Varnhold.Characters;
using Varnhold.Characters.Shields;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The fighting ogres: the grenadier behind a great iron-rimmed shield with a grenade pot in its fist, and the fat
/// wizard ogre in a violet robe with a glowing staff, raising shield totems once it is hurt.
/// </summary>
internal static class OgreTemplates
{
    public static readonly Color GrenadierHide = new(0.46f, 0.55f, 0.36f);
    public const float SHIELD_DURABILITY = 300f;

    public static SceneObject Grenadier(string id, bool healers)
    {
        var (root, ogre) = OgreKit.Ogre<OgreGrenader>(id, CharacterKind.Throwr, GrenadierHide);
        ogre.StartShootDelay = 1f;
        ogre.MinShootDelay = 1.5f;
        ogre.MaxShootDelay = 3f;
        ogre.ChanceToHit = 30f;
        var equipment = EnemyKit.Equip(root);
        var shield = new SceneObject("Shield", equipment.SecondHand!);
        shield.Transform.LocalPosition = new Vector3(0.15f, -0.1f, 0f);
        shield.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        shield.AddComponent<ShieldController>().Durability = SHIELD_DURABILITY;
        Inventory.ItemTemplates.ShieldBoard(shield.Transform, EnemyArt.RoundShield, Palette.Light(Palette.Iron, 0.2f), 14);
        ogre.BombTemplate = Grenade();
        if (healers)
        {
            OgreSupportTemplates.Healers(root);
        }
        EnemyKit.Animate(root, OgreClips.Grenadier(id));
        OgreKit.Size(root);
        return root;
    }

    /// <summary>An iron pot with a short fuse that bursts on what it meets.</summary>
    public static BombController Grenade()
    {
        var grenade = BlastTemplates.Fireball<BombController>("OgreGrenade", Palette.StoneDark, 0.5f);
        grenade.Type = DamageType.Physical;
        grenade.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Sprite = OgreArt.Grenade;
        grenade.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Color = Color.White;
        grenade.DropItemOnDeath = true;
        BlastTemplates.Explosive(grenade, 3f);
        // Heavy enough to come down on the hero where an aimed throw is meant to land.
        grenade.RB!.GravityScale = BombController.ThrowGravityScale(OgreGrenader.HIT_HEIGHT, grenade.RB.Mass);
        return grenade;
    }

    public static SceneObject FatWizard()
    {
        var (root, ogre) = OgreKit.Ogre<FatOgreWizard>(OgreBosses.FAT_WIZARD, CharacterKind.Wizard, OgreArt.WizardHide);
        ogre.StartShootDelay = 1f;
        ogre.MinShootDelay = 1.8f;
        ogre.MaxShootDelay = 3f;
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        // A bigger belly than the others', and a wizard's hat.
        body.Find("Belly")!.LocalScale = new Vector3(1.05f, 1f, 1f);
        var head = root.Transform.Find(StickmanFigure.HEAD)!;
        StickmanFigure.Attach(head, "Hat", EnemyArt.PointedHat, OgreArt.WizardHide, 12, new Vector3(-0.02f, 0.3f, 0f));
        var equipment = EnemyKit.Equip(root);
        var staff = new SceneObject("Staff", equipment.MainHand!);
        StickmanFigure.Attach(staff.Transform, "Sprite", EnemyArt.Staff, Palette.Plasma, 13, Vector3.Zero, 90f);
        staff.AddComponent<RangedWeapon>();
        ogre.ShootPoint = EnemyKit.Point(staff.Transform, "ShootPoint", new Vector3(0f, 1.6f, 0f));
        var shooter = root.AddComponent<ShooterEnemy>();
        shooter.Projectiles.Add(BlastTemplates.Fireball("OgreFireball", Palette.Plasma, 0.7f));
        // The staff's head is held up inside the great body.
        shooter.PassesOwnBody = true;
        shooter.ShootPoints.Add(ogre.ShootPoint);
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(10f, 30f);
        shooter.ProjectileLaunchSound = ProjectileSounds.Whoosh;
        OgreSupportTemplates.Totems(root);
        EnemyKit.Animate(root, OgreClips.FatWizard(OgreBosses.FAT_WIZARD));
        OgreKit.Size(root, 2.2f);
        return root;
    }
}
