using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Rendering;

/// <summary>
/// A named set of float properties that effects read, the way a shader reads its material. Materials are assets:
/// clones share them, so a component that changes one for itself works on a copy.
/// </summary>
public sealed class Material : IAsset
{
    private static readonly Dictionary<string, int> _ids = new(StringComparer.Ordinal);
    private readonly Dictionary<int, float> _floats = [];

    /// <summary>An empty material.</summary>
    public Material(string name) => Name = name;

    /// <summary>A copy of <paramref name="source"/> with its own properties.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        foreach (var (id, value) in source._floats)
        {
            _floats[id] = value;
        }
    }

    /// <summary>The material's name.</summary>
    public string Name { get; set; }

    /// <summary>The id of a property name; the same name always gives the same id.</summary>
    public static int PropertyToID(string name)
    {
        lock (_ids)
        {
            if (!_ids.TryGetValue(name, out var id))
            {
                id = _ids.Count + 1;
                _ids[name] = id;
            }
            return id;
        }
    }

    /// <summary>Sets a float property.</summary>
    public void SetFloat(int id, float value) => _floats[id] = value;

    /// <summary>A float property, or 0 when it was never set.</summary>
    public float GetFloat(int id) => _floats.TryGetValue(id, out var v) ? v : 0f;

    /// <summary>Whether the property was set.</summary>
    public bool HasProperty(int id) => _floats.ContainsKey(id);
}
