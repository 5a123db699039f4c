using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>The named sprites rich text can show inline with &lt;sprite name="…"&gt; or &lt;sprite index=N&gt;.</summary>
public sealed class TextSpriteTable : IAsset
{
    private readonly List<Sprite> _sprites = [];

    /// <summary>The table labels use when they have none of their own.</summary>
    public static TextSpriteTable Default { get; set; } = new();

    /// <summary>The sprites in index order.</summary>
    public IReadOnlyList<Sprite> Sprites => _sprites;

    /// <summary>Adds a sprite (found by its <see cref="Sprite.Name"/>).</summary>
    public TextSpriteTable Add(Sprite sprite)
    {
        _sprites.Add(sprite);
        return this;
    }

    /// <summary>The sprite with a name (case-insensitive), or null.</summary>
    public Sprite? Find(string name)
    {
        for (var i = 0; i < _sprites.Count; i++)
        {
            if (string.Equals(_sprites[i].Name, name, StringComparison.OrdinalIgnoreCase))
            {
                return _sprites[i];
            }
        }
        return null;
    }

    /// <summary>The sprite at an index, or null when out of range.</summary>
    public Sprite? Get(int index) => (uint)index < (uint)_sprites.Count ? _sprites[index] : null;
}
