/*
 * Picks the HUD objects for the current game mode when the component is created. Campaign switches
 * off this component's whole object; each endless mode goes through Show, which turns its own
 * group on and the other two off. InitMode can be called again after the mode changes.
 */
using Varnhold.Engine.Scenes;
using GameMode = Varnhold.Battle.GameModesController.GameMode;

namespace Varnhold.Battle.Modes;

/// <summary>Shows only the current mode's HUD objects.</summary>
public sealed class GameModeUIChooser : SceneComponent
{
    public SceneObject?[] ClassicModeObjects = [];
    public SceneObject?[] TargetHitModeObjects = [];
    public SceneObject?[] BossFightModeObjects = [];

    protected override void OnCreate() => InitMode();

    public void InitMode()
    {
        switch (GameModesController.CurrentGameMode)
        {
            case GameMode.Campaign:
                // Hides the chooser's own object and leaves the three groups as they are.
                SceneObject.SetActive(false);
                break;
            case GameMode.Classic:
                Show(ClassicModeObjects, TargetHitModeObjects, BossFightModeObjects);
                break;
            case GameMode.TargetHit:
                Show(TargetHitModeObjects, ClassicModeObjects, BossFightModeObjects);
                break;
            case GameMode.BossFight:
                Show(BossFightModeObjects, ClassicModeObjects, TargetHitModeObjects);
                break;
            // With no mode chosen nothing is touched; a value not listed in this switch throws.
            case GameMode.None:
            case 0:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(GameModesController.CurrentGameMode));
        }
    }

    private static void Show(SceneObject?[] on, SceneObject?[] off1, SceneObject?[] off2)
    {
        // The current group goes first, so an object that is also listed in another group ends up
        // off.
        ToggleGameModeObjects(on, true);
        ToggleGameModeObjects(off1, false);
        ToggleGameModeObjects(off2, false);
    }

    public static void ToggleGameModeObjects(SceneObject?[] objects, bool isOn)
    {
        for (var i = 0; i < objects.Length; i++)
        {
            if (objects[i] is not { } o)
            {
                return;
            }
            o.SetActive(isOn);
        }
    }
}
