/*
 * Keeps a small group of allies that outlive the casts which made them. SpawnCharacter makes room,
 * spawns and equips the ally, then records it in three places: the queue for age, the slot array
 * for position and the link list for clean-up. A SummonHelperAlly joins each placed ally to its
 * slot, and Left takes a departing ally out of all three records and destroys its object.
 * Destroying the skill kills the linked allies that still stand, unless the scene is unloading.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// Each cast makes one ally from an enemy definition, at most three at a time, each hovering in its own slot above the
/// caster and leaving after a set number of attacks; a fourth pushes the oldest out.
/// </summary>
public class SkillSummonHelper : Skill
{
    public const int MAX_SUMMONS = 3;

    public float DamageCoefficient = 1f;
    public float DestroyOnAttackCount;
    public SpawnWrapperSO? CharacterSO;
    public SceneObject? SpawnParticle;
    public SceneObject? DespawnParticle;
    public AudioEvent? SpawnSound;

    /// <summary>
    /// A null entry is a free slot, and the index sets where the ally hovers through SlotPoint.
    /// </summary>
    [NotCloned] private Character?[] _summonedCharacters = new Character?[MAX_SUMMONS];
    [NotCloned] private readonly Queue<Character> _summonedCharactersQueue = [];
    [NotCloned] private readonly List<SummonHelperAlly> _allies = [];

    /// <summary>The allies by slot.</summary>
    public IReadOnlyList<Character?> Slots => _summonedCharacters;

    /// <summary>The allies in the order they were made.</summary>
    public IReadOnlyCollection<Character> Queue => _summonedCharactersQueue;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        _summonedCharacters = new Character?[MAX_SUMMONS];
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (CharacterSO is not null)
        {
            SpawnCharacter(CharacterSO, null);
        }
        // The cast is over once the ally is made; the skill itself stays to keep the slots.
        FinishSkill();
    }

    public void SpawnCharacter(SpawnWrapperSO definition, Action? callback)
    {
        if (_summonedCharactersQueue.Count >= MAX_SUMMONS)
        {
            // Taken off the queue before it is killed, so the count is right even if the ally is
            // already gone: A, B, C becomes B, C, and the new ally joins at the end.
            var oldest = _summonedCharactersQueue.Dequeue();
            if (oldest.IsAlive() && !oldest.IsDead)
            {
                oldest.Die();
            }
        }
        if (definition.Spawn(null, -1, true, null) is not { } ally)
        {
            callback?.Invoke();
            return;
        }
        var facing = Character?.Facing ?? 1;
        ally.Transform.SetParent(Character?.Transform.Parent, true);
        // Starts at the skill's own position, beside the caster in the hierarchy and not under it,
        // so it does not move along as a child.
        ally.Transform.Position = Transform.Position;
        var s = ally.Transform.LocalScale;
        // A facing of -1 mirrors the ally across X; the other axes keep their scale.
        ally.Transform.LocalScale = new Vector3(s.X * facing, s.Y, s.Z);
        ally.SceneObject.Tag = SceneObject.Tag;
        if (Character is { } caster)
        {
            // Worked out once at the summon: a caster damage of 40 with a coefficient of 0.5 adds
            // 20, and later changes to the caster's damage are not followed.
            ally.BaseDamage.AddIncreaser("damage", caster.Damage * DamageCoefficient);
            // Shared, so the caster's later elemental bonuses reach the ally too.
            ally.ElementalDamagePercent = caster.ElementalDamagePercent;
        }
        SpawnSound?.Play();
        _summonedCharactersQueue.Enqueue(ally);
        // Finds the lowest free slot, so with 0 and 2 taken the new ally gets 1; a negative result
        // means that none is free.
        var slot = Array.IndexOf(_summonedCharacters, null);
        if (slot < 0)
        {
            callback?.Invoke();
            return;
        }
        _summonedCharacters[slot] = ally;
        var link = new SummonHelperAlly(this, ally, slot);
        _allies.Add(link);
        // Hidden while the spawn effect plays; the link's Reactivate is called after Duration.
        ally.SceneObject.SetActive(false);
        Tweens.DelayedCall(Duration, link.Reactivate);
        if (SpawnParticle is not null)
        {
            var particle = Instantiate(SpawnParticle, ally.Transform);
            if (particle.GetComponent<SortingGroup>() is { } group)
            {
                // Draws the effect above its ally, and higher for later slots: an ally at order 4
                // in slot 2 gives 7.
                group.SortingOrder = (ally.GetComponent<SortingGroup>()?.SortingOrder ?? 0) + slot + 1;
            }
            // Created under the ally to take its place, then detached with its world position
            // kept, so it is not tied to the hidden ally.
            particle.Transform.SetParent(null, true);
        }
        link.Subscribe();
        callback?.Invoke();
    }

    /// <summary>Where the slot hovers: -3, -0.5 and +2 units across (times the facing), the middle one higher.</summary>
    public static Vector2 SlotPoint(Vector3 caster, int slot, int facing) =>
        new(caster.X + (((slot * 2.5f) - 3f) * facing), caster.Y + (slot == 1 ? 10.2f : 9f));

    internal void Left(SummonHelperAlly link)
    {
        var ally = link.Character;
        // Init replaces the slot array, so the slot is cleared only if it still holds this very
        // ally.
        if (link.Slot < _summonedCharacters.Length && _summonedCharacters[link.Slot] == ally)
        {
            _summonedCharacters[link.Slot] = null;
        }
        RemoveFromQueue(ally);
        _allies.Remove(link);
        // Runs before the object is destroyed, as the effect needs its position.
        if (DespawnParticle is not null && ally.IsAlive())
        {
            Instantiate(DespawnParticle, ally.Transform.Position, Quaternion.Identity);
        }
        if (ally.IsAlive())
        {
            Destroy(ally.SceneObject);
        }
    }

    private void RemoveFromQueue(Character ally)
    {
        // A queue cannot drop an entry from the middle, so each one is taken out once and put back
        // unless it matches. The count is read first because the queue changes; A, B, C without B
        // ends as A, C, still in order of age.
        var n = _summonedCharactersQueue.Count;
        for (var i = 0; i < n; i++)
        {
            var c = _summonedCharactersQueue.Dequeue();
            if (c != ally)
            {
                _summonedCharactersQueue.Enqueue(c);
            }
        }
    }

    internal Character? Caster => Character;

    protected override void OnDestroyed()
    {
        // While the scene is unloading the allies go with it, so they are only unsubscribed and
        // not killed.
        var sceneLoaded = SceneObject.Scene?.IsLoaded ?? false;
        for (var i = _allies.Count - 1; i >= 0; i--)
        {
            var link = _allies[i];
            // Unsubscribed before Die, so the death does not come back through the link and change
            // the list during this loop.
            link.Unsubscribe();
            if (sceneLoaded && link.Character.IsAlive() && !link.Character.IsDead)
            {
                link.Character.Die();
            }
        }
        _allies.Clear();
        base.OnDestroyed();
    }
}
