using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Loot;
using Varnhold.Stores;
using Varnhold.UI.Counters;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Game.Tests.GeneralStore;

/// <summary>The whole game at its main menu, with the general store opened and used through the pointer.</summary>
internal sealed class StoreHost : IDisposable
{
    private readonly FreeChestHost _game;

    public StoreHost() : this(new FreeChestHost())
    {
    }

    public StoreHost(FreeChestHost game) => _game = game;

    public EngineHost Host => _game.Host;

    public void Start(bool synced) => _game.Start(synced);

    public void Restart(bool synced) => _game.Restart(synced);

    /// <summary>Network time answers <paramref name="utc"/> from now on.</summary>
    public static void NetworkTimeIs(DateTime utc) => FreeChestHost.Answer(SceneManager.FindFirstOfType<Varnhold.Core.Clock.ServerTimeManager>()!, utc);

    public static Scene? StoreScene => EngineLoop.Current.Scenes.GetLoaded(ScenesLoader.GeneralStoreScene);

    public static SceneObject MainCanvas => SceneObject.FindWithTag("MainUI")!;

    /// <summary>Presses the plus button of a currency counter, as a player does, and waits until the store is open.</summary>
    public void OpenFromCounter(GoodsType type)
    {
        foreach (var counter in SceneManager.FindAllOfType<CurrencyCounterUI>())
        {
            if (counter.Type == type)
            {
                _game.Tap(counter.AddButton!);
                break;
            }
        }
        WaitOpen();
    }

    public void WaitOpen()
    {
        Assert.True(Host.StepUntil(() => GeneralStoreController.IsOpened && !ScenesLoader.IsLoadingStore, 600), "the store never opened");
        // The scroll to the section runs on real time, 1500 units a second: the far end takes about four.
        _game.Settle(4.5f);
    }

    public void WaitClosed()
    {
        Assert.True(Host.StepUntil(() => StoreScene is null && !GeneralStoreManager.SceneLoaded, 600), "the store never closed");
        _game.Settle(0.5f);
    }

    public void Tap(SceneComponent element) => _game.Tap(element);

    /// <summary>Taps a tab of the store's top bar, as a player does, and lets the strip slide there.</summary>
    public void TapTab(GoodsType type)
    {
        foreach (var tab in GeneralStoreManager.GeneralStore!.Tabs)
        {
            if (tab.Type == type)
            {
                _game.Tap(tab.Toggle!);
            }
        }
        _game.Settle(4.5f);
    }

    /// <summary>Taps OK on the reward popup that a grant shows.</summary>
    public void TakeReward()
    {
        foreach (var popup in SceneManager.FindAllOfType<Varnhold.UI.Popups.RewardInfoPopup>())
        {
            if (popup.SceneObject.ActiveInHierarchy)
            {
                _game.Tap(popup.GetComponentInChildren<Button>()!);
                _game.Settle(1f);
                return;
            }
        }
        throw new InvalidOperationException("no reward popup");
    }

    public void Close()
    {
        _game.Tap(GeneralStoreManager.GeneralStore!.BackButton!);
        WaitClosed();
    }

    public void Settle(float seconds = 1f) => _game.Settle(seconds);

    /// <summary>Drags the strip by <paramref name="distance"/> window pixels (right is positive) and lets it come to rest.</summary>
    public void DragStrip(float distance) => DragStrip(Host, distance);

    public static void DragStrip(EngineHost host, float distance)
    {
        var view = (RectTransform)GeneralStoreManager.GeneralStore!.ScrollRect!.Transform;
        var from = view.GetWorldRect().Center;
        host.Input.Press(from);
        host.Step();
        for (var i = 1; i <= 20; i++)
        {
            host.Input.Move(from + new System.Numerics.Vector2(distance * i / 20f, 0f));
            host.Step();
        }
        // Held still before letting go, so the strip does not glide on.
        host.Step(10);
        host.Input.Release();
        host.Step(120);
    }

    /// <summary>The shown button of that name inside <paramref name="under"/>.</summary>
    public static Button ButtonIn(SceneObject under, string name)
    {
        foreach (var button in under.GetComponentsInChildren<Button>())
        {
            if (button.SceneObject.Name == name && button.SceneObject.ActiveInHierarchy)
            {
                return button;
            }
        }
        throw new InvalidOperationException("no shown button " + name + " in " + under.Name);
    }

    public static T Tile<T>(Func<T, bool> pick) where T : class
    {
        foreach (var tile in SceneManager.FindAllOfType<T>(true))
        {
            if (pick(tile))
            {
                return tile;
            }
        }
        throw new InvalidOperationException("no such tile " + typeof(T).Name);
    }

    public void PressEscape()
    {
        Host.Step();
        Host.Input.Tap(Engine.Input.Key.Escape);
        Host.Step();
    }

    public void Dispose() => _game.Dispose();
}
