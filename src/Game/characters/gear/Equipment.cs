/*
 * Outfit fields say what the character has, and Transform fields say where it goes.
 * ChangeEquipment puts the helmet, armour and both hand items on, then raises the equipped event.
 * Helmet, shield and armour pieces are cloned by SpawnTemplate, while hand items go to the
 * EquipmentLogics object for the character's kind. Character must therefore be set, by OnCreate or
 * Init, before a hand item is equipped.
 */
using Varnhold.Characters.Looks;
using Varnhold.Characters.Shields;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Skills;

namespace Varnhold.Characters.Gear;

/// <summary>
/// What a character holds and wears, and where: it clones each item's template under the right attachment point of
/// the stick figure. Hand items go through the hand logic of the character's kind.
/// </summary>
public class Equipment : SceneComponent, ICharacterComponent
{
    /// <summary>
    /// Attachment points; SpawnTemplate skips an item whose holder is null.
    /// </summary>
    public Transform? MainHand;
    public Transform? SecondHand;
    public Transform? Offhand;
    public Transform? HeadArmor;
    public Transform? BodyArmor;
    public Transform? TorsoArmor;
    public Transform? WaistArmor;
    public Transform? LArmArmor;
    public Transform? LArmShoulderArmor;
    public Transform? LArmPartArmor;
    public Transform? RArmArmor;
    public Transform? RArmShoulderArmor;
    public Transform? RArmPartArmor;
    public Transform? LLegArmor;
    public Transform? LLegPartArmor;
    public Transform? LLegFootArmor;
    public Transform? RLegArmor;
    public Transform? RLegPartArmor;
    public Transform? RLegFootArmor;
    public Transform? WingsHolder;
    public Transform? PetHolder;
    public Transform? HandEnergyShield;
    public Transform? BodyEnergyShield;
    public SceneObject? SkillsHolder;
    public List<SkillImprovementSO> SkillImprovements = [];

    public Outfit? Primary;
    public Outfit? Secondary;
    public Outfit? Helmet;
    public Outfit? Armor;
    public Outfit? Wings;
    public Outfit? Pet;

    /// <summary>
    /// Makes the first Init win; later calls leave Character as it is.
    /// </summary>
    [NotCloned]
    private bool _isInited;

    /// <summary>
    /// One logic object per kind, so a character that changes kind and back gets its earlier object
    /// again.
    /// </summary>
    [NotCloned]
    private Dictionary<CharacterKind, EquipmentLogics> _logics = [];

    public Character? Character { get; private set; }

    /// <summary>The hand logic of the character's current kind, made on first request.</summary>
    public EquipmentLogics Logics
    {
        get
        {
            // Without a character the kind is None, which has no hand logic, so the getter throws.
            var kind = Character?.Kind ?? CharacterKind.None;
            if (!_logics.TryGetValue(kind, out var logics))
            {
                logics = kind switch
                {
                    CharacterKind.Archer => new EquipmentLogicsArcher(this),
                    CharacterKind.Throwr => new EquipmentLogicsThrower(this),
                    CharacterKind.Wizard => new EquipmentLogicsWizard(this),
                    CharacterKind.Walker => new EquipmentLogicsWalker(this),
                    CharacterKind.Gunner => new EquipmentLogicsGunner(this),
                    _ => throw new ArgumentOutOfRangeException(nameof(Character), kind, "No hand logic for this kind"),
                };
                _logics[kind] = logics;
            }
            return logics;
        }
    }

    protected override void OnCreate()
    {
        // Only empty fields are filled: skills then hang on this object itself, and a character
        // already given is kept.
        SkillsHolder ??= SceneObject;
        Character ??= GetComponent<Character>();
    }

    public virtual void Init(Character character)
    {
        if (_isInited)
        {
            return;
        }
        _isInited = true;
        Character = character;
    }

    /// <summary>Applies the whole equipment, then calls back and announces it.</summary>
    public virtual void ChangeEquipment(Action? callback)
    {
        // The helmet must come before the armour: SpawnHelmet clears the head point, whereas
        // SpawnArmor adds its head piece without clearing. In the reverse order the suit's head
        // piece would be lost.
        SpawnHelmet(Helmet);
        SpawnArmor(Armor);
        AddEquipment(Primary, MainHand);
        AddEquipment(Secondary, SecondHand);
        // The callback runs before the event, so listeners see what it has changed.
        callback?.Invoke();
        Character?.Events?.EventOnEquippedInvoke();
    }

    /// <summary>Puts one item into a given holder and announces it.</summary>
    public virtual void ChangeEquipment(Outfit? outfit, Transform? holder)
    {
        AddEquipment(outfit, holder);
        Character?.Events?.EventOnEquippedInvoke();
    }

    public virtual HelmetController? SpawnHelmet(Outfit? outfit)
    {
        if (outfit is null)
        {
            return null;
        }
        // Replaces whatever is on the head point. The result is null if the holder, the template
        // or the HelmetController is missing.
        var helmet = SpawnTemplate(HeadArmor, outfit.FinalTemplate, true)?.GetComponent<HelmetController>();
        if (helmet is not null)
        {
            helmet.Durability = outfit.GetParamByType(ParameterType.Durability);
        }
        return helmet;
    }

    public virtual ShieldController? SpawnShield(Outfit? outfit, Transform? holder)
    {
        if (outfit is null)
        {
            return null;
        }
        // Works like SpawnHelmet, but the caller picks the holder, which is cleared first.
        var shield = SpawnTemplate(holder, outfit.FinalTemplate, true)?.GetComponent<ShieldController>();
        if (shield is not null)
        {
            shield.Durability = outfit.GetParamByType(ParameterType.Durability);
        }
        return shield;
    }

