using Varnhold.Battle;
using Varnhold.Core.Cameras;
using Varnhold.Core.Save;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Core.Cloud;

/// <summary>
/// The cloud-save panel (sign in, sign out, save, load) and the owner of the events through which the game learns of
/// saves and imports. After an import every manager that keeps state re-reads it (<see cref="OnGameLoaded"/>) and
/// the current scene restarts.
/// </summary>
public sealed class GooglePlaySaveLoad : SceneComponent
{
    private const string LOGIN_KEY = "GPGS_Login";

#pragma warning disable IDE1006 // authored names as the scene sets them
    public Button? SingInGoogleButton;
    public Button? SingOutGoogleButton;
    public Button? SaveButton;
    public Button? LoadButton;
    public ScreenShotCameraUI? ScreenShotCameraUI;
    public CoverPicture? DummyImage;
#pragma warning restore IDE1006

    /// <summary>
    /// Where the hero stands for the cover photo: the scene's player spawner unless authored; none leaves the cover to
    /// <see cref="DummyImage"/>.
    /// </summary>
    public Transform? CharacterHolder;

    /// <summary>Raised once a cloud save has been written.</summary>
    public static event Action? OnGameSaved;

    /// <summary>Raised when a cloud save was not written, with the reason.</summary>
    public static event Action<SavedGameStatus>? OnGameSaveFailed;

    /// <summary>Raised after an imported record was accepted, before the scene restarts: re-read your state.</summary>
    public static event Action? OnGameLoaded;

    /// <summary>Raised when a downloaded record arrives, before the save store checks it.</summary>
    public static event Action? OnStartLoading;

    /// <summary>
    /// Asks the player a yes/no question and calls the action on yes. The dialog system fills it; while it is empty
    /// nothing that needs a yes happens, so a cloud save never replaces the game unasked.
    /// </summary>
    public static Action<CloudQuestion, Action>? AskConfirmation { get; set; }

    /// <summary>Raises <see cref="OnGameLoaded"/>.</summary>
    public static void InvokeOnLoadEvent() => OnGameLoaded?.Invoke();

    /// <summary>Raises <see cref="OnGameSaved"/>.</summary>
    public static void InvokeOnSaveEvent() => OnGameSaved?.Invoke();

    /// <summary>Raises <see cref="OnStartLoading"/>.</summary>
    public static void InvokeOnStartLoading() => OnStartLoading?.Invoke();

    /// <summary>Stores whether the player chose to stay signed in.</summary>
    public static void SetLogin(bool isLoggedIn) => Storage.SetBool(LOGIN_KEY, isLoggedIn);

    /// <summary>Signs in from the panel.</summary>
    public void LogIn()
    {
        ToggleButtons(false);
        PlayCloudDataManager.LogIn(
            () =>
            {
                ToggleButtons(true);
                ShowButtons();
                SetLogin(true);
            },
            () =>
            {
                ToggleButtons(true);
                SetLogin(false);
            });
    }

    /// <summary>Signs out.</summary>
    public void LogOut()
    {
        PlayCloudDataManager.LogOut();
        ShowButtons();
        SetLogin(false);
    }

    /// <summary>Asks whether to save (or to sign in first).</summary>
    public void AskSave()
    {
        if (PlayCloudDataManager.IsAuthenticated)
        {
            Ask(CloudQuestion.Save, Save);
        }
        else
        {
            ShowAskLoginPopup();
        }
    }

    /// <summary>Writes the save record to the cloud.</summary>
    public void Save()
    {
        if (!PlayCloudDataManager.IsAuthenticated)
        {
            return;
        }
        var record = Storage.GetSavedData();
        Log.Warning("Save data hash: " + record.GetHashCode());
        ScreenShotCameraUI?.ToggleHUDObject(true);
        var photo = PhotoSubject() is { } subject ? ScreenShotCamera.GetTexture2D(subject) : null;
        var cover = photo is null ? DummyImage : CoverPicture.FromImage(photo);
        PlayCloudDataManager.SaveToCloud(record, cover, HandleSaved);
        ScreenShotCameraUI?.ShowAnimation(photo);
    }

    /// <summary>Loads the cloud save after the player has confirmed it.</summary>
    public void Load()
    {
        if (!PlayCloudDataManager.IsAuthenticated)
        {
            ShowAskLoginPopup();
            return;
        }
        Ask(CloudQuestion.Load, LoadDataGooglePlay);
    }

    /// <summary>Reads the cloud save behind the cover and imports it.</summary>
    public void LoadDataGooglePlay()
    {
        if (!PlayCloudDataManager.IsAuthenticated)
        {
            ShowAskLoginPopup();
            return;
        }
        FadeManager.FadeIn(() => PlayCloudDataManager.LoadFromCloud(Import, () => FadeManager.FadeOut(0.075f)), 0.15f);
    }

