/*
 * Runs the packs panel: choosing and showing a pack, opening and closing the window, the offer
 * countdown and the purchase. SetPack picks from _packs and builds the selectors, and SelectPack
 * fills the panel for one pack. PacksPanelOpen has to run before SelectPack, because the hero
 * preview is made just while _isPanelOpen is set. Closing has two halves: OnClose hides the
 * holder, and OnPacksClose clears the state and restores the menu node. CountdownButton reads the
 * shared PacksManager.PacksTimerDate, which SetPromoKitTimer points at the chosen kit's own end. A
 * finished purchase comes back through PurchaseComplete and is handed out in Buy.
 */
using System.Numerics;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.UI.Counters;
using Varnhold.UI.Localization;
using Varnhold.UI.Navigation;
using Varnhold.UI.Popups;

namespace Varnhold.Stores;

public sealed partial class PacksUIController
{
    /// <summary>Picks a pack of the list, shows the packs button when asked, builds the selectors and shows it.</summary>
    public void SetPack(bool prepareButtonStuff)
    {
        // Raised before the list is checked, so the timed kit button reviews its own state even
        // when there is no pack to pick.
        OnPacksButtonShowed?.Invoke();
        if (_packs is not { Count: > 0 } packs)
        {
            return;
        }
        _currentPack = CurrentPack = packs[PacksManager.Random.Range(0, packs.Count)];
        if (prepareButtonStuff)
        {
            ToggleButton(true);
            // SetPack can run many times on the same button, and without this flag each run would
            // add another ShowList listener, opening the panel several times per click.
            if (!_buttonBound && ButtonHolder?.GetComponent<Button>() is { } button)
            {
                _buttonBound = true;
                button.OnClick.AddListener(ShowList);
            }
            if (ButtonImage is { } image)
            {
                image.Sprite = _currentPack.Icon;
            }
        }
        // The old selectors belong to the previous list and are removed before new ones are made;
        // a list of one pack gets none.
        for (var i = 0; i < _packsButtons.Count; i++)
        {
            Destroy(_packsButtons[i]);
        }
        _packsButtons.Clear();
        if (packs.Count > 1 && SelectPackButton is { } template && template.Parent is { } parent)
        {
            for (var i = 0; i < packs.Count; i++)
            {
                var pack = packs[i];
                var clone = SceneObject.Instantiate(template.SceneObject, parent);
                // The template is switched off at the end of this method, so each clone is
                // switched on explicitly.
                clone.SetActive(true);
                var rect = (RectTransform)clone.Transform;
                // Selectors stand in a row: the first at the default X, the third at the default X
                // plus twice the distance.
                rect.AnchoredPosition = new Vector2(_buttonDefaultPosition.X + _buttonDistance * i, _buttonDefaultPosition.Y);
                if (clone.GetComponentInChildren<Text>(true) is { } label)
                {
                    label.Value = GetPackLocalization(pack).Name;
                }
                clone.GetComponent<Button>()?.OnClick.AddListener(() =>
                {
                    // A click on the pack already shown does nothing, which spares a second
                    // preview and entrance. The pack variable is declared inside the loop, so each
                    // listener keeps its own.
                    if (pack != _currentPack)
                    {
                        SelectPack(pack);
                        SetPromoKitTimer(pack);
                    }
                });
                // SelectPack finds the current selector by this exact name, so the prefix must
                // match there.
                clone.Name = "Select_" + pack.ID;
                _packsButtons.Add(clone);
            }
        }
        if (PacksWindow is { } window)
        {
            window.AnchoredPosition = _packsButtons.Count > 0 ? Vector2.Zero : new Vector2(0, 20);
        }
        SelectPackButton?.SceneObject.SetActive(false);
        SelectPack(_currentPack);
        CountdownButton();
    }

