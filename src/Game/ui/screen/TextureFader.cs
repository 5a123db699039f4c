using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Screen;

/// <summary>
/// A full-screen colour fader drawn over everything: from the colour to clear (fade-in) or from clear to the colour
/// (fade-out), optionally holding the full colour first, with a callback when done. Separate from the scene cover.
/// </summary>
public sealed class TextureFader : SceneComponent
{
    private static TextureFader? _instance;

    public float FadeTime = 5f;

    // Channels above 1 draw at full intensity, so the default is white until the scene authors a colour.
    public Color FadeColor = new(255f, 255f, 255f, 1f);
    public float BlackScreenDuration;

    private float _alpha = 1f;
    private Color _pixel;
    private bool _isFadingIn;
    private bool _isFadingOut;
    private float _currentTime;
    private bool _fadeComplete;
    private Options _defaultOptions = new();

    /// <summary>A fade is in progress (from its first drawing until its completion).</summary>
    public static bool IsFading { get; private set; }

    /// <summary>Run once when a fade completes.</summary>
    public Action? OnFadeComplete { get; set; }

    /// <summary>The current opacity of the overlay.</summary>
    public float Alpha => _alpha;

    /// <summary>Fades the scene's fader from the full colour to clear.</summary>
    public static void FadeIn(Action? callback)
    {
        if (_instance is not { } fader)
        {
            return;
        }
        fader.OnFadeComplete = callback;
        fader._alpha = 1f;
        fader.StartFading(true, false, fader._defaultOptions);
    }

    /// <summary>Fades the scene's fader from clear to the full colour, which then stays.</summary>
    public static void FadeOut(Action? callback)
    {
        if (_instance is not { } fader)
        {
            return;
        }
        fader.OnFadeComplete = callback;
        fader._alpha = 0f;
        fader.StartFading(false, true, fader._defaultOptions);
    }

    /// <summary>A three-second fade in from the fader's own colour.</summary>
    public static void OnStart()
    {
        if (_instance is not { } fader)
        {
            return;
        }
        fader._alpha = 1f;
        fader.StartFading(true, false, new Options { FadeTime = 3f, FadeColor = fader.FadeColor });
    }

    public void FadeInLocal()
    {
        _alpha = 1f;
        StartFading(true, false, _defaultOptions);
    }

    public void FadeOutLocal()
    {
        _alpha = 0f;
        StartFading(false, true, _defaultOptions);
    }

    /// <summary>Starts a fade unless one is in progress; options without a value leave the fader's own.</summary>
    public void StartFading(bool isFadingIn, bool isFadingOut, Options? options)
    {
        if (IsFading)
        {
            return;
        }
        _currentTime = 0f;
        if (options is not null)
        {
            if (options.FadeTime is { } time)
            {
                FadeTime = time;
            }
            if (options.BlackScreenDuration is { } hold)
            {
                BlackScreenDuration = hold;
            }
            FadeColor = options.FadeColor;
        }
        _fadeComplete = false;
        IsFading = false;
        _isFadingIn = isFadingIn;
        _isFadingOut = isFadingOut;
        SetPixel();
    }

    protected override void OnCreate()
    {
        if (_instance is null || _instance.IsDestroyed)
        {
            _instance = this;
        }
        SetPixel();
        _defaultOptions = new Options { FadeTime = 1.2f, FadeColor = FadeColor };
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
            IsFading = false;
        }
    }

    protected override void OnOverlayDraw(IRenderBackend draw)
    {
        if (!_isFadingIn && !_isFadingOut)
        {
            return;
        }
        if (_isFadingOut && _alpha >= 1f && _fadeComplete)
        {
            Fill(draw);
            return;
        }
        IsFading = true;
        if (_isFadingIn && _alpha <= 0f)
        {
            _isFadingIn = false;
            Complete();
            return;
        }
        Fill(draw);
        if (_isFadingIn && BlackScreenDuration > 0f)
        {
            BlackScreenDuration -= Time.DeltaTime;
            return;
        }
        if (_isFadingOut && _alpha >= 1f)
        {
            Complete();
            return;
        }
        _currentTime += Time.DeltaTime;
        _alpha = _isFadingIn ? 1f - _currentTime / FadeTime : _currentTime / FadeTime;
        SetPixel();
    }

    private void Complete()
    {
        _fadeComplete = true;
        IsFading = false;
        OnFadeComplete?.Invoke();
    }

    // The one-pixel texture stretched over the screen, as a filled rectangle of that pixel's colour.
    private void Fill(IRenderBackend draw) => draw.FillRect(Vector2.Zero, new Vector2(draw.Width, draw.Height), _pixel);

    private void SetPixel() =>
        _pixel = new Color(Math.Min(FadeColor.R, 1f), Math.Min(FadeColor.G, 1f), Math.Min(FadeColor.B, 1f), Math.Clamp(_alpha, 0f, 1f));

    [StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        IsFading = false;
    }

    /// <summary>Settings of one fade; a value left null keeps the fader's own.</summary>
    public sealed class Options
    {
        public float? FadeTime { get; set; }

        public float? BlackScreenDuration { get; set; }

        public Color FadeColor { get; set; }
    }
}
