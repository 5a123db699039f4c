namespace Varnhold.Engine.Rendering;

/// <summary>
/// The named sorting layers, drawn in list order (first is farthest back): "Background", "Default", "Stickmans", "UI".
/// Games may add more. A layer's id is stable; its value (draw position) follows the list.
/// </summary>
public static class SortingLayers
{
    private static readonly List<string> _names = ["Background", "Default", "Stickmans", "UI"];
    private static readonly List<int> _ids = [1, 0, 2, 3];

    /// <summary>The id of "Default".</summary>
    public const int DEFAULT_ID = 0;

    /// <summary>The layer names in draw order.</summary>
    public static IReadOnlyList<string> Names => _names;

    /// <summary>
    /// Adds a layer (or returns the existing one's id) placed just before <paramref name="before"/>, or last when that
    /// is null or unknown.
    /// </summary>
    public static int Add(string name, string? before = null)
    {
        var existing = _names.IndexOf(name);
        if (existing >= 0)
        {
            return _ids[existing];
        }
        var id = 0;
        foreach (var i in _ids)
        {
            id = Math.Max(id, i + 1);
        }
        var at = before is null ? -1 : _names.IndexOf(before);
        if (at < 0)
        {
            at = _names.Count;
        }
        _names.Insert(at, name);
        _ids.Insert(at, id);
        return id;
    }

    /// <summary>The id of a layer name; the "Default" id for unknown names.</summary>
    public static int NameToId(string name)
    {
        var i = _names.IndexOf(name);
        return i < 0 ? DEFAULT_ID : _ids[i];
    }

    /// <summary>The name of a layer id ("Default" when unknown).</summary>
    public static string IdToName(int id)
    {
        var i = _ids.IndexOf(id);
        return i < 0 ? "Default" : _names[i];
    }

    /// <summary>The draw position of a layer id: lower values are drawn first.</summary>
    public static int GetLayerValue(int id)
    {
        var ids = _ids;
        for (var i = 0; i < ids.Count; i++)
        {
            if (ids[i] == id)
            {
                return i;
            }
        }
        return GetLayerValue(DEFAULT_ID);
    }

    /// <summary>Whether a layer name exists.</summary>
    public static bool Exists(string name) => _names.Contains(name);
}
