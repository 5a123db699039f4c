using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Dialogue;

namespace Varnhold.Tutorial;

/// <summary>
/// The tutorial's hold on one scene: the pointing hand (cloned once from <see cref="HandTemplate"/>) and the
/// speech bubbles, all switched off together. Made on demand in the scene that needs it, and gone with it.
/// </summary>
public sealed class TutorialController : SceneComponent
{
    /// <summary>The hand every scene clones; authored at start.</summary>
    public static TutorialHand? HandTemplate { get; set; }

    private TutorialHand? _hand;
    private bool _handWasShown;

    /// <summary>The scene's hand, made on first use; null when no template was authored.</summary>
    public TutorialHand? Hand
    {
        get
        {
            if (_hand is null && HandTemplate is not null)
            {
                var canvas = UIFactory.CreateCanvas("TutorialCanvas", 1000);
                canvas.Transform.SetParent(Transform, false);
                _hand = Instantiate(HandTemplate, canvas.Transform);
                _hand.SceneObject.Name = "TutorialHand";
                _hand.SceneObject.SetActive(false);
            }
            return _hand;
        }
    }

    /// <summary>The running scene's controller, made when it has none.</summary>
    public static TutorialController Ensure() =>
        TutorialManager.GetController() ?? new SceneObject("TutorialController").AddComponent<TutorialController>();

    protected override void OnCreate() => TutorialManager.Register(this);

    protected override void OnDestroyed() => TutorialManager.Unregister(this);

    /// <summary>Stops the tutorial's routines, hides the hand and removes the tutorial's bubbles.</summary>
    public void DisableAll(bool forced)
    {
        StopAllRoutines();
        Tweens.Kill(this);
        _hand?.DisableHand();
        DialogueManager.DestroyAllTutorialPopups(forced, 0.5f);
    }

    /// <summary>
    /// Keeps the hand out of sight while a screen of another scene stands over this one (the general store), and
    /// brings it back as it was when that screen goes.
    /// </summary>
    public void Hold(bool held)
    {
        if (_hand is null)
        {
            return;
        }
        if (held)
        {
            _handWasShown = _hand.SceneObject.ActiveSelf;
            _hand.SceneObject.SetActive(false);
        }
        else if (_handWasShown)
        {
            _handWasShown = false;
            _hand.SceneObject.SetActive(true);
        }
    }

    [StaticReset]
    internal static void ResetStatics() => HandTemplate = null;
}
