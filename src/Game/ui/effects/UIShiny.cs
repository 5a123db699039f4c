using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Effects;

/// <summary>
/// A bright slanted band swept across the graphic under a mask on its rectangle: after a first delay, one sweep of
/// <see cref="Duration"/> seconds, then a pause, again and again while <see cref="Play"/> is set. Real time.
/// </summary>
public class UIShiny : SceneComponent
{
    private const string BAND_NAME = "Shine";
    private const float SLANT_DEGREES = 20f;

    public bool Play;
    public float Duration = 1f;
    public float InitialPlayDelay;
    public float DelayBetweenLoops = 2f;
    public float BandWidth = 0.22f;
    public Color BandColor = new(1f, 1f, 1f, 0.45f);

    [NotCloned] private RectTransform? _band;
    [NotCloned] private float _clock;

    /// <summary>Where the band is across the graphic, 0 (left) to 1 (right); below 0 while it rests.</summary>
    public float Progress { get; private set; } = -1f;

    protected override void OnCreate()
    {
        if (GetComponent<Mask>() is null)
        {
            SceneObject.AddComponent<Mask>();
        }
        // A clone brings its band along; only a fresh object gets a new one.
        _band = Transform.Find(BAND_NAME) as RectTransform;
        if (_band is null)
        {
            var band = UIFactory.CreateImage(Transform, BAND_NAME, Vector2.Zero, BandColor);
            band.RaycastTarget = false;
            _band = band.RectTransform;
        }
        _band.LocalEulerAngles = new Vector3(0f, 0f, SLANT_DEGREES);
        _band.SceneObject.SetActive(false);
    }

    protected override void OnTick()
    {
        if (!Play || _band is null)
        {
            return;
        }
        _clock += Time.UnscaledDeltaTime;
        var t = _clock - InitialPlayDelay;
        var cycle = Duration + Math.Max(0f, DelayBetweenLoops);
        if (t < 0f || Duration <= 0f || t % cycle >= Duration)
        {
            Rest();
            return;
        }
        Progress = t % cycle / Duration;
        var size = ((RectTransform)Transform).Size;
        var width = size.X * BandWidth;
        _band.SizeDelta = new Vector2(width, size.Y * 1.6f);
        _band.AnchoredPosition = new Vector2(-size.X * 0.5f - width + Progress * (size.X + 2f * width), 0f);
        if (!_band.SceneObject.ActiveSelf)
        {
            _band.SceneObject.SetActive(true);
        }
    }

    protected override void OnDeactivated()
    {
        _clock = 0f;
        Rest();
    }

    private void Rest()
    {
        Progress = -1f;
        if (_band is not null && _band.SceneObject.ActiveSelf)
        {
            _band.SceneObject.SetActive(false);
        }
    }
}
