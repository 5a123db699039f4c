using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Widgets;

/// <summary>
/// A trail of fixed lifetime drawn through positions sampled each physics step. The samples live in a ring of
/// <see cref="MAXPOINTS"/> slots: a trail that would need more drops its oldest sample instead of running off the end.
/// </summary>
public class TrailRendererSmooth : SceneComponent
{
    public const int MAXPOINTS = 500;

    public LineRenderer? line;
    public float minSampleDistance = 0.1f;
    public float lifetime = 0.5f;

    private readonly Vector3[] _points = new Vector3[MAXPOINTS];
    private readonly float[] _times = new float[MAXPOINTS];
    private readonly Vector3[] _shown = new Vector3[MAXPOINTS];

    // Ever-growing sample numbers; a sample's slot is its number modulo MAXPOINTS.
    private int _head;
    private int _tail;
    private bool _hasChanged;

    /// <summary>The number of live samples the line shows.</summary>
    public int LiveCount => _head - _tail + 1;

    protected override void OnActivated()
    {
        _head = 0;
        _tail = 0;
        _points[0] = Transform.Position;
        _times[0] = Time.GameTime;
        _hasChanged = true;
    }

    protected override void OnFixedTick()
    {
        var position = Transform.Position;
        if (Vector3.Distance(position, _points[_head % MAXPOINTS]) > minSampleDistance)
        {
            if (LiveCount >= MAXPOINTS)
            {
                _tail++;
            }
            _head++;
            _points[_head % MAXPOINTS] = position;
            _times[_head % MAXPOINTS] = Time.GameTime;
            _hasChanged = true;
        }
        if (_tail <= _head && Time.GameTime - _times[_tail % MAXPOINTS] > lifetime)
        {
            _tail++;
            _hasChanged = true;
        }
        if (_hasChanged)
        {
            Show();
        }
    }

    protected override void OnDeactivated()
    {
        if (line is not null)
        {
            line.PositionCount = 0;
        }
    }

    private void Show()
    {
        _hasChanged = false;
        if (line is null)
        {
            return;
        }
        var count = LiveCount;
        for (var i = 0; i < count; i++)
        {
            _shown[i] = _points[(_tail + i) % MAXPOINTS];
        }
        line.SetPositions(new ReadOnlySpan<Vector3>(_shown, 0, count));
    }
}
