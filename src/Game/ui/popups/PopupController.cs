using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Motion;

namespace Varnhold.UI.Popups;

/// <summary>
/// The base of every pooled popup: one virtual show operation per popup kind, so the manager can hold all pools
/// alike, and the list of popups on screen that a scene change sends back to their pools.
/// </summary>
public abstract partial class PopupController : SceneComponent
{
    private static readonly List<PopupController> _thisOnScene = [];

    /// <summary>The pool this instance returns to; null for instances of no pool.</summary>
    [NotCloned]
    public Stack<PopupController>? HolderStack;

    /// <summary>A modal popup is shown and can still be closed.</summary>
    [NotCloned]
    public bool IsUIPopupOpen;

    /// <summary>Every popup shown and not yet returned, in the order shown.</summary>
    public static List<PopupController> ThisOnScene => _thisOnScene;

    /// <summary>Whether the popup is on screen (shown, or closing and not yet returned).</summary>
    public bool IsOnScene => _thisOnScene.Contains(this);

    /// <summary>Whether the instance sits in its pool.</summary>
    public bool IsInPool => HolderStack is not null && HolderStack.Contains(this);

    public virtual void Init(Stack<PopupController>? pool) => HolderStack = pool;

    /// <summary>Goes back to the pool: tweens stop, the object deactivates, and it leaves the on-screen list.</summary>
    public virtual void ReturnToStack()
    {
        if (IsInPool || IsDestroyed || SceneObject.IsDestroyed)
        {
            return;
        }
        KillOwnTweens();
        SceneObject.SetActive(false);
        HolderStack?.Push(this);
        _thisOnScene.Remove(this);
    }

    /// <summary>Sends every popup on screen back to its pool and clears the modal flag; a scene change calls it.</summary>
    public static void ReturnAll()
    {
        for (var i = _thisOnScene.Count - 1; i >= 0; i--)
        {
            if (i >= _thisOnScene.Count)
            {
                continue;
            }
            var popup = _thisOnScene[i];
            if (popup.IsDestroyed || popup.SceneObject.IsDestroyed)
            {
                _thisOnScene.RemoveAt(i);
                continue;
            }
            popup.ForceClose();
            popup.ReturnToStack();
            PopupsManager.HasOpenedPopup = false;
        }
    }

    /// <summary>"+" and the number for gains, the plain number otherwise.</summary>
    public static string GetTextAmount(int amount) => amount >= 1 ? "+" + amount : amount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Puts the popup in its place for a show: a UI popup at the centre of its parent rectangle (a screen canvas has
    /// its world origin in the screen's corner), a world popup at the world origin.
    /// </summary>
    protected void PlaceAtOrigin()
    {
        if (Transform is RectTransform rect)
        {
            rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        }
        else
        {
            Transform.Position = System.Numerics.Vector3.Zero;
        }
    }

    /// <summary>Lists the popup as shown.</summary>
    protected void AddToScene() => _thisOnScene.Add(this);

    /// <summary>Marks a modal popup open or closed for <see cref="PopupsManager.HasOpenedPopup"/>.</summary>
    protected void SetModalOpen(bool open)
    {
        IsUIPopupOpen = open;
        PopupsManager.SetModalOpen(this, open);
    }

    /// <summary>Shrinks <paramref name="holder"/> away, then calls <paramref name="finish"/>; at once when nothing shows.</summary>
    protected void ShrinkAway(Transform? holder, float duration, Action finish)
    {
        if (holder is not null && SceneObject.ActiveInHierarchy)
        {
            UiMotion.ScaleTo(this, holder, Vector3.Zero, duration, Ease.InBack, false, 0f, finish);
        }
        else
        {
            finish();
        }
    }

    /// <summary>Drops a modal's open state without callbacks, for a return forced from outside.</summary>
    protected virtual void ForceClose()
    {
        if (IsUIPopupOpen)
        {
            SetModalOpen(false);
        }
    }

    protected override void OnDestroyed()
    {
        _thisOnScene.Remove(this);
        PopupsManager.SetModalOpen(this, false);
    }

    [StaticReset]
    internal static void ResetStatics() => _thisOnScene.Clear();
}
