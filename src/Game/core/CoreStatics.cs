using Varnhold.Core.App;
using Varnhold.Core.Cameras;
using Varnhold.Core.Clock;
using Varnhold.Core.Messages;
using Varnhold.Core.Save;
using Varnhold.Core.Scenes;
using Varnhold.Services;

namespace Varnhold.Core;

/// <summary>
/// The game keeps its services in statics for the life of the process; a test that starts a fresh engine host
/// clears them here, as a restart of the app would.
/// </summary>
internal static class CoreStatics
{
    public static void ResetAll()
    {
        GameStartup.ResetStatics();
        GameplayLoader.ResetStatics();
        ManagersHolderSingleton.ResetStatics();
        Storage.ResetStatics();
        Messenger.ResetStatics();
        ScenesLoader.ResetStatics();
        FadeManager.ResetStatics();
        Battle.GamePauseController.ResetStatics();
        ServerTimeManager.ResetStatics();
        FromAsyncThread.ResetStatics();
        FocusManager.ResetStatics();
        DynamicQualityManager.ResetStatics();
        CameraController.ResetStatics();
        CameraHolder.ResetStatics();
        CameraBGController.ResetStatics();
        ScreenShotCamera.ResetStatics();
        RemoteConfigManager.ResetStatics();
        Start_Admob.WasInterstitionalWatched = false;
        Start_Admob.InterstitialsShowCount = 0;
        Start_Admob.MrecAdHider.ForceRestoreWithoutNotify();
        Start_Admob.BannerAdHider.ForceRestoreWithoutNotify();
        FoundationStatics.ResetAll();
    }
}
