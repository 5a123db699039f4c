using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>
/// A label: text at a font size, aligned in its rectangle, wrapped at its width, optionally sized to fit between two
/// sizes, with rich text (&lt;color&gt;, &lt;size&gt;, &lt;b&gt;, inline &lt;sprite&gt; from <see cref="SpriteTable"/>). It reports
/// its preferred size to layout groups and size fitters.
/// </summary>
public class Text : Graphic, ILayoutElement
{
    private string _value = "";
    private float _fontSize = 32f;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private bool _wrap = true;
    private bool _autoSize;
    private float _minSize = 10f;
    private float _maxSize = 40f;
    private bool _richText = true;
    private bool _bold;
    private float _lineSpacing = 1f;
    private TextSpriteTable? _spriteTable;
    [NotCloned] private List<RichTextSegment>? _segments;
    [NotCloned] private TextLayout? _layout;
    [NotCloned] private TextLayout? _measureLayout;
    [NotCloned] private Mesh2D? _spriteMesh;
    [NotCloned] private bool _parseDirty = true;
    [NotCloned] private bool _layoutDirty = true;
    [NotCloned] private Vector2 _layoutSize = new(float.NaN);

    /// <summary>The text shown.</summary>
    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (_value != value)
            {
                _value = value;
                _parseDirty = true;
            }
        }
    }

    /// <summary>The size in canvas units (the height of a line's letters).</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, value);
    }

    /// <summary>Where the text sits in its rectangle.</summary>
    public TextAnchor Alignment
    {
        get => _alignment;
        set
        {
            _alignment = value;
            _layoutDirty = true;
        }
    }

    /// <summary>Whether lines wrap at the rectangle's width.</summary>
    public bool Wrap
    {
        get => _wrap;
        set
        {
            _wrap = value;
            _layoutDirty = true;
        }
    }

    /// <summary>Whether the size is chosen between <see cref="MinSize"/> and <see cref="MaxSize"/> to fit the rectangle.</summary>
    public bool AutoSize
    {
        get => _autoSize;
        set
        {
            _autoSize = value;
            _layoutDirty = true;
        }
    }

    /// <summary>The smallest size auto-size may use.</summary>
    public float MinSize
    {
        get => _minSize;
        set => Set(ref _minSize, value);
    }

    /// <summary>The largest size auto-size may use.</summary>
    public float MaxSize
    {
        get => _maxSize;
        set => Set(ref _maxSize, value);
    }

    /// <summary>Whether tags are read; off shows them as typed.</summary>
    public bool RichText
    {
        get => _richText;
        set
        {
            _richText = value;
            _parseDirty = true;
        }
    }

    /// <summary>Whether the whole label is bold.</summary>
    public bool Bold
    {
        get => _bold;
        set
        {
            _bold = value;
            _parseDirty = true;
        }
    }

    /// <summary>Line height factor (1 = normal).</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    /// <summary>The sprites for inline &lt;sprite&gt; tags; null uses <see cref="TextSpriteTable.Default"/>.</summary>
    public TextSpriteTable? SpriteTable
    {
        get => _spriteTable;
        set
        {
            _spriteTable = value;
            _parseDirty = true;
        }
    }

    /// <summary>The size the label is drawn at (differs from <see cref="FontSize"/> with auto-size).</summary>
    public float UsedFontSize { get; private set; }

    /// <summary>The laid-out pieces for the current rectangle.</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureLayout(RectTransform.Rect);
            return _layout!;
        }
    }

    /// <summary>The segments of the parsed text.</summary>
    public IReadOnlyList<RichTextSegment> Segments
    {
        get
        {
            EnsureParsed();
            return _segments!;
        }
    }

    /// <inheritdoc/>
    public float MinWidth => 0;

    /// <inheritdoc/>
    public float PreferredWidth => Measure(float.PositiveInfinity).Width;

    /// <inheritdoc/>
    public float FlexibleWidth => -1;

    /// <inheritdoc/>
    public float MinHeight => 0;

    /// <inheritdoc/>
    public float PreferredHeight => Measure(_wrap ? RectTransform.Size.X : float.PositiveInfinity).Height;

    /// <inheritdoc/>
    public float FlexibleHeight => -1;

    /// <inheritdoc/>
    public int LayoutPriority => 0;

    /// <inheritdoc/>
    public void CalculateLayoutInputHorizontal() { }

    /// <inheritdoc/>
    public void CalculateLayoutInputVertical() { }

    private void Set(ref float field, float value)
    {
        if (field != value)
        {
            field = value;
            _layoutDirty = true;
        }
    }

    private void EnsureParsed()
    {
        _segments ??= [];
        if (!_parseDirty)
        {
            return;
        }
        _parseDirty = false;
        _layoutDirty = true;
        if (_richText)
        {
            RichTextParser.Parse(_value, _segments, _spriteTable ?? TextSpriteTable.Default);
        }
        else
        {
            _segments.Clear();
            _segments.Add(new RichTextSegment(_value, false, Color.White, 1f, 0f, false, null));
        }
        if (_bold)
        {
            for (var i = 0; i < _segments.Count; i++)
            {
                _segments[i] = _segments[i] with { Bold = true };
            }
        }
    }

    private TextLayout Measure(float width)
    {
        EnsureParsed();
        _measureLayout ??= new TextLayout();
        _measureLayout.Build(_segments!, _fontSize, width, _lineSpacing, UISystem.MeasureText);
        return _measureLayout;
    }

    private void EnsureLayout(UIRect rect)
    {
        EnsureParsed();
        _layout ??= new TextLayout();
        if (!_layoutDirty && rect.Size == _layoutSize)
        {
            return;
        }
        _layoutDirty = false;
        _layoutSize = rect.Size;
        var width = _wrap ? rect.Width : float.PositiveInfinity;
        if (!_autoSize)
        {
            UsedFontSize = _fontSize;
            _layout.Build(_segments!, _fontSize, width, _lineSpacing, UISystem.MeasureText);
            return;
        }
        // The largest whole size that fits, found by halving the range.
        var lo = MathF.Floor(_minSize);
        var hi = MathF.Max(lo, MathF.Floor(_maxSize));
        while (lo < hi)
        {
            var mid = MathF.Ceiling((lo + hi) * 0.5f);
            _layout.Build(_segments!, mid, width, _lineSpacing, UISystem.MeasureText);
            if (Fits(_layout, rect))
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }
        UsedFontSize = lo;
        _layout.Build(_segments!, lo, width, _lineSpacing, UISystem.MeasureText);
    }

    private bool Fits(TextLayout layout, UIRect rect) =>
        layout.Height <= rect.Height + 0.01f && (layout.Width <= rect.Width + 0.01f) && !layout.Overflowed;

    /// <inheritdoc/>
    protected override void PopulateMesh(Mesh2D mesh, UIRect rect) { }

    /// <inheritdoc/>
    protected internal override void Emit(UIEmitContext context, float groupAlpha)
    {
        var rt = RectTransform;
        var rect = rt.CachedRect;
        EnsureLayout(rect);
        var layout = _layout!;
        if (layout.Pieces.Count == 0)
        {
            return;
        }
        var tint = FinalColor(groupAlpha);
        if (tint.A <= 0)
        {
            return;
        }
        var fx = (int)_alignment % 3 * 0.5f;
        var fy = (int)_alignment / 3 * 0.5f;
        var contentTop = rect.Y + rect.Height - (rect.Height - layout.Height) * fy;
        var m = rt.LocalToWorld;
        var scale = context.ScaleY(rt);
        // The backend draws glyphs upright: under a parent mirrored left-right each line goes to its mirrored place
        // and its pieces keep their reading order.
        var mirrored = context.ToScreen(m, Vector2.UnitX).X < context.ToScreen(m, Vector2.Zero).X;
        for (var i = 0; i < layout.Pieces.Count; i++)
        {
            var p = layout.Pieces[i];
            var lineWidth = layout.LineWidths[p.Line];
            var lineLeft = rect.X + (rect.Width - lineWidth) * fx;
            var left = mirrored ? lineLeft + lineWidth - p.X - p.Width : lineLeft + p.X;
            var top = contentTop - p.Top;
            if (p.Sprite is { } sprite)
            {
                if (context.Backend is { } backend)
                {
                    sprite.Prepare(backend);
                }
                _spriteMesh ??= new Mesh2D();
                _spriteMesh.Clear();
                ImageMesh.Simple(_spriteMesh, sprite, new UIRect(left, top - p.Size, p.Width, p.Size));
                context.AppendMesh(_spriteMesh, m, Color.White with { A = tint.A });
                continue;
            }
            var color = tint;
            if (p.HasColor)
            {
                color = new Color(p.Color.R * tint.R, p.Color.G * tint.G, p.Color.B * tint.B, p.Color.A * tint.A);
            }
            var pos = context.ToScreen(m, new Vector2(mirrored ? left + p.Width : left, top));
            var size = p.Size * scale;
            context.List.AddText(p.Text, pos, size, color);
            if (p.Bold)
            {
                // The backend has one weight: a second pass a little to the right thickens the strokes.
                context.List.AddText(p.Text, pos + new Vector2(MathF.Max(1f, size / 24f), 0), size, color);
            }
        }
    }
}
