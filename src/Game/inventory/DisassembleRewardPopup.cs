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

/// <summary>What a broken item gave: one row per material, claim, and a watched ad that delivers the same roll again.</summary>
public sealed class DisassembleRewardPopup : DialogPopup
{
    public const float SHOW_TIME = 0.2f;

    public Text? TextUITop;
    public Text? TextUIBottom;
    public Button? YesButton;
    public Button? AdsButton;

    /// <summary>The row template; it stays hidden and its clones are the rows.</summary>
    public DisassembleItem? Item;

    [NotCloned] public Callback? OnOkCallback;
    [NotCloned] private readonly List<DisassembleItem> _rows = [];

    /// <summary>The material rows shown.</summary>
    public IReadOnlyList<DisassembleItem> Rows => _rows;

    public override void ShowDisassembleRewardPopup(string? topText, string? bottomText, string? headerText, Outfit? item, Callback? onOkCallback)
    {
        Open(null, headerText, false, SHOW_TIME);
        if (item is null)
        {
            return;
        }
        Item?.StartDisabled();
        if (!string.IsNullOrEmpty(topText) && TextUITop is not null)
        {
            TextUITop.Value = topText;
        }
        if (!string.IsNullOrEmpty(bottomText) && TextUIBottom is not null)
        {
            TextUIBottom.Value = bottomText;
        }
        OnOkCallback = onOkCallback;
        ToggleButtons();
        Bind(YesButton, OnClaim);
        Bind(AdsButton, OnWatchAdsHandle);
        InitRows();
        MarkOpened();
        PopupsManager.HasOpenedPopup = true;
    }

    /// <summary>The ads button shows when a rewarded video is ready and the bags would take the doubled roll.</summary>
    public void ToggleButtons() => AdsButton?.SceneObject.SetActive(Start_Admob.IsRewardedVideoReady && DisassembleController.CanDoubleReward());

    public void OnWatchAdsHandle()
    {
        // No ad ready means no ad and no answer: ask only when one is.
        if (!Start_Admob.IsRewardedVideoReady)
        {
            return;
        }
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
        AnalyticsManager.DisassembleItemAdsDouble();
        CloseInformationPopup();
        // The message follows the delivery: bags that cannot take the second roll get the no-room warning instead.
        if (DisassembleController.DoubleReward(EventsPlayer.GetCurrentOwner()))
        {
            PopupsManager.ShowInfoPopup(Strings.VideoDoubleSupplies, Strings.Congratulations, false, null, null, 0f, "OK", true);
        }
        else
        {
            Screens.OutfitInfoWindowController.ShowNoSpacePopup();
        }
        Screens.InventoryController.ReloadOpenScreen();
    }

    public void CloseInformationPopup()
    {
        if (!IsUIPopupOpen)
        {
            return;
        }
        PlaySound.CloseWindow();
        PopupsManager.HasOpenedPopup = false;
        BeginClose();
        ShrinkAndReturn(ClearItems);
    }

    protected override void OnBackKey() => CloseInformationPopup();

    private void OnClaim()
    {
        if (!IsUIPopupOpen)
        {
            return;
        }
        var ok = OnOkCallback;
        OnOkCallback = null;
        ok?.Invoke();
        CloseInformationPopup();
    }

    private void InitRows()
    {
        ClearItems();
        if (Item is null || Item.Transform.Parent is not { } parent)
        {
            return;
        }
        var copies = DisassembleController.ItemsToAdd;
        for (var i = 0; i < copies.Count; i++)
        {
            var row = SceneObject.Instantiate(Item, parent);
            row.SceneObject.Name = copies[i].Name;
            row.SceneObject.SetActive(true);
            row.Init(copies[i], (int)copies[i].GetQuantity(), 0, 0, 0, false);
            _rows.Add(row);
        }
    }

    private void ClearItems()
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
