using Varnhold.Characters;
using Varnhold.Engine.Content;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Inventory;

/// <summary>
/// An item the characters hold or wear. Only what the equipment reads is here so far: its kind, which class it
/// belongs to, its scene template and its rolled parameters.
/// </summary>
public class Outfit : DataAsset
{
    private static int _nextId;

    public OutfitType Type;
    public CharacterKind BelongsTo = CharacterKind.None;
    public ItemRarity RarityLevel = ItemRarity.Common;
    public int ItemLevel = 1;
    public ParameterType[] MainParameters = [];
    public Core.Downloads.AssetReference? Template;

    /// <summary>The "new" badge flag.</summary>
    public bool IsNew = true;

    /// <summary>The item's scene template.</summary>
    public SceneObject? FinalTemplate;

    /// <summary>Readies the item before a battle. Templates are built in code, so there is nothing to load ahead.</summary>
    public void Preload()
    {
    }

    public List<OutfitParameter> Parameters = [];

    /// <summary>The item's identifier text.</summary>
    public string ID = "";

    /// <summary>The stack size of a stackable item.</summary>
    public int Quantity;

    /// <summary>The item's stack size (0 when it has none).</summary>
    public int GetQuantity() => Quantity;

    public void SetQuantity(int quantity) => Quantity = quantity;

    /// <summary>Lowers the stack, clamped at 0; true when it is used up.</summary>
    public bool DecreaseQuantityAndCheckEmpty(int amount)
    {
        Quantity = Math.Max(0, Quantity - amount);
        return Quantity == 0;
    }

    // Copies are different items: each gets its own number when first asked.
    [NotCloned]
    private int _id;

    /// <summary>The item object's identity number; named bonuses of its parameters are keyed by it.</summary>
    public int InstanceId => _id != 0 ? _id : _id = Interlocked.Increment(ref _nextId);

    [StaticReset]
    internal static void ResetStatics() => _nextId = 0;

    /// <summary>The generated parameters of the item.</summary>
    public List<OutfitParameter> GetParameters() => Parameters;

    /// <summary>The first parameter of the type, 0 when absent.</summary>
    public float GetParamByType(ParameterType type)
    {
        for (var i = 0; i < Parameters.Count; i++)
        {
            if (Parameters[i].Type == type)
            {
                return Parameters[i].Value;
            }
        }
        return 0f;
    }
}
