/*
 * Builds the scene templates of the four melee-range walkers. Three of the factories follow one
 * path: a tinted figure, its equipment, whatever it carries, a walk with a stop distance, its
 * special behaviour, and last the animator clips under the enemy's identifier. The swordsman
 * instead takes a finished infantry fighter and adjusts the components already on it. Weapons and
 * shield hang on the hands that the equipment step returns, so that step has to come before them.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Shields;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Enemies;

/// <summary>
/// The enemies that walk up to the hero: the swordsman (iron helmet, red sash, sword), the shielder (steel helmet,
/// round shield and axe), the jumper (green crest, dagger, crouched legs that spring) and the bomber (orange
/// bandana, a lit bomb on its back, running).
/// </summary>
public static class WalkingEnemies
{
    /// <summary>
    /// Tints only the sash, because the swordsman's figure comes ready-made; the other three hues
    /// are passed in when their figures are built.
    /// </summary>
    public static readonly Color SwordsmanHue = new(0.72f, 0.16f, 0.14f);
    public static readonly Color ShielderHue = new(0.55f, 0.6f, 0.68f);
    public static readonly Color JumperHue = new(0.36f, 0.72f, 0.24f);
    public static readonly Color BomberHue = new(0.95f, 0.55f, 0.12f);

    /// <summary>The infantry walker with its sword, marching up to strike.</summary>
    public static SceneObject Swordsman()
    {
        // The fighter must arrive with a Character, a Walker and a MeleeWeapon: they are fetched
        // below without a null check, so dropping one there breaks this method.
        var root = FighterTemplates.InfantryWalker<EquipmentEnemy>();
        root.Name = EnemyTemplates.SWORDSMAN;
        var character = root.GetComponent<Character>()!;
        character.ID = EnemyTemplates.SWORDSMAN;
        character.BaseDamage.Base = EnemyKit.BASE_DAMAGE;
        StickmanFigure.Attach(root.Transform.Find(StickmanFigure.BODY)!, "Sash", EnemyArt.Sash, SwordsmanHue, 7, new Vector3(0f, 0.05f, 0f));
        root.AddComponent<Varnhold.Skills.ObstacleUnit>();
        // Adjusts the walker the fighter already has; adding one through EnemyKit.Walk, as the
        // other factories do, would risk a second walker on the same root.
        var walker = root.GetComponent<Walker>()!;
        walker.StopDistance = 1.6f;
        walker.ForceWalk = true;
        var sword = root.GetComponentInChildren<MeleeWeapon>(true)!;
        // The two points mark the blade in the sword's own space, from y -0.3 to y -1.3, a stretch
        // of 1 unit. Moving the sword's art means moving them too.
        sword.CollisionCheckStartPoint = EnemyKit.Point(sword.Transform, "BladeStart", new Vector3(0f, -0.3f, 0f));
        sword.CollisionCheckEndPoint = EnemyKit.Point(sword.Transform, "BladeEnd", new Vector3(0f, -1.3f, 0f));
        EnemyKit.Blows(root, EnemySounds.Swing);
        return root;
    }

    public static SceneObject Shielder()
    {
        var (root, _) = EnemyKit.Figure<CharacterWalker>(EnemyTemplates.SHIELDER, CharacterKind.Walker, StickmanArt.Helmet, ShielderHue,
            new Vector3(0f, 0.02f, 0f));
        var equipment = EnemyKit.Equip(root);
        EnemyKit.Melee(equipment.MainHand!, "Axe", EnemyArt.Axe, 1f);
        Shield(equipment.SecondHand!);
        EnemyKit.Walk(root, 1.5f, false);
        EnemyKit.Blows(root, EnemySounds.HeavySwing);
        // As a type argument this name means the component, not the method it stands in.
        root.AddComponent<Shielder>();
        EnemyKit.Animate(root, EnemyClips.Shielder(EnemyTemplates.SHIELDER));
        return root;
    }

    public static SceneObject Jumper()
    {
        var (root, _) = EnemyKit.Figure<CharacterWalker>(EnemyTemplates.JUMPER, CharacterKind.Walker, EnemyArt.Crest, JumperHue,
            new Vector3(0f, 0.2f, 0f));
        var equipment = EnemyKit.Equip(root);
        // The dagger is the sword art at 0.6 scale, so a length of 1 on it comes out as 0.6,
        // children included.
        EnemyKit.Melee(equipment.MainHand!, "Dagger", StickmanArt.Sword, 0.9f).Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        EnemyKit.Walk(root, 1.4f, false);
        EnemyKit.Blows(root, EnemySounds.Swing);
        var jumper = root.AddComponent<JumperEnemy>();
        jumper.JumpForwardEnabled = true;
        jumper.DistanceToJump = 4.5f;
        jumper.MinDistanceFromPlayer = 5f;
        // A shot about to hit makes it hop.
        EnemyKit.ShotWarning(root, 3f, jumper, nameof(JumperEnemy.Jump)).NeedToCollideWithCharacter = false;
        EnemyKit.Animate(root, EnemyClips.Jumper(EnemyTemplates.JUMPER));
        return root;
    }

    public static SceneObject Bomber()
    {
        var (root, _) = EnemyKit.Figure<CharacterWalker>(EnemyTemplates.BOMBER, CharacterKind.Walker, EnemyArt.Bandana, BomberHue,
            new Vector3(-0.05f, 0.1f, 0f));
        // The returned equipment goes unused: the bomber holds no weapon and gets no blows, so the
        // explosion is its attack.
        EnemyKit.Equip(root);
        var walker = EnemyKit.Walk(root, 1.2f, true);
        // The hiss takes the place of a walk sound and loops, which ties it to the walker and not
        // to the bomb object.
        walker.WalkSound = EnemySounds.FuseHiss;
        walker.IsSoundLoop = true;
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        var bomb = StickmanFigure.Attach(body, "Bomb", EnemyArt.Bomb, Color.White, 5, new Vector3(-0.3f, 0.6f, 0f));
        // The explosion sits on the bomb, a child of the body, while the behaviour that uses it
        // sits on the root; the assignment below is what links the two.
        var explosion = Weapons.BlastTemplates.TearsLimbs(bomb.SceneObject.AddComponent<ProjectileExplosion>());
        var explosive = root.AddComponent<ExplosiveEnemy>();
        explosive.ProjectileExplosion = explosion;
        explosive.ExplodeDelay = new Core.Extensions.RangedFloat(0.2f, 0.4f);
        EnemyKit.Animate(root, EnemyClips.Melee(EnemyTemplates.BOMBER));
        return root;
    }

    /// <summary>The round shield in the back hand: one wooden piece that takes the hits until it breaks.</summary>
    private static void Shield(Transform hand)
    {
        // Parented to the hand on creation, so the position that follows is an offset from the
        // hand.
        var o = new SceneObject("Shield", hand);
        o.Transform.LocalPosition = new Vector3(0.15f, -0.1f, 0f);
        var shield = o.AddComponent<ShieldController>();
        shield.Durability = 60f;
        // The board goes under the object that holds the controller, so shield and durability stay
        // in one branch.
        Inventory.ItemTemplates.ShieldBoard(o.Transform, EnemyArt.RoundShield, Color.White, 14);
    }
}
