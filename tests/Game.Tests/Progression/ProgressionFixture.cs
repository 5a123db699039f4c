/*
 * Gives a test an engine host and initialised Storage over a uniquely named directory, so that
 * saves do not carry over between tests, and removes both on Dispose.
 */
using Varnhold.Core.Save;
using Varnhold.Engine.Input;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Storage;

namespace Varnhold.Game.Tests.Progression;

/// <summary>A fresh host with its own save store in a temp folder, stepped in physics-sized frames.</summary>
internal sealed class ProgressionFixture : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "varnhold-progression-" + Guid.NewGuid().ToString("N"));

    public ProgressionFixture(ScriptedInput? input = null)
    {
        Host = new EngineHost(new EngineOptions
        {
            Preferences = new PreferenceStore(Path.Combine(_dir, "prefs.json")),
            DataDirectory = _dir,
            Input = input,
        });
        Storage.Init();
    }

    public EngineHost Host { get; }

    /// <summary>
    /// Rounds to whole frames of 0.02 seconds but runs at least one: 1 second gives 50, and 0 still
    /// gives 1.
    /// </summary>
    public void Step(float seconds) => Host.Step(Math.Max(1, (int)MathF.Round(seconds / 0.02f)), 0.02f);

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, true);
        }
    }
}
