using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Core.Extensions;

public static partial class ExtensionMethods
{
    private static readonly List<RaycastResult> _pointerHits = [];

    /// <summary>
    /// Whether the UI under the pointer (the mouse, which follows the primary touch) has a graphic on exactly
    /// <paramref name="target"/>; hits on its children do not count.
    /// </summary>
    public static bool IsPointerOverSceneObject(this SceneObject target)
    {
        EventSystem.RaycastAll(GameInput.MousePosition, _pointerHits);
        var found = false;
        for (var i = 0; i < _pointerHits.Count; i++)
        {
            if (_pointerHits[i].SceneObject == target)
            {
                found = true;
                break;
            }
        }
        _pointerHits.Clear();
        return found;
    }
}
