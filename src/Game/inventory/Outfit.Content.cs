using System.Text.Json.Serialization;
using Varnhold.Core.Downloads;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Inventory;

public partial class Outfit
{
    [NotCloned]
    private SceneObject? _loadedTemplate;

    [NotCloned]
    private Sprite? _loadedIcon;

    /// <summary>The item's scene template: the cached one, else loaded from <see cref="Template"/> (null for none); setting replaces the cache.</summary>
    [JsonIgnore]
    public SceneObject? FinalTemplate
    {
        get => _loadedTemplate ??= ContentLoader.LoadAsset<SceneObject>(Template);
        set => _loadedTemplate = value;
    }

    /// <summary>The item's icon: the cached one, else loaded from <see cref="SpriteAssetRef"/> (null for none); setting replaces the cache.</summary>
    [JsonIgnore]
    public Sprite? FinalIcon
    {
        get => _loadedIcon ??= GetSpriteIcon();
        set => _loadedIcon = value;
    }

    /// <summary>Loads the icon without touching the cache.</summary>
    public Sprite? GetSpriteIcon() => ContentLoader.LoadAsset<Sprite>(SpriteAssetRef);

    /// <summary>Loads the template, then the icon, into the caches; a failing load ends it quietly.</summary>
    public virtual void Preload()
    {
        try
        {
            _ = FinalTemplate;
            _ = FinalIcon;
        }
        catch (Exception)
        {
            // A preload only warms the caches; the real use loads again.
        }
    }

    /// <summary>Puts the item's icon into the image: its own icon, else the first picture of what it spawns.</summary>
    public void SetIcon(Image image)
    {
        if ((FinalIcon ?? FinalTemplate?.GetComponentInChildren<SpriteRenderer>(true)?.Sprite) is { } icon)
        {
            image.Sprite = icon;
        }
    }

    /// <summary>The sound the item makes when it lands in an inventory cell; the shared pick-up sound when none.</summary>
    [JsonIgnore]
    public Core.Sound.AudioEvent? InventoryDropSound;

    public void PlayInventoryDropSound()
    {
        if (InventoryDropSound is { } sound)
        {
            sound.Play();
        }
        else
        {
            Core.Sound.PlaySound.InventoryItemPickup();
        }
    }

    /// <summary>Refreshes what the item shows; nothing for a plain item.</summary>
    public virtual void UpdateContent()
    {
    }
}
