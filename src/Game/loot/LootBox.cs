using Varnhold.Engine.Content;
using Varnhold.Engine.Rendering;

namespace Varnhold.Loot;

/// <summary>
/// A chest definition. Stand-in: the chest contents, prices and opening do not exist yet; they wait for the loot
/// issue, which completes this type.
/// </summary>
public class LootBox : DataAsset
{
    public string ID = "";
    public Sprite? Icon;
}
