/*
 * Gathers what happens to one character and passes it on to that character's subscribers, with the
 * owning Character as the usual payload. Game code calls an EventOn... method, which hands the
 * matching delegate and its name to HubRaise. Two calls reach further: equipping also broadcasts
 * through Messenger, and a death caused by another character is raised on the killer's hub too.
 * The death callbacks run in a fixed order, so spawner and reward handling can still be cancelled
 * while the earlier ones run. The static AllEvents list follows activation and deactivation and is
 * shared by all hubs.
 */
using Varnhold.Core.Messages;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Skills;

namespace Varnhold.Characters;

/// <summary>
/// The one place where a character announces what happens to it and what it does. Subscribers are called in the
/// order they subscribed; one that throws is logged and the rest still hear the event.
/// </summary>
public class CharacterEvents : SceneComponent, ICharacterComponent
{
    /// <summary>Authored on the character's template; raised on death.</summary>
    public UIEvent OnCharacterDie = new();

    /// <summary>Every hub whose scene object is active, in activation order.</summary>
    public static List<CharacterEvents> AllEvents { get; } = [];

    /// <summary>
    /// The payload is nullable because it comes from the Character property, which gives null once
    /// the hub is destroyed or when no Character sits on the object.
    /// </summary>
    public event Action<Character?>? OnEquipped;
    public event Action<Character?>? OnDie;
    public event Action<Character?>? OnDieOther;
    public event Action<DamageInfo>? OnDiedFrom;
    public event Action<Character?>? OnDestroyFromScene;
    public event Action<Character?>? OnFreeze;
    public event Action<Character?>? OnUnfreeze;
    public event Action<Character?>? OnPreAttack;
    public event Action<Character?>? OnAttack;
    public event Action<Character?>? OnPostAttack;
    public event Action<Character?>? OnMiss;
    public event Action<Character?, DamageInfo>? OnHit;
    /// <summary>
    /// Raised from the victim's hub, in EventOnDiedFrom, so the Character passed is the one that
    /// was killed and not the owner of this hub.
    /// </summary>
    public event Action<Character?, DamageInfo>? OnKill;
    public event Action? OnHeadshot;
    public event Action<Character?>? OnGetHit;
    public event Action<Character?, float, bool>? OnPreDamaged;
    /// <summary>
    /// The three floats are, in order, the final amount, the old percent and the new percent. They
    /// share one type, so a handler that swaps them still compiles.
    /// </summary>
    public event Action<Character?, DamageInfo, float, float, float>? OnDamaged;
    public event Action<Character?, SceneObject?>? OnHitSomethingStatistic;
    public event Action<Character?, float>? OnHPChange;
    public event Action<Character?, float>? OnMPChange;
    public event Action<Character?, bool>? OnAiming;
    public event Action<Character?, Skill?>? OnSkillActivate;
    public event Action<Character?>? OnShieldBreak;
    public event Action<Character?, bool>? OnPoisonState;
    public event Action<float>? OnWeaponCharge;

    /// <summary>Runs first when the death events are raised.</summary>
    public Action? OnPreDie;

    /// <summary>The spawner's bookkeeping for this character's death.</summary>
    public Action? OnSpawnerDie;

    /// <summary>The kill reward for this character's death.</summary>
    public Action? OnDieReward;

    /// <summary>
    /// Filled by Init or by the first read of Character, whichever comes first; later reads skip
    /// the component lookup.
    /// </summary>
    private Character? _character;

    /// <summary>The owning character; none once the hub itself is gone.</summary>
    public Character? Character
    {
        get
        {
            // Checked before the cached field, since a character cached earlier would otherwise
            // still be handed out after the hub is gone.
            if (IsDestroyed)
            {
                return null;
            }
            return _character ??= GetComponent<Character>();
        }
    }

    /// <summary>
    /// Sets the payload directly, replacing one found earlier. A tower passes itself here, because
    /// its own first-frame code does not run the base version.
    /// </summary>
    public virtual void Init(Character character) => _character = character;

    /// <summary>This death is not counted by the spawner.</summary>
    public void ClearEventsOnSpawnerDie() => OnSpawnerDie = null;

    /// <summary>This death pays no kill reward.</summary>
    public void ClearEventsOnDieReward() => OnDieReward = null;

    public void EventOnEquippedInvoke()
    {
        HubRaise.Raise(OnEquipped, Character, nameof(OnEquipped));
        // The hub's own subscribers hear of the change before the global listeners do.
        Messenger.Broadcast(Message.PlayerEquipped, Character);
    }

