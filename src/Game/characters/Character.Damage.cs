using Varnhold.Characters.Reactions;
using Varnhold.Core;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Progression.Quests;

namespace Varnhold.Characters;

/// <summary>The damage path inside a character: headshots, counting resistances, reactions and the health hit.</summary>
public partial class Character
{
    [NotCloned]
    private DamageReactionsFactory? _damageReactionsFactory;

    private List<DamageResistance> _resistances = [];

    [NotCloned]
    private HeadshotCheck? _headshotCheck;

    // The damage event's own copy of each hit, lent for the length of the event.
    [NotCloned]
    private readonly DamageInfoLender _damagedRecords = new();

    public IReadOnlyList<DamageResistance> Resistances => _resistances;

    private DamageReactionsFactory ReactionsFactory => _damageReactionsFactory ??= new DamageReactionsFactory();

    public DamageReaction GetDamageReaction(DamageType type) => ReactionsFactory.GetReactionByType(type);

    /// <summary>A hit without a chosen part: the body when it takes damage, else a random part that does.</summary>
    public Bodypart? ReceiveDamage(DamageInfo info)
    {
        if (StickmanBodyparts is not { } registry)
        {
            return null;
        }
        var part = registry.GetBodypart(BodypartType.Body);
        if (part is not { Damagable: true })
        {
            part = null;
            var count = 0;
            var all = registry.AllBodyparts;
            for (var i = 0; i < all.Count; i++)
            {
                if (all[i].IsAlive() && all[i].Damagable && GameRandom.Range(0, ++count) == 0)
                {
                    part = all[i];
                }
            }
        }
        part?.TakeDamage(info);
        return part;
    }

    public void ReceiveDamageFromBodypart(Bodypart part, DamageInfo info)
    {
        var isCriticalPoint = part.IsCriticalPoint();
        if (isCriticalPoint && info.IsCritical && info.Projectile is not null && Settings.HeadshotsKills && DieFromHeadshot)
        {
            info.Damage = HP.Full;
            info.DamageCoefficient = 1f;
            info.ResistBreak = 9999;
        }
        part.SpawnBlood(info);
        var reports = info.Projectile is not null && info.Owner.IsAlive();
        // Nested hits (an explosion set off by this death) hook their own checks.
        var check = _headshotCheck ?? new HeadshotCheck();
        _headshotCheck = null;
        check.Set(info, isCriticalPoint && info.IsCritical);
        var events = Events;
        if (reports && events is not null)
        {
            events.OnPreDie += check.Raise;
        }
        GetDamageReaction(info.Type).ReactOnDamage(part, info, this);
        if (reports && events is not null)
        {
            events.OnPreDie -= check.Raise;
        }
        check.Set(null, false);
        _headshotCheck = check;
        if (!IsDead && reports)
        {
            info.Owner!.Events?.EventOnHeadshotInvoke(false);
        }
    }

    /// <summary>A plain health hit, ignoring armour and elemental resistance.</summary>
    public void TakeHealthHit(float amount) => TakeHealthHit(amount, new DamageInfo(), out _, true, true);

    /// <summary>Takes health: resistance multiplier, armour, elemental resistance, rounded half to even.</summary>
    public float TakeHealthHit(float amount, DamageInfo info, out float damageMultiplier, bool ignoreArmor, bool ignoreElementalResist)
    {
        damageMultiplier = 1f;
        if (amount == 0f || IsImmune || IsUnkillable)
        {
            return 0f;
        }
        damageMultiplier = GetDamageResistance(info.Type)?.Multiplier ?? 1f;
        var value = amount * damageMultiplier;
        if (!ignoreArmor)
        {
            value *= 1f - Armor.Percent / 100f;
        }
        if (!ignoreElementalResist && ElementalResists.GetResist(info.Type) is { } resist)
        {
            value *= 1f - resist.Percent / 100f;
        }
        value = MathF.Round(value, MidpointRounding.ToEven);
        if (value == 0f)
        {
            return 0f;
        }
        var full = HP.Full;
        var before = full > 0f ? HP.Value / full : 0f;
        HP.Damage(value);
        var after = full > 0f ? HP.Value / full : 0f;
        if (Events is { } events)
        {
            var record = _damagedRecords.LendCopy(info);
            events.EventOnDamagedInvoke(record, value, before, after);
            _damagedRecords.TakeBack(record);
        }
        if (HP.Value < 1f && !IsDead)
        {
            // The killing hit lives on in DiedFrom and whatever the death hands it to: never lent again.
            info.Keep();
            Die(info);
            DiedFrom = info;
            QuestManager.IncreaseProgressKillByDmgType(Type, info.Type);
        }
        return value;
    }

    public DamageResistance? GetDamageResistance(DamageType type)
    {
        for (var i = 0; i < _resistances.Count; i++)
        {
            if (_resistances[i].Type == type)
            {
                return _resistances[i];
            }
        }
        return null;
    }

    // Room for the fire and ice every character gets and a spawn's own few.
    private void ReserveResistances() => _resistances.EnsureCapacity(_resistances.Count + 4);

    public void AddResistance(DamageResistance resistance)
    {
        if (GetDamageResistance(resistance.Type) is { } own)
        {
            own.HitsCount = resistance.HitsCount;
            own.CurrentHitCount = resistance.HitsCount;
        }
        else
        {
            _resistances.Add(new DamageResistance(resistance));
        }
    }

    public void RemoveResistance(DamageResistance resistance)
    {
        if (GetDamageResistance(resistance.Type) is { } own)
        {
            own.HitsCount -= resistance.HitsCount;
            own.CurrentHitCount = own.HitsCount;
        }
    }

    /// <summary>True when a resistance of the record's type makes the character immune to it.</summary>
    public virtual bool IsImmuneToDamageType(DamageInfo info) => GetDamageResistance(info.Type) is { HitsCount: > 9998 };

    /// <summary>The reaction gate: true when this hit of a counting resistance's type is resisted.</summary>
    public bool HasResist(DamageInfo info)
    {
        if (GetDamageResistance(info.Type) is not { } resistance)
        {
            return false;
        }
        if (resistance.HitsCount > 9998)
        {
            return true;
        }
        resistance.CurrentHitCount -= info.ResistBreak;
        if (resistance.CurrentHitCount >= 1)
        {
            return true;
        }
        Tweens.DelayedCall(0.1f, resistance.Rearm).LinkTo(SceneObject);
        return false;
    }

    /// <summary>Cures poison at once.</summary>
    public void DisablePoison()
    {
        var poison = GetDamageReaction(DamageType.Poison);
        poison.Character ??= this;
        poison.DisableReaction();
    }

    /// <summary>Reports a killing headshot to the shooter when the death starts inside one hit's reaction.</summary>
    private sealed class HeadshotCheck
    {
        private DamageInfo? _info;
        private bool _isHeadshot;
        private Action? _raise;

        public Action Raise => _raise ??= OnPreDie;

        public void Set(DamageInfo? info, bool isHeadshot)
        {
            _info = info;
            _isHeadshot = isHeadshot;
        }

        private void OnPreDie() => _info?.Owner?.Events?.EventOnHeadshotInvoke(_isHeadshot);
    }
}
