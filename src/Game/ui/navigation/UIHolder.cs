using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Navigation;

/// <summary>Finds the HUD's corner groups by their place on screen (the tutorial hides one of them this way).</summary>
public class UIHolder : SceneComponent
{
    private static UIHolder? _instance;
    private List<UIHolderChild> _childHolders = [];

    public enum HolderPosition
    {
        TopLeft = 0,
        TopMiddle = 1,
        TopRight = 2,
        Left = 3,
        Middle = 4,
        Right = 5,
        LeftBottom = 6,
        MiddleBottom = 7,
        RightBottom = 8,
    }

    // Child holders derive from this class but do not register: the lookup needs the holder that owns the groups.
    protected override void OnCreate()
    {
        if (this is UIHolderChild)
        {
            return;
        }
        _instance = this;
        _childHolders = GetComponentsInChildren<UIHolderChild>(true);
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    /// <summary>The first group at <paramref name="position"/>, or null.</summary>
    public static UIHolderChild? GetHolder(HolderPosition position)
    {
        if (_instance is null || _instance.IsDestroyed)
        {
            return null;
        }
        // Collected again on each (rare) look-up, so groups added after the holder count too.
        var children = _instance._childHolders = _instance.GetComponentsInChildren<UIHolderChild>(true);
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].IsDestroyed && children[i].Position == position)
            {
                return children[i];
            }
        }
        return null;
    }

    [StaticReset]
    internal static void ResetStatics() => _instance = null;
}
