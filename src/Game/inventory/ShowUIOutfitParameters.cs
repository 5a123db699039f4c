using System.Globalization;
using Varnhold.Characters;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Skills;
using Varnhold.UI.Localization;

namespace Varnhold.Inventory;

/// <summary>
/// Builds an item's parameter rows into a holder: one row per shown parameter with its icon, name and value, the
/// charged damage of weapons, the damage of special arrows, and the costs and times of skills. The row template is
/// the holder's first child: a name text (with its icon among its children) and a value text.
/// </summary>
public class ShowUIOutfitParameters : SceneComponent
{
    private static readonly Color _newColor = new(0f, 1f, 0f);

    [NotCloned]
    private readonly List<SceneObject> _paramsObjects = [];

    /// <summary>The rows made by the last build.</summary>
    public IReadOnlyList<SceneObject> Rows => _paramsObjects;

    /// <summary>Rebuilds the item's rows; in crafting the last <paramref name="newCount"/> parameters are marked new.</summary>
    public void InitItemParams(Outfit item, Transform holder, bool crafting, int newCount)
    {
        ClearParamsObjects();
        if (holder.ChildCount == 0)
        {
            return;
        }
        var template = holder.GetChild(0).SceneObject;
        template.SetActive(true);
        if (item is SkillOutfit skill)
        {
            SkillRows(skill, template, holder);
        }
        else if (item.Type == OutfitType.Arrow)
        {
            ShowArrowBoosterStats(item, template, holder, ParameterType.Damage);
        }
        else if (!OutfitsManager.IsCraftMaterial(item) && !OutfitsManager.IsSpecialMaterial(item))
        {
            var parameters = item.GetParameters();
            for (var i = 0; i < parameters.Count; i++)
            {
                if (parameters[i].ShowInInfoBox)
                {
                    var marked = newCount >= 1 && i >= parameters.Count - newCount;
                    InitSingleParam(Row(template, holder), parameters[i].Type, ClampValues(parameters[i].Type, parameters[i].Value), marked);
                }
            }
            if (!crafting)
            {
                ShowWeaponChargeStats(item, template, holder);
            }
        }
        template.SetActive(false);
    }

    /// <summary>Destroys the rows that still exist.</summary>
    public void ClearParamsObjects()
    {
        for (var i = 0; i < _paramsObjects.Count; i++)
        {
            if (_paramsObjects[i].IsAlive())
            {
                SceneObject.Destroy(_paramsObjects[i]);
            }
        }
        _paramsObjects.Clear();
    }

    /// <summary>
    /// The value text of a parameter: whole numbers rounded up, tenths, or a percent; empty when it rounds to
    /// nothing. A type without a format of its own (a quantity, a kind added later) shows its plain number rather than
    /// failing the whole window.
    /// </summary>
    public static string ClampValues(ParameterType type, float value) => type switch
    {
        ParameterType.HP or ParameterType.MP or ParameterType.Damage or ParameterType.Armor or ParameterType.CritDamage
            or ParameterType.FireResist or ParameterType.IceResist or ParameterType.PoisonResist or ParameterType.LightningResist
            or ParameterType.ShadowResist or ParameterType.Durability => RoundInt(value),
        ParameterType.HPRegen or ParameterType.MPRegen or ParameterType.CritChance or ParameterType.HPPercent or ParameterType.MPPercent
            or ParameterType.FireDamagePercent or ParameterType.IceDamagePercent or ParameterType.PoisonDamagePercent
            or ParameterType.LightningDamagePercent or ParameterType.ShadowDamagePercent or ParameterType.GlobalModifier => RoundDecimal(value, 2),
        ParameterType.DamagePercent => RoundPercent(value, 3, 100f),
        _ => value.ToString("0.##", CultureInfo.InvariantCulture),
    };

    /// <summary>Rounded to <paramref name="decimals"/>, then written with one decimal; empty for nothing.</summary>
    public static string RoundDecimal(float value, int decimals)
    {
        var rounded = MathF.Round(value, decimals, MidpointRounding.ToEven);
        var text = string.Format(CultureInfo.CurrentCulture, "{0:0.0}", rounded);
        return rounded <= 0f || text == string.Format(CultureInfo.CurrentCulture, "{0:0.0}", 0f) ? "" : text;
    }

    /// <summary>Rounded to <paramref name="decimals"/>, times <paramref name="factor"/>, written with one decimal; empty for nothing.</summary>
    public static string RoundPercent(float value, int decimals, float factor)
    {
        var percent = MathF.Round(value, decimals, MidpointRounding.ToEven) * factor;
        var text = string.Format(CultureInfo.CurrentCulture, "{0:0.0}", percent);
        return percent <= 0f || text == string.Format(CultureInfo.CurrentCulture, "{0:0.0}", 0f) ? "" : text;
    }

    /// <summary>Rounded up to a whole number; empty below 1.</summary>
    public static string RoundInt(float value)
    {
        var whole = MathF.Ceiling(value);
        return whole < 1f ? "" : whole.ToString(CultureInfo.InvariantCulture);
    }

