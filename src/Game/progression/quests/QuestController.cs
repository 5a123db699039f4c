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

    /// <summary>The window's token counter.</summary>
    public TokenUI? TokenUI;
    public RectTransform? QuestsHolder;
    public List<QuestUI> Uis = [];
    public Action? OnOpenAction;
    public Action? OnCloseAction;

    public static bool IsOpened { get; private set; }

    public static event Action? OnClose;

    // Opened from the pass window, which this window stands in for until it closes.
    [NotCloned] private bool _fromBattlePass;

    protected override void OnCreate()
    {
        Uis = SceneObject.GetComponentsInChildren<QuestUI>(true);
        BattlePassManager.OnLevelUp += OnLevelUp;
    }

    protected override void OnDestroyed()
    {
        BattlePassManager.OnLevelUp -= OnLevelUp;
        IsOpened = false;
    }

    public void Open()
    {
        IsOpened = true;
        SceneObject.SetActive(true);
        _fromBattlePass = BattlePassController.IsOpened;
        if (_fromBattlePass)
        {
            BattlePassController.Instance?.Close();
        }
        OnOpenAction?.Invoke();
        HasLeveledUp = false;
    }

    public void Close()
    {
        IsOpened = false;
        SceneObject.SetActive(false);
        if (_fromBattlePass && BattlePassController.Instance is { } pass)
        {
            pass.Open(false, HasLeveledUp);
            if (!HasLeveledUp)
            {
                // The strip lays itself out over the next frames; the remembered place is set after that.
                Core.Delays.DelaysExtensions.InvokeAfterFrames(pass, 2, pass.ReturnToCachedPosition);
            }
        }
        _fromBattlePass = false;
        TokenUI?.StopSliderTween();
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

    private void OnLevelUp(int level) => HasLeveledUp = true;

    [Engine.Loop.StaticReset]
    internal static void ResetStatics()
    {
        IsOpened = false;
        OnClose = null;
    }
}
