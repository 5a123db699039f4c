using Varnhold.Core.Downloads;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.UI;

namespace Varnhold.Inventory;

/// <summary>An item used up stack by stack (arrows): besides its bag icon it has a smaller picture for the battle HUD.</summary>
public sealed class ExpendableOutfit : Outfit
{
    /// <summary>The picture on the battle's weapon switch button; the normal icon when none.</summary>
    public AssetReference? GUIIcon;

    /// <summary>The damage row of a special arrow, as authored ("+75%").</summary>
    public string ChargedDamagePrc = "";

    /// <summary>Puts the HUD picture into the image.</summary>
    public void SetGUIIcon(Image image)
    {
        if ((ContentLoader.LoadAsset<Sprite>(GUIIcon) ?? FinalIcon) is { } icon)
        {
            image.Sprite = icon;
        }
    }
}
