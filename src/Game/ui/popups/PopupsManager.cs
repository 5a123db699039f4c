using Varnhold.Core;
using Varnhold.Core.Cloud;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Dialogs;
using Varnhold.UI.Localization;

namespace Varnhold.UI.Popups;

/// <summary>
/// The one place every screen asks for a popup. Each kind has a pool of ready, inactive instances, filled from the
/// authored instances at start; a request pops one and calls its show operation, and the popup returns itself.
/// </summary>
public sealed partial class PopupsManager : Manager
{
    /// <summary>How many clones an empty pool of a frequent kind grows by.</summary>
    public const int GROWTH = 10;

    /// <summary>Game seconds between the coins popups of a quick series.</summary>
    public const float COINS_STAGGER = 0.5f;

    public CoinsPopup[] CoinsPopup = [];
    public EnergyPopup[] EnergyIncreasePopup = [];
    public EnergyPopup[] EnergyDecreasePopup = [];
    public InGamePopup[] HeadshotPopup = [];
    public InGamePopup[] KillshotPopup = [];
    public InGamePopup[] HeadshotStreak = [];
    public InGamePopup[] FragPopup = [];
    public InGamePopup[] HeartPopup = [];
    public InGamePopup[] BrokenApplePopup = [];
    public DirectedPopup[] DamagePopup = [];
    public InfoPopup[] InfoPopup = [];
    public NotEnoughSuppliesPopup? NotEnoughSuppliesPopup;
    public WarningPopup[] WarningPopup = [];
    public YesNoPopup[] YesNoPopup = [];
    public ToastPopup[] ToastPopup = [];
    public RewardInfoPopup? RewardInfoPopup;
    public NoConnectionPopup? NoConnectionPopup;

    public static readonly List<InGamePopup> Streak = [];
    public static readonly Stack<PopupController> CoinsStack = new();
    private static readonly Stack<PopupController> _coinsShowing = new();
    public static readonly Stack<PopupController> EnergyIncreaseStack = new();
    public static readonly Stack<PopupController> EnergyDecreaseStack = new();
    public static readonly Stack<PopupController> HeadshotStack = new();
    public static readonly Stack<PopupController> KillshotStack = new();
    public static readonly Stack<PopupController> FragsStack = new();
    public static readonly Stack<PopupController> HeartStack = new();
    public static readonly Stack<PopupController> BrokenAppleStack = new();
    public static readonly Stack<PopupController> DamageStack = new();
    public static readonly Stack<PopupController> InfoStack = new();
    public static readonly Stack<PopupController> NotEnoughSuppliesStack = new();
    public static readonly Stack<PopupController> WarningStack = new();
    public static readonly Stack<PopupController> YesNoStack = new();
    public static readonly Stack<PopupController> ToastStack = new();
    public static readonly Stack<PopupController> RewardInfoPopupStack = new();
    public static readonly Stack<PopupController> NoConnectionPopupStack = new();

    private static PopupsManager? _this;
    private static bool _returnAllHooked;

    /// <summary>When false, coins popups and in-battle texts are not shown (the developer popups switch).</summary>
    public static bool ShowPopups { get; set; } = true;

    /// <summary>True once start-up has filled the pools.</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>The manager.</summary>
    public static PopupsManager? Instance => _this;

    public override void InitManager()
    {
        _this = this;
        Fill(CoinsPopup, CoinsStack);
        Fill(EnergyIncreasePopup, EnergyIncreaseStack);
        Fill(EnergyDecreasePopup, EnergyDecreaseStack);
        Fill(HeadshotPopup, HeadshotStack);
        Fill(KillshotPopup, KillshotStack);
        Fill(FragPopup, FragsStack);
        Fill(HeartPopup, HeartStack);
        Fill(BrokenApplePopup, BrokenAppleStack);
        Fill(DamagePopup, DamageStack);
        Fill(InfoPopup, InfoStack);
        Fill(NotEnoughSuppliesPopup, NotEnoughSuppliesStack);
        Fill(WarningPopup, WarningStack);
        Fill(YesNoPopup, YesNoStack);
        Fill(ToastPopup, ToastStack);
        Fill(RewardInfoPopup, RewardInfoPopupStack);
        Fill(NoConnectionPopup, NoConnectionPopupStack);
        InitItemPools();
        InitPetPools();
        Fill(RewardItemPopup, RewardItemPopupStack);
        for (var i = 0; i < HeadshotStreak.Length; i++)
        {
            Streak.Add(HeadshotStreak[i]);
            HeadshotStreak[i].Init(null);
        }
        // No popup of one scene stays on screen in the next.
        if (!_returnAllHooked)
        {
            _returnAllHooked = true;
            ScenesLoader.OnSceneStartChange += PopupController.ReturnAll;
        }
        // The language window asks before switching, with this manager's yes/no dialog.
        LanguageWindowController.ShowYesNoPopup = static (message, header, yes, no) =>
            ShowYesNoPopup(message, header, () => yes(), no is null ? null : () => no());
        // The cloud-save panel asks the same way before it saves, signs in or replaces the game.
        GooglePlaySaveLoad.AskConfirmation = static (question, yes) =>
        {
            var (header, message) = CloudQuestionTexts(question);
            ShowYesNoPopup(message, header, () => yes(), null);
        };
        IsInitialized = true;
    }

