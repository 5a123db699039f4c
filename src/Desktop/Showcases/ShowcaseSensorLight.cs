using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Desktop.Showcases;

/// <summary>Lights its trigger up in the debug drawing while anything overlaps it.</summary>
public sealed class ShowcaseSensorLight : SceneComponent
{
    private int _inside;

    /// <summary>The colour while something is inside.</summary>
    public Color LitColor { get; set; } = Color.Yellow;

    /// <summary>How many times something entered.</summary>
    public int Entries { get; private set; }

    /// <summary>Whether something is inside now.</summary>
    public bool IsLit => _inside > 0;

    /// <inheritdoc/>
    protected override void OnOverlapBegin(Collider2D other)
    {
        _inside++;
        Entries++;
        Refresh();
    }

    /// <inheritdoc/>
    protected override void OnOverlapEnd(Collider2D other)
    {
        _inside = Math.Max(0, _inside - 1);
        Refresh();
    }

    private void Refresh()
    {
        var trigger = GetComponent<Collider2D>();
        if (trigger is not null)
        {
            trigger.DebugColor = IsLit ? LitColor : null;
        }
    }
}