    /// <summary>Asks whether to load the keychain copy.</summary>
    public void AskLoadIOS() => Ask(CloudQuestion.Load, LoadDataIOS);

    /// <summary>Imports the keychain copy behind the cover.</summary>
    public void LoadDataIOS()
    {
        FadeManager.FadeIn(() =>
        {
            var text = Tarvo_iCloudSaved.Instance?.ICloud_Read() ?? "";
            if (text.Length > 0 && Storage.GetDataAndSetSave(text))
            {
                InvokeOnLoadEvent();
                ScenesLoader.RestartScene(true);
            }
            else
            {
                FadeManager.FadeOut(0.075f);
            }
        }, 0.15f);
    }

    /// <summary>Sign-in shown only while signed out, sign-out only while signed in.</summary>
    public void ShowButtons()
    {
        var signedIn = PlayCloudDataManager.IsAuthenticated;
        SingInGoogleButton?.SceneObject.SetActive(!signedIn);
        SingOutGoogleButton?.SceneObject.SetActive(signedIn);
    }

    /// <summary>Makes the four buttons usable or not.</summary>
    public void ToggleButtons(bool isOn)
    {
        if (SingInGoogleButton is not null)
        {
            SingInGoogleButton.Interactable = isOn;
        }
        if (SingOutGoogleButton is not null)
        {
            SingOutGoogleButton.Interactable = isOn;
        }
        if (SaveButton is not null)
        {
            SaveButton.Interactable = isOn;
        }
        if (LoadButton is not null)
        {
            LoadButton.Interactable = isOn;
        }
    }

    /// <summary>The hero photo for the cover, or null when there is no hero or nothing can draw it.</summary>
    public CoverPicture? GetCharacterTexture()
    {
        var photo = PhotoSubject() is { } subject ? ScreenShotCamera.GetTexture2D(subject) : null;
        return photo is null ? null : CoverPicture.FromImage(photo);
    }

    // The menu places its hero on a mark of the layout, away from the spawner: the photo frames the hero itself.
    private Transform? PhotoSubject()
    {
        var hero = CharacterHolder?.SceneObject.GetComponent<PlayerSpawner>()?.CurrentCharacter;
        return hero.IsAlive() ? hero.Transform : CharacterHolder;
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        CharacterHolder ??= SceneManager.FindFirstOfType<PlayerSpawner>()?.Transform;
        if (SingInGoogleButton is not null)
        {
            SingInGoogleButton.OnClick.AddListener(LogIn);
        }
        if (SingOutGoogleButton is not null)
        {
            SingOutGoogleButton.OnClick.AddListener(LogOut);
        }
        if (SaveButton is not null)
        {
            SaveButton.OnClick.AddListener(AskSave);
        }
        if (LoadButton is not null)
        {
            LoadButton.OnClick.AddListener(Load);
        }
        ShowButtons();
        if (Storage.HasKey(LOGIN_KEY) && Storage.GetBool(LOGIN_KEY) && !PlayCloudDataManager.IsAuthenticated)
        {
            LogIn();
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (SingInGoogleButton is not null)
        {
            SingInGoogleButton.OnClick.RemoveListener(LogIn);
        }
        if (SingOutGoogleButton is not null)
        {
            SingOutGoogleButton.OnClick.RemoveListener(LogOut);
        }
        if (SaveButton is not null)
        {
            SaveButton.OnClick.RemoveListener(AskSave);
        }
        if (LoadButton is not null)
        {
            LoadButton.OnClick.RemoveListener(Load);
        }
    }

    private void ShowAskLoginPopup() => Ask(CloudQuestion.Login, LogIn);

    private static void Ask(CloudQuestion question, Action onYes)
    {
        var ask = AskConfirmation;
        if (ask is null)
        {
            Log.Warning("Cloud save: no dialog to ask '" + question + "', so nothing was done");
            return;
        }
        ask(question, onYes);
    }

    private static void HandleSaved(SavedGameStatus status)
    {
        if (status == SavedGameStatus.Success)
        {
            InvokeOnSaveEvent();
            return;
        }
        Log.Error("Cloud save failed: " + status);
        OnGameSaveFailed?.Invoke(status);
    }

    // Everything is checked before anything is replaced: the save store refuses a text that is not a whole record.
    private static void Import(string? text)
    {
        if (text is null)
        {
            Log.Error("SaveData is null");
            FadeManager.FadeOut(0.075f);
            return;
        }
        InvokeOnStartLoading();
        if (Storage.GetDataAndSetSave(text))
        {
            InvokeOnLoadEvent();
            ScenesLoader.RestartScene(true);
        }
        else
        {
            FadeManager.FadeOut(0.075f);
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        OnGameSaved = null;
        OnGameSaveFailed = null;
        OnGameLoaded = null;
        OnStartLoading = null;
        AskConfirmation = null;
    }
}
