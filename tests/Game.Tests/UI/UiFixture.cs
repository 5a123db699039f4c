/*
 * Shared setup for UI tests: the constructor starts an engine host and then creates the canvas
 * that Counter and Supply hang their widgets on. Time passes only when a test calls Seconds or
 * Host.Step. Dispose shuts the host down, so tests hold the fixture in a using.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Storage;
using Varnhold.Engine.UI;
using Varnhold.UI.Counters;
using Varnhold.UI.Supply;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Game.Tests.UI;

/// <summary>A fresh engine with the game's statics cleared and a screen canvas to build widgets on.</summary>
internal sealed class UiFixture : IDisposable
{
    public const float FRAME = 1f / 60f;

    public UiFixture()
    {
        Host = new EngineHost(new EngineOptions { Preferences = new PreferenceStore(null) });
        Canvas = UIFactory.CreateCanvas("Canvas");
    }

    public EngineHost Host { get; }

    public Canvas Canvas { get; }

    /// <summary>
    /// Rounds to whole frames: 0.35 s becomes 21 steps, and less than half a frame becomes none.
    /// </summary>
    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds / FRAME), FRAME);

    public CurrencyCounterUI Counter(GoodsType type, Vector2 iconAt)
    {
        var root = UIFactory.CreateRect("Counter " + type, Canvas.Transform);
        var icon = UIFactory.CreateImage(root, "Icon", new Vector2(64, 64), Color.White, CurrencyIcons.Get(type));
        icon.RectTransform.AnchoredPosition = iconAt;
        var label = UIFactory.CreateText(root, "", 40);
        var counter = root.SceneObject.AddComponent<CurrencyCounterUI>();
        // The fields are filled in after the component was added to an active object, but before
        // the next step runs.
        counter.Type = type;
        counter.Textfield = label;
        counter.IconPosition = icon.RectTransform;
        return counter;
    }

    public SupplyAnimationController Supply(int poolSize)
    {
        var holder = new SceneObject("Supply", Canvas.Transform);
        holder.UseTransform<RectTransform>();
        var controller = holder.AddComponent<SupplyAnimationController>();
        for (var i = 0; i < poolSize; i++)
        {
            var image = UIFactory.CreateImage(holder.Transform, "Icon " + i, new Vector2(48, 48), Color.White);
            image.SceneObject.AddComponent<SupplyAnimatedItem>();
            image.SceneObject.SetActive(false);
            controller.supplyImages.Add(image);
        }
        // Init comes last, once the list holds every icon, each inactive and carrying its
        // SupplyAnimatedItem.
        controller.Init();
        return controller;
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
