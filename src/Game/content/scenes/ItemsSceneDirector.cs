/*
 * Drives the item showcase from the parts that ItemsScene wires into its public fields. The first
 * frame starts the managers, hooks up the button and the hero spawner, and shows season 1; after
 * that the arrow keys call ShowSeason and clicks on cells call Select. The chosen item is shared
 * through _item, and AskDisassemble works on a clone kept in _copy, so the catalogue's own object
 * is not the one broken down. That clone is already in the bag while the question is open, and
 * OnConfirm or OnCancel takes it from there.
 */
using System.Text;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Core.References;
using Varnhold.Core.Sound;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

namespace Varnhold.Content.Scenes;

/// <summary>
/// Runs the "items" scene: fills the grid with the chosen season's items, shows the clicked one, and breaks down a
/// copy of it as the item window does: the copy goes into a bag, the confirmation rolls the yield, "yes" breaks it
/// and the reward lists what was delivered.
/// </summary>
public class ItemsSceneDirector : SceneComponent
{
    /// <summary>
    /// The scene builder assigns these fields before the first frame; they are nullable, and the
    /// methods skip the parts that are not set.
    /// </summary>
    public Text? SeasonLabel;
    public RectTransform? Grid;
    public DisassembleItem? CellTemplate;
    public DisassembleItem? Selected;
    public Text? NameText;
    public RectTransform? ParameterRows;
    public ShowUIOutfitParameters? Parameters;
    public Text? SetText;
    public Button? DisassembleButton;
    public StatsController? Stats;
    public PlayerSpawner? Spawner;

    [NotCloned] private readonly List<DisassembleItem> _cells = [];
    /// <summary>
    /// Counts from 1, while the loader's list counts from 0: season 3 is Outfits[2].
    /// </summary>
    [NotCloned] private int _season = 1;
    [NotCloned] private Outfit? _item;
    /// <summary>
    /// Set by AskDisassemble and read by the popup's two callbacks, which get no item passed to
    /// them.
    /// </summary>
    [NotCloned] private Outfit? _copy;

    /// <summary>The season shown.</summary>
    public int Season => _season;

    /// <summary>The cells of the season shown, in catalogue order.</summary>
    public IReadOnlyList<DisassembleItem> Cells => _cells;

    /// <summary>The item last clicked.</summary>
    public Outfit? Item => _item;

    protected override void OnFirstFrame()
    {
        // Must come before ShowSeason, which needs the loader and the item catalogue.
        ShowcaseManagers.Start();
        if (DisassembleButton is not null)
        {
            // Leaves AskDisassemble as the only listener, so one click asks once.
            DisassembleButton.OnClick.RemoveAllListeners();
            DisassembleButton.OnClick.AddListener(AskDisassemble);
        }
        if (Spawner is not null)
        {
            // The hero may arrive after an item was clicked; the event then fills the stats panel.
            // OnDestroyed removes the same handler.
            Spawner.OnSpawn += OnHeroSpawned;
        }
        ShowSeason(1);
    }

    protected override void OnDestroyed()
    {
        if (Spawner is not null)
        {
            Spawner.OnSpawn -= OnHeroSpawned;
        }
    }

    protected override void OnTick()
    {
        // Keeps the season from changing under an open confirmation or reward.
        if (PopupsManager.HasOpenedPopup)
        {
            return;
        }
        if (GameInput.GetKeyDown(Key.Left))
        {
            // Wraps round at both ends: with 5 playable seasons, Left goes from 1 to 5 and Right
            // from 5 to 1.
            ShowSeason(_season == 1 ? SeasonsManager.MaxPlayableSeason : _season - 1);
        }
        else if (GameInput.GetKeyDown(Key.Right))
        {
            ShowSeason(_season == SeasonsManager.MaxPlayableSeason ? 1 : _season + 1);
        }
    }

