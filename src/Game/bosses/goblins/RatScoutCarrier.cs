using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses.Goblins;

/// <summary>
/// A rat that walks in with an item held out in front, puts it down and uses it at its stop point, then draws its
/// blade and fights on. If the item is a character and is destroyed first, the rat draws its blade at once.
/// </summary>
public class RatScoutCarrier : CharacterInfantry
{
    public SceneObject? UsableItem;
    public float ItemHPCoefficient = 1f;

    [NotCloned] private SceneObject? _item;
    [NotCloned] private Character? _itemCharacter;
    [NotCloned] private Action? _onReached;
    [NotCloned] private Action<Character?>? _onItemDeath;
    [NotCloned] private Action<Character?>? _dropItem;
    [NotCloned] private bool _dropSubscribed;

    /// <summary>The carried item, or none once it is put down.</summary>
    public SceneObject? Item => _item;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (StopAtRange && Walker is { } walker)
        {
            _onReached ??= OnStopPointReached;
            walker.OnTargetReached += _onReached;
        }
        if (UsableItem is null || ShootPoint is null || Equipment is not { } equipment)
        {
            return;
        }
        _item = equipment.SpawnTemplate(ShootPoint, UsableItem, true);
        if (_item is null)
        {
            return;
        }
        _item.Transform.ResetScaleToTemplate();
        _item.Tag = SceneObject.Tag;
        if (_item.GetComponent<IUsable>() is not null && Events is { } events)
        {
            _dropItem ??= DropUsableItem;
            events.OnDie += _dropItem;
            _dropSubscribed = true;
        }
        if (_item.GetComponent<Character>() is { } character)
        {
            _itemCharacter = character;
            character.HP.Base = HP.Full * ItemHPCoefficient;
            if (character.Events is { } itemEvents)
            {
                _onItemDeath ??= OnUsableItemDeath;
                itemEvents.OnDie += _onItemDeath;
            }
        }
        MeleeEnemy?.HideWeapon();
    }

    protected override void OnDestroyed()
    {
        UnsubscribeDrop();
        UnsubscribeItemDeath();
        base.OnDestroyed();
    }

    private void OnStopPointReached()
    {
        if (_item.IsAlive())
        {
            Animator?.SetTrigger("Deploy");
        }
        else
        {
            DrawWeapon();
        }
    }

    /// <summary>The deploy clip puts the item down: it stands free, upright, and is used.</summary>
    public void Deploy()
    {
        if (!_item.IsAlive())
        {
            return;
        }
        var item = _item;
        item.Transform.SetParent(null, true);
        item.Transform.Rotation = Quaternion.Identity;
        if (item.GetComponent<IUsable>() is { } usable)
        {
            usable.Use();
            UnsubscribeDrop();
        }
        UnsubscribeItemDeath();
        _item = null;
        DrawWeapon();
    }

    public void OnUsableItemDeath(Character? character)
    {
        UnsubscribeItemDeath();
        DrawWeapon();
        UnsubscribeDrop();
    }

    /// <summary>The rat died with the item still in its hands: a droppable item falls.</summary>
    public void DropUsableItem(Character? character)
    {
        if (_item.IsAlive() && _item.GetComponent<IDroppable>() is { } droppable)
        {
            droppable.Drop();
        }
    }

    public void DrawWeapon() => RatWeapon.Draw(this);

    private void UnsubscribeDrop()
    {
        if (_dropSubscribed && Events is { } events && _dropItem is not null)
        {
            events.OnDie -= _dropItem;
        }
        _dropSubscribed = false;
    }

    private void UnsubscribeItemDeath()
    {
        if (_itemCharacter.IsAlive() && _itemCharacter.Events is { } events && _onItemDeath is not null)
        {
            events.OnDie -= _onItemDeath;
        }
        _itemCharacter = null;
    }
}
