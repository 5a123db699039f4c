using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Storage;
using Varnhold.Engine.UI;

namespace Varnhold.Services;

/// <summary>
/// The consent scene: a first-time player accepts the data notice, which is recorded in the device preference
/// "gdpr"; a returning player passes straight through to the start scene.
/// </summary>
public sealed class ConsentController : SceneComponent
{
    /// <summary>The device preference that records consent.</summary>
    public const string CONSENT_KEY = "gdpr";

    private bool _leaving;

    /// <summary>The accept button (authored).</summary>
    public Button? AcceptButton;

    /// <summary>Whether the notice is shown (false once consent is known).</summary>
    public bool IsAsking { get; private set; }

    protected override void OnFirstFrame()
    {
        if (Preferences.HasKey(CONSENT_KEY))
        {
            Continue();
            return;
        }
        IsAsking = true;
        if (AcceptButton is not null)
        {
            AcceptButton.OnClick.AddListener(Accept);
        }
    }

    protected override void OnDestroyed()
    {
        if (AcceptButton is not null)
        {
            AcceptButton.OnClick.RemoveListener(Accept);
        }
    }

    /// <summary>Records consent and goes on to the start scene.</summary>
    public void Accept()
    {
        Preferences.SetInt(CONSENT_KEY, 1);
        Preferences.Save();
        IsAsking = false;
        Continue();
    }

    private void Continue()
    {
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        SceneManager.LoadSceneAsync(ScenesLoader.Init_SceneIndex);
    }
}
