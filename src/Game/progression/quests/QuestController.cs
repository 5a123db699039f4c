using System.Globalization;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Passes;

namespace Varnhold.Progression.Quests;

/// <summary>The quests window: three quest cards and the token balance. Shown and hidden, never rebuilt.</summary>
public sealed class QuestController : SceneComponent
{
    /// <summary>Seconds after a claim before the slot gets a new quest.</summary>
    public int TimeInSeconds = 10800;

    /// <summary>The battle pass levelled up while the window was open.</summary>
    public bool HasLeveledUp;

    /// <summary>The token balance, as a number until the battle pass has its own counter.</summary>
    public Text? TokensText;
    public RectTransform? QuestsHolder;
    public List<QuestUI> Uis = [];
    public Action? OnOpenAction;
    public Action? OnCloseAction;

    public static bool IsOpened { get; private set; }

    public static event Action? OnClose;

    protected override void OnCreate()
    {
        Uis = SceneObject.GetComponentsInChildren<QuestUI>(true);
        BattlePassToken.OnAdd += OnTokensAdded;
    }

    protected override void OnDestroyed()
    {
        BattlePassToken.OnAdd -= OnTokensAdded;
        IsOpened = false;
    }

    public void Open()
    {
        IsOpened = true;
        HasLeveledUp = false;
        SceneObject.SetActive(true);
        ShowTokens();
        OnOpenAction?.Invoke();
    }

    public void Close()
    {
        IsOpened = false;
        SceneObject.SetActive(false);
        OnCloseAction?.Invoke();
        OnClose?.Invoke();
        HasLeveledUp = false;
    }

    public QuestUI? GetUIObject(int index)
    {
        for (var i = 0; i < Uis.Count; i++)
        {
            if (Uis[i].Index == index)
            {
                return Uis[i];
            }
        }
        return null;
    }

    public int GetWaitTime() => TimeInSeconds;

    private void OnTokensAdded(int amount) => ShowTokens();

    private void ShowTokens()
    {
        if (TokensText is not null)
        {
            TokensText.Value = BattlePassToken.Amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    [Engine.Loop.StaticReset]
    internal static void ResetStatics()
    {
        IsOpened = false;
        OnClose = null;
    }
}
