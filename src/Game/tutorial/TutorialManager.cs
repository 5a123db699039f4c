using Varnhold.Core;
using Varnhold.Core.Save;
using Varnhold.Engine.Loop;
using Varnhold.Progression;

namespace Varnhold.Tutorial;

/// <summary>
/// Owns the lesson flags in the save store and tells whether the new-user tutorial runs. A new install stores
/// <see cref="LESSONS_KEY"/> on its first start and then runs the lessons; a save that already holds progress but no
/// <see cref="LESSONS_KEY"/> was made before the lessons existed, so all of them count as finished for it.
/// </summary>
public sealed class TutorialManager : Manager
{
    /// <summary>Stored once per save: the lessons are known to it (1).</summary>
    public const string LESSONS_KEY = "LessonsVersion";
    public const string CAMPAIGN_BUTTON_KEY = "LessonCampaignBtn";
    public const string LEVEL_SIGN_KEY = "LessonLevelSign";
    public const string WIN_BUTTON_KEY = "LessonWinBtn";
    public const string FIRST_BOW_KEY = "LessonFirstBow";
    public const string INVENTORY_KEY = "LessonInventory";
    public const string CHEST_KEY = "LessonChest";
    public const string DAMAGE_HINT_KEY = "LessonDamageHint";
    public const string RESIST_HINT_KEY = "LessonResistHint";

    /// <summary>Every lesson flag, for the save of a player who has seen them all.</summary>
    public static readonly string[] LessonKeys =
        [CAMPAIGN_BUTTON_KEY, LEVEL_SIGN_KEY, WIN_BUTTON_KEY, FIRST_BOW_KEY, INVENTORY_KEY, CHEST_KEY, DAMAGE_HINT_KEY, RESIST_HINT_KEY];

    private static TutorialController? _controller;

    public override void InitManager() => CheckSave();

    /// <summary>Marks the lessons of an old save finished, or a new install's save as knowing them.</summary>
    public static void CheckSave()
    {
        if (Storage.HasKey(LESSONS_KEY))
        {
            return;
        }
        Storage.SetInt(LESSONS_KEY, 1);
        if (Settings.TutorialComplete || LevelsManager.FinalLevel > 1)
        {
            Settings.TutorialComplete = true;
            for (var i = 0; i < LessonKeys.Length; i++)
            {
                Storage.SetBool(LessonKeys[i], true);
            }
        }
    }

    public static bool IsFinished(string key) => Storage.GetBool(key);

    /// <summary>Whether the save has met the lessons (started through the game since they exist).</summary>
    public static bool LessonsKnown => Storage.HasKey(LESSONS_KEY);

    public static void Finish(string key) => Storage.SetBool(key, true);

    /// <summary>True from a new install until the last of the new-user lessons (the first bow) is done.</summary>
    public static bool IsNewUsersTutorial => !Settings.TutorialComplete || !IsFinished(FIRST_BOW_KEY);

    /// <summary>The tutorial controller of the running scene, or null.</summary>
    public static TutorialController? GetController() => _controller is { IsDestroyed: false } ? _controller : null;

    internal static void Register(TutorialController controller) => _controller = controller;

    internal static void Unregister(TutorialController controller)
    {
        if (_controller == controller)
        {
            _controller = null;
        }
    }

    /// <summary>Hides every tutorial hint, except while the new-user tutorial runs.</summary>
    public static void HideAll()
    {
        if (!IsNewUsersTutorial)
        {
            GetController()?.DisableAll(true);
        }
    }

    /// <summary>The player has opened the items of the inventory.</summary>
    public static void FinishInventoryStep()
    {
        if (LessonsKnown && !IsFinished(INVENTORY_KEY))
        {
            Finish(INVENTORY_KEY);
            GetController()?.DisableAll(false);
        }
    }

    [StaticReset]
    internal static void ResetStatics() => _controller = null;
}