    /// <summary>
    /// Order matters: OnPreDie, OnDie, the template's OnCharacterDie, then the spawner's count and
    /// the reward. The last two fields are read only when their turn comes, so a handler of an
    /// earlier step can call ClearEventsOnSpawnerDie or ClearEventsOnDieReward and still affect
    /// this same death.
    /// </summary>
    public void EventOnDieInvoke()
    {
        HubRaise.Raise(OnPreDie, nameof(OnPreDie));
        HubRaise.Raise(OnDie, Character, nameof(OnDie));
        // UIEvent is invoked directly and not through HubRaise, so it needs its own catch; without
        // it a throwing template handler would keep the spawner and the reward from running.
        try
        {
            OnCharacterDie.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, nameof(OnCharacterDie));
        }
        HubRaise.Raise(OnSpawnerDie, nameof(OnSpawnerDie));
        HubRaise.Raise(OnDieReward, nameof(OnDieReward));
    }

    public void EventOnDiedOther() => HubRaise.Raise(OnDieOther, Character, nameof(OnDieOther));

    public void EventOnDiedFrom(DamageInfo damageInfo)
    {
        HubRaise.Raise(OnDiedFrom, damageInfo, nameof(OnDiedFrom));
        var owner = damageInfo.Owner;
        // Damage without a living owner, or from an owner without a hub, still raises OnDiedFrom
        // above but credits nobody with a kill.
        if (owner.IsAlive() && owner.Events is { } killer)
        {
            // If A kills B, this runs on B's hub and calls A's OnKill subscribers with B as
            // payload. C# lets an event be read as a delegate only inside its declaring class, so
            // the raise has to stay in this class.
            HubRaise.Raise(killer.OnKill, Character, damageInfo, nameof(OnKill));
        }
    }

    public void EventOnFreezeInvoke() => HubRaise.Raise(OnFreeze, Character, nameof(OnFreeze));

    public void EventOnUnfreezeInvoke() => HubRaise.Raise(OnUnfreeze, Character, nameof(OnUnfreeze));

    public void EventOnPreAttackInvoke() => HubRaise.Raise(OnPreAttack, Character, nameof(OnPreAttack));

    /// <summary>
    /// An override that leaves out the base call silences OnAttack for its subscribers.
    /// </summary>
    public virtual void EventOnAttackInvoke() => HubRaise.Raise(OnAttack, Character, nameof(OnAttack));

    public void EventOnPostAttackInvoke() => HubRaise.Raise(OnPostAttack, Character, nameof(OnPostAttack));

    public void EventOnMissInvoke() => HubRaise.Raise(OnMiss, Character, nameof(OnMiss));

    public void EventOnHitInvoke(DamageInfo damageInfo) => HubRaise.Raise(OnHit, Character, damageInfo, nameof(OnHit));

    public void EventOnGetHitInvoke() => HubRaise.Raise(OnGetHit, Character, nameof(OnGetHit));

    public void EventOnPreDamagedInvoke(float amount, bool isCritical) =>
        HubRaise.Raise(OnPreDamaged, Character, amount, isCritical, nameof(OnPreDamaged));

    public void EventOnDamagedInvoke(DamageInfo damageInfo, float finalAmount, float oldPercent, float newPercent) =>
        HubRaise.Raise(OnDamaged, Character, damageInfo, finalAmount, oldPercent, newPercent, nameof(OnDamaged));

    /// <summary>Hit statistics: the payload is the given character, not the hub's.</summary>
    public void EventOnHitSomethingInvoke(Character? character, SceneObject? target) =>
        HubRaise.Raise(OnHitSomethingStatistic, character, target, nameof(OnHitSomethingStatistic));

    /// <summary>
    /// Callers may pass the result of every hit; subscribers hear only the true ones, which is why
    /// OnHeadshot carries no flag.
    /// </summary>
    public virtual void EventOnHeadshotInvoke(bool isHeadshot)
    {
        if (isHeadshot)
        {
            HubRaise.Raise(OnHeadshot, nameof(OnHeadshot));
        }
    }

    public void EventOnHPInvoke(float value) => HubRaise.Raise(OnHPChange, Character, value, nameof(OnHPChange));

    public void EventOnMPInvoke(float value) => HubRaise.Raise(OnMPChange, Character, value, nameof(OnMPChange));

    public void EventOnAimingInvoke(bool isAiming) => HubRaise.Raise(OnAiming, Character, isAiming, nameof(OnAiming));

    public void EventOnSkillInvoke(Skill? skill) => HubRaise.Raise(OnSkillActivate, Character, skill, nameof(OnSkillActivate));

    public void EventOnShieldBreakInvoke() => HubRaise.Raise(OnShieldBreak, Character, nameof(OnShieldBreak));

    public void EventOnPoisonStateInvoke(bool isPoisoned) =>
        HubRaise.Raise(OnPoisonState, Character, isPoisoned, nameof(OnPoisonState));

    public void EventWeaponChargeInvoke(float lerpValue) => HubRaise.Raise(OnWeaponCharge, lerpValue, nameof(OnWeaponCharge));

    /// <summary>
    /// Adds without looking for an existing entry, so the list stays free of duplicates only while
    /// activations and deactivations alternate.
    /// </summary>
    protected override void OnActivated() => AllEvents.Add(this);

    protected override void OnDeactivated() => AllEvents.Remove(this);

    /// <summary>
    /// Reads the field and not the Character property, which returns null as soon as IsDestroyed is
    /// true; subscribers still need to know who is leaving the scene.
    /// </summary>
    protected override void OnDestroyed() =>
        HubRaise.Raise(OnDestroyFromScene, _character ?? GetComponent<Character>(), nameof(OnDestroyFromScene));

    /// <summary>
    /// A static list outlives the scene, so without this reset hubs of an earlier run would remain
    /// in AllEvents.
    /// </summary>
    [StaticReset]

    internal static void ResetStatics() => AllEvents.Clear();
}
