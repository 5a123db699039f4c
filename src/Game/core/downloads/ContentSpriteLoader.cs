using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Core.Downloads;

/// <summary>
/// Puts a sprite from downloadable content on its object's sprite renderer, image and button, once that content
/// is on the device; it never starts a download itself.
/// </summary>
public sealed class ContentSpriteLoader : SceneComponent
{
#pragma warning disable IDE1006 // authored names as the scene sets them
    public AssetReference? Sprite;
    public string AtlasAddress = "";
    public string SpriteAddress = "";

    [NotCloned] public SpriteRenderer? spriteRenderer;
    [NotCloned] public Image? image;
    [NotCloned] public Button? button;
#pragma warning restore IDE1006

    [NotCloned] private AssetHandle? _asyncHandle;

    /// <summary>The sprite load, once started.</summary>
    public AssetHandle? Handle => _asyncHandle;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        image = GetComponent<Image>();
        button = GetComponent<Button>();
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame() => LoadSprite();

    /// <summary>Asks whether the sprite is on the device and, only then, loads it.</summary>
    public void LoadSprite()
    {
        var reference = Sprite;
        if (reference is null || !reference.RuntimeKeyIsValid())
        {
            return;
        }
        ContentLoader.AssetIsCachedAsync(reference.AssetGUID, cached =>
        {
            if (cached && !IsDestroyed)
            {
                _asyncHandle = ContentLoader.LoadAssetHandleAsync<Sprite>(reference, OnCompleteHandle);
            }
        });
    }

    /// <summary>Shows the loaded sprite on whatever of the three the object has.</summary>
    public void OnCompleteHandle(AssetHandle handle)
    {
        if (IsDestroyed || !handle.Succeeded || handle.Result is not Sprite sprite)
        {
            return;
        }
        spriteRenderer?.Sprite = sprite;
        image?.Sprite = sprite;
        if ((button?.TargetGraphic as Image ?? button?.GetComponent<Image>()) is { } buttonImage)
        {
            buttonImage.Sprite = sprite;
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroyed() => ContentLoader.Unload(_asyncHandle);
}
