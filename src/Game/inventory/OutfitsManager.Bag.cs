namespace Varnhold.Inventory;

public static partial class OutfitsManager
{
    private static readonly Dictionary<OutfitOwner, List<(Outfit Item, int Count)>> _added = [];

    /// <summary>Items given to an owner in this run (one material, or a stack of arrows); the bags come with the inventory.</summary>
    public static IReadOnlyList<(Outfit Item, int Count)> Added(OutfitOwner owner) =>
        _added.TryGetValue(owner, out var list) ? list : [];

    /// <summary>Gives an item to an owner: <paramref name="materials"/> of a material, <paramref name="arrows"/> of a stack.</summary>
    public static void AddOutfit(OutfitOwner owner, Outfit outfit, int materials, int arrows)
    {
        if (!_added.TryGetValue(owner, out var list))
        {
            _added[owner] = list = [];
        }
        list.Add((outfit, outfit.Type == OutfitType.Arrow ? arrows : materials));
    }

    [Engine.Loop.StaticReset]
    internal static void ResetAdded() => _added.Clear();
}
