/*
 * Assembles a walking mummy as a scene object: a generic fighter figure is dressed in layers,
 * armed, given its walk and blows, and hooked to the controller from MummyClips. One method makes
 * the three forms, with the size deciding ornaments, damage, footfalls and scale. The figure
 * starts underground with its sand heap shrunk to nothing, and the "Spawn" clip brings both into
 * view.
 */
using System.Numerics;
using Varnhold.Bosses;
using Varnhold.Bosses.Mummies;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The walking mummies in dusty linen wraps with glowing turquoise eyes, each climbing out of a heap of sand: the
/// light one bare-handed with a short bronze blade, the medium one bigger with a gold collar, the mummy lord twice a
/// figure's height in a striped gold headcloth, whose steps shake the ground.
/// </summary>
internal static class MummyTemplates
{
    public enum Size
    {
        Light,
        Medium,
        Boss,
    }

    public static SceneObject Mummy(string id, Size size)
    {
        var (root, mummy) = FighterTemplates.Fighter<Mummy>(id, "Enemy", CharacterKind.Walker, CharacterType.EnemyAI, MummyArt.Linen, MummyArt.Face,
            Color.White, Vector3.Zero);
        mummy.ID = id;
        // The boss hits for twice the base damage; light and medium differ in looks, scale and
        // steps, not in damage.
        mummy.BaseDamage.Base = EnemyKit.BASE_DAMAGE * (size == Size.Boss ? 2f : 1f);
        mummy.IsUnderground = true;
        mummy.SpawnSound = MummySounds.Rise;
        mummy.CustomDeathScream = MummySounds.Moan;
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        StickmanFigure.Attach(body, "Wraps", MummyArt.Wraps, Color.White, 7, new Vector3(0f, 0.05f, 0f));
        // Ornaments add up with size: the light mummy has wraps only, the medium one also the
        // collar, the boss both and the headcloth.
        if (size != Size.Light)
        {
            StickmanFigure.Attach(body, "Collar", MummyArt.Collar, Color.White, 8, new Vector3(0.02f, 0.95f, 0f));
        }
        if (size == Size.Boss)
        {
            StickmanFigure.Attach(root.Transform.Find(StickmanFigure.HEAD)!, "Headcloth", MummyArt.Headcloth, Color.White, 1, new Vector3(-0.05f, 0f, 0f));
        }
        var equipment = EnemyKit.Equip(root);
        EnemyKit.Melee(equipment.MainHand!, "Khopesh", MummyArt.Khopesh, 1.1f).Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        EnemyKit.Walk(root, 1.6f, false);
        EnemyKit.Blows(root, EnemySounds.HeavySwing);
        root.AddComponent<Varnhold.Skills.ObstacleUnit>();
        // Hung on the root and not on the body, so the heap stays on the ground while the clip
        // lifts the body through it.
        var mound = new SceneObject(MummyClips.MOUND, root.Transform);
        var heap = mound.AddComponent<SpriteRenderer>();
        heap.Sprite = MummyArt.Mound;
        heap.SortingLayerName = StickmanFigure.SORTING_LAYER;
        // Above the wraps at 7 and the collar at 8, so the sand hides what is still buried.
        heap.SortingOrder = 30;
        // Zero scale keeps the heap out of sight until the rise clip sets it to 1.
        mound.Transform.LocalScale = Vector3.Zero;
        // One flag decides both the stomper component and the "Stomp" events in the clips; the two
        // have to go together, since the events call the stomper by name.
        var heavy = size != Size.Light;
        if (heavy)
        {
            var stomper = root.AddComponent<GiantFootStomper>();
            stomper.WalkSound = OgreSounds.Thud;
            stomper.WalkShakeForce = size == Size.Boss ? 0.1f : 0.05f;
            stomper.WalkShakeStrength = size == Size.Boss ? 0.15f : 0.06f;
            stomper.StepSkips = 2;
        }
        // Groups the parts, so their order numbers count only within this mummy and two
        // overlapping mummies do not interleave.
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        EnemyKit.Animate(root, MummyClips.Mummy(id, heavy));
        var scale = size switch
        {
            Size.Boss => 2.2f,
            Size.Medium => 1.35f,
            _ => 1f,
        };
        // The root is scaled as a whole, so the offsets above are in unscaled units: the collar at
        // 0.95 sits about 2.1 above the body's origin on the boss.
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return root;
    }
}
