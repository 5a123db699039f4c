using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core;
using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Skills;

namespace Varnhold.Stores;

/// <summary>
/// Casts a shield skill on the shop's menu hero: the owner's own equipped shield while browsing, the shield whose
/// details are open while they are.
/// </summary>
public sealed class ShieldsPreviewer : SceneComponent
{
    // Long enough to outlast any visit; closing the preview ends the cast.
    public const float PREVIEW_DURATION = 99999f;

    private Character? _character;
    private Outfit? _equippedOutfit;
    private Skill? _currentShield;
    private bool _following;
    private bool _soundOn;
    private bool _restoring;
    private Action? _restoreSound;

    public static ShieldsPreviewer? Instance { get; private set; }

    /// <summary>The shield skill item being shown; none when no shield runs.</summary>
    public Outfit? EquippedOutfit => _equippedOutfit;

    protected override void OnCreate()
    {
        if (Instance is { IsDestroyed: false } other && other != this)
        {
            Destroy(SceneObject);
            return;
        }
        Instance = this;
        PlayerSpawner.OnSpawnGlobal += OnPlayerSpawn;
        _following = true;
    }

    protected override void OnDestroyed()
    {
        // Gone before the frame ended: the pending restore went with it.
        if (_restoring)
        {
            RestoreSound();
        }
        if (_following)
        {
            PlayerSpawner.OnSpawnGlobal -= OnPlayerSpawn;
            _following = false;
        }
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void OnPlayerSpawn(Character character)
    {
        if (character != _character)
        {
            // The shield shown went with the old figure.
            Forget();
        }
        _character = character;
        // The hero's own shield is there as the shop opens, without the sound of raising it. A second spawn in the
        // same frame must not take the muted setting for the player's own.
        if (!_restoring)
        {
            _soundOn = Settings.SoundOn;
            _restoring = true;
            _restoreSound ??= RestoreSound;
            this.InvokeNextFrame(_restoreSound);
        }
        Settings.SoundOn = false;
        EquipShieldSkill();
    }

    private void RestoreSound()
    {
        _restoring = false;
        Settings.SoundOn = _soundOn;
    }

    /// <summary>Shows the owner's first equipped shield skill, unless it already shows.</summary>
    public void EquipShieldSkill()
    {
        if (_character is not { } hero || OutfitsManager.GetInventoryOwnerIndex(hero.AsOwner) < 0)
        {
            return;
        }
        var skills = OutfitsManager.GetInventory(hero.AsOwner).Skills;
        for (var i = 0; i < skills.Length; i++)
        {
            if (skills[i] is { Type: OutfitType.SkillShield } item && item.FinalTemplate is not null)
            {
                PreviewSkillShield(item);
                return;
            }
        }
    }

    /// <summary>Casts the shield skill on the hero in place of the one shown; nothing for another kind or the one already shown.</summary>
    public void PreviewSkillShield(Outfit? item)
    {
        if (item is not { Type: OutfitType.SkillShield } || _equippedOutfit?.ID == item.ID)
        {
            return;
        }
        Forget();
        if (_character is not { IsDead: false } hero || item.FinalTemplate is not { } template)
        {
            return;
        }
        _equippedOutfit = item;
        _currentShield = Instantiate(template, hero.Transform).GetComponent<Skill>();
        if (_currentShield is null)
        {
            return;
        }
        _currentShield.Init(hero, PREVIEW_DURATION);
        if (item is not SkillOutfit { Permanent: true })
        {
            _currentShield.InvokeSkill();
        }
    }

    /// <summary>Ends the shown shield when it is this item's.</summary>
    public void StopPreview(Outfit? item)
    {
        if (item is { Type: OutfitType.SkillShield } && _equippedOutfit is { } shown && shown.ID == item.ID)
        {
            Forget();
        }
    }

    [StaticReset]
    internal static void ResetStatics() => Instance = null;

    private void Forget()
    {
        var shield = _currentShield;
        _currentShield = null;
        _equippedOutfit = null;
        if (shield.IsAlive())
        {
            shield!.FinishSkill();
        }
    }
}
