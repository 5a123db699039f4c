using Varnhold.Characters;
using Varnhold.Core.Messages;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.UI.Dialogs;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

namespace Varnhold.Inventory;

/// <summary>
/// What a disassembly gave: one row per material of the roll that went into the bags (its text field is the top
/// line), and a button that delivers the same roll again after a watched ad.
/// </summary>
public class DisassembleRewardPopup : DialogPopup
{
    public Text? TextUIBottom;
    public Button? YesButton;
    public Button? AdsButton;
    public DisassembleItem? Item;

    [NotCloned] public Callback? OnOkCallback;
    [NotCloned] private readonly List<DisassembleItem> _rows = [];

    /// <summary>The rows shown now, one per material copy.</summary>
    public IReadOnlyList<DisassembleItem> Rows => _rows;

    public override void ShowDisassembleRewardPopup(string? topText, string? bottomText, string? headerText, Outfit? item, Callback? onOkCallback)
    {
        if (item is null)
        {
            IsUIPopupOpen = true;
            SceneObject.SetActive(true);
            return;
        }
        Item?.StartDisabled();
        Open(topText, headerText, false, DisassemblePopup.WINDOW_TIME);
        if (!string.IsNullOrEmpty(bottomText) && TextUIBottom is not null)
        {
            TextUIBottom.Value = bottomText;
        }
        OnOkCallback = onOkCallback;
        AdButtonCheckAndToggleButtons();
        OnClaimButtonClickHandle();
        OnAdsButtonClickHandle();
        InitRows();
        MarkOpened();
    }

    public void AdButtonCheckAndToggleButtons() => ToggleButtons();

    public void ToggleButtons() => AdsButton?.SceneObject.SetActive(Start_Admob.IsRewardedVideoReady);

    public void OnClaimButtonClickHandle() => Bind(YesButton, Claim);

    public void OnAdsButtonClickHandle() => Bind(AdsButton, OnWatchAdsHandle);

    public void OnWatchAdsHandle()
    {
        AdsButton?.SceneObject.SetActive(false);
        StatisticsManager.CollectStatisticsEverywhere(StatisticsManager.StatisticsType.DoubleDissassembleTotal);
        Start_Admob.ShowRewardedVideoWithCallback(this, OnAdsWatched);
    }

    public void OnAdsWatched(bool watched)
    {
        if (!watched)
        {
            return;
        }
        OnOkCallback?.Invoke();
        AnalyticsManager.LogEvent("ads_double_disassemble_reward");
        CloseInformationPopup();
        OpenAdsRewardPopup();
    }

    public void OpenAdsRewardPopup()
    {
        PopupsManager.ShowInfoPopup(Strings.VideoDoubleSupplies, Strings.Congratulations, false, null, null, 0f, "OK", true);
        DisassembleController.DoubleReward(EventsPlayer.GetCurrentOwner());
    }

    public void CloseInformationPopup()
    {
        if (!BeginClose())
        {
            return;
        }
        PlaySound.CloseWindow();
        ShrinkAndReturn(ClearRows);
    }

    protected override void OnBackKey() => CloseInformationPopup();

    protected override void ForceClose()
    {
        base.ForceClose();
        ClearRows();
    }

    private void Claim()
    {
        OnOkCallback?.Invoke();
        CloseInformationPopup();
    }

    // The rows are the copies that went into the bags, so the popup shows exactly what was delivered.
    private void InitRows()
    {
        ClearRows();
        if (Item is null)
        {
            return;
        }
        var copies = DisassembleController.ItemsToAdd;
        for (var i = 0; i < copies.Count; i++)
        {
            var copy = copies[i];
            var row = Instantiate(Item.SceneObject, Item.Transform.Parent).GetComponent<DisassembleItem>()!;
            row.SceneObject.Name = copy.Name;
            row.SceneObject.SetActive(true);
            row.Init(copy, (int)copy.GetQuantity(), 0, 0, 0, false);
            _rows.Add(row);
        }
        if (Item.Transform.Parent is RectTransform parent)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(parent);
        }
    }

    private void ClearRows()
    {
        for (var i = 0; i < _rows.Count; i++)
        {
            if (_rows[i].IsAlive())
            {
                SceneObject.Destroy(_rows[i].SceneObject);
            }
        }
        _rows.Clear();
    }
}
