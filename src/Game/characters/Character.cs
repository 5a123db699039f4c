using Varnhold.Characters.Gear;
using Varnhold.Characters.Parameters;
using Varnhold.Characters.Platforms;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Weapons;

namespace Varnhold.Characters;

/// <summary>
/// A fighter: hero, enemy, boss, summoned ally or target. It owns its parameters and binds its components (event
/// hub, equipment, aim drivers, behaviours) to itself when it is created.
/// </summary>
public partial class Character : Unit
{
    public CharacterType Type = CharacterType.EnemyAI;
    public CharacterKind Kind = CharacterKind.None;
    public bool IsClone;
    public bool DieFromHeadshot;
    public int KillReward;

    /// <summary>Body parts of this character are never torn off or shattered.</summary>
    public bool ImmuneToBreak;

    /// <summary>The record that killed the character.</summary>
    public DamageInfo? DiedFrom;

    public CharacterParamDamage BaseDamage = new() { BenefitFromGlobalModifier = true };
    public CharacterParamHP HP = new() { BenefitFromGlobalModifier = true };
    public CharacterParamMP MP = new() { BenefitFromGlobalModifier = true };
    public CharacterParamHPRegen HPRegen = new() { BenefitFromGlobalModifier = true };
    public CharacterParamMPRegen MPRegen = new() { BenefitFromGlobalModifier = true };
    public CharacterParamArmor Armor = new() { BenefitFromGlobalModifier = true };
    public CharacterParam CritChance = new() { Type = ParameterType.CritChance, BenefitFromGlobalModifier = true };
    public CharacterParam CritDamage = new() { Type = ParameterType.CritDamage, BenefitFromGlobalModifier = true, Base = 300f };
    public CharacterParam HPPercent = new() { Type = ParameterType.HPPercent };
    public CharacterParam MPPercent = new() { Type = ParameterType.MPPercent };
    public CharacterParam DamagePercent = new() { Type = ParameterType.DamagePercent, Base = 1f };
    public CharacterParamElementalResists ElementalResists = new();
    public CharacterParamElementalDamagePercent ElementalDamagePercent = new();
    public CharacterParamGlobalModifier GlobalModifier = new();
    public CharacterParam AdditionalAimLength = new();
    public CharacterParamLives Lives = new();

    /// <summary>The registered parameters; a lookup by type takes the first whose type matches.</summary>
    // As many as RegisterParameters adds, so a spawn never grows it.
    private const int PARAMETER_COUNT = 24;

    [NotCloned]
    private readonly List<CharacterParam> _parameters = new(PARAMETER_COUNT);

    [NotCloned]
    private readonly List<ICharacterComponent> _components = new(8);

    [NotCloned]
    private CharacterEvents? _events;

    [NotCloned]
    private Equipment? _equipment;

    [NotCloned]
    private Weapon? _weapon;

    private bool _isFrozen;

    [NotCloned]
    private int _frozenFrame = -1;


    /// <summary>A frozen body shatters even in the frame it froze.</summary>
    public bool InstantBreak;

    /// <summary>The live buffs and debuffs; made when the character is created, ticked every frame.</summary>
    [field: NotCloned]
    public Buffs.CharactersBuffs? Buffs { get; private set; }

    /// <summary>The character's animator.</summary>
    public Animator? Animator { get; private set; }

    /// <summary>The body-part registry, or none.</summary>
    public StickmanBodyparts? StickmanBodyparts { get; private set; }

    /// <summary>The platform the character stands on, found below it when it is created.</summary>
    public Platform? Platform { get; private set; }

    public IReadOnlyList<CharacterParam> Parameters => _parameters;

    public CharacterEvents? Events => _events.IsAlive() ? _events : _events = GetComponent<CharacterEvents>();

    public Equipment? Equipment => _equipment.IsAlive() ? _equipment : _equipment = GetComponent<Equipment>();

    /// <summary>The weapon under the main hand, else under the second hand.</summary>
    public Weapon? Weapon
    {
        get
        {
            if (_weapon.IsAlive() && !_weapon.SceneObject.IsDestroying)
            {
                return _weapon;
            }
            var e = Equipment;
            _weapon = e?.MainHand?.SceneObject.GetComponentInChildren<Weapon>(true)
                ?? e?.SecondHand?.SceneObject.GetComponentInChildren<Weapon>(true);
            return _weapon;
        }
    }

    /// <summary>What this character's hits are worth now.</summary>
    public float Damage => BaseDamage.Value;

    /// <summary>+1 facing right, -1 facing left.</summary>
    public int Facing => Transform.LossyScale.X > 0f ? 1 : -1;

    /// <summary>The frozen flag: raises freeze and thaw on the hub and stops the animator while set.</summary>
    public bool IsFrozen
    {
        get => _isFrozen;
        set
        {
            _isFrozen = value;
            if (value)
            {
                _frozenFrame = Engine.Loop.Time.FrameCount;
                Events?.EventOnFreezeInvoke();
            }
            else
            {
                Events?.EventOnUnfreezeInvoke();
            }
            if (Animator is not null)
            {
                Animator.Speed = value ? 0f : 1f;
            }
        }
    }

