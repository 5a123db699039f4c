using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>The class icons (archer, thrower, wizard): a class weapon on a badge of the class colour.</summary>
public static class ClassIconsArt
{
    private static Sprite[]? _icons;

    /// <summary>0 archer, 1 thrower, 2 wizard.</summary>
    public static Sprite[] Icons => _icons ??=
    [
        IconFactory.Badge("class_archer", Palette.Archer, GearGlyphs.Bow),
        IconFactory.Badge("class_thrower", Palette.Thrower, GearGlyphs.Shuriken),
        IconFactory.Badge("class_wizard", Palette.Wizard, GearGlyphs.WizardHat),
    ];
}
