/*
 * Checks that loading, saving and signing in to the cloud go through a yes/no dialog, and that the
 * answer decides what happens. The constructor sets up the host, sprites and popups in that order,
 * and the tests then call the cloud panel directly. Counters on the static loaded and saved
 * events, together with the coin balance, show whether an answer took effect.
 */
using Varnhold.Content.Art;
using Varnhold.Content.Templates.UI;
using Varnhold.Core.Cloud;
using Varnhold.Core.Sprites;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Foundation;
using Varnhold.UI.Dialogs;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.UI;

/// <summary>The cloud-save panel asks its questions with the game's yes/no dialog.</summary>
public sealed class CloudQuestionTests : IDisposable
{
    private readonly FoundationHost _app;

    public CloudQuestionTests()
    {
        _app = new FoundationHost();
        var holder = new SceneObject("Managers");
        SpriteTables.Author(new SceneObject("SpritesManager", holder.Transform).AddComponent<SpritesManager>()).Init();
        var popups = new SceneObject("PopupsManager", holder.Transform).AddComponent<PopupsManager>();
        PopupTemplates.Build(popups);
        popups.Init();
        _app.Host.Step();
    }

    public void Dispose()
    {
        _app.Dispose();
    }

    /// <summary>
    /// Takes the newest popup, which is the last in the list, and checks its type and both texts
    /// before handing it back for the caller to press a button.
    /// </summary>
    private static YesNoPopup Question(string header, string message)
    {
        var question = Assert.IsType<YesNoPopup>(PopupController.ThisOnScene[^1]);
        Assert.Equal((header, message), (question.HeaderTextUI!.Value, question.TextUI!.Value));
        return question;
    }

    [Fact]
    public void Loading_the_cloud_save_happens_on_yes_only()
    {
        var panel = new SceneObject("CloudPanel").AddComponent<GooglePlaySaveLoad>();
        panel.LogIn();
        Currency.Coins.Add(250);
        panel.Save();
        // The save holds 250 coins and spending 200 leaves 50. Answering no must keep the 50, and
        // answering yes must bring back the 250.
        Assert.True(Currency.Coins.Remove(200));
        var loaded = 0;
        GooglePlaySaveLoad.OnGameLoaded += () => loaded++;

        panel.Load();
        Question("LOAD GAME?", "LOCAL DATA WILL BE LOST").NoButton!.Press();
        Assert.Equal((0, 50), (loaded, Currency.Coins.Value));

        // Gives the answered dialog time to go before the next question is asked.
        _app.Step(0.5f);
        panel.Load();
        Question("LOAD GAME?", "LOCAL DATA WILL BE LOST").YesButton!.Press();
        Assert.Equal((1, 250), (loaded, Currency.Coins.Value));
    }

    [Fact]
    public void Saving_signed_out_asks_to_sign_in_and_signed_in_asks_to_overwrite()
    {
        var panel = new SceneObject("CloudPanel").AddComponent<GooglePlaySaveLoad>();
        var saved = 0;
        GooglePlaySaveLoad.OnGameSaved += () => saved++;

        panel.AskSave();
        Question("Sign In", "Sign in Google Play services?").YesButton!.Press();
        Assert.True(PlayCloudDataManager.IsAuthenticated);
        Assert.Equal(0, saved); // signing in does not save by itself

        _app.Step(0.5f);
        // The same call as before, but now signed in, so it must lead to the overwrite question.
        panel.AskSave();
        Question("Google Play Save", "Are you sure you want to confirm/overwrite current data?").YesButton!.Press();
        Assert.Equal(1, saved);
    }
}
