/*
 * Drives one skill button from the press to the end of its cooldown. Init binds a skill item and a
 * hero, and OnSpawn enables the button. ClickHandle starts the skill, whose OnFinished event leads
 * to SkillOnFinished; that runs the cooldown tween, and the tween ends in SetReady. OnTick counts
 * the active time down and refreshes the shield, silence and cost marks each frame. While
 * _isActive is set, the cast and cooldown steps own the blocker and the button's lock, and OnTick
 * leaves both alone.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Battle.Endscreens;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.Skills;
using Varnhold.UI.Dialogue;
using Varnhold.UI.Localization;

namespace Varnhold.Battle.Hud;

/// <summary>
/// One skill button: a press casts the skill, the fill shows its active time (real time) and then its cooldown (game
/// time); locked meanwhile, flagged when the hero cannot pay, greyed while silenced, locked for shield skills
/// without a shield.
/// </summary>
public sealed class SkillButtonController : SceneComponent
{
    private static readonly Color _normalColor = Color.White;
    private static readonly Color _disabledColor = new(95 / 255f, 95 / 255f, 95 / 255f, 1f);

    public Image? Icon;
    public Image? Filler;
    public Image? Blocker;
    public Text? RequirementText;
    public Image? NotEnoughRequirementImage;
    public Color CooldownColor = new(0.1f, 0.1f, 0.15f, 0.7f);
    public Color DurationColor = new(0.3f, 0.8f, 1f, 0.6f);
    public Image? SilancedImage;
    public Button? Button;

    /// <summary>Casts cost nothing and the buttons are ready again at once.</summary>
    public static bool DebugSkills { get; set; }

    [NotCloned]
    private SkillOutfit? _skillOutfit;

    [NotCloned]
    private Skill? _activeSkill;

    [NotCloned]
    private Character? _currentCharacter;

    [NotCloned]
    private TweenHandle _cooldownTweener;

    [NotCloned]
    private TweenHandle _scaleUpTweener;

    /// <summary>
    /// Scale of the button at rest; the ready beat grows from it and SetReady returns to it.
    /// </summary>
    [NotCloned]
    private Vector3 _cachedButtonSize = Vector3.One;

    [NotCloned]
    private EquipmentPlayer? _playerEquipment;

    /// <summary>
    /// Full active time of the running cast, the divisor for the fill; _currDuration is the part
    /// still left.
    /// </summary>
    [NotCloned]
    private float _baseDuration;

    [NotCloned]
    private float _currDuration;

    /// <summary>
    /// True from the press until SetReady, so it covers the cooldown as well as the skill's active
    /// time.
    /// </summary>
    [NotCloned]
    private bool _isActive;

    [NotCloned]
    private bool _requireShield;

    [NotCloned]
    private bool _isDisabledByShield;

    [NotCloned]
    private float _hpCost;

    [NotCloned]
    private float _mpCost;

    /// <summary>
    /// False until the first OnSpawn and again once a win is being prepared; both presses and
    /// OnTick stop while it is false.
    /// </summary>
    [NotCloned]
    private bool _isEnabled;

    /// <summary>
    /// A skill with both costs counts as a mana skill, so the cost check and the popup then go by
    /// mana.
    /// </summary>
    public bool IsHealthCostSpell => _hpCost > 0f && _mpCost <= 0f;
    public bool IsActive => _isActive;
    public Skill? ActiveSkill => _activeSkill;

    [StaticReset]
    internal static void ResetStatics() => DebugSkills = false;

    public bool IsEnabled => _isEnabled;

    protected override void OnCreate()
    {
        // These two events are reached through their types, not an instance, so they would keep a
        // destroyed button referenced unless OnDestroyed removes the same handlers.
        PlayerSpawner.OnSpawnGlobal += OnSpawn;
        LevelCompleteController.OnPrepareWin += DisableButtonInteraction;
        _cachedButtonSize = Transform.LocalScale;
    }

    protected override void OnFirstFrame()
    {
        // Cleared first so that one press reaches ClickHandle once, whatever was attached before.
        Button?.OnClick.RemoveAllListeners();
        Button?.OnClick.AddListener(ClickHandle);
        Blocker?.SceneObject.SetActive(false);
        SetFill(0f);
    }

    protected override void OnDestroyed()
    {
        if (_activeSkill is not null)
        {
            _activeSkill.OnFinished -= SkillOnFinished;
        }
        _cooldownTweener.Kill();
        _scaleUpTweener.Kill();
        PlayerSpawner.OnSpawnGlobal -= OnSpawn;
        LevelCompleteController.OnPrepareWin -= DisableButtonInteraction;
    }

    public void OnSpawn(Character character)
    {
        _ = character;
        // A cooldown left from before the spawn must not go on writing the fill after the reset
        // below.
        _cooldownTweener.Kill();
        _currDuration = 0f;
        SetFill(0f);
        _isEnabled = true;
        SetReady();
    }

    public void Init(SkillOutfit skillOutfit, Character character)
    {
        _currentCharacter = character;
        // The hero's set bonuses and helmets may improve the skill: the button works with the improved copy.
        _skillOutfit = character.Equipment is { } equipment
            ? SkillImprovementSO.Improve(skillOutfit, equipment.SkillImprovements)
            : skillOutfit;
        // The object is off while icons, costs and a permanent skill are set up, and comes back on
        // when they are in place.
        SceneObject.SetActive(false);
        _skillOutfit.Preload();
        ContinueSetupAfterPreload();
        SceneObject.SetActive(true);
    }

    public void ContinueSetupAfterPreload()
    {
        if (_skillOutfit is not { } item || _currentCharacter is not { } hero)
        {
            return;
        }
        if (Icon is not null)
        {
            item.SetIcon(Icon);
        }
        if (Blocker is not null)
        {
            item.SetIcon(Blocker);
        }
        SetReady();
        SetRequierments();
        // Only these two items need a shield; for other skills the shield lock in OnTick stays
        // off.
        _requireShield = item.ID is "ThrowerThrowShield" or "ThrowerShieldPush";
        _playerEquipment = hero.Equipment as EquipmentPlayer;
        // A permanent skill is created once here and invoked again at each press, so its finish
        // handler is attached once too; other skills get a new instance per press.
        if (item.Permanent && item.FinalTemplate is { } template)
        {
            _activeSkill = SceneObject.Instantiate(template, hero.Transform).GetComponent<Skill>();
            if (_activeSkill is not null)
            {
                _activeSkill.Init(hero, 0f);
                _activeSkill.OnFinished += SkillOnFinished;
            }
        }
    }

    public void SetRequierments()
    {
        if (_skillOutfit is not { } item || _currentCharacter is not { } hero)
        {
            return;
        }
        // Costs are worked out from the hero's full values, not the current ones, and stay fixed
        // until this method runs again.
        _hpCost = item.GetHealthCost(hero.HP.Full);
        _mpCost = item.GetManaCost(hero.MP.Full);
        if (_mpCost <= 0f && _hpCost > 0f)
        {
            SetRequirementText(_hpCost, true);
        }
        else
        {
            SetRequirementText(_mpCost, false);
        }
    }

    public void SetRequirementText(float value, bool isHealth)
    {
        if (RequirementText is null)
        {
            return;
        }
        // The text's parent is switched when there is one, so whatever shares that holder
        // disappears along with the number.
        var root = RequirementText.Transform.Parent?.SceneObject ?? RequirementText.SceneObject;
        if (value <= 0f)
        {
            root.SetActive(false);
            return;
        }
        root.SetActive(true);
        // Only the shown number is rounded, halves going to the even side: 12.5 shows as 12 and
        // 13.5 as 14. Checks and payment use the exact cost.
        RequirementText.Value = string.Format(CultureInfo.InvariantCulture, "{0} {1}",
            MathF.Round(value, MidpointRounding.ToEven), isHealth ? "<sprite=\"heart\" index=0>" : "<sprite=\"mana\" index=0>");
    }

    public bool HasNotEnoughRequirement()
    {
        if (DebugSkills || _currentCharacter is not { } hero)
        {
            return false;
        }
        // The comparison is strict, so a cost of 20 with exactly 20 left is affordable.
        return IsHealthCostSpell ? _hpCost > hero.HP.Value : _mpCost > hero.MP.Value;
    }

    public void ClickHandle()
    {
        // The state is checked here as well as through Button.Interactable because the method is
        // public and the digit keys call it without going through the button.
        if (!_isEnabled || _currentCharacter is not { IsDead: false, IsSilenced: false } hero || _skillOutfit is not { } item || _isActive)
        {
            return;
        }
        if (HasNotEnoughRequirement())
        {
            ShowNotEnoughPopup(!IsHealthCostSpell);
            return;
        }
        _isActive = true;
        if (Button is not null)
        {
            Button.Interactable = false;
        }
        Blocker?.SceneObject.SetActive(true);
        SetFill(0f);
        if (Blocker is not null)
        {
            Blocker.FillAmount = 1f;
        }
        _cooldownTweener.Kill();
        // The active-time fill is set before the skill is invoked. A skill that finishes during
        // InvokeSkill then puts its cooldown colours and zeroed timer over these values, instead
        // of having them overwritten.
        FillSkillDuration();
        if (item.Permanent && _activeSkill is not null)
        {
            _activeSkill.InvokeSkill();
            return;
        }
        if (item.FinalTemplate is { } template && SceneObject.Instantiate(template, hero.Transform).GetComponent<Skill>() is { } skill)
        {
            _activeSkill = skill;
            // Attached before InvokeSkill so that a finish raised during the call is not missed.
            skill.OnFinished += SkillOnFinished;
            // The item's duration wins when positive; otherwise the skill keeps its own.
            skill.Init(hero, item.Duration > 0f ? item.Duration : skill.Duration);
            skill.InvokeSkill();
        }
        var hp = _hpCost;
        var mp = _mpCost;
        // Only the local copies are zeroed, so the stored costs return when the debug switch goes
        // off. SetReady unlocks the button without waiting for the skill.
        if (DebugSkills)
        {
            hp = mp = 0f;
            SetReady();
        }
        if (hp > 0f)
        {
            hero.TakeHealthHit(hp);
        }
        if (mp > 0f)
        {
            hero.MP.Drain(mp);
        }
    }

    public void ShowNotEnoughPopup(bool isMP)
    {
        if (_currentCharacter is { IsDead: false } hero)
        {
            DialogueManager.ShowMessageDefault(hero, isMP ? Strings.NotEnoughMP : Strings.NotEnoughHP);
        }
    }

    public void FillSkillDuration()
    {
        if (Filler is not null)
        {
            Filler.Color = DurationColor;
            Filler.FillClockwise = false;
        }
        // Such a skill has no countdown: the fill stays full until SkillOnFinished starts the
        // cooldown.
        if (_skillOutfit?.DurationCustomText == true)
        {
            SetFill(1f);
            return;
        }
        // OnTick counts this down; reaching zero only ends the fill, while the cooldown waits for
        // the skill's OnFinished.
        _baseDuration = _currDuration = _skillOutfit?.Duration ?? 0f;
    }

    public void SkillOnFinished()
    {
        if (Filler is not null)
        {
            Filler.Color = CooldownColor;
            Filler.FillClockwise = true;
        }
        // Zeroing the timer stops OnTick from writing the fill, which belongs to the cooldown
        // tween from here on.
        _baseDuration = _currDuration = 0f;
        _cooldownTweener.Kill();
        // The length is at least 0.01, so a skill without cooldown still runs a short tween and
        // reaches SetReady through its completion.
        _cooldownTweener = Tweens.Value(0f, 1f, MathF.Max(_skillOutfit?.SkillCooldown ?? 0f, 0.01f), v => FillFillers(v, true))
            .SetEase(Ease.Linear).OnComplete(SetReady).LinkTo(SceneObject);
    }

    /// <summary>
    /// Despite its name, fillerOnly set to true is the case that moves the blocker too. At value
    /// 0.25 the filler stands at 0.25 and the blocker at 0.75.
    /// </summary>
    public void FillFillers(float value, bool fillerOnly)
    {
        SetFill(value);
        if (fillerOnly && Blocker is not null)
        {
            // A missing shield keeps the blocker full, so the button doesn't look nearly ready
            // while it would stay locked.
            Blocker.FillAmount = _isDisabledByShield ? 1f : 1f - value;
        }
    }

    public void SetReady()
    {
        Blocker?.SceneObject.SetActive(false);
        if (Button is not null)
        {
            Button.Interactable = true;
        }
        SetFill(0f);
        _isActive = false;
        // A beat cut short can leave the button enlarged, so the scale goes back to rest before
        // the next beat starts.
        Transform.LocalScale = _cachedButtonSize;
        _scaleUpTweener.Kill();
        // A short beat that says the skill is back.
        _scaleUpTweener = Transform.ScaleTo(_cachedButtonSize * 1.1f, 0.2f).SetLoops(2, LoopType.Yoyo).LinkTo(SceneObject, LinkBehaviour.KillOnDisable);
    }

    public void ToggleIcon(bool isOn)
    {
        if (Icon is not null)
        {
            Icon.Color = isOn ? _normalColor : _disabledColor;
        }
        // Silence shows both marks. OnTick corrects the cost mark afterwards, but only for a hero
        // who is not silenced, so that order matters.
        SilancedImage?.SceneObject.SetActive(!isOn);
        NotEnoughRequirementImage?.SceneObject.SetActive(!isOn);
    }

    public void DisableButtonInteraction() => _isEnabled = false;

    protected override void OnTick()
    {
        // The countdown below uses unscaled time, which runs on during a pause, so a time scale of
        // zero has to be caught here.
        if (Time.TimeScale == 0f || _currentCharacter is not { IsDead: false } hero || !_isEnabled)
        {
            return;
        }
        if (_currDuration > 0f)
        {
            _currDuration -= Time.UnscaledDeltaTime;
            // The fill grows as time runs out: with a base of 4 and 3 left it is 0.25. The lower
            // bound of zero keeps the last frame from passing 1.
            SetFill(_baseDuration > 0f ? 1f - MathF.Max(_currDuration, 0f) / _baseDuration : 1f);
        }
        // An active holy shield on the hero serves as well as a held, unbroken one.
        _isDisabledByShield = _requireShield && !SkillHolyShield.IsActiveOn(hero)
            && !(_playerEquipment is { HoldsShield: true, ShieldBroken: false });
        // During a cast or cooldown the blocker and the button's lock belong to those steps;
        // writing them here would unlock the button early.
        if (!_isActive)
        {
            if (Blocker is not null)
            {
                Blocker.SceneObject.SetActive(_isDisabledByShield);
                Blocker.FillAmount = _isDisabledByShield ? 1f : 0f;
            }
            if (Button is not null)
            {
                Button.Interactable = !_isDisabledByShield;
            }
        }
        ToggleIcon(!hero.IsSilenced);
        if (!hero.IsSilenced)
        {
            NotEnoughRequirementImage?.SceneObject.SetActive(HasNotEnoughRequirement());
        }
    }

    private void SetFill(float value)
    {
        if (Filler is not null)
        {
            Filler.FillAmount = value;
        }
    }
}