    /// <summary>Spreads an armour suit over the sixteen armour points; the head point keeps the helmet.</summary>
    public void SpawnArmor(Outfit? outfit)
    {
        // No outfit leaves the worn suit alone, unlike an outfit without a template, which strips
        // it.
        if (outfit is null)
        {
            return;
        }
        var points = ArmorPoints();
        if (outfit.FinalTemplate is null)
        {
            for (var i = 0; i < points.Length; i++)
            {
                // A null template only clears, so points 1 to 15 are emptied and index 0, the
                // head, is left.
                SpawnTemplate(points[i], null, i != 0);
            }
            return;
        }
        // A working copy, so that randomizing the mannequin does not alter the shared template.
        var temp = Instantiate(outfit.FinalTemplate, new System.Numerics.Vector3(-100f, -100f, 0f), System.Numerics.Quaternion.Identity);
        var mannequin = temp.GetComponent<ArmorMannequin>();
        if (mannequin is null)
        {
            // Nothing has been cleared yet, so the suit worn so far stays on.
            Log.Error("Armour " + outfit.Name + " has no mannequin on its template; nothing is put on");
            Destroy(temp);
            return;
        }
        mannequin.RandomizeOutfitRuntime();
        var pieces = mannequin.Pieces();
        for (var i = 0; i < points.Length; i++)
        {
            // Points and pieces are matched by index, so ArmorPoints and Pieces must keep the same
            // order and length. A null piece still clears its point, so no part of the former suit
            // stays there.
            SpawnTemplate(points[i], pieces[i], i != 0);
        }
        // Only now, because the pieces cloned in the loop belong to this copy.
        Destroy(temp);
    }

    /// <summary>The sixteen armour points from head to feet, in the order the mannequin lists its pieces.</summary>
    public Transform?[] ArmorPoints() =>
    [
        HeadArmor, BodyArmor, TorsoArmor, WaistArmor, LArmArmor, LArmShoulderArmor, LArmPartArmor, RArmArmor,
        RArmShoulderArmor, RArmPartArmor, LLegArmor, LLegPartArmor, LLegFootArmor, RLegArmor, RLegPartArmor, RLegFootArmor,
    ];

    public void AddEquipment(Outfit? outfit, Transform? holder)
    {
        // Checked before Logics is touched, so an empty hand slot does not throw for a kind
        // without hand logic.
        if (outfit is not null)
        {
            Logics.SpawnOutfitInHand(outfit, holder);
        }
    }

    /// <summary>Clones a template under a holder at the template's own local pose, with the character's tag.</summary>
    public SceneObject? SpawnTemplate(Transform? holder, SceneObject? template, bool clearOnSpawn)
    {
        if (holder is null)
        {
            return null;
        }
        // Clearing comes before the template check, so a null template can be used to empty a
        // holder.
        if (clearOnSpawn)
        {
            holder.Clear();
        }
        if (template is null)
        {
            return null;
        }
        // A warmed clone is used if one is available; otherwise a new one is made.
        var clone = Battle.WarmedSpawns.Take(template, holder) ?? Instantiate(template, holder);
        // Set for both sources, so a warmed clone ends up in the same pose as a new one.
        clone.Transform.LocalPosition = template.Transform.LocalPosition;
        clone.Transform.LocalEulerAngles = template.Transform.LocalEulerAngles;
        if (Character is not null)
        {
            clone.Tag = Character.Tag;
        }
        return clone;
    }

    public void ForceSetWeaponAnimation(int index) => Logics.ForceSetWeaponAnimation(index);

    /// <summary>Authoring aid: fills the holders by their object names below the character.</summary>
    public void FindArmorSlots()
    {
        // Each result overwrites its field, even with null. MainHand, SecondHand, Offhand and
        // PetHolder are not searched for and keep their values.
        HeadArmor = Find("(Head_Armor)");
        BodyArmor = Find("(Body_Armor)");
        TorsoArmor = Find("(Torso_Armor)");
        WaistArmor = Find("(Waist_Armor)");
        LArmArmor = Find("(L_Arm_Armor)");
        LArmShoulderArmor = Find("(L_Shoulder_Armor)");
        LArmPartArmor = Find("(L_Arm_Part_Armor)");
        RArmArmor = Find("(R_Arm_Armor)");
        RArmShoulderArmor = Find("(R_Shoulder_Armor)");
        RArmPartArmor = Find("(R_Arm_Part_Armor)");
        LLegArmor = Find("(L_Leg_Armor)");
        LLegPartArmor = Find("(L_Leg_Part_Armor)");
        LLegFootArmor = Find("(L_Leg_Foot_Armor)");
        RLegArmor = Find("(R_Leg_Armor)");
        RLegPartArmor = Find("(R_Leg_Part_Armor)");
        RLegFootArmor = Find("(R_Leg_Foot_Armor)");
        WingsHolder = Find("(Wings_Holder)");
        HandEnergyShield = Find("EnergyShield_Hand");
        BodyEnergyShield = Find("EnergyShield_Body");
        SkillsHolder = Find("Skills_Holder")?.SceneObject;
    }

    private Transform? Find(string name) => TransformsExtensions.FindDeepChild(Transform, name);

    public void SetCustomEquipment(Outfit? weapon, Outfit? helmet, Outfit? armor, Outfit? secondary)
    {
        // Only stores the choice; ChangeEquipment with a callback argument puts it on. A null
        // replaces the stored outfit, but does not take off a helmet or suit already worn.
        Helmet = helmet;
        Armor = armor;
        Primary = weapon;
        Secondary = secondary;
    }
}
