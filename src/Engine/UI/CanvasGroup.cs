using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>
/// Controls a whole branch of UI at once: its alpha multiplies into every graphic below, and it can make the branch
/// non-interactable or transparent to pointer hits.
/// </summary>
public class CanvasGroup : SceneComponent
{
    private float _alpha = 1f;

    /// <summary>Opacity multiplied into everything below (0..1).</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    private bool _interactable = true;

    /// <summary>Whether buttons and other controls below react; changing it re-tints the controls below.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
            {
                return;
            }
            _interactable = value;
            if (SceneObject is null)
            {
                return;
            }
            foreach (var s in SceneObject.GetComponentsInChildren<Selectable>(includeInactive: true))
            {
                s.ApplyState();
            }
        }
    }

    /// <summary>Whether graphics below take pointer hits.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether groups above this one are ignored.</summary>
    public bool IgnoreParentGroups { get; set; }
}
