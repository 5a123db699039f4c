using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Rendering;

/// <summary>
/// Makes the renderers below this object sort as one unit: the group takes its own place by its layer and order, and
/// the renderers inside sort among themselves. Groups may be added at run time and may nest.
/// </summary>
public sealed class SortingGroup : SceneComponent
{
    private int _sortingLayerId = SortingLayers.DEFAULT_ID;

    /// <summary>The group's sorting layer by name.</summary>
    public string SortingLayerName
    {
        get => SortingLayers.IdToName(_sortingLayerId);
        set => _sortingLayerId = SortingLayers.NameToId(value);
    }

    /// <summary>The group's sorting layer id.</summary>
    public int SortingLayerId
    {
        get => _sortingLayerId;
        set => _sortingLayerId = value;
    }

    /// <summary>The group's order within its layer.</summary>
    public int SortingOrder { get; set; }
}