    /// <summary>Shows one pack in the panel: selectors, texts, pictures, items, prices and the hero preview.</summary>
    public void SelectPack(PackSO pack)
    {
        _currentPack = CurrentPack = pack;
        for (var i = 0; i < _packsButtons.Count; i++)
        {
            var button = _packsButtons[i];
            var current = button.Name == "Select_" + pack.ID;
            var rect = (RectTransform)button.Transform;
            // The height is worked out from the default, not from the present one, so repeated
            // selections don't push a selector ever lower; those not current sit 15 below.
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, _buttonDefaultPosition.Y - (current ? 0f : 15f));
            if (current)
            {
                button.Transform.SetAsLastSibling();
            }
            else
            {
                // This reorders the children: selectors A, B, C with B current end as C, A, B. The
                // loop is unaffected because it walks _packsButtons, not the child order.
                button.Transform.SetAsFirstSibling();
            }
        }
        // For an animated pack the clicks are held back until the preview reports that it is
        // ready; with the panel closed or no preview, the last branch gives them back at once.
        var animated = !IsNonAnimatedPack(pack);
        if (animated)
        {
            ToggleButtonClick(false);
        }
        var (name, description) = GetPackLocalization(pack);
        SetText(HeaderTF, name);
        SetText(DescriptionTF, description);
        if (Image is { } picture)
        {
            picture.Sprite = pack.Icon;
        }
        SetText(GemsTF, pack.Gems.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + Strings.GemsSuffix);
        // The button keeps the pack's picture: the hero is dressed only while the panel shows, so the menus spawn
        // nothing and draw nothing from the battle's random stream.
        ButtonImage?.SceneObject.SetActive(true);
        ButtonRawImage?.SceneObject.SetActive(false);
        SetPacksImage(pack);
        NoAdsBanner?.SetActive(pack.NoAds && Purchases.IsAdMobActive);
        SetItems(pack);
        SetBuyPrice(pack);
        var hasHero = animated && pack.BelongsTo != Characters.CharacterKind.None;
        RenderTextureImage?.SceneObject.SetActive(hasHero && _isPanelOpen);
        if (_isPanelOpen && PacksCharacterPreview.Instance is { } preview)
        {
            if (RenderTextureImage is { } panelPicture)
            {
                panelPicture.Sprite = preview.PreviewSprite;
            }
            // The callback runs when the preview calls it, and it must turn the clicks on again,
            // as nothing else on this path does.
            preview.PreviewPack(pack, () =>
            {
                AnimateEntrance(RenderTextureImage?.RectTransform);
                ToggleButtonClick(true);
            });
        }
        else
        {
            ToggleButtonClick(true);
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    /// <summary>
    /// Kits[0] is the after-purchase picture and Kits[1] the starter one, the reverse of the order
    /// in PacksTimedUI.ImagesGO. The pack's own icon shows just for the crystal mountain, and the
    /// glow for packs that are neither kit.
    /// </summary>
    public void SetPacksImage(PackSO pack)
    {
        var starter = PacksManager.IsStarterKitPack(pack);
        var after = PacksManager.IsKitAfterPurchPack(pack);
        var crystals = pack.PurchaseType == Purchases.PurchaseType.MountOfCrystals;
        if (Kits.Length > 0)
        {
            Kits[0]?.SetActive(after);
        }
        if (Kits.Length > 1)
        {
            Kits[1]?.SetActive(starter);
        }
        Image?.SceneObject.SetActive(crystals);
        Glow?.SetActive(!starter && !after);
    }

    private void SetItems(PackSO pack)
    {
        if (_packItemsHolder is not { } holder || PackItemInfo is not { } template)
        {
            return;
        }
        // Goes from the last child down, so the remaining indices hold even as children are
        // removed.
        for (var i = holder.ChildCount - 1; i >= 0; i--)
        {
            Destroy(holder.GetChild(i).SceneObject);
        }
        // The frames take the colour of the pack's rarity, not of each item's.
        var colour = OutfitsManager.GetRarityColor(pack.Rarity);
        for (var i = 0; i < pack.Items.Length; i++)
        {
            var item = pack.Items[i];
            var icon = SceneObject.Instantiate(template.SceneObject, holder);
            icon.SetActive(true);
            if (icon.GetComponent<Image>() is { } frame)
            {
                frame.Color = colour;
            }
            if (icon.GetComponentInChildren<PackItemIcon>(true) is { } itemIcon)
            {
                itemIcon.Show(item);
            }
        }
    }

    /// <summary>
    /// The current and the old price are checked separately, each with its own fallback text. The
    /// discount is shown as the pack gives it, so 50 reads "-50%", and is not computed from the two
    /// prices.
    /// </summary>
    public void SetBuyPrice(PackSO pack)
    {
        var price = pack.RegularPrice;
        SetText(BuyButtonText, Purchases.InternetPriceCheck(price) ? price : pack.NoNetPrice);
        SetText(DiscountPercentText, string.Format(System.Globalization.CultureInfo.InvariantCulture, "-{0}%", pack.DiscountPercent));
        var old = pack.FakeOldPrice;
        SetText(DiscountedPriceText, Purchases.InternetPriceCheck(old) ? old : pack.NoNetFakeOldPrice);
    }

    /// <summary>Grows a picture in from almost nothing, overshooting a little.</summary>
    public static void AnimateEntrance(RectTransform? rect)
    {
        if (rect is null)
        {
            return;
        }
        // The scale is set back to near zero on each call, so the entrance replays in full for a
        // picture already at full size.
        rect.LocalScale = new System.Numerics.Vector3(0.01f);
        rect.ScaleTo(1f, 0.275f).SetEase(Ease.OutBack).SetUpdate(true).LinkTo(rect.SceneObject);
    }

    public void PacksPanelOpen()
    {
        // The flag pairs one Activate with one TryDeactivate in ReleaseBanner, both under this
        // object's hash, so opening an already open panel doesn't claim the banner twice.
        if (!_bannerHidden)
        {
            _bannerHidden = true;
            Start_Admob.BannerAdHider.Activate(GetHashCode());
        }
        _instance = this;
        _isPanelOpen = true;
        OnOpenWindow?.Invoke();
        PacksHolder?.SetActive(true);
        ActiveCurrenciesUI.ToggleCurrencies(false);
        var node = UINodesHolder.GetCurrentNode();
        // Over the supplies shop the node is left alone, so OnPacksClose finds nothing to restore
        // there. Elsewhere the covered node is remembered, unless it is Packs already, or closing
        // would lead back to Packs.
        if (node != NodeType.ShopSupplies)
        {
            if (node != NodeType.Packs)
            {
                _nodeBelow = node;
            }
            UINodesHolder.ForceSetNode(NodeType.Packs);
        }
        AnalyticsPackOpen();
    }

    private void ReleaseBanner()
    {
        if (_bannerHidden)
        {
            _bannerHidden = false;
            Start_Admob.BannerAdHider.TryDeactivate(GetHashCode());
        }
    }

    public void AnalyticsPackOpen()
    {
        StatisticsManager.CollectStatisticsEverywhere(StatisticsManager.StatisticsType.PacksOpenTotal);
        // The supplies shop is told by its node and the other origins by the scene. From an
        // unlisted scene the opening is still counted in the statistics, but no origin is sent.
        AnalyticsManager.PacksWindowOpenedFrom? where = UINodesHolder.GetCurrentNode() == NodeType.ShopSupplies
            ? AnalyticsManager.PacksWindowOpenedFrom.CrystalsShop
            : ScenesLoader.CurrentScene switch
            {
                ScenesLoader.Main_SceneIndex => AnalyticsManager.PacksWindowOpenedFrom.MainScreen,
                ScenesLoader.LevelsMap_SceneIndex => AnalyticsManager.PacksWindowOpenedFrom.MapScreen,
                ScenesLoader.Shop_SceneIndex => AnalyticsManager.PacksWindowOpenedFrom.ShopScreen,
                ScenesLoader.CharactersSelect_SceneIndex => AnalyticsManager.PacksWindowOpenedFrom.CharacterSelectScene,
                _ => null,
            };
        if (where is { } from)
        {
            AnalyticsManager.PacksWindowOpened(from);
        }
    }

    /// <summary>The packs button: the panel with the current pack.</summary>
    public void ShowList()
    {
        // Opening first sets _isPanelOpen, without which SelectPack would leave the hero picture
        // hidden and skip the preview.
        PacksPanelOpen();
        if (_currentPack is { } pack)
        {
            SelectPack(pack);
        }
    }

    public static void OpenPacksRegular()
    {
        if (IsPackAvailable)
        {
            _instance?.ShowList();
        }
    }

    /// <summary>The close control: the banner and the counters come back, and the panel goes.</summary>
    public void OnClose()
    {
        ReleaseBanner();
        ActiveCurrenciesUI.ToggleCurrencies(true);
        // The open flag, the menu node and OnCloseWindow are left to OnPacksClose.
        PacksHolder?.SetActive(false);
    }

    /// <summary>The panel was hidden, whoever hid it.</summary>
    public static void OnPacksClose()
    {
        // Passes just for an instance whose panel is marked open, so a second call for the same
        // closing does nothing.
        if (_instance is not { _isPanelOpen: true } window)
        {
            return;
        }
        ActiveCurrenciesUI.ToggleCurrencies(true);
        window._isPanelOpen = false;
        IsOpenPromoKit = false;
        // The menu goes back to the node the panel covered, or the back key and the screens' Back and Home stay on "Packs".
        if (UINodesHolder.GetCurrentNode() == NodeType.Packs)
        {
            UINodesHolder.ForceSetNode(window._nodeBelow);
        }
        // Raised last, so listeners already see the panel closed and the node restored.
        OnCloseWindow?.Invoke();
    }

    /// <summary>Counts down to the pack window's end once a second, on real time.</summary>
    public void CountdownButton()
    {
        var remaining = PacksManager.PacksTimerDate - Engine.Loop.SystemClock.LocalNow;
        _timerTween.Kill();
        // The next step is booked before the time is looked at, so the last-chance return below
        // keeps ticking. Killing the old step first keeps a single chain when this is called from
        // outside.
        _timerTween = Tweens.DelayedCall(1f, CountdownButton, true).LinkTo(SceneObject, LinkBehaviour.KillOnDisable);
        // The button goes away just while the panel is closed. With half a second left and the
        // panel open, the last-chance text shows instead, and the first tick after the panel
        // closes hides the button.
        if (remaining.TotalSeconds < 1 && !(PacksHolder?.ActiveSelf ?? false))
        {
            _timerTween.Kill();
            ToggleButton(false);
            return;
        }
        if (remaining.TotalMinutes < 1)
        {
            SetText(Counter, Strings.LastChance);
            SetText(DetailsTimer, Strings.LastChance);
            if (ClockHand is { } hand)
            {
                hand.LocalEulerAngles = new System.Numerics.Vector3(0, 0, 180f);
            }
            return;
        }
        var text = TimespanToHM(remaining);
        SetText(Counter, text);
        SetText(DetailsTimer, Strings.OfferEndsIn + " " + text);
        if (ClockHand is { } clock)
        {
            var e = clock.LocalEulerAngles;
            // Each tick turns the hand a further 90 degrees from where it stands, over one second,
            // the same as the gap between ticks.
            clock.LocalRotateTo(new System.Numerics.Vector3(e.X, e.Y, e.Z - 90f), 1f, false).SetEase(Ease.OutBack).SetUpdate(true)
                .LinkTo(clock.SceneObject);
        }
    }

    public void OpenPromoKits()
    {
        PacksHolder?.SetActive(false);
        _timerTween.Kill();
        ToggleMainCharacter(true);
        _packs = PacksManager.GetPromoKits();
        // IsOpenPromoKit is set after this check, which is how the OpenPromoKitsGlobal overloads
        // learn whether the kits really opened.
        if (_packs is not { Count: > 0 } || !HasPacks())
        {
            return;
        }
        IsOpenPromoKit = true;
        ToggleButton(false);
        // The panel opens before SetPack, so that the SelectPack inside it makes the hero preview.
        PacksPanelOpen();
        SetPack(false);
        Tweens.DelayedCall(0.1f, () =>
        {
            // The pack is read when the delay ends, not when it is booked. A kit forced by
            // OpenPromoKitsGlobal right after this method therefore gets its own timer too.
            if (_currentPack is { } pack)
            {
                SetPromoKitTimer(pack);
            }
        }, true).LinkTo(SceneObject);
    }

    /// <summary>
    /// Moves the shared end date to the kit's stored end; for a pack that is neither kit the date
    /// stays. The countdown is called at once so the new time shows without waiting for the next
    /// tick.
    /// </summary>
    public void SetPromoKitTimer(PackSO pack)
    {
        if (PacksManager.IsStarterKitPack(pack))
        {
            PacksManager.PacksTimerDate = PacksRemoteKeys.GetTime(PacksRemoteKeys.Kits.StarterKit);
        }
        else if (PacksManager.IsKitAfterPurchPack(pack))
        {
            PacksManager.PacksTimerDate = PacksRemoteKeys.GetTime(PacksRemoteKeys.Kits.AfterPurchaseKit);
        }
        CountdownButton();
    }

    public static void OpenPromoKitsGlobal(Action? callback)
    {
        _instance?.OpenPromoKits();
        if (IsOpenPromoKit)
        {
            callback?.Invoke();
        }
    }

    public static void OpenPromoKitsGlobal(bool forceKitAfterPurch)
    {
        if (_instance is not { } window)
        {
            return;
        }
        window.OpenPromoKits();
        // The forced kit must be in the opened list, or it would have no selector. No timer is set
        // here, since the delayed call in OpenPromoKits does it.
        if (forceKitAfterPurch && IsOpenPromoKit && PacksManager.CurrentKitAfterPurchase is { } kit && window._packs?.Contains(kit) == true)
        {
            window.SelectPack(kit);
        }
    }

    /// <summary>The buy button: the store is asked for the current pack's product.</summary>
    public void BuyCurrentPack()
    {
        if (_currentPack is not { } pack)
        {
            return;
        }
        // Called before the store is asked; ShowCongratzPopup makes the matching
        // BuyPackInitializedFalse call when the purchase is done.
        PacksManager.BuyPackInitializedTrue();
        Purchases.BuyItemOfType(pack.PurchaseType);
    }

    private void PurchaseComplete(Purchases.PurchaseType type)
    {
        // Lets through just the product of the pack on show. With no current pack the left side is
        // null, which equals no type, so this also guards the ID read below.
        if (_currentPack?.PurchaseType != type)
        {
            return;
        }
        AnalyticsManager.BuyPacks(_currentPack.ID);
        Buy(type);
    }

    public void Buy(Purchases.PurchaseType type)
    {
        // The pack is handed out first, then the panel is put away, and the popup comes last.
        // OnBuyPack is raised inside the same check, so it still fires after the popup method has
        // called BuyPackInitializedFalse.
        PacksManager.BuyPack(type);
        HideAndPrepare();
        if (PacksManager.BuyPackFromInGame)
        {
            ShowCongratzPopup(type);
            OnBuyPack?.Invoke();
        }
    }

    public static void ShowCongratzPopup(Purchases.PurchaseType type)
    {
        if (!PacksManager.BuyPackFromInGame)
        {
            return;
        }
        // Both callbacks open the same follow-up offer, so either way out of the popup that runs
        // one leads there.
        PopupsManager.ShowInfoIconPopup(
            Localizations.GetTranslation("5D947DA3", "All items have been moved to the mailbox!\nCheck your email."),
            Localizations.GetTranslation("7B15F8B1", "Well Done!"),
            (SceneObject?)null, false,
            () => PackAfterPurchase.OpenPackOfferAfterPurchase(type),
            () => PackAfterPurchase.OpenPackOfferAfterPurchase(type));
        PacksManager.BuyPackInitializedFalse();
    }
}
