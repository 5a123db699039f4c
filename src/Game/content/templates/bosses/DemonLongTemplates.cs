/*
 * Builds two enemies as scene templates, the shielded boss in Long and its smoky copy in Shadow.
 * Both start from an EnemyKit figure, then gain a weapon, a walk, blows, a sorting group and an
 * animator, and are scaled as a whole at the root. The boss knows its copy through the LONG_SHADOW
 * identifier, which Shadow also gives to its figure and clips, so the two must keep using the same
 * one. TowerShield adds the shield that the boss alone carries.
 */
using System.Numerics;
using Varnhold.Bosses.Demons;
using Varnhold.Characters;
using Varnhold.Characters.Shields;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The long demon: a gaunt, towering violet-black demon with long horns and a wicked blade, behind a tall iron shield
/// studded with red gems; its shadow copies are smoky, half see-through versions of it, hero-sized.
/// </summary>
internal static class DemonLongTemplates
{
    public const float SCALE = 3.2f;
    public const float SHADOW_SCALE = 1.6f;
    public const float SHIELD_DURABILITY = 400f;

    public static readonly Color Dusk = new(0.3f, 0.16f, 0.36f);
    public static readonly Color Smoke = new(0.2f, 0.12f, 0.28f);

    public static SceneObject Long()
    {
        var (root, demon) = EnemyKit.Figure<DemonLongWithShield>(DemonBosses.LONG, CharacterKind.Walker, EnemyArt.Horns, Dusk,
            new Vector3(0f, 0.2f, 0f));
        // The boss strikes with twice the kit's base damage; Shadow sets no damage of its own and
        // keeps what the figure comes with.
        demon.BaseDamage.Base = EnemyKit.BASE_DAMAGE * 2f;
        var head = root.Transform.Find(StickmanFigure.HEAD)!;
        StickmanFigure.Attach(head, "Eye", EffectArt.Glow, Palette.Fire, 12, new Vector3(0.16f, 0.05f, 0f)).Transform.LocalScale = new Vector3(0.22f, 0.22f, 1f);
        // Equip has to run before the blade and shield are made, because both hang from the hands
        // it returns.
        var equipment = EnemyKit.Equip(root);
        EnemyKit.Melee(equipment.MainHand!, "Blade", StickmanArt.Sword, 1.6f);
        TowerShield(equipment.SecondHand!);
        EnemyKit.Walk(root, 2.2f, false);
        EnemyKit.Blows(root, EnemySounds.HeavySwing);
        root.AddComponent<Shielder>();
        root.AddComponent<CasterEnemy>();
        demon.Clone = DemonBosses.Form(DemonBosses.LONG_SHADOW);
        demon.ShadowSpawnSound = InfernalSounds.ShadowHiss;
        demon.FloatBackSound = InfernalSounds.Rush;
        // The bubble takes a lightened Dusk, a duration of 5, no cooldown and a scale of 1.2.
        demon.SkillShield = DemonShieldTemplates.Bubble("LongDemonShield", Palette.Light(Dusk, 0.3f), 5f, 0f, 1.2f);
        demon.CustomDeathScream = InfernalSounds.Roar;
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        root.AddComponent<Varnhold.Bosses.GiantFootStomper>();
        EnemyKit.Animate(root, DemonLongClips.Long(DemonBosses.LONG));
        root.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        return root;
    }

    /// <summary>A copy in smoke that walks in and strikes; it counts for no wave.</summary>
    public static SceneObject Shadow()
    {
        var (root, _) = EnemyKit.Figure<CharacterWalker>(DemonBosses.LONG_SHADOW, CharacterKind.Walker, EnemyArt.Horns, Smoke,
            new Vector3(0f, 0.2f, 0f));
        var equipment = EnemyKit.Equip(root);
        EnemyKit.Melee(equipment.MainHand!, "Blade", StickmanArt.Sword, 1.2f);
        // The recolouring follows the blade, so weapon and limbs turn to smoke together. A sprite
        // attached after this loop would keep its own colour and stand out as solid.
        foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>(true))
        {
            sprite.Color = Smoke.WithAlpha(0.6f);
        }
        EnemyKit.Walk(root, 1.5f, false);
        EnemyKit.Blows(root, EnemySounds.Swing);
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        EnemyKit.Animate(root, StickmanClips.Walker(DemonBosses.LONG_SHADOW));
        root.Transform.LocalScale = new Vector3(SHADOW_SCALE, SHADOW_SCALE, 1f);
        return root;
    }

    private static void TowerShield(Transform hand)
    {
        var o = new SceneObject("Shield", hand);
        o.Transform.LocalPosition = new Vector3(0.15f, -0.1f, 0f);
        var shield = o.AddComponent<ShieldController>();
        shield.Durability = SHIELD_DURABILITY;
        Inventory.ItemTemplates.ShieldBoard(o.Transform, EnemyArt.RoundShield, Palette.Iron, 14);
        // Stretching the round board more in height than in width gives the tower outline;
        // children of the shield are stretched along with it.
        o.Transform.LocalScale = new Vector3(1.1f, 1.6f, 1f);
        // The gem's uneven scale cancels the shield's stretch: 0.3 times 1.1 is 0.33 wide and 0.2
        // times 1.6 is 0.32 high, so it looks nearly round.
        StickmanFigure.Attach(o.Transform, "Gem", EffectArt.Glow, Palette.Apple, 15, Vector3.Zero).Transform.LocalScale = new Vector3(0.3f, 0.2f, 1f);
    }
}
