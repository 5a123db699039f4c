using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>The crafting screen's pictures: the anvil of the entry button and the locked popup, and the craft button's faces.</summary>
public static class CraftArt
{
    private static Sprite? _anvil;
    private static VectorSprite? _craftFace;
    private static VectorSprite? _upgradeFace;
    private static VectorSprite? _wrongFace;
    private static Sprite? _wrongMark;

    public static Sprite Anvil => _anvil ??= IconFactory.Make("craft_anvil", MarkGlyphs.Anvil);

    public static VectorSprite CraftFace => _craftFace ??= Face("craft_face", new Color(0.36f, 0.7f, 0.38f));

    public static VectorSprite UpgradeFace => _upgradeFace ??= Face("craft_face_upgrade", new Color(0.3f, 0.55f, 0.95f));

    public static VectorSprite WrongFace => _wrongFace ??= Face("craft_face_wrong", new Color(0.42f, 0.44f, 0.5f));

    /// <summary>A red cross for the result cell when the items form no recipe.</summary>
    public static Sprite WrongMark => _wrongMark ??= new VectorSprite("craft_wrong_mark", Vector2.One)
        .Capsule(new Vector2(0.18f, 0.18f), new Vector2(0.82f, 0.82f), 0.08f, new Color(0.9f, 0.25f, 0.22f))
        .Capsule(new Vector2(0.18f, 0.82f), new Vector2(0.82f, 0.18f), 0.08f, new Color(0.9f, 0.25f, 0.22f));

    private static VectorSprite Face(string name, Color color) => new VectorSprite(name, Vector2.One)
        .RoundedRect(Vector2.Zero, Vector2.One, 0.24f, color)
        .Sliced(0.25f, 0.25f, 0.25f, 0.25f);
}
