using System.Numerics;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Desktop.Showcases;

/// <summary>
/// An item of the showcase grid: dragged, it moves above everything and follows the pointer; dropped on a cell it
/// moves there (swapping with the item already there), dropped elsewhere it goes back.
/// </summary>
internal sealed class ShowcaseDragItem : SceneComponent
{
    private readonly List<RaycastResult> _hits = [];
    private Transform? _home;

    public RectTransform? DragRoot { get; set; }

    protected override void OnDragStart(PointerEvent e)
    {
        _home = Transform.Parent;
        Transform.SetParent(DragRoot, true);
        Transform.LocalScale = new Vector3(1.2f);
        GetComponent<Image>()!.RaycastTarget = false;
    }

    protected override void OnDragMove(PointerEvent e) => Transform.Position = new Vector3(e.Position, 0);

    protected override void OnDragEnd(PointerEvent e)
    {
        EventSystem.RaycastAll(e.Position, _hits);
        ShowcaseDropCell? target = null;
        for (var i = 0; i < _hits.Count && target is null; i++)
        {
            target = _hits[i].SceneObject.GetComponentInParent<ShowcaseDropCell>();
        }
        if (target is not null && _home is not null && target.Transform != _home)
        {
            target.Item?.PlaceIn(_home);
            PlaceIn(target.Transform);
        }
        else if (_home is not null)
        {
            PlaceIn(_home);
        }
        GetComponent<Image>()!.RaycastTarget = true;
    }

    private void PlaceIn(Transform cell)
    {
        Transform.SetParent(cell, false);
        Transform.LocalScale = Vector3.One;
        ((RectTransform)Transform).AnchoredPosition = Vector2.Zero;
    }
}