    public void InitSingleParam(SceneObject row, ParameterType type, string value, bool marked)
    {
        var (name, valueText, icon) = Parts(row);
        ToggleParamValue(valueText, value.Length > 0);
        if (valueText is not null && value.Length > 0)
        {
            valueText.Value = value;
        }
        if (name is { SceneObject.ActiveSelf: true })
        {
            name.Value = OutfitParameter.GetParameterString(type);
            if (icon is not null)
            {
                icon.SceneObject.SetActive(type != ParameterType.Quantity);
                icon.Sprite = type == ParameterType.Quantity ? icon.Sprite : SpritesManager.GetParametersSprite(type);
            }
        }
        if (marked)
        {
            if (name is not null)
            {
                name.Color = _newColor;
            }
            if (valueText is not null)
            {
                valueText.Color = _newColor;
            }
        }
    }

    public void InitSingleSkillParam(SceneObject row, SkillsParam param, string value)
    {
        var (name, valueText, icon) = Parts(row);
        if (name is not null)
        {
            name.Value = param switch
            {
                SkillsParam.HealthCost => Strings.SkillParamHealthCost,
                SkillsParam.ManaCost => Strings.SkillParamManaCost,
                SkillsParam.Cooldown => Strings.SkillParamSkillCooldown,
                SkillsParam.Duration => Strings.SkillParamSkillDuration,
                _ => "",
            };
        }
        if (valueText is not null)
        {
            valueText.Value = value;
        }
        if (icon is not null)
        {
            icon.SceneObject.SetActive(true);
            icon.Sprite = SpritesManager.GetSkillParametersSprite(param);
        }
    }

    public void InitBoosterParam(SceneObject row, string name, string value, Sprite? sprite)
    {
        var (nameText, valueText, icon) = Parts(row);
        if (valueText is not null)
        {
            valueText.Value = value;
        }
        if (nameText is { SceneObject.ActiveSelf: true })
        {
            nameText.Value = name;
            if (icon is not null)
            {
                icon.SceneObject.SetActive(true);
                icon.Sprite = sprite;
            }
        }
    }

    /// <summary>The charged-attack row of a weapon that has one; none for quivers and books.</summary>
    public void ShowWeaponChargeStats(Outfit item, SceneObject template, Transform holder)
    {
        if (item.Type is OutfitType.Quiver or OutfitType.SpellBook || item is not WeaponOutfit { ChargedDamagePrc.Length: > 0 } weapon)
        {
            return;
        }
        InitBoosterParam(Row(template, holder), Strings.Charged, weapon.ChargedDamagePrc, SpritesManager.GetChargedSprite());
    }

    /// <summary>The damage row of a special arrow.</summary>
    public void ShowArrowBoosterStats(Outfit item, SceneObject template, Transform holder, ParameterType type)
    {
        if (item is not ExpendableOutfit { ChargedDamagePrc.Length: > 0 } arrow)
        {
            return;
        }
        InitBoosterParam(Row(template, holder), Localizations.GetTranslation("875B98AB", "Damage"), arrow.ChargedDamagePrc,
            SpritesManager.GetParametersSprite(type));
    }

    /// <summary>Shows or hides a value text and its first child text.</summary>
    public static void ToggleParamValue(Text? value, bool on)
    {
        if (value is null)
        {
            return;
        }
        value.SceneObject.SetActive(on);
        if (value.Transform.ChildCount > 0 && value.Transform.GetChild(0).SceneObject.GetComponent<Text>() is { } child)
        {
            child.SceneObject.SetActive(on);
        }
    }

    private void SkillRows(SkillOutfit skill, SceneObject template, Transform holder)
    {
        if (skill.SkillCooldown > 0f)
        {
            InitSingleSkillParam(Row(template, holder), SkillsParam.Cooldown, Number(skill.SkillCooldown));
        }
        if (skill.HealthCost > 0f)
        {
            InitSingleSkillParam(Row(template, holder), SkillsParam.HealthCost,
                Number(skill.HealthCost) + (skill.HealthValueType == SkillOutfit.ValueType.Percentage ? "%" : ""));
        }
        if (skill.ManaCost > 0f)
        {
            InitSingleSkillParam(Row(template, holder), SkillsParam.ManaCost,
                Number(skill.ManaCost) + (skill.ManaValueType == SkillOutfit.ValueType.Percentage ? "%" : ""));
        }
        if (!skill.DurationCustomText && skill.Duration > 0f)
        {
            InitSingleSkillParam(Row(template, holder), SkillsParam.Duration, Number(skill.Duration));
        }
    }

    private SceneObject Row(SceneObject template, Transform holder)
    {
        var row = SceneObject.Instantiate(template, holder);
        _paramsObjects.Add(row);
        return row;
    }

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static (Text? Name, Text? Value, Image? Icon) Parts(SceneObject row)
    {
        var t = row.Transform;
        var name = t.ChildCount > 0 ? t.GetChild(0).SceneObject.GetComponent<Text>() : null;
        var value = t.ChildCount > 1 ? t.GetChild(1).SceneObject.GetComponent<Text>() : null;
        var icon = name?.SceneObject.GetComponentInChildren<Image>(true);
        return (name, value, icon);
    }
}
