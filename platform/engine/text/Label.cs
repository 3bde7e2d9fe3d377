using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>
/// Text in its object's rectangle. It understands the tags b, i, u, s, br, color, size, link and alpha. A rectangle without width or
/// height sets no limit that way, so a label of no size is simply written at its position. Each link that it shows has a
/// <see cref="TextLink"/> over its words, for keys to reach.
/// </summary>
public class Label : Graphic, ILayoutContent, ICopyableLook
{
    private const string HideRestTag = "<alpha=#00>";
    private const string AnyAlphaTag = "<alpha";
    private const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;
    private const string LinkTag = "<link";

    private readonly List<TextLink> _links = [];
    private string _source = "";
    private int _hiddenFrom = int.MaxValue;
    private ShapedText? _shaped;
    private (float Width, Vector2 Size)? _measured;
    private Vector2? _unwrappedSize;
    private TextBlock? _block;
    private Vector2 _blockSize;
    private GlyphRuns? _runs;
    private bool _mayLink;

    public string Text
    {
        get;
        set
        {
            if (Repaint(ref field, value ?? ""))
            {
                TakeText();
            }
        }
    } = "";

    public Font Font { get; set => ChangeShape(ref field, value); } = Font.Body;

    public FontStyle Style { get; set => ChangeShape(ref field, value); }

    /// <summary>Switch this off for what a player has typed.</summary>
    public bool RichText { get; set => ChangeShape(ref field, value); } = true;

    public float FontSize { get; set => ChangeFlow(ref field, value); } = 38;

    /// <summary>When set, a text that does not fit shrinks, down to this size at most.</summary>
    public float? MinFontSize { get; set => ChangeFlow(ref field, value); }

    /// <summary>A line's height as a multiple of the font size.</summary>
    public float LineSpacing { get; set => ChangeFlow(ref field, value); } = 1.25f;

    /// <summary>Extra room between letters, in the rectangle's units.</summary>
    public float LetterSpacing { get; set => ChangeFlow(ref field, value); }

    /// <summary>One of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => ChangeFlow(ref field, value); } = Anchor.Center;

    public bool Wrap { get; set => ChangeFlow(ref field, value); } = true;

    public int MaxLines { get; set => ChangeFlow(ref field, Math.Max(1, value)); } = int.MaxValue;

    public TextOverflow Overflow { get; set => ChangeFlow(ref field, value); }

    /// <summary>Drawn around the letters, outside them.</summary>
    public Outline Outline { get; set => Repaint(ref field, value); }

    public Shadow Shadow { get; set => Repaint(ref field, value); }

    /// <summary>The text without its tags.</summary>
    public string PlainText => Shaped.Text.Plain;

    /// <summary>The plain text up to where an alpha tag hides the rest.</summary>
    public string ShownText => PlainText[..VisibleCharacters];

    /// <summary>The width of the text if it is not wrapped.</summary>
    public float PreferredWidth => NaturalSize.X;

    /// <summary>The height of the text at the rectangle's present width.</summary>
    public float PreferredHeight
    {
        get
        {
            var width = Box.WrapWidth;
            if (_measured?.Width != width)
            {
                _measured = (width, TextBlock.Measure(Shaped, Metrics, width, MaxLines));
            }

            return _measured.Value.Size.Y;
        }
    }

    public int LineCount => Block.LineCount;

    /// <summary>The size that the text is drawn at, after any shrinking.</summary>
    public float FittedFontSize => Block.FontSize;

    /// <summary>Whether some of the text was dropped for lack of room.</summary>
    public bool IsCut => Block.IsCut;

    /// <summary>The box around the lines, in the object's space.</summary>
    public Rect TextBounds => ToLocal(Block.Bounds);

    public override Vector2 NaturalSize => _unwrappedSize ??= TextBlock.Measure(Shaped, Metrics, float.PositiveInfinity, MaxLines);

    public override float Overhang
    {
        get
        {
            var spill = Vector2.Max(new Vector2(Block.Bounds.Width, Block.Bounds.Height) - SceneObject.Rect.Size, Vector2.Zero);
            return Math.Max(spill.X, spill.Y) + FontSize / 2 + Outline.Width + Shadow.Reach;
        }
    }

    /// <summary>One for each link that it shows, in reading order.</summary>
    public IReadOnlyList<TextLink> Links => _links;

    internal ShapedText Shaped => _shaped ??= new ShapedText(_source, Font, Style, RichText);

    private TextMetrics Metrics => new(FontSize, LineSpacing, LetterSpacing);

    private TextBox Box => new(SceneObject.Rect.Size, Alignment.FromTop(), Wrap, Overflow, MaxLines);

    private int VisibleCharacters => Shaped.Text.CountBefore(_hiddenFrom);

    private TextBlock Block
    {
        get
        {
            if (_block is null || _blockSize != SceneObject.Rect.Size)
            {
                _blockSize = SceneObject.Rect.Size;
                _block = new TextBlock(
                    Shaped, MinFontSize is { } least ? TextBlock.ShrinkToFit(Shaped, Metrics, Box, least) : Metrics, Box);
                DropRuns();
            }

            return _block;
        }
    }

    /// <summary>The room that any text would take in this label's type, wrapped at a width: by default the label's own.</summary>
    public Vector2 PreferredSize(string text, float? width = null) =>
        TextBlock.Measure(new ShapedText(text, Font, Style, RichText), Metrics, width ?? Box.WrapWidth, MaxLines);

