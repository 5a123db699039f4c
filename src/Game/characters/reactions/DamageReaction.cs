using System.Globalization;
using System.Numerics;
using Varnhold.Core;
using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.Progression.Quests;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

namespace Varnhold.Characters.Reactions;

/// <summary>What one damage type does to a character beyond the health it takes, and the health hit with its number.</summary>
public class DamageReaction
{
    public const string IMMUNE_KEY = "2227I0E2";

    private static readonly Color _critical = new(1f, 0.45f, 0.42f, 1f);
    private static readonly Color _overtime = new(1f, 1f, 1f, 0.75f);
    private static readonly Color _heroHurt = new(1f, 0.22f, 0.2f, 1f);
    private static readonly Color _ice = new(0.55f, 0.85f, 1f, 1f);
    private static readonly Color _lightning = new(1f, 0.92f, 0.3f, 1f);

    private DamageReactionsFactory? _factory;

    /// <summary>The character it last reacted for.</summary>
    public Character? Character;

    /// <summary>The reaction runs after the hit's damage rather than before.</summary>
    public virtual bool ReactAfterDamage => false;

    public void ConnectToFactory(DamageReactionsFactory factory) => _factory = factory;

    protected DamageReactionsFactory? Factory => _factory;

    public virtual void React(Bodypart part, DamageInfo info)
    {
    }

    public virtual void DisableReaction()
    {
    }

    /// <summary>One hit on one character: the gate, the reaction around the damage, then the record's effect.</summary>
    public void ReactOnDamage(Bodypart part, DamageInfo info, Character character)
    {
        Character = character;
        if (character.IsUnkillable || !info.ReactOnDamage || character.HasResist(info))
        {
            DoDamage(part, info);
            if (character.IsUnkillable)
            {
                return;
            }
        }
        else if (ReactAfterDamage)
        {
            DoDamage(part, info);
            React(part, info);
        }
        else
        {
            React(part, info);
            DoDamage(part, info);
        }
        info.EffectTemplate?.Apply(info, character, part);
    }

    public void DoDamage(Bodypart part, DamageInfo info)
    {
        if (Character is not { } character)
        {
            return;
        }
        if (!character.IsDead && info.DamageAmount > 0f)
        {
            var amount = info.IsCritical ? info.CriticalDamageAmount : info.DamageAmount;
            var taken = character.TakeHealthHit(amount, info, out var multiplier, false, false);
            ShowDamagePopup(part, info, taken, multiplier);
        }
        character.BreakFrozen();
    }

    public virtual void ShowDamagePopup(Bodypart part, DamageInfo info, float finalAmount, float multiplier)
    {
        var character = part.Character ?? Character;
        if (character?.StickmanBodyparts is not { ShowDamageNumbers: true } registry || !info.ShowPopup)
        {
            return;
        }
        if (character.IsUnkillable)
        {
            PopupsManager.ShowDamage(Localizations.GetTranslation(IMMUNE_KEY, "Immune"), info.Position, info.Velocity, Color.White, 1f);
            return;
        }
        var overtimeDebug = info.IsDamageOverTime && Settings.DebugCharacterStats;
        if (!overtimeDebug && info.Projectile is not null && info.IsCritical && part.IsCriticalPoint() && registry.ShowHeadshots && character.IsDead)
        {
            var scaleX = part.Transform.LossyScale.X;
            var at = part.Transform.Position + new Vector3(scaleX * 2.5f, 1.25f, 0f);
            PopupsManager.ShowHeadshot(at, info.Owner is { Type: CharacterType.Player1 }, part.Type == BodypartType.Head);
            QuestManager.IncreaseProgress(QuestManager.QuestType.Headshots);
            PlaySound.Headshot();
            return;
        }
        // The texts are built only for the popups that show a number: an immune hit or a headshot makes none.
        var hex = "";
        var suffix = "";
        if (Settings.DebugCharacterStats)
        {
            hex = TypeColor(info.Type).WithAlpha(1f).ToHex();
            suffix = multiplier < 1f ? "<color=red>-</color>" : multiplier > 1f ? "<color=green>+</color>" : "";
            var elemental = info.ElementalCoefficient;
            if (elemental > 1f)
            {
                suffix += " <size=80%><color=#" + hex + ">" + (elemental * 100f).ToString("0.00", CultureInfo.InvariantCulture) + "%</color></size>";
            }
        }
        var number = "-" + finalAmount.ToString("F0", CultureInfo.InvariantCulture);
        if (overtimeDebug)
        {
            var text = number + suffix + string.Format(CultureInfo.InvariantCulture, "<size=70%>(<color=#{0}>{1}</color>)</size>", hex, info.Type);
            PopupsManager.ShowDamage(text, info.Position, info.Velocity, _overtime, 0.8f);
        }
        else if (info.IsCritical)
        {
            PopupsManager.ShowDamage(number + suffix, info.Position, Rising(info.Velocity), _critical, 1.5f);
        }
        else
        {
            // The hero's own hurt reads apart from the hurt it deals; an element's hit wears the element's colour.
            var color = character.Type is CharacterType.Player1 or CharacterType.Player2 ? _heroHurt : KindColor(info.Type);
            PopupsManager.ShowDamage(number + suffix, info.Position, Rising(info.Velocity), color, 1f);
        }
    }

    // Away from the hit along the shot, but always upwards: a number sent down along a falling arrow ends in the
    // ground under the body, where it cannot be read.
    private static Vector3 Rising(Vector3 velocity)
    {
        var side = velocity.X > 0f ? 0.5f : velocity.X < 0f ? -0.5f : 0f;
        return new Vector3(side, 1f, 0f);
    }

    private static Color KindColor(DamageType type) => type switch
    {
        DamageType.Fire or DamageType.Poison or DamageType.Shadow => TypeColor(type),
        DamageType.Ice => _ice,
        DamageType.Lightning => _lightning,
        _ => Color.White,
    };

    private static Color TypeColor(DamageType type) => type switch
    {
        DamageType.Shadow => new Color(0.6f, 0.4f, 0.55f),
        DamageType.Poison => new Color(0.3f, 1f, 0.35f),
        DamageType.Fire => new Color(1f, 0.4f, 0.2f),
        _ => Color.White,
    };
}
