using System.Collections;
using System.Globalization;
using Varnhold.Core.Clock;
using Varnhold.Core.Extensions;
using Varnhold.Core.Widgets;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Services;

namespace Varnhold.Core.Scenes;

/// <summary>
/// The start scene's loading bar. It climbs at most 0.5 per second towards the mean of three fractions: managers
/// started, remote configuration answered, and the background load of the next scene, which starts at the first
/// network-time answer. At 1 the next scene is let in. The start scene stays silent meanwhile.
/// </summary>
public sealed class InitSceneController : SceneComponent
{
    private const float BAR_SPEED = 0.5f;

    private bool _soundStartState;
    private SceneLoadOperation? _asyncOperation;
    private bool _sceneLoaded;
    private float _sceneProgress;
    private bool _waitingForTime;

    /// <summary>Shows the percentage (authored).</summary>
    public TextLabel? LoadingText;

    /// <summary>The loading bar, 0 to 1 (authored).</summary>
    public BarSlider? LoadingSlider;

    /// <summary>The last managers fraction.</summary>
    public float managersProgress;

    /// <summary>The last remote-configuration fraction (0 or 1).</summary>
    public float remoteProgress;

    protected override void OnCreate()
    {
        _soundStartState = Settings.SoundOn;
        Settings.SoundOn = false;
        if (LoadingSlider is not null)
        {
            LoadingSlider.OnValueChanged += SetLoadingText;
            LoadingSlider.MaxValue = 1f;
            LoadingSlider.Value = 0f;
        }
        SetLoadingText(0f);
        ServerTimeManager.OnServerTimeSync += HandleStartLoading;
        _waitingForTime = true;
    }

    protected override void OnDestroyed()
    {
        if (_waitingForTime)
        {
            ServerTimeManager.OnServerTimeSync -= HandleStartLoading;
        }
        if (LoadingSlider is not null)
        {
            LoadingSlider.OnValueChanged -= SetLoadingText;
        }
    }

    // Quitting during start-up must not leave the player's sound switched off in the save.
    protected override void OnAppQuit()
    {
        if (!_sceneLoaded)
        {
            Settings.SoundOn = _soundStartState;
            Save.Storage.SaveData();
        }
    }

    protected override void OnTick()
    {
        if (_sceneLoaded || LoadingSlider is null)
        {
            return;
        }
        var total = ManagersHolderSingleton.TotalManagers;
        // No managers, or none left that can start: that share is done, or the bar would never reach its end.
        managersProgress = total <= 0 || ManagersHolderSingleton.IsLoadComplete ? 1f : (float)ManagersHolderSingleton.ManagersLoaded / total;
        remoteProgress = RemoteConfigManager.RemoteResponse ? 1f : 0f;
        var target = Math.Clamp((managersProgress + remoteProgress + _sceneProgress) / 3f, 0f, 1f);
        LoadingSlider.Value = NumbersExtensions.MoveTowards(LoadingSlider.Value, target, BAR_SPEED * Time.DeltaTime);
        if (LoadingSlider.Value == 1f)
        {
            AllLoadedHandle();
        }
    }

    /// <summary>Shows the bar's value as a whole percentage, rounded up.</summary>
    public void SetLoadingText(float value)
    {
        if (LoadingText is null)
        {
            return;
        }
        var max = LoadingSlider?.MaxValue ?? 1f;
        var percent = (int)Math.Ceiling(value / (double)max * 100.0);
        LoadingText.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", percent);
    }

    /// <summary>Releases the next scene and ends the start scene's work.</summary>
    public void AllLoadedHandle()
    {
        _sceneLoaded = true;
        Settings.SoundOn = _soundStartState;
        if (_asyncOperation is not null)
        {
            _asyncOperation.AllowSceneActivation = true;
        }
        Destroy(this);
    }

    /// <summary>Starts the background load of the scene that follows the start scene.</summary>
    public void LoadSceneAsync() => StartRoutine(LoadSceneAsyncRoutine(ScenesLoader.LoadSubscriptionsOrMainScene()));

    /// <summary>Loads the scene held back from activation and follows its progress.</summary>
    public IEnumerator LoadSceneAsyncRoutine(int sceneIndex)
    {
        yield return null;
        _asyncOperation = SceneManager.LoadSceneAsync(sceneIndex);
        if (_asyncOperation is not null)
        {
            // Let in only once the bar is full (AllLoadedHandle).
            yield return HeldSceneLoad.Run(_asyncOperation, false, p => _sceneProgress = p);
        }
        _sceneProgress = 1f;
    }

    private void HandleStartLoading(bool synced)
    {
        _ = synced;
        ServerTimeManager.OnServerTimeSync -= HandleStartLoading;
        _waitingForTime = false;
        LoadSceneAsync();
    }
}