    /// <summary>The character froze in this very frame.</summary>
    public bool IsFrozenThisFrame => _isFrozen && _frozenFrame == Engine.Loop.Time.FrameCount;

    /// <summary>The owner id of this character's stored equipment.</summary>
    public OutfitOwner AsOwner => Type switch
    {
        CharacterType.Player1 => ConvertKindToOwner(Kind, true),
        CharacterType.Player2 => ConvertKindToOwner(Kind, false),
        _ => OutfitOwner.None,
    };

    public static OutfitOwner ConvertKindToOwner(CharacterKind kind, bool isPlayer1) => kind switch
    {
        CharacterKind.Archer => isPlayer1 ? OutfitOwner.ArcherP1 : OutfitOwner.ArcherP2,
        CharacterKind.Throwr => isPlayer1 ? OutfitOwner.ThrowrP1 : OutfitOwner.ThrowrP2,
        CharacterKind.Wizard => isPlayer1 ? OutfitOwner.WizardP1 : OutfitOwner.WizardP2,
        CharacterKind.Gunner => isPlayer1 ? OutfitOwner.GunnerP1 : OutfitOwner.GunnerP2,
        _ => OutfitOwner.None,
    };

    protected override void OnCreate()
    {
        Animator = GetComponentInChildren<Animator>(true);
        Platform = GetComponentInChildren<Platform>(true);
        StickmanBodyparts = GetComponentInChildren<StickmanBodyparts>(true);
        RegisterParameters();
        Buffs ??= new Buffs.CharactersBuffs(this);
        Buffs.Listen();
        _components.Clear();
        SceneObject.GetComponents(_components);
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].Init(this);
        }
        _components.Clear();
    }

    // What a spawn would build for itself, built with its clone made ahead.
    protected override void OnMadeAhead()
    {
        Buffs = new Buffs.CharactersBuffs(this);
        HP.MakeRegenerationAhead();
        MP.MakeRegenerationAhead();
        // An enemy's level comes as a bonus to each.
        HP.ReserveIncreasers(2);
        BaseDamage.ReserveIncreasers(2);
        ReserveResistances();
    }

    private void RegisterParameters()
    {
        _parameters.Clear();
        _parameters.Add(BaseDamage);
        _parameters.Add(HP);
        _parameters.Add(MP);
        _parameters.Add(HPRegen);
        _parameters.Add(MPRegen);
        _parameters.Add(Armor);
        _parameters.Add(CritChance);
        _parameters.Add(CritDamage);
        _parameters.Add(HPPercent);
        _parameters.Add(MPPercent);
        _parameters.Add(DamagePercent);
        _parameters.Add(ElementalResists.FireResist);
        _parameters.Add(ElementalResists.IceResist);
        _parameters.Add(ElementalResists.PoisonResist);
        _parameters.Add(ElementalResists.LightningResist);
        _parameters.Add(ElementalResists.ShadowResist);
        _parameters.Add(ElementalDamagePercent.FireDamagePercent);
        _parameters.Add(ElementalDamagePercent.IceDamagePercent);
        _parameters.Add(ElementalDamagePercent.PoisonDamagePercent);
        _parameters.Add(ElementalDamagePercent.LightningDamagePercent);
        _parameters.Add(ElementalDamagePercent.ShadowDamagePercent);
        _parameters.Add(GlobalModifier);
        _parameters.Add(AdditionalAimLength);
        _parameters.Add(Lives);
        ElementalResists.Init(this);
        ElementalDamagePercent.Init(this);
        for (var i = 0; i < _parameters.Count; i++)
        {
            _parameters[i].Init(this);
        }
    }

    /// <summary>The first registered parameter of the type, or none.</summary>
    public CharacterParam? GetParameter(ParameterType type)
    {
        for (var i = 0; i < _parameters.Count; i++)
        {
            if (_parameters[i].Type == type)
            {
                return _parameters[i];
            }
        }
        return null;
    }

    /// <summary>Adds a named bonus to the first parameter of the type; nothing when there is none.</summary>
    public bool AddParameter(ParameterType type, string key, float value) =>
        GetParameter(type)?.AddIncreaser(key, value) ?? false;

    public void RemoveParameter(ParameterType type, string key) => GetParameter(type)?.RemoveIncreaser(key);

    public void ClearAllIncreasers()
    {
        for (var i = 0; i < _parameters.Count; i++)
        {
            _parameters[i].ClearIncreasers();
        }
    }

    /// <summary>Forwards hit-point and mana changes to the hub.</summary>
    public void SubscribeToEvents()
    {
        if (Events is { } events)
        {
            HP.OnChanged += events.EventOnHPInvoke;
            MP.OnChanged += events.EventOnMPInvoke;
        }
    }

    public void UnsubscribeFromEvents()
    {
        if (Events is { } events)
        {
            HP.OnChanged -= events.EventOnHPInvoke;
            MP.OnChanged -= events.EventOnMPInvoke;
        }
    }

    protected override void OnFirstFrame() => PrepareForBattle();

    protected override void OnTick() => Buffs?.UpdateTick();

    protected override void OnDestroyed() => UnsubscribeFromEvents();
}
