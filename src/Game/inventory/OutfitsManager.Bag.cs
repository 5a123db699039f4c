namespace Varnhold.Inventory;

public partial class OutfitsManager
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

    /// <summary>Gives player 2 a copy of player 1's equipment for the duel.</summary>
    public static void CloneInventoryToPlayer2()
    {
        var kind = Progression.PlayersManager.Current?.Kind ?? Characters.CharacterKind.Archer;
        var source = GetInventory(Characters.Character.ConvertKindToOwner(kind, true));
        var copy = new EquipmentData
        {
            Owner = Characters.Character.ConvertKindToOwner(kind, false),
            Armor = source.Armor,
            Helmet = source.Helmet,
            Second = source.Second,
            Slot1 = source.Slot1,
            Slot2 = source.Slot2,
            Slot3 = source.Slot3,
            Wings = source.Wings,
            Pet = source.Pet,
        };
        SetInventory(copy);
    }

    [Engine.Loop.StaticReset]
    internal static void ResetAdded() => _added.Clear();
}