    private static void Fill<T>(T[] instances, Stack<PopupController> pool) where T : PopupController
    {
        for (var i = 0; i < instances.Length; i++)
        {
            Fill(instances[i], pool);
        }
    }

    private static void Fill(PopupController? instance, Stack<PopupController> pool)
    {
        if (instance is null)
        {
            return;
        }
        instance.Init(pool);
        instance.ReturnToStack();
    }

    /// <summary>Takes the top instance of a pool, refilling it first when empty.</summary>
    private static T? Pop<T>(T[] instances, Stack<PopupController> pool, int amount) where T : PopupController
    {
        if (pool.Count == 0)
        {
            ReInit(instances, pool, amount);
        }
        return pool.Count > 0 ? pool.Pop() as T : null;
    }

    private static T? Pop<T>(T? instance, Stack<PopupController> pool) where T : PopupController
    {
        if (pool.Count == 0 && instance is not null)
        {
            ReInit([instance], pool, 0);
        }
        return pool.Count > 0 ? pool.Pop() as T : null;
    }

    /// <summary>
    /// Refills an empty pool: frequent kinds grow by <paramref name="amount"/> clones; the others (amount 0) are
    /// rebuilt from their authored instances that are not on screen.
    /// </summary>
    public static void ReInit<T>(T[] instances, Stack<PopupController> pool, int amount) where T : PopupController
    {
        T? template = null;
        for (var i = 0; i < instances.Length && template is null; i++)
        {
            if (!instances[i].IsDestroyed)
            {
                template = instances[i];
            }
        }
        if (template is null)
        {
            return;
        }
        ReFill(template, pool, amount);
        if (amount > 0)
        {
            return;
        }
        pool.Clear();
        for (var i = 0; i < instances.Length; i++)
        {
            // A dialog still on screen is never taken over: its callbacks and pending auto-close belong to the
            // request that showed it, and its closing animation would later put the new request's window away.
            if (!instances[i].IsDestroyed && !instances[i].IsOnScene)
            {
                pool.Push(instances[i]);
            }
        }
        if (pool.Count == 0)
        {
            ReFill(template, pool, 1);
        }
    }

    /// <summary>Clones <paramref name="amount"/> instances of the template under the manager into the pool.</summary>
    public static void ReFill(PopupController template, Stack<PopupController> pool, int amount)
    {
        // Next to the template, so a clone draws on the same canvas or in the same world layer as the authored one.
        var parent = template.Transform.Parent;
        for (var i = 0; i < amount; i++)
        {
            var clone = SceneObject.Instantiate(template, parent);
            clone.SceneObject.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} - ReFilled[{1}]", template.SceneObject.Name, i);
            clone.Init(pool);
            clone.ReturnToStack();
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        Streak.Clear();
        CoinsStack.Clear();
        RewardItemPopupStack.Clear();
        _coinsShowing.Clear();
        EnergyIncreaseStack.Clear();
        EnergyDecreaseStack.Clear();
        HeadshotStack.Clear();
        KillshotStack.Clear();
        FragsStack.Clear();
        HeartStack.Clear();
        BrokenAppleStack.Clear();
        DamageStack.Clear();
        InfoStack.Clear();
        NotEnoughSuppliesStack.Clear();
        WarningStack.Clear();
        YesNoStack.Clear();
        ToastStack.Clear();
        RewardInfoPopupStack.Clear();
        NoConnectionPopupStack.Clear();
        ResetItemPools();
        PetInfoStack.Clear();
        ShowPopups = true;
        IsInitialized = false;
        _this = null;
        if (_returnAllHooked)
        {
            ScenesLoader.OnSceneStartChange -= PopupController.ReturnAll;
            _returnAllHooked = false;
        }
        ResetFlag();
        LanguageWindowController.ShowYesNoPopup = null;
        GooglePlaySaveLoad.AskConfirmation = null;
    }

    /// <summary>The header and message of a cloud-save question, in the current language.</summary>
    internal static (string Header, string Message) CloudQuestionTexts(CloudQuestion question) => question switch
    {
        CloudQuestion.Save => (Strings.PlayServicesSaveHeader, Strings.PlayServicesSaveMessage),
        CloudQuestion.Login => (Strings.PlayServicesLoginHeader, Strings.PlayServicesLogin),
        _ => (Strings.PlayServicesLoadCame, Strings.PlayServicesLoadCameWarning),
    };
}
