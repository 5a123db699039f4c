using Varnhold.Engine.Loop;
using Varnhold.Engine.Platform;
using Varnhold.Engine.Storage;

namespace Varnhold.Game.Tests.Core;

/// <summary>A fresh engine host with the game's statics cleared, as a new start of the app would have them.</summary>
internal sealed class GameHost : IDisposable
{
    public GameHost(string? prefsFile = null, string? dataDir = null, IPlatformServices? platform = null, IFileSystem? prefsFiles = null)
    {
        _ownsDataDir = dataDir is null;
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "varnhold-tests-" + Guid.NewGuid().ToString("N"));
        Host = new EngineHost(new EngineOptions
        {
            Preferences = new PreferenceStore(prefsFile, prefsFiles),
            DataDirectory = DataDir,
            Platform = platform,
        });
        if (DeviceClock is { } utc)
        {
            SystemClock.Pin(utc);
        }
    }

    /// <summary>
    /// Where every new host pins the device clock, for a process that must replay the same moments run after run
    /// (the kill tests' child); null leaves it running.
    /// </summary>
    public static DateTime? DeviceClock { get; set; }

    private readonly bool _ownsDataDir;

    public EngineHost Host { get; }
    public string DataDir { get; }
    public EngineLoop Loop => Host.Loop;

    /// <summary>Steps frames of exactly one physics step each.</summary>
    public void FixedSteps(int n) => Host.Step(n, 0.02f);

    /// <summary>
    /// Waits for work on another thread (a network attempt) and for its continuation to be queued for the main
    /// thread (unless <paramref name="handled"/> says it ran already), without stepping frames.
    /// </summary>
    public bool WaitFor(Task? task, Func<bool> handled) =>
        task is not null && task.Wait(5000) && SpinWait.SpinUntil(() => handled() || Loop.MainThread.Pending > 0, 5000);

    public void Dispose()
    {
        Host.Dispose();
        if (_ownsDataDir && Directory.Exists(DataDir))
        {
            Directory.Delete(DataDir, true);
        }
    }
}
