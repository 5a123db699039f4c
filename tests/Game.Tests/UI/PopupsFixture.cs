using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Templates.UI;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Platform;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.UI;

/// <summary>The popups manager with the game's authored popups, started as the managers holder would.</summary>
public sealed class PopupsFixture : IDisposable
{
    public EngineHost Host { get; }

    public PopupsManager Manager { get; }

    /// <summary>A counter-like rectangle on a screen canvas for the value popups to rise from.</summary>
    public RectTransform Counter { get; }

    public PopupsFixture(IPlatformServices? platform = null)
    {
        Host = new EngineHost(platform is null ? null : new EngineOptions { Platform = platform });
        var holder = new SceneObject("Managers");
        SpriteTables.Author(new SceneObject("SpritesManager", holder.Transform).AddComponent<SpritesManager>()).Init();
        Manager = new SceneObject("PopupsManager", holder.Transform).AddComponent<PopupsManager>();
        PopupTemplates.Build(Manager);
        Manager.Init();
        var canvas = UIFactory.CreateCanvas("Hud");
        Counter = UIFactory.CreateRect("Counter", canvas.Transform);
        Counter.SizeDelta = new Vector2(200, 80);
        Host.Step();
    }

    /// <summary>Steps whole frames covering <paramref name="seconds"/> of real time.</summary>
    public void Wait(float seconds) => Host.Step((int)MathF.Ceiling(seconds / EngineHost.DEFAULT_DELTA) + 1);

    public void PressEscape()
    {
        Host.Step();
        Host.Input.Tap(Engine.Input.Key.Escape);
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
