using Varnhold.Core.Save;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Storage;

namespace Varnhold.Game.Tests.Foundation;

/// <summary>
/// A headless engine with a real preference file in a temp folder, the game's statics cleared and the save store
/// loaded; <see cref="Restart"/> quits and starts again on the same files, like closing and reopening the app.
/// </summary>
public sealed class FoundationHost : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "varnhold-found2-" + Guid.NewGuid().ToString("N"));

    private readonly IRenderBackend? _renderer;

    public FoundationHost(IRenderBackend? renderer = null)
    {
        _renderer = renderer;
        Start();
    }

    public EngineHost Host { get; private set; } = null!;

    public string DataDirectory => _dir;

    public void Restart()
    {
        Storage.ForceSave();
        Host.Loop.Quit();
        Host.Dispose();
        Start();
    }

    public void Step(float seconds) => Host.Step((int)MathF.Round(seconds * 60f));

    private void Start()
    {
        Host = new EngineHost(new EngineOptions
        {
            Preferences = new PreferenceStore(Path.Combine(_dir, "prefs.json")),
            DataDirectory = _dir,
            Renderer = _renderer,
        });
        Storage.Init();
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(_dir, true);
        }
        catch (IOException)
        {
        }
    }
}