    /// <summary>The value of the link tag under a point of the screen, if there is one.</summary>
    public string? LinkAt(Vector2 screenPoint) => Block.LinkAt(ToBlock(Canvas.ScreenToLocal(SceneObject, screenPoint)));

    /// <summary>
    /// Where a caret before a character of the plain text stands: as high as the line, without width, in the object's space.
    /// </summary>
    public Rect CaretRect(int index) => ToLocal(Block.CaretBefore(index));

    public int CaretIndexAt(Vector2 localPoint) => Block.CaretNearest(ToBlock(localPoint));

    public Component CopyLook() => Dress(new Label
    {
        Text = Text,
        Font = Font,
        Style = Style,
        RichText = RichText,
        FontSize = FontSize,
        MinFontSize = MinFontSize,
        LineSpacing = LineSpacing,
        LetterSpacing = LetterSpacing,
        Alignment = Alignment,
        Wrap = Wrap,
        MaxLines = MaxLines,
        Overflow = Overflow,
        Outline = Outline,
        Shadow = Shadow,
    });

    Extent ILayoutContent.Measure(Axis axis)
    {
        var preferred = axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;
        var canGiveWay = (axis == Axis.Horizontal && Wrap) || MinFontSize is not null || Overflow != TextOverflow.Overflow;
        return new Extent(canGiveWay ? Math.Min(preferred, FontSize) : preferred, preferred);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PlaceLinks();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PlaceLinks();
    }

    protected override void OnRectChanged()
    {
        base.OnRectChanged();
        PlaceLinks();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DropRuns();
    }

    protected override void Draw(in DrawContext context)
    {
        var block = Block;
        _runs ??= new GlyphRuns(block, VisibleCharacters);
        context.Canvas.Translate(context.Rect.Left, context.Rect.Top);
        _runs.Draw(context.Canvas, context.Paint, context.Color, Outline, Shadow);
    }

    /// <summary>
    /// A typewriter moves the hiding tag every frame. It is kept apart from the text, which then needs shaping only once.
    /// </summary>
    private void TakeText()
    {
        var tag = RichText ? Text.LastIndexOf(AnyAlphaTag, AnyCase) : -1;
        var hides = tag >= 0 && Text.AsSpan(tag).StartsWith(HideRestTag, AnyCase);
        var hiddenFrom = hides ? tag : int.MaxValue;
        var revealed = hiddenFrom != _hiddenFrom;
        _hiddenFrom = hiddenFrom;
        DropRuns();

        var source = hides ? Text.Remove(tag, HideRestTag.Length) : Text;
        if (source != _source)
        {
            _source = source;
            _shaped = null;
            Reflow();
        }
        else if (revealed)
        {
            PlaceLinks();
        }
    }

    private void ChangeShape<T>(ref T setting, T value)
    {
        if (Repaint(ref setting, value))
        {
            _shaped = null;
            TakeText();
            Reflow();
        }
    }

    private void ChangeFlow<T>(ref T setting, T value)
    {
        if (Repaint(ref setting, value))
        {
            Reflow();
        }
    }

    private void Reflow()
    {
        (_block, _measured, _unwrappedSize) = (null, null, null);
        _mayLink = RichText && _source.Contains(LinkTag, AnyCase);
        Layout.Invalidate(IsAttached ? SceneObject : null);
        PlaceLinks();
    }

    /// <summary>
    /// Lays a control over the words of each link that is shown, and takes away those of links that are gone. It follows the text, the
    /// size and the settings as they change, and the letters that a typewriter has shown so far. While the label is off they are off
    /// too, and come back as the same objects, so that keys can go back to a link when a popup that it opened closes.
    /// </summary>
    private void PlaceLinks()
    {
        if (!_mayLink && _links.Count == 0)
        {
            return;
        }

        if (!IsActiveAndEnabled)
        {
            _links.ForEach(link => link.SceneObject.SetActive(false));
            return;
        }

        var boxes = Block.LinkBoxes(VisibleCharacters);
        for (var i = 0; i < boxes.Count; i++)
        {
            if (i == _links.Count)
            {
                var area = new HitArea().On("Link");
                _links.Add(area.Add(new TextLink()));
                area.SceneObject.SetParent(SceneObject);
            }

            var box = ToLocal(boxes[i].Box);
            var link = _links[i].SceneObject;
            _links[i].Link = boxes[i].Link;
            (link.SizeDelta, link.AnchoredPosition) = (box.Size, box.Center - SceneObject.Rect.Center);
            link.SetActive(true);
        }

        foreach (var gone in _links.Skip(boxes.Count))
        {
            gone.SceneObject.SetActive(false);
            gone.SceneObject.Destroy();
        }

        _links.RemoveRange(boxes.Count, _links.Count - boxes.Count);
    }

    private void DropRuns()
    {
        _runs?.Dispose();
        _runs = null;
    }

    private SKPoint ToBlock(Vector2 localPoint) => new(localPoint.X - SceneObject.Rect.Left, SceneObject.Rect.Top - localPoint.Y);

    private Rect ToLocal(SKRect box) => new(SceneObject.Rect.Left + box.Left, SceneObject.Rect.Top - box.Bottom, box.Width, box.Height);
}
