/*
 * Mirrors a character's buffs as icons, keyed by buff ID. SetPlayer moves the subscriptions to the
 * given character and adds icons for the buffs it already has; from then on the add, refresh and
 * remove events drive the row. The character's death empties the row and ends the subscriptions,
 * so SetPlayer must be called again before new buffs appear.
 */
using Varnhold.Characters;
using Varnhold.Characters.Buffs;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle.Hud;

/// <summary>The row of icons of the buffs on the hero; one icon per buff identifier.</summary>
public sealed class BuffUIController : SceneComponent
{
    public BuffItemUI? ItemUITemplate;
    public Transform? BuffHolder;

    private readonly Dictionary<string, BuffItemUI> _appliedBuffsUI = [];
    private Character? _character;
    private Action<Buff, Character>? _onAdd;
    private Action<Buff>? _onRefresh;
    private Action<Buff>? _onRemove;
    private Action<Character?>? _onDie;

    /// <summary>How many icons the row shows.</summary>
    public int Count => _appliedBuffsUI.Count;

    public void SetPlayer(Character character)
    {
        // Dropping the earlier subscriptions first also keeps a second call with the same
        // character from handling each event twice.
        Unsubscribe(_character);
        _character = character;
        _onAdd ??= OnAddBuff;
        _onRefresh ??= OnRefreshBuff;
        _onRemove ??= OnRemoveBuff;
        _onDie ??= ClearAll;
        if (character.Buffs is { } buffs)
        {
            buffs.OnAddBuff += _onAdd;
            buffs.OnRefreshBuff += _onRefresh;
            buffs.OnRemoveBuff += _onRemove;
        }
        if (character.Events is { } events)
        {
            events.OnDie += _onDie;
        }
        // Buffs applied before this call raise no event here, so they go through the same path as
        // new ones.
        if (character.Buffs is { } applied)
        {
            foreach (var buff in applied.AppliedBuffs)
            {
                OnAddBuff(buff, character);
            }
        }
    }

    protected override void OnDestroyed() => Unsubscribe(_character);

    private void Unsubscribe(Character? character)
    {
        if (character is null)
        {
            return;
        }
        if (character.Buffs is { } buffs)
        {
            buffs.OnAddBuff -= _onAdd;
            buffs.OnRefreshBuff -= _onRefresh;
            buffs.OnRemoveBuff -= _onRemove;
        }
        if (character.Events is { } events)
        {
            events.OnDie -= _onDie;
        }
    }

    public BuffItemUI? GetBuffUI(Buff buff) => _appliedBuffsUI.GetValueOrDefault(buff.ID);

    public void OnAddBuff(Buff buff, Character? character)
    {
        // The ID check keeps one icon per buff, which also makes a repeated add harmless. Buffs
        // without a sprite get no icon, and later refresh or remove events for them find nothing
        // and do nothing.
        if (character is null || character.IsDead || buff.Sprite is null || _appliedBuffsUI.ContainsKey(buff.ID) || ItemUITemplate is null)
        {
            return;
        }
        var icon = SceneObject.Instantiate(ItemUITemplate.SceneObject, BuffHolder ?? Transform).GetComponent<BuffItemUI>()!;
        icon.Init(buff.Sprite, buff.Duration);
        _appliedBuffsUI[buff.ID] = icon;
    }

    public void OnRefreshBuff(Buff buff) => GetBuffUI(buff)?.Refresh();

    public void OnRemoveBuff(Buff buff)
    {
        if (GetBuffUI(buff) is not { } icon)
        {
            return;
        }
        // The entry goes before the shrink ends, so the same buff can come back at once with a new
        // icon.
        _appliedBuffsUI.Remove(buff.ID);
        icon.KillTweens();
        icon.ScaleDown();
    }

    public void ClearAll(Character? character)
    {
        Unsubscribe(character);
        _appliedBuffsUI.Clear();
        var holder = BuffHolder ?? Transform;
        // Goes through the holder's children rather than the dictionary, which also catches icons
        // still shrinking after their removal. Counting down keeps the remaining indexes valid if
        // a child leaves the list.
        for (var i = holder.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.Destroy(holder.GetChild(i).SceneObject);
        }
    }
}