    /// <summary>Fills the grid with every item of a season, list by list.</summary>
    public void ShowSeason(int season)
    {
        _season = season;
        // The old cells go before the checks below, so a season without loaded data shows an empty
        // grid and not the previous season's items.
        for (var i = 0; i < _cells.Count; i++)
        {
            SceneObject.Destroy(_cells[i].SceneObject);
        }
        _cells.Clear();
        var loader = ReferencesLoader.Instance;
        // The last test keeps the index season - 1 inside the list.
        if (loader is null || CellTemplate is null || Grid is null || season > loader.Outfits.Count)
        {
            return;
        }
        var lists = loader.Outfits[season - 1].Lists();
        for (var l = 0; l < lists.Length; l++)
        {
            for (var i = 0; i < lists[l].Count; i++)
            {
                // The list entry only supplies the ID; the cell gets the catalogue's object for
                // it. Entries of another type, or not in the catalogue, get no cell and are not
                // counted in the title.
                if (lists[l][i] is Outfit item && OutfitsManager.GetOutfitByID(item.ID) is { } catalogued)
                {
                    AddCell(catalogued);
                }
            }
        }
        LayoutRebuilder.ForceRebuildLayoutImmediate(Grid);
        if (SeasonLabel is not null)
        {
            SeasonLabel.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture,
                Localizations.GetTranslation("ITEMS_SCENE_TITLE", "Season {0}: {1} items   (Left / Right: season; click an item)"), season, _cells.Count);
        }
    }

    /// <summary>
    /// Call only when CellTemplate is set; ShowSeason checks that before its loop.
    /// </summary>
    private void AddCell(Outfit item)
    {
        var cell = Instantiate(CellTemplate!.SceneObject, Grid).GetComponent<DisassembleItem>()!;
        cell.SceneObject.Name = item.ID;
        cell.SceneObject.SetActive(true);
        cell.Init(item, 0, 0, 0, 0, false);
        // The lambda captures this call's own parameter, so each cell selects its own item.
        cell.GetComponent<Button>()!.OnClick.AddListener(() => Select(item));
        _cells.Add(cell);
    }

    /// <summary>Shows an item: its row, rows of parameters, its set, and the hero's figures.</summary>
    public void Select(Outfit item)
    {
        _item = item;
        Selected?.Init(item, 0, 0, item.ItemLevel, item.ImprovementLevel, true);
        if (NameText is not null)
        {
            NameText.Value = Outfit.GetColoredName(item) + "\n<size=26>" + Outfit.GetColoredRarity(item.RarityLevel) + "</size>";
        }
        if (Parameters is not null && ParameterRows is not null)
        {
            Parameters.InitItemParams(item, ParameterRows, false, 0);
            LayoutRebuilder.ForceRebuildLayoutImmediate(ParameterRows);
        }
        if (SetText is not null)
        {
            SetText.Value = SetDescription(item);
        }
        // Materials and arrows are not broken down, as in the item window.
        DisassembleButton?.SceneObject.SetActive(!OutfitsManager.IsCraftMaterial(item) && item.Type != OutfitType.Arrow);
        // Without a hero yet the panel is left alone, and OnHeroSpawned fills it later.
        if (Spawner?.CurrentCharacter is { } hero)
        {
            Stats?.InitStats(hero);
        }
    }

    /// <summary>The set the item belongs to: its name, what it gives and the items it takes; empty for none.</summary>
    public static string SetDescription(Outfit item)
    {
        // Sets are listed on armour pieces, so the whole catalogue is searched for one that names
        // this item. That also finds the set of an item that is not armour itself. The first match
        // wins.
        foreach (var candidate in OutfitsManager.AllItems.Values)
        {
            if (candidate is not ArmorOutfit armor)
            {
                continue;
            }
            for (var s = 0; s < armor.SetBonuses.Count; s++)
            {
                var set = armor.SetBonuses[s];
                if (!Contains(set, item.ID))
                {
                    continue;
                }
                var text = new StringBuilder();
                var names = Localizations.GetOutfitTranslation(set.ID);
                // A translated name or description is preferred; where it is missing or empty, the
                // set's own text is used, each decided separately.
                text.Append("<color=#ffcc44>").Append(string.IsNullOrEmpty(names?.Name) ? set.Name : names!.Name).Append("</color>\n");
                text.Append(string.IsNullOrEmpty(names?.Description) ? set.Description : names!.Description).Append('\n');
                for (var i = 0; i < set.SetOutfit.Length; i++)
                {
                    text.Append(i > 0 ? ", " : "").Append(Outfit.GetColoredName(set.SetOutfit[i]));
                }
                return text.ToString();
            }
        }
        return "";
    }

    /// <summary>
    /// Compares IDs and not references, so a clone matches as well as the catalogue's object.
    /// </summary>
    private static bool Contains(SetBonusSO set, string id)
    {
        for (var i = 0; i < set.SetOutfit.Length; i++)
        {
            if (set.SetOutfit[i].ID == id)
            {
                return true;
            }
        }
        return false;
    }

    private void OnHeroSpawned(Character hero) => Stats?.InitStats(hero);

    /// <summary>Puts a copy of the item into the first bag and asks whether to break it down.</summary>
    public void AskDisassemble()
    {
        if (_item is null)
        {
            return;
        }
        var owner = EventsPlayer.GetCurrentOwner();
        _copy = Outfit.CloneWithParameters(_item);
        // No clone or no free cell ends here with the warning, before any question is asked.
        if (_copy is null || !PutIntoBag(owner, _copy))
        {
            PopupsManager.ShowInfoPopup(Strings.NoFreeInventorySpace, Strings.Warning, true);
            return;
        }
        var question = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} \n\"{1}\"?",
            Localizations.GetTranslation("82E06706", "Disassemble?"), Outfit.GetColoredName(_copy));
        PopupsManager.ShowDisassemblePopup(question, Strings.Warning, _copy, OnConfirm, OnCancel);
    }

    private void OnConfirm()
    {
        var owner = EventsPlayer.GetCurrentOwner();
        if (_copy is null)
        {
            return;
        }
        // The slot check runs first, and Disassemble is not called if it fails. When either fails,
        // the copy is taken out of the bag again, so the attempt leaves no extra item behind.
        if (!DisassembleController.CheckSlotAvailability() || !DisassembleController.Disassemble(owner, _copy))
        {
            OutfitsManager.RemoveOutfit(owner, _copy);
            PopupsManager.ShowInfoPopup(Strings.NoFreeInventorySpace, Strings.Warning, true);
            return;
        }
        PlaySound.DisassembleItem();
        AnalyticsManager.LogEvent("item_disassemble", ("item_id", _copy.ID));
        // The delayed popup needs the item after the field is cleared, so a local keeps it for the
        // lambda.
        var broken = _copy;
        _copy = null;
        // An ad ready at once, so the double can be tried straight away.
        Start_Admob.RewardVideoLoaded();
        this.Invoke(0.1f, () => PopupsManager.ShowDisassembleRewardPopup(Localizations.GetTranslation("BB1611FC", "You got"),
            Localizations.GetTranslation("50DCCF81", "Check your inventory"), Strings.Congratulations, broken, null), true);
    }

    private void OnCancel()
    {
        if (_copy is not null)
        {
            // Undoes PutIntoBag, since the copy went into the bag before the question.
            OutfitsManager.RemoveOutfit(EventsPlayer.GetCurrentOwner(), _copy);
            _copy = null;
        }
    }

    // Straight into the first free cell of the first bag, so the hero's worn items stay as they are.
    private static bool PutIntoBag(OutfitOwner owner, Outfit copy)
    {
        var record = OutfitsManager.GetInventory(owner);
        // Null and an array without bags both count as no room.
        if (record.Inventory is not { Length: > 0 } bags)
        {
            return false;
        }
        var bag = bags[0];
        for (var i = 0; i < bag.Length; i++)
        {
            if (bag[i] is null)
            {
                bag[i] = copy;
                // The changed record is handed back to the manager once the copy is in its cell.
                OutfitsManager.SetInventory(owner, record);
                return true;
            }
        }
        // The first bag is full; other bags are not tried.
        return false;
    }
}
