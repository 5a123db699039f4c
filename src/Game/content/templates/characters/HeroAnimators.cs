using Varnhold.Characters.Looks;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;

namespace Varnhold.Content.Templates.Characters;

/// <summary>
/// A hero's shooting animations follow the items in its hands: the class's own style to begin with, and the
/// switcher changes it when the player equips a weapon that is shot another way.
/// </summary>
internal static class HeroAnimators
{
    // Primary and second-hand item pairs by the style they shoot in; None is an empty hand.
    private static readonly (OutfitType Primary, OutfitType Secondary, ShotStyle Style)[] _pairs =
    [
        (OutfitType.Bow, OutfitType.Quiver, ShotStyle.Draw), (OutfitType.Bow, OutfitType.None, ShotStyle.Draw),
        (OutfitType.Crossbow, OutfitType.Quiver, ShotStyle.Draw), (OutfitType.Crossbow, OutfitType.None, ShotStyle.Draw),
        (OutfitType.Staff, OutfitType.SpellBook, ShotStyle.Cast), (OutfitType.Staff, OutfitType.None, ShotStyle.Cast),
        (OutfitType.Wand, OutfitType.SpellBook, ShotStyle.Flick), (OutfitType.Wand, OutfitType.None, ShotStyle.Flick),
        (OutfitType.Orb, OutfitType.SpellBook, ShotStyle.Flick), (OutfitType.Orb, OutfitType.None, ShotStyle.Flick),
        (OutfitType.Rod, OutfitType.SpellBook, ShotStyle.Cast), (OutfitType.Rod, OutfitType.None, ShotStyle.Cast),
        (OutfitType.Shuriken, OutfitType.Shield, ShotStyle.Throw), (OutfitType.Shuriken, OutfitType.None, ShotStyle.Throw),
        (OutfitType.Axe, OutfitType.Shield, ShotStyle.Throw), (OutfitType.Axe, OutfitType.None, ShotStyle.Throw),
        (OutfitType.Spear, OutfitType.Shield, ShotStyle.Throw), (OutfitType.Spear, OutfitType.None, ShotStyle.Throw),
        (OutfitType.Hammer, OutfitType.Shield, ShotStyle.Throw), (OutfitType.Hammer, OutfitType.None, ShotStyle.Throw),
        (OutfitType.Pistol, OutfitType.None, ShotStyle.Gun), (OutfitType.Rifle, OutfitType.None, ShotStyle.Gun),
        (OutfitType.RifleElectric, OutfitType.None, ShotStyle.Gun), (OutfitType.MachineGun, OutfitType.None, ShotStyle.Gun),
        (OutfitType.Cannon, OutfitType.None, ShotStyle.Gun), (OutfitType.Bazooka, OutfitType.None, ShotStyle.Gun),
    ];

    /// <summary>
    /// Gives <paramref name="root"/> a switcher over every style and returns the controller of the class's own
    /// <paramref name="style"/>; <paramref name="extend"/> adds the class's extra moves to each controller.
    /// </summary>
    public static AnimatorController Add(SceneObject root, string name, ShotStyle style, Action<AnimatorController>? extend)
    {
        var styles = Enum.GetValues<ShotStyle>();
        var controllers = new AnimatorController[styles.Length];
        for (var i = 0; i < styles.Length; i++)
        {
            // The class's own controller keeps the hero's name; the others are named by their style.
            controllers[i] = StickmanClips.Shooter(styles[i] == style ? name : name + styles[i], styles[i]);
            extend?.Invoke(controllers[i]);
        }
        var switcher = root.AddComponent<AnimatorSwitcher>();
        foreach (var (primary, secondary, pairStyle) in _pairs)
        {
            switcher.WeaponAnimators.Add(new AnimatorSwitcher.WeaponAnimatorController
            {
                Name = primary + "  +  " + secondary,
                PrimaryType = primary,
                SecondaryType = secondary,
                AnimatorOverride = controllers[(int)pairStyle],
            });
        }
        return controllers[(int)style];
    }
}
