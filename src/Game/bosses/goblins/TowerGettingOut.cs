/*
 * Reads one goblin's local X under its spawn parent and sets the height that goes with it:
 * untouched up to DESCENT_POSITION, sloping down until EXIT_POSITION, then detached onto the
 * field. X itself is only read here, never advanced. OnFirstFrame hooks the goblin's death and
 * hides its platform; after that the trip ends either in OnTick at the exit or in OnDieInside.
 * Both go through SelfDestroy, where _done lets the shutdown happen once.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses.Goblins;

/// <summary>Walks a goblin out of the siege tower and down its gate's ramp, then lets it go onto the field.</summary>
public class TowerGettingOut : SceneComponent
{
    public const float DESCENT_POSITION = 5.0f;
    public const float EXIT_POSITION = 11.25f;
    public const float RAMP_DROP = 3f;
    public const float SHOW_PLATFORM = 0.25f;

    [NotCloned]
    private Character? _character;

    [NotCloned]
    private TowerPart? _tower;

    [NotCloned]
    private Transform? _oldParent;

    [NotCloned]
    private Action<Character?>? _selfDestroy;

    [NotCloned]
    private Action<Character?>? _onDieInside;

    [NotCloned]
    private bool _done;

    public event Action? OnGetOut;

    protected override void OnFirstFrame()
    {
        _character = GetComponent<Character>();
        _selfDestroy ??= SelfDestroy;
        _onDieInside ??= OnDieInside;
        if (_character?.Events is { } events)
        {
            events.OnDie += _selfDestroy;
            events.OnDie += _onDieInside;
        }
        _tower = GetComponentInParent<TowerPart>(true);
        // Taken while the goblin still hangs under the gate, so that OnDieInside can measure X in
        // the same space as OnTick does.
        _oldParent = Transform.Parent;
        _character?.Platform?.Hide(0f);
    }

    protected override void OnTick()
    {
        if (_done)
        {
            return;
        }
        var lx = Transform.LocalPosition.X;
        if (lx <= DESCENT_POSITION)
        {
            return;
        }
        if (lx < EXIT_POSITION)
        {
            // Halfway down, at X 8.125, the share is (8.125 - 5) / 6.25 = 0.5, which gives Y =
            // -1.5.
            Transform.LocalPosition = new Vector3(lx, -RAMP_DROP * Math.Clamp((lx - DESCENT_POSITION) / (EXIT_POSITION - DESCENT_POSITION), 0f, 1f), 0f);
            return;
        }
        // Once detached, the goblin is no longer among the tower's children, so a later tower
        // break does not kill it.
        Transform.SetParent(null, true);
        _character?.Platform?.Show(SHOW_PLATFORM);
        SelfDestroy(_character);
        OnGetOut?.Invoke();
    }

    public void SelfDestroy(Character? character)
    {
        if (_done)
        {
            return;
        }
        _done = true;
        Unsubscribe();
        Destroy(this);
    }

    // Died before getting out: it falls behind the tower, or in front of it once on the ramp.
    public void OnDieInside(Character? character)
    {
        if (_oldParent.IsAlive())
        {
            Transform.SetParent(_oldParent, true);
        }
        var towerOrder = _tower.IsAlive() ? _tower!.SceneObject.GetComponentInParent<SortingGroup>(true)?.SortingOrder ?? 0 : 0;
        if (GetComponent<SortingGroup>() is { } sorting)
        {
            // X counts from the old parent again here. With the tower at order 3, a death at X 4
            // gives 2 (behind), and one at X 8 gives 4 (in front).
            sorting.SortingOrder = towerOrder + (Transform.LocalPosition.X > DESCENT_POSITION ? 1 : -1);
        }
        Transform.SetParent(null, true);
        SelfDestroy(character);
    }

    private void Unsubscribe()
    {
        if (_character.IsAlive() && _character!.Events is { } events)
        {
            events.OnDie -= _selfDestroy;
            events.OnDie -= _onDieInside;
        }
    }

    protected override void OnDestroyed() => Unsubscribe();
}
