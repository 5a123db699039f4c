using Varnhold.Content.Scenes;
using Varnhold.Core.Clock;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;

namespace Varnhold.Game.Tests.Loot;

/// <summary>
/// The whole game started as the app starts, for a returning player who has shot (so the menu shows the free
/// chest), with network time answered at a fixed moment or never.
/// </summary>
internal sealed class FreeChestHost : IDisposable
{
    /// <summary>A returning player who has fired a shot.</summary>
    public const string RETURNING_SHOOTER = """{"version":1,"ints":{"gdpr":1},"floats":{},"strings":{"SaveData":"{\"s\":\"\",\"i\":\"shtTTL&1\",\"f\":\"\"}"}}""";

    /// <summary>A returning player who has fired a shot and finished the tutorial and its lessons.</summary>
    public static string ReturningShooterPastTheTutorial() => RETURNING_SHOOTER.Replace("shtTTL&1", "shtTTL&1|" + Support.ReturningPlayer.FinishedLessons(), StringComparison.Ordinal);

    public static readonly DateTime NetworkNow = new(2031, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly string _dir;
    private readonly bool _ownsDir;
    private readonly ManagersFixture _folder;

    public FreeChestHost() : this(Directory.CreateTempSubdirectory("varnhold-chests").FullName, null) => _ownsDir = true;

    /// <summary>On <paramref name="dataDir"/>, left in place; a folder without a save gets the returning shooter's.</summary>
    public FreeChestHost(string dataDir, Engine.Platform.IFileSystem? files)
    {
        _dir = dataDir;
        Directory.CreateDirectory(_dir);
        if (!File.Exists(Path.Combine(_dir, "prefs.json")))
        {
            File.WriteAllText(Path.Combine(_dir, "prefs.json"), RETURNING_SHOOTER);
        }
        _folder = new ManagersFixture(_dir, files);
    }

    public EngineHost Host => _folder.Game.Host;

    /// <summary>The data folder, with the preference file.</summary>
    public string DataDir => _dir;

    /// <summary>Starts the game; with <paramref name="synced"/> the time servers answer <see cref="NetworkNow"/> before the menu shows.</summary>
    public void Start(bool synced)
    {
        _folder.Restart();
        StartScene.UseNetworkTime = false;
        GameScenes.RegisterAll(Host.Loop.Scenes);
        Host.LoadScene(ScenesLoader.GDPR_SceneIndex);
        Assert.True(Host.StepUntil(() => SceneManager.FindFirstOfType<ServerTimeManager>() is not null, 600), "no time manager");
        Host.Step(3);
        if (synced)
        {
            Answer(SceneManager.FindFirstOfType<ServerTimeManager>()!, NetworkNow);
        }
        Assert.True(Host.StepUntil(() => ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex && !ScenesLoader.IsLoading, 1200), "the main menu never came: " + ScenesLoader.CurrentScene + " " + ScenesLoader.IsLoading);
        Host.Step(3);
    }

    /// <summary>
    /// Starts the game as a player's machine does, asking the one time server on the loopback
    /// <paramref name="port"/>, and steps until it has answered and the menu is up; the device clock reads
    /// <paramref name="device"/> (and runs on from there only when the test moves it).
    /// </summary>
    public void StartOnTimeServer(int port, DateTime device)
    {
        _folder.Restart();
        SystemClock.Pin(device);
        StartScene.UseNetworkTime = true;
        StartScene.TimeServer = ("127.0.0.1", port);
        GameScenes.RegisterAll(Host.Loop.Scenes);
        Host.LoadScene(ScenesLoader.GDPR_SceneIndex);
        Assert.True(Host.StepUntil(() => SceneManager.FindFirstOfType<ServerTimeManager>() is not null, 600), "no time manager");
        var time = SceneManager.FindFirstOfType<ServerTimeManager>()!;
        // The answer comes on a worker; real time passes for it while the frames wait.
        for (var i = 0; i < 300 && !ServerTimeManager.IsTimeSynced(); i++)
        {
            time.PendingAttempt?.Wait(50);
            Host.Step();
        }
        Assert.True(ServerTimeManager.IsTimeSynced(), "the local time server never answered");
        Assert.True(Host.StepUntil(() => ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex && !ScenesLoader.IsLoading, 1200), "the main menu never came");
        Host.Step(3);
    }

    /// <summary>Network time arrives now reading <paramref name="utc"/>; from then it runs on with the engine's real time.</summary>
    public static void Answer(ServerTimeManager time, DateTime utc)
    {
        const System.Reflection.BindingFlags FLAGS = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance;
        time.UseServerTime = true;
        typeof(ServerTimeManager).GetField("_ntpDate", FLAGS)!.SetValue(time, utc);
        typeof(ServerTimeManager).GetField("_responseReceivedTime", FLAGS)!.SetValue(time, Time.RealTime);
        typeof(ServerTimeManager).GetField("_dateSynchronized", FLAGS)!.SetValue(time, true);
    }

    /// <summary>From the second session on the menu offers the packs by itself; the player closes the offer with its X.</summary>
    public void ClosePacksOffer()
    {
        Assert.True(Host.StepUntil(() => Varnhold.Stores.PacksUIController.Instance?.IsPanelOpen == true, 120), "the menu offered no packs");
        Tap(Progression.CampaignHost.Find("CloseButton").Transform);
        Assert.True(Host.StepUntil(() => !Varnhold.Stores.PacksUIController.Instance!.IsPanelOpen, 60), "the packs offer never closed");
    }

    public void Restart(bool synced)
    {
        ManagersFixture.Quit();
        Start(synced);
    }

    /// <summary>A pointer tap on the middle of a UI element, as a player's finger does.</summary>
    public void Tap(Transform element)
    {
        Host.Step();
        Host.Input.Press(((Engine.UI.RectTransform)element).GetWorldRect().Center);
        Host.Step();
        Host.Input.Release();
        Host.Step(2);
    }

    public void Tap(SceneComponent element) => Tap(element.Transform);

    /// <summary>Lets the windows' tweens finish.</summary>
    public void Settle(float seconds = 1f) => Host.Step((int)MathF.Round(seconds * 60f));

    public static SceneObject Find(string name) => CampaignHost.Find(name);

    /// <summary>The first shown button of that name, as the player sees it.</summary>
    public static Engine.UI.Button Shown(string name)
    {
        foreach (var root in SceneManager.ActiveScene.GetRootObjects())
        {
            foreach (var button in root.GetComponentsInChildren<Engine.UI.Button>())
            {
                if (button.SceneObject.Name == name && button.SceneObject.ActiveInHierarchy)
                {
                    return button;
                }
            }
        }
        throw new InvalidOperationException("no shown button " + name);
    }

    public void Dispose()
    {
        _folder.Dispose();
        if (_ownsDir && Directory.Exists(_dir))
        {
            Directory.Delete(_dir, true);
        }
    }
}
