using System.Numerics;
using Varnhold.Bosses.Goblins;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The balloon's crew, small green-eared goblins in leather caps: an archer, a raider with a sword who jumps down,
/// and a bomber who drops bombs from the basket.
/// </summary>
internal static class GoblinCrewTemplates
{
    public const float GOBLIN_SCALE = 0.8f;
    public static readonly Vector3 EarsAt = new(0f, 0.12f, 0f);

    public static SceneObject Archer()
    {
        var root = ShootingEnemies.Archer();
        return Goblin(root, GoblinBosses.ARCHER);
    }

    public static SceneObject Melee()
    {
        var root = WalkingEnemies.Swordsman();
        return Goblin(root, GoblinBosses.MELEE);
    }

    public static SceneObject Bomber()
    {
        var (root, bomber) = Enemies.EnemyKit.Figure<GretchinBomberOnBalloon>(GoblinBosses.BOMBER, CharacterKind.Throwr, GoblinArt.EarsCap,
            GoblinArt.Skin, EarsAt);
        Enemies.EnemyKit.Equip(root);
        bomber.Bomb = Bomb();
        bomber.ThrowDelay = new Core.Extensions.RangedFloat(1.5f, 2.5f);
        bomber.CustomDeathScream = GoblinSounds.Cackle;
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        Enemies.EnemyKit.Animate(root, GoblinClips.Bomber(GoblinBosses.BOMBER));
        root.Transform.LocalScale = new Vector3(GOBLIN_SCALE, GOBLIN_SCALE, 1f);
        return root;
    }

    /// <summary>A round black bomb with a lit fuse that bursts on what it meets.</summary>
    public static BombController Bomb()
    {
        var bomb = BlastTemplates.Fireball<BombController>("GoblinBomb", Palette.StoneDark, 0.5f);
        bomb.Type = DamageType.Physical;
        bomb.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Sprite = EnemyArt.Bomb;
        bomb.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Color = Color.White;
        BlastTemplates.Explosive(bomb, 2.5f);
        // Dropped bombs come down on the point they are dropped at.
        bomb.RB!.GravityScale = BombController.DropGravityScale(bomb.RB.Mass);
        return bomb;
    }

    // A regular enemy turned goblin: its own name, big ears under a cap, a goblin's size and cackle.
    private static SceneObject Goblin(SceneObject root, string id)
    {
        root.Name = id;
        var character = root.GetComponent<Character>()!;
        character.ID = id;
        character.CustomDeathScream = GoblinSounds.Cackle;
        StickmanFigure.Attach(root.Transform.Find(StickmanFigure.HEAD)!, "Ears", GoblinArt.EarsCap, Color.White, 11, EarsAt);
        root.Transform.LocalScale = new Vector3(GOBLIN_SCALE, GOBLIN_SCALE, 1f);
        return root;
    }
}
