using Varnhold.Engine.Diagnostics;

namespace Varnhold.Characters.Buffs;

/// <summary>
/// The live buffs of one character, in the order they were added: adding, refreshing, stacking, excluding and
/// removing. The character ticks it every frame; its death ends every buff.
/// </summary>
public class CharactersBuffs
{
    private readonly List<Buff> _buffs = [];
    private readonly List<Buff> _ticking = [];
    private readonly Dictionary<string, int> _buffStacks = new(StringComparer.Ordinal);

    public Character Character { get; }

    public event Action<Buff, Character>? OnAddBuff;
    public event Action<Buff>? OnRefreshBuff;
    public event Action<Buff>? OnRemoveBuff;

    private readonly Action<Character?> _onCharacterDie;

    /// <summary>Made with its character (or ahead of its spawn); it hears the death once <see cref="Listen"/> is called.</summary>
    public CharactersBuffs(Character character)
    {
        Character = character;
        _onCharacterDie = OnCharacterDie;
    }

    /// <summary>Ends every buff when the character dies or leaves the scene; called when the character is created.</summary>
    public void Listen()
    {
        if (Character.Events is { } events)
        {
            events.OnDie += _onCharacterDie;
            // A character removed without dying would leave its buffs' objects behind, ticked by nobody.
            events.OnDestroyFromScene += _onCharacterDie;
        }
    }

    /// <summary>The live buffs; do not add or remove while walking it.</summary>
    public IEnumerable<Buff> AppliedBuffs
    {
        get
        {
            foreach (var buff in _buffs)
            {
                yield return buff;
            }
        }
    }

    public int Count => _buffs.Count;

    private void OnCharacterDie(Character? _) => RemoveAllBuffs();

    public void AddBuff(Buff? buff, Character? owner)
    {
        if (buff is null)
        {
            Log.Warning("A missing buff was offered to " + Character.SceneObject.Name + "; nothing is applied");
            return;
        }
        if (Character.IsDead || Character.Transform.Root.SceneObject.GetComponent<BuffExclusion>() is { } exclusion
            && exclusion.HasBuff(buff))
        {
            buff.Discard();
            return;
        }
        if (!buff.Stacking && FindBuff(buff.ID) is { } existing)
        {
            existing.OnEnd += buff.OnEnd;
            existing.Refresh();
            OnRefreshBuff?.Invoke(buff);
            buff.Discard();
            return;
        }
        if (ReachMaxBuffStacks(buff))
        {
            buff.Discard();
            return;
        }
        buff.Character = Character;
        buff.Owner = owner;
        buff.Begin();
        buff.OnEnd += () => RemoveBuff(buff);
        OnAddBuff?.Invoke(buff, Character);
        _buffs.Add(buff);
        AddBuffStack(buff);
    }

    public void RemoveBuff(Buff? buff)
    {
        if (buff is null || FindBuff(buff.ID) is not { } live)
        {
            return;
        }
        _buffs.Remove(live);
        if (live.durationRemaining > 0f)
        {
            live.End();
        }
        RemoveBuffStack(live);
        OnRemoveBuff?.Invoke(live);
    }

    public void RemoveAllBuffs()
    {
        var copy = _buffs.ToArray();
        for (var i = 0; i < copy.Length; i++)
        {
            RemoveBuff(copy[i]);
        }
    }

    public void UpdateTick()
    {
        _ticking.Clear();
        _ticking.AddRange(_buffs);
        for (var i = 0; i < _ticking.Count; i++)
        {
            var buff = _ticking[i];
            // One buff's end may take others with it; those are not ticked again.
            if (!buff.HasEnded && _buffs.Contains(buff))
            {
                buff.Tick();
            }
        }
        _ticking.Clear();
    }

    public bool HasBuff(Buff buff) => FindBuff(buff.ID) is not null;

    public Buff? FindBuff(string id)
    {
        for (var i = 0; i < _buffs.Count; i++)
        {
            if (string.Equals(_buffs[i].ID, id, StringComparison.Ordinal))
            {
                return _buffs[i];
            }
        }
        return null;
    }

    public bool ReachMaxBuffStacks(Buff buff)
    {
        if (!buff.Stacking || FindBuff(buff.ID) is not { } live || live.Stacks <= 0)
        {
            return false;
        }
        var count = _buffStacks.GetValueOrDefault(buff.ID);
        return count > 0 && count >= Math.Clamp(live.Stacks, 0, 99);
    }

    public void AddBuffStack(Buff buff)
    {
        if (buff.Stacking)
        {
            _buffStacks[buff.ID] = _buffStacks.GetValueOrDefault(buff.ID) + 1;
        }
    }

    public void RemoveBuffStack(Buff buff)
    {
        if (buff.Stacking && _buffStacks.TryGetValue(buff.ID, out var count) && count >= 1)
        {
            _buffStacks[buff.ID] = count - 1;
        }
    }

    /// <summary>The number of live stacking instances of the ID.</summary>
    public int StackCount(string id) => _buffStacks.GetValueOrDefault(id);
}
