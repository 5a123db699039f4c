using Varnhold.Inventory;

namespace Varnhold.Core.Templates;

public sealed partial class TemplatesManager
{
    /// <summary>The helmet item that puts the bonus apple on an enemy's head.</summary>
    public ArmorOutfit? AppleHelmet { get; set; }

    /// <summary>The shared apple helmet item; none before the manager is up.</summary>
    public static ArmorOutfit? AppleHelmetSO() => _this?.AppleHelmet;
}
