/*
 * Shows a hero's combat figures as text and runs one shared popup that explains them. The figures
 * are refilled whenever the equip message brings a character, and that character is kept so the
 * popup can read it later. A StatsButtonInfo calls OpenInfoPanel, which resets the popup, places
 * it, fills it with groups cloned from a template and scales it up. When that scaling ends the
 * popup counts as open, which starts the auto-close timer and the touch check. Each way of closing
 * ends in ForceCloseInfoPopup, the one place that puts scale, timer, groups and flag back
 * together.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Core.Messages;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Effects;
using Varnhold.UI.Localization;
using Varnhold.UI.Motion;

namespace Varnhold.Inventory;

/// <summary>
/// The hero's combat figures in a small panel: damage, defence, critical damage and chance, health and mana
/// regeneration. Each figure's button opens a popup beside it that breaks the figure down; the popup closes by
/// itself, on any touch, or when the panel goes away.
/// </summary>
public class StatsController : SceneComponent
{
    public const float OPEN_TIME = 0.3f;
    public const float CLOSE_TIME = 0.25f;
    private static readonly Vector3 _offset = new(15f, 30f, 0f);
    /// <summary>
    /// Used with the popup turned 180 degrees about Y; like the plain offset, it is added to the
    /// button's position.
    /// </summary>
    private static readonly Vector3 _flippedOffset = new(100.5f, 30f, 0f);
    /// <summary>
    /// The order here is the order of the rows in the damage and defence popups.
    /// </summary>
    private static readonly DamageType[] _elements = [DamageType.Fire, DamageType.Ice, DamageType.Poison, DamageType.Lightning, DamageType.Shadow];

    public Transform? ParentHolder;
    public Text? DamageText;
    public Text? DefenseText;
    public Text? CriticalDamageText;
    public Text? CriticalChanceText;
    public Text? HealthRegenText;
    public Text? ManaRegenText;
    public RectTransform? StatsInfoWindow;
    public Transform? TextHolderGroup;
    public bool isFlipped;
    public InventoryStatsBase? InventoryStatsBase;
    /// <summary>
    /// Seconds counted from the end of the opening animation, so at 5 the popup starts to shrink
    /// about 5.3 seconds after the press.
    /// </summary>
    public float PopupAutoCloseTime = 5f;
    public Tutorial.StatsTutorial? StatsTutorial;

    [NotCloned] private TweenEffectBase[] _tweenEffectBases = [];
    /// <summary>
    /// True only between the end of the opening animation and the start of closing. While it is
    /// false, touches are ignored and CloseInfoPanel does nothing.
    /// </summary>
    [NotCloned] public bool isPopupOpen;
    /// <summary>
    /// Null until the first InitStats with a hero; the popup then shows its title without any
    /// breakdown rows.
    /// </summary>
    [NotCloned] private Character? _character;
    [NotCloned] private readonly List<InventoryStatsBase> _statsList = [];

    /// <summary>The groups in the popup now.</summary>
    public IReadOnlyList<InventoryStatsBase> StatsList => _statsList;

    /// <summary>The character the figures show.</summary>
    public Character? ShownCharacter => _character;

    protected override void OnCreate()
    {
        if (ParentHolder is not null)
        {
            var effects = ParentHolder.SceneObject.GetComponentsInChildren<TweenEffectBase>(true);
            _tweenEffectBases = new TweenEffectBase[effects.Count];
            for (var i = 0; i < effects.Count; i++)
            {
                _tweenEffectBases[i] = effects[i];
            }
        }
        if (StatsInfoWindow is not null)
        {
            // A closed popup is one at zero scale; its object is not deactivated, here or on
            // closing.
            StatsInfoWindow.LocalScale = Vector3.Zero;
        }
    }

    protected override void OnFirstFrame() => Subscribe();

    protected override void OnTick()
    {
        if (isPopupOpen)
        {
            MobileHandle(GameInput.Touches);
        }
    }

    /// <summary>
    /// Hiding the panel in mid-animation or with the timer running would otherwise leave a
    /// half-open popup for the next time it is shown.
    /// </summary>
    protected override void OnDeactivated() => ForceCloseInfoPopup();

    /// <summary>
    /// Done here and not on deactivation, so hiding the panel leaves the subscription in place.
    /// </summary>
    protected override void OnDestroyed() => Unsubscribe();

    public void Subscribe() => this.AddListener<Character?>(Message.PlayerEquipped, InitStatsHandle);

    public void Unsubscribe() => this.RemoveListener(Message.PlayerEquipped);

    private void InitStatsHandle(Character? character)
    {
        if (character is not null)
        {
            InitStats(character);
        }
    }

    /// <summary>Fills the six figures from a hero; enemies and allies leave them as they are.</summary>
    public void InitStats(Character character)
    {
        if (character.Type is CharacterType.EnemyAI or CharacterType.FriendlyAI)
        {
            return;
        }
        // The reference is kept, not the numbers: a popup reads the character as it is when
        // opened, while the panel's texts stay as they were at the last call.
        _character = character;
        // Halves go to the even neighbour, so 12.5 shows as 12 and 13.5 as 14.
        Set(DamageText, DisplayText(character.Damage, "", 0));
        Set(DefenseText, DisplayText(character.Armor.Value, "", 0));
        Set(CriticalDamageText, DisplayText(character.CritDamage.Value, "%", 1));
        var chance = character.CritChance.Value;
        // An exact zero is written without a decimal; 7.25 goes through DisplayText and gives
        // "7.2%".
        Set(CriticalChanceText, chance == 0f ? "0%" : DisplayText(chance, "%", 1));
        var perSecond = Localizations.GetTranslation("SECSEC00", "/sec");
        Set(HealthRegenText, RegenText(character.HPRegen.Value, perSecond));
        Set(ManaRegenText, RegenText(character.MPRegen.Value, perSecond));
        StatsTutorial?.CheckTutorial(character);
    }

    /// <summary>Opens the popup beside the button, filled for its figure; an open popup closes at once first.</summary>
    public void OpenInfoPanel(StatsButtonInfo button)
    {
        // Comes first because the window is shared: the last figure's groups and timer must be
        // gone before new groups are added.
        ForceCloseInfoPopup();
        if (StatsInfoWindow is null)
        {
            return;
        }
        StatsInfoWindow.Position = button.Transform.Position + (isFlipped ? _flippedOffset : _offset);
        // Must be set before SetTexts, since CreateGroup reads this angle to decide whether to
        // mirror the group.
        StatsInfoWindow.LocalEulerAngles = isFlipped ? new Vector3(0f, 180f, 0f) : Vector3.Zero;
        // The title is looked up first and throws for a type without one, so a button must carry
        // one of the six types that GetPopupInfoTextByParamType lists.
        SetTexts(button.ParameterType, GetPopupInfoTextByParamType(button.ParameterType));
        UiMotion.ScaleTo(this, StatsInfoWindow, Vector3.One, OPEN_TIME, Ease.OutBack, false, 0f, () =>
        {
            // Set only now, so the touch that pressed the button cannot close the popup while it
            // is still growing. It must also precede AutoClose, which checks it.
            isPopupOpen = true;
            AutoClose();
        });
        StatsTutorial?.OnInfoPanelOpen(button.ParameterType);
        // The groups were only just added, so the layout is computed now instead of waiting for a
        // later pass.
        LayoutRebuilder.ForceRebuildLayoutImmediate(StatsInfoWindow);
    }

    public void CloseInfoPanel()
    {
        if (!isPopupOpen || StatsInfoWindow is null)
        {
            return;
        }
        // Cleared before the shrink, so a second call or a touch cannot start another close. The
        // groups stay until the animation ends, which keeps the text visible while it shrinks.
        isPopupOpen = false;
        UiMotion.ScaleTo(this, StatsInfoWindow, Vector3.Zero, CLOSE_TIME, Ease.InBack, false, 0f, ForceCloseInfoPopup);
    }

    /// <summary>Closes the popup at once: a pending auto-close is cancelled and the groups go.</summary>
    public void ForceCloseInfoPopup()
    {
        StopAllRoutines();
        if (StatsInfoWindow is not null)
        {
            // A tween left running would go on changing the scale after it is set to zero, and an
            // opening one would then mark the popup open.
            UiMotion.Kill(StatsInfoWindow);
            StatsInfoWindow.LocalScale = Vector3.Zero;
        }
        ClearStats();
        isPopupOpen = false;
    }

    public void AutoClose()
    {
        if (isPopupOpen)
        {
            this.Invoke(PopupAutoCloseTime, CloseInfoPanel);
        }
    }

    /// <summary>Plays the panel's tween effects on the next frame.</summary>
    public void Animate() => this.InvokeNextFrame(PlayEffects);

    private void PlayEffects()
    {
        for (var i = 0; i < _tweenEffectBases.Length; i++)
        {
            // The effects were collected once in OnCreate, so some may have been destroyed since.
            if (_tweenEffectBases[i].IsAlive())
            {
                _tweenEffectBases[i].Play();
            }
        }
    }

    /// <summary>Fills the popup for a figure: damage and defence list the elements the hero has.</summary>
    public void SetTexts(ParameterType type, string title)
    {
        switch (type)
        {
            case ParameterType.Damage:
                var damage = CreateGroup(title);
                if (_character is null)
                {
                    return;
                }
                for (var i = 0; i < _elements.Length; i++)
                {
                    var percent = _character.ElementalDamagePercent.GetValue(_elements[i]);
                    if (percent > 0f)
                    {
                        // The row shows base damage with the element's share added: 200 damage at
                        // 25 percent gives 250, not 50.
                        damage.CreateNewStat(ElementText(_elements[i], false) + ":", DisplayText(CalcElementalDmg(_character.Damage, percent), "", 0));
                    }
                }
                break;
            case ParameterType.Armor:
                var armor = CreateGroup(title);
                if (_character is null)
                {
                    return;
                }
                // Shown even at zero, as "0.0%", unlike the element rows below, which need a
                // resist above zero.
                armor.CreateNewStat(Localizations.GetTranslation("IN3LUUZZ", "Total Defense") + ":", Percent(_character.Armor.Percent));
                for (var i = 0; i < _elements.Length; i++)
                {
                    if (_character.ElementalResists.GetResist(_elements[i]) is { Value: > 0f } resist)
                    {
                        armor.CreateNewStat(ElementText(_elements[i], true) + ":", Percent(resist.Percent));
                    }
                }
                break;
            // These figures have no breakdown, so the title is the whole popup.
            case ParameterType.HPRegen or ParameterType.MPRegen or ParameterType.CritChance or ParameterType.CritDamage:
                CreateGroup(title);
                break;
            case ParameterType.None or ParameterType.HP or ParameterType.MP or ParameterType.HPPercent or ParameterType.MPPercent
                or ParameterType.DamagePercent or ParameterType.FireDamagePercent or ParameterType.IceDamagePercent
                or ParameterType.PoisonDamagePercent or ParameterType.LightningDamagePercent or ParameterType.ShadowDamagePercent
                or ParameterType.FireResist or ParameterType.IceResist or ParameterType.PoisonResist or ParameterType.LightningResist
                or ParameterType.ShadowResist or ParameterType.Quantity or ParameterType.Durability or ParameterType.GlobalModifier:
                break;
            default:
                // A parameter type added later must be given a case above, even if it shows
                // nothing.
                throw new ArgumentOutOfRangeException(nameof(type));
        }
    }

    /// <summary>A new group under the popup's holder; in a turned popup it is mirrored back so its texts read.</summary>
    public InventoryStatsBase CreateGroup(string title)
    {
        // The template and its component are required here, while most other scene references may
        // be left unset.
        var group = Instantiate(InventoryStatsBase!.SceneObject, TextHolderGroup).GetComponent<InventoryStatsBase>()!;
        group.SceneObject.SetActive(true);
        // Compared with a tolerance because an angle read back as a float need not be exactly 180.
        if (StatsInfoWindow is not null && MathF.Abs(StatsInfoWindow.LocalEulerAngles.Y - 180f) < 1f)
        {
            group.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }
        _statsList.Add(group);
        group.SetHeader(title);
        return group;
    }

    public void ClearStats()
    {
        for (var i = 0; i < _statsList.Count; i++)
        {
            if (_statsList[i].IsAlive())
            {
                SceneObject.Destroy(_statsList[i].SceneObject);
            }
        }
        _statsList.Clear();
    }

    /// <summary>A figure rounded half to even to 0, 1 or 2 decimals, with its suffix; empty for other decimals.</summary>
    public static string DisplayText(float value, string suffix, int decimals) => decimals switch
    {
        2 => string.Format(CultureInfo.InvariantCulture, "{0:0.00}{1}", Math.Round((double)value, 2, MidpointRounding.ToEven), suffix),
        1 => string.Format(CultureInfo.InvariantCulture, "{0:0.0}{1}", Math.Round((double)value, 1, MidpointRounding.ToEven), suffix),
        0 => string.Format(CultureInfo.InvariantCulture, "{0}{1}", Math.Round((double)value, 0, MidpointRounding.ToEven), suffix),
        _ => "",
    };

    /// <summary>
    /// The percent is in whole units, so 25 means a quarter.
    /// </summary>
    public static float CalcElementalDmg(float baseValue, float percent) => baseValue + percent / 100f * baseValue;

    public static string GetPopupInfoTextByParamType(ParameterType parameterType) => parameterType switch
    {
        ParameterType.Damage => Strings.StatsPopupInfoDamage,
        ParameterType.Armor => Strings.StatsPopupInfoArmor,
        ParameterType.HPRegen => Strings.StatsPopupInfoHP,
        ParameterType.MPRegen => Strings.StatsPopupInfoMP,
        ParameterType.CritChance => Strings.StatsPopupInfoCritChance,
        ParameterType.CritDamage => Strings.StatsPopupInfoCritDamage,
        _ => throw new ArgumentOutOfRangeException(nameof(parameterType)),
    };

    /// <summary>Any touch that begins, moves or rests on the screen closes the open popup at once.</summary>
    public void MobileHandle(IReadOnlyList<Touch> touches)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            // A touch that has only ended or been cancelled leaves the popup open.
            if (touches[i].Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary)
            {
                ForceCloseInfoPopup();
                return;
            }
        }
    }

    // Above one a tenth is enough; small rates keep every digit the culture shows.
    private static string RegenText(float value, string suffix) =>
        value > 1f ? DisplayText(value, suffix, 1) : value.ToString(CultureInfo.CurrentCulture) + suffix;

    /// <summary>
    /// Expects a value already in percent and does not multiply it: 12 becomes "12.0%".
    /// </summary>
    private static string Percent(float value) => string.Format(CultureInfo.InvariantCulture, "{0:0.0}%", value);

    private static string ElementText(DamageType element, bool defence)
    {
        // The last arm takes every pair not listed, so an element added to _elements needs two
        // arms of its own or its defence row would read as Shadow.
        var (key, text) = (element, defence) switch
        {
            (DamageType.Fire, false) => ("INZLTTT2", "Fire"),
            (DamageType.Ice, false) => ("IW1LTTT2", "Ice"),
            (DamageType.Poison, false) => ("IN3LUUT2", "Poison"),
            (DamageType.Lightning, false) => ("IX2LTYT2", "Lightning"),
            (DamageType.Shadow, false) => ("IN3LOUTT", "Shadow"),
            (DamageType.Fire, true) => ("IN3LUUZX", "Fire Defense"),
            (DamageType.Ice, true) => ("IN3LUURX", "Ice Defense"),
            (DamageType.Poison, true) => ("IN3LEEZX", "Poison Defense"),
            (DamageType.Lightning, true) => ("IN3LHAZX", "Lightning Defense"),
            _ => ("IN3HSUZX", "Shadow Defense"),
        };
        return SpritesManager.GetColoredDamageTypeText(element, Localizations.GetTranslation(key, text));
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
