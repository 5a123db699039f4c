using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>
/// Draws a sprite over its rectangle: stretched, fitted (preserve aspect), nine-sliced or partly filled (horizontal,
/// vertical or radial, either way round). Without a sprite it draws a flat rectangle in its colour.
/// </summary>
public class Image : Graphic
{
    private Sprite? _sprite;
    private ImageType _type;
    private bool _preserveAspect;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private int _fillOrigin;
    private float _fillAmount = 1f;
    private bool _fillClockwise = true;
    [NotCloned] private Mesh2D? _scratch;

    /// <summary>The sprite drawn; null draws a flat rectangle.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite != value)
            {
                _sprite = value;
                SetVerticesDirty();
            }
        }
    }

    /// <summary>How the sprite is laid over the rectangle.</summary>
    public ImageType Type
    {
        get => _type;
        set
        {
            _type = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Fit the sprite inside the rectangle keeping its proportions (simple and filled images).</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set
        {
            _preserveAspect = value;
            SetVerticesDirty();
        }
    }

    /// <summary>How a filled image grows.</summary>
    public FillMethod FillMethod
    {
        get => _fillMethod;
        set
        {
            _fillMethod = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Where the fill starts (see <see cref="UI.FillMethod"/> for the values).</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set
        {
            _fillOrigin = value;
            SetVerticesDirty();
        }
    }

    /// <summary>How much of a filled image is drawn, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v != _fillAmount)
            {
                _fillAmount = v;
                SetVerticesDirty();
            }
        }
    }

    /// <summary>Whether a radial fill sweeps clockwise.</summary>
    public bool FillClockwise
    {
        get => _fillClockwise;
        set
        {
            _fillClockwise = value;
            SetVerticesDirty();
        }
    }

    /// <summary>How far the colours are blended towards grey, 0 (none) .. 1 (fully grey).</summary>
    public float Greyscale { get; set; }

    /// <summary>When above 0, hits count only where the sprite's drawing is at least this opaque.</summary>
    public float AlphaHitTestMinimumThreshold { get; set; }

    /// <inheritdoc/>
    protected override float GreyAmount => Greyscale;

    /// <summary>The sprite's size in canvas units (its pixels at its pixels-per-unit), or the rectangle's without one.</summary>
    public Vector2 NativeSize => _sprite is null ? RectTransform.Size : _sprite.Size * _sprite.PixelsPerUnit;

    /// <summary>Sizes the rectangle to the sprite's native size.</summary>
    public void SetNativeSize()
    {
        if (_sprite is not null)
        {
            RectTransform.SizeDelta = NativeSize;
        }
    }

    /// <inheritdoc/>
    protected internal override void Emit(UIEmitContext context, float groupAlpha)
    {
        if (_sprite is not null && context.Backend is { } backend)
        {
            _sprite.Prepare(backend);
        }
        base.Emit(context, groupAlpha);
    }

    /// <inheritdoc/>
    public override bool IsRaycastLocationValid(Vector2 local)
    {
        if (AlphaHitTestMinimumThreshold <= 0f || _sprite is null)
        {
            return true;
        }
        return MeshClipper.HitsOpaque(LocalMesh(RectTransform.CachedRect), local, AlphaHitTestMinimumThreshold);
    }

    /// <inheritdoc/>
    protected override void PopulateMesh(Mesh2D mesh, UIRect rect)
    {
        if (_type == ImageType.Filled)
        {
            if (_fillAmount <= 0f)
            {
                return;
            }
            _scratch ??= new Mesh2D();
            _scratch.Clear();
            ImageMesh.Simple(_scratch, _sprite, DrawRect(rect));
            mesh.Texture = _scratch.Texture;
            if (_fillAmount >= 1f)
            {
                mesh.Append(_scratch, Matrix3x2.Identity, Color.White);
                return;
            }
            ImageMesh.Fill(_scratch, mesh, DrawRect(rect), _fillMethod, _fillOrigin, _fillAmount, _fillClockwise);
            return;
        }
        if (_type == ImageType.Sliced && _sprite is not null && _sprite.Border != Vector4.Zero)
        {
            ImageMesh.Sliced(mesh, _sprite, rect);
            return;
        }
        ImageMesh.Simple(mesh, _sprite, DrawRect(rect));
    }

    private UIRect DrawRect(UIRect rect)
    {
        if (!_preserveAspect || _sprite is null || _sprite.Size.X <= 0 || _sprite.Size.Y <= 0 || rect.Height <= 0)
        {
            return rect;
        }
        var aspect = _sprite.Size.X / _sprite.Size.Y;
        var w = rect.Width;
        var h = rect.Height;
        if (w / h > aspect)
        {
            w = h * aspect;
        }
        else
        {
            h = w / aspect;
        }
        var c = rect.Center;
        return new UIRect(c.X - w * 0.5f, c.Y - h * 0.5f, w, h);
    }
}
