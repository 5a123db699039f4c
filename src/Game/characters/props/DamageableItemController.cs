/*
 * Treats the DamageableItem components below it as successive stages, in the order the search
 * returns them. Hits go to the active stage; when it breaks, its OnBroken event leads to
 * OnPartBroken, which hides it and schedules the next. The break of the last stage raises
 * OnDestroyedEvent instead.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Characters.Props;

/// <summary>A multi-stage prop: one stage takes hits at a time, and the next takes over a frame after it breaks.</summary>
public class DamageableItemController : SceneComponent, IDamagable
{
    [NotCloned]
    private List<DamageableItem> _partsControllers = [];

    [NotCloned]
    private DamageableItem? _activePart;

    /// <summary>Authored: the last stage broke.</summary>
    public UIEvent OnDestroyedEvent = new();

    public SceneObject AffectedSceneObject => SceneObject;

    public DamageableItem? ActivePart => _activePart;

    protected override void OnCreate()
    {
        _partsControllers = GetComponentsInChildren<DamageableItem>(true);
        foreach (var part in _partsControllers)
        {
            part.OnBroken += OnPartBroken;
        }
        _activePart = _partsControllers.Count > 0 ? _partsControllers[0] : null;
    }

    public bool TakeDamage(DamageInfo info)
    {
        if (_activePart is null)
        {
            // There is no active stage in the gap between two stages, nor after the last one.
            return false;
        }
        _activePart.TakeDamage(info);
        return true;
    }

    public void OnPartBroken(DamageableItem part)
    {
        var i = _partsControllers.IndexOf(part);
        // With three stages, the breaks of indexes 0 and 1 schedule a successor and index 2 ends
        // the prop.
        var last = i == _partsControllers.Count - 1;
        if (!last)
        {
            StartRoutine(ActivateNextFrame(_partsControllers[i + 1]));
        }
        _activePart?.SceneObject.SetActive(false);
        // The routine assigns the next stage only after its yield, so this null stays until the
        // next frame and further hits in the same frame do not reach the new stage.
        _activePart = null;
        if (last)
        {
            OnDestroyedEvent.Invoke();
        }
    }

    private System.Collections.IEnumerator ActivateNextFrame(DamageableItem next)
    {
        yield return null;
        _activePart = next;
    }

    /// <summary>
    /// Ends the prop without breaking its stages, so their sounds, particles and OnBroken events do
    /// not run.
    /// </summary>
    public void DestroyItem()
    {
        _activePart = null;
        OnDestroyedEvent.Invoke();
    }
}
