/*
 * Dresses the carousel's characters and runs the info panel. EquipEquipment puts either a showcase
 * set or the owner's inventory on one character, and SetEquipment does so for each card and stores
 * the choice. ShowInfo puts the carousel away and spawns a separate large character of the current
 * class; HideInfo brings the carousel back, dresses the current card again and destroys the copy.
 * _currentCharacterInfo decides the class throughout, and _infoCharacter holds the spawned copy
 * between the two calls.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Helmets;
using Varnhold.Core.Save;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Inventory;

namespace Varnhold.Progression.Selection;

public sealed partial class CharactersScrollController
{
    /// <summary>
    /// The showcase sets, by class. A field left null is replaced in GetDefaultEquipment by the
    /// matching default from OutfitsManager.
    /// </summary>
    public Outfit? ArcherHelmet;
    public Outfit? ArcherArmor;
    public Outfit? ArcherBow;
    public Outfit? ArcherArrow;
    public Outfit? ArcherWings;
    public Outfit? ThrowerHelmet;
    public Outfit? ThrowerArmor;
    public Outfit? ThrowerWeapon;
    public Outfit? ThrowerShield;
    public Outfit? ThrowerWings;
    public Outfit? WizardHelmet;
    public Outfit? WizardArmor;
    public Outfit? WizardWeapon;
    public Outfit? WizardWings;

    /// <summary>The equipment toggle: on, the cards wear the showcase sets; off, the player's own items.</summary>
    public void SetEquipment(bool on)
    {
        for (var i = 0; i < _charactersInfos.Count; i++)
        {
            if (_charactersInfos[i].Character is { } character)
            {
                EquipEquipment(character, on);
            }
        }
        // Comes after the dressing, since the switch reaches only helmets that exist when it runs.
        if (_currentCharacterInfo is not null && _currentCharacterInfo.Kind != PlayersManager.Current?.Kind)
        {
            ToggleHelmetEffects(false);
        }
        // The key records hiding, so the value is inverted: on stores 0, off stores 1.
        Storage.SetInt(HIDE_EQUIPMENT_KEY, on ? 0 : 1);
    }

    /// <summary>
    /// The inventory is looked up by the character's owner, the showcase set by its kind. A
    /// character without an EquipmentPlayer is left as it is.
    /// </summary>
    public void EquipEquipment(Character character, bool showcase)
    {
        var data = showcase ? GetDefaultEquipment(character.Kind) : OutfitsManager.GetInventory(character.AsOwner);
        character.GetComponent<EquipmentPlayer>()?.ChangeEquipment(data, null);
    }

    /// <summary>
    /// Throwr alone fills the second slot, with its shield. A kind without a set, such as None,
    /// gets empty data rather than defaults.
    /// </summary>
    public OutfitsManager.EquipmentData GetDefaultEquipment(CharacterKind kind) => kind switch
    {
        CharacterKind.Wizard => new OutfitsManager.EquipmentData
        {
            Owner = OutfitOwner.WizardP1,
            Armor = WizardArmor ?? OutfitsManager.DefaultArmor,
            Helmet = WizardHelmet ?? OutfitsManager.DefaultHelmet,
            Slot1 = WizardWeapon ?? OutfitsManager.GetDefaultWeapon(kind),
            Wings = WizardWings ?? OutfitsManager.DefaultWings,
        },
        CharacterKind.Throwr => new OutfitsManager.EquipmentData
        {
            Owner = OutfitOwner.ThrowrP1,
            Armor = ThrowerArmor ?? OutfitsManager.DefaultArmor,
            Helmet = ThrowerHelmet ?? OutfitsManager.DefaultHelmet,
            Slot1 = ThrowerWeapon ?? OutfitsManager.GetDefaultWeapon(kind),
            Second = ThrowerShield ?? OutfitsManager.GetDefaultSecondary(kind),
            Wings = ThrowerWings ?? OutfitsManager.DefaultWings,
        },
        CharacterKind.Archer => new OutfitsManager.EquipmentData
        {
            Owner = OutfitOwner.ArcherP1,
            Armor = ArcherArmor ?? OutfitsManager.DefaultArmor,
            Helmet = ArcherHelmet ?? OutfitsManager.DefaultHelmet,
            Slot1 = ArcherBow ?? OutfitsManager.GetDefaultWeapon(kind),
            Wings = ArcherWings ?? OutfitsManager.DefaultWings,
        },
        _ => new OutfitsManager.EquipmentData(),
    };

    /// <summary>Switches the snow of every helmet in the scene, shown or not.</summary>
    public static void ToggleHelmetEffects(bool on)
    {
        var helmets = SceneManager.FindAllOfType<SnowHelmet>(true);
        for (var i = 0; i < helmets.Count; i++)
        {
            helmets[i].ToggleEffect(on);
        }
    }

    public void DisableNonCurrentCharacterEffect() => ToggleHelmetEffects(false);

    /// <summary>Shows the current card's class large, dressed in its showcase set, with its description.</summary>
    public void ShowInfo()
    {
        var card = _currentCharacterInfo;
        if (card is null || CharacterHolderInfo is null)
        {
            return;
        }
        // Runs before the large character is spawned, so this call silences the helmets already in
        // the scene and not the one it will wear.
        ToggleHelmetEffects(false);
        MainContent?.SetActive(false);
        ShowCardFigures(false);
        AdditionalInfo?.SetActive(true);
        // A copy left from an earlier call is destroyed first; overwriting the field alone would
        // leave it standing in the scene.
        if (_infoCharacter is not null)
        {
            Destroy(_infoCharacter.SceneObject);
        }
        var character = SpawnCharacter(card.Kind, CharacterHolderInfo);
        _infoCharacter = character;
        // The panel wears the showcase set even when the equipment toggle is off. The delay puts
        // the dressing 0.05 s after the spawn.
        Tweens.DelayedCall(0.05f, () => EquipEquipment(character, true), true).LinkTo(SceneObject);
        if (AdditionalInfoHeaderClassIcon is not null)
        {
            AdditionalInfoHeaderClassIcon.Sprite = SpritesManager.GetClassSprite(card.Kind);
        }
        SetCharacterInfo();
        // In hotseat no class is marked as selected, even if it matches the current player's.
        SelectedClassText?.SetActive(!Core.Scenes.ScenesLoader.IsCharacterSelectFromHotseatScene && card.Kind == PlayersManager.Current?.Kind);
        if (AdditionalInfoHeader is not null)
        {
            AdditionalInfoHeader.Value = card.Name;
        }
        Reparent(InfoBottomButtonsHolder);
        // The panel has its own way back; the screen's would leave the scene from under it.
        BackButton?.SetActive(false);
        AdditionalPanelBackButton?.SetActive(true);
        // With scrolling off, drags over the panel cannot move the carousel to another card, which
        // HideInfo would then dress in place of this one.
        if (_scroll is not null)
        {
            _scroll.Enabled = false;
        }
    }

    /// <summary>Back from the info panel to the carousel.</summary>
    public void HideInfo()
    {
        // With the panel closed this does nothing, so a stray call cannot switch the helmet
        // effects or move the buttons.
        if (AdditionalInfo is null || !AdditionalInfo.ActiveSelf)
        {
            return;
        }
        MainContent?.SetActive(true);
        AdditionalInfo.SetActive(false);
        ShowCardFigures(true);
        if (_currentCharacterInfo?.Character is { } character)
        {
            // Follows the toggle as it stands now; a missing toggle counts as on and gives the
            // showcase set.
            EquipEquipment(character, SwitchEquipment?.IsOn ?? true);
        }
        if (_infoCharacter is not null)
        {
            Destroy(_infoCharacter.SceneObject);
            _infoCharacter = null;
        }
        Reparent(RegularBottomButtonsHolder);
        BackButton?.SetActive(true);
        if (_scroll is not null)
        {
            _scroll.Enabled = true;
        }
        // Comes after the dressing so that the helmet just put on is switched too.
        ToggleHelmetEffects(true);
    }

    /// <summary>Shows only the description of the current card's class.</summary>
    public void SetCharacterInfo()
    {
        // Without a current card the index is -1, which matches no entry and hides each
        // description. ClassInfos must follow the card order: 0 Archer, 1 Throwr, 2 Wizard.
        var index = _currentCharacterInfo?.Index ?? -1;
        for (var i = 0; i < ClassInfos.Length; i++)
        {
            ClassInfos[i].SetActive(i == index);
        }
    }

    // The card figures stand in the world, not in the cards, so they leave with the carousel by hand.
    private void ShowCardFigures(bool on)
    {
        for (var i = 0; i < _charactersInfos.Count; i++)
        {
            _charactersInfos[i].Character?.SceneObject.SetActive(on);
        }
    }

    private void Reparent(Transform? holder)
    {
        // Both ends are needed; if either is missing, the buttons stay under their present parent.
        if (BottomButtons is null || holder is null)
        {
            return;
        }
        BottomButtons.SetParent(holder, false);
        // One set of buttons serves both layouts, so offset and scale are reset to line it up with
        // whichever holder it joins.
        BottomButtons.LocalPosition = Vector3.Zero;
        BottomButtons.LocalScale = Vector3.One;
    }
}
