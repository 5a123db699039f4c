/*
 * Drives the popup test scene in two independent ways. OnTick walks through a timed cycle of
 * floating texts and speech bubbles, keeping its place in _step and _next. Open answers the
 * scene's buttons, which pass it their own label. PopupsTestScene supplies the Counter and Speaker
 * that the cycle uses as anchors.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art.UI;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Dialogue;
using Varnhold.UI.Popups;

namespace Varnhold.Content.Scenes;

/// <summary>Plays the test scene's floating texts and bubbles on a loop, and opens the dialogs its buttons name.</summary>
public sealed class PopupsTestDirector : SceneComponent
{
    /// <summary>
    /// These strings are both the button captions and the values Open switches on, so a caption
    /// changed here must change there too.
    /// </summary>
    public static readonly string[] BUTTONS = ["Info", "Yes / No", "Toast", "Warning", "Reward", "No supplies", "No connection"];

    public RectTransform? Counter;
    public Transform? Speaker;
    private float _next;
    private int _step;

    protected override void OnCreate()
    {
        // The managers of a scene run alone start with the scene.
        ShowcaseManagers.Start();
        var dialogue = SceneObject.Find("DialogueManager")?.GetComponent<DialogueManager>();
        // Init runs only while no instance is registered, so a manager that is already in place
        // stays the active one.
        if (dialogue is not null && DialogueManager.Instance is null)
        {
            dialogue.Init();
        }
    }

    protected override void OnTick()
    {
        if (Time.RealTime < _next)
        {
            return;
        }
        // The next step is timed from now, not from when this one was due, so a long frame delays
        // the cycle instead of setting off a burst of steps.
        _next = Time.RealTime + 0.35f;
        // Eight steps of 0.35 s make a cycle of about 2.8 s. Steps 4, 6 and 7 have no case and act
        // as pauses: after step 5 nothing new shows for about 1.05 s.
        switch (_step++ % 8)
        {
            case 0:
                // A missing counter drops just the coin texts; the bubble below still shows.
                if (Counter is not null)
                {
                    PopupsManager.ShowCoins(Counter, 25);
                    PopupsManager.ShowCoins(Counter, 10);
                }
                DialogueManager.ShowMessage(new Vector3(-5.5f, -1.5f, 0), Speaker, "Over here!");
                break;
            case 1:
                PopupsManager.ShowDamage("42", new Vector3(-1f, 0.5f, 0), new Vector3(-1, 1, 0), new Color(1f, 0.85f, 0.3f), 1.3f);
                PopupsManager.ShowHeadshot(new Vector3(1.5f, 1.5f, 0), false, true);
                break;
            case 2:
                if (Counter is not null)
                {
                    PopupsManager.ShowEnergyDecrease(Counter, -5);
                }
                PopupsManager.ShowDamage("17", new Vector3(0.5f, -0.5f, 0), new Vector3(1, 1.5f, 0), Color.White, 1f);
                break;
            case 3:
                DialogueManager.TutorialMessage(new Vector3(-2.5f, 2.2f, 0), Speaker, "Drag to aim!");
                PopupsManager.ShowFrag(new Vector3(-3f, 0f, 0), "+1");
                break;
            case 5:
                PopupsManager.ShowHeart(new Vector3(3f, -1.5f, 0));
                PopupsManager.ShowHeadshot(new Vector3(-1.5f, -2f, 0), false, false);
                break;
        }
    }

    /// <summary>Opens the dialog a button names.</summary>
    public void Open(string what)
    {
        switch (what)
        {
            case "Info":
                PopupsManager.ShowInfoPopup("Your progress was saved.", "Information", false, null, null, 3f);
                break;
            case "Yes / No":
                PopupsManager.ShowYesNoPopup("Start the next level?", "Question",
                    () => PopupsManager.ShowToastMessage("Yes it is", UiArt.Coin), () => PopupsManager.ShowToastMessage("Maybe later"));
                break;
            case "Toast":
                PopupsManager.ShowToastMessage("Level unlocked", UiArt.Gem);
                break;
            case "Warning":
                PopupsManager.ShowWarningPopup("Not enough arrows!", CharacterKind.Archer, null);
                break;
            case "Reward":
                PopupsManager.ShowRewardInfoPopup("Coins", UiArt.Coin, false, 50);
                break;
            case "No supplies":
                PopupsManager.ShowNotEnoughGemsPopup(null, null);
                break;
            // "No connection" has no case of its own and lands here, as would a label that matches
            // none of the cases.
            default:
                PopupsManager.ShowNoConnectionPopup();
                break;
        }
    }
}
