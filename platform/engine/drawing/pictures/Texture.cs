using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>A picture in memory. Its pixels are addressed from the bottom left. Once disposed it draws nothing.</summary>
public sealed class Texture : IDisposable
{
    private const int BytesPerPixel = 4;
    private const int MaxDecodedBytes = 1 << 30;
    private const int DefaultJpegQuality = 90;

    // A picture this large is left to the graphics card alone once the card draws it; a smaller one is not worth reading back.
    private const long CardOnlyBytes = 1 << 20;

    // The card's copies, held from here so that they are freed on the main thread, which alone may touch the card.
    private static readonly List<(WeakReference<SharedImage> Owner, SKImage Copy)> OnCards = [];
    private static Texture? _white;

    private SharedImage? _picture;

    /// <summary>A transparent texture, which takes no memory until something is drawn into it.</summary>
    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    /// <summary>Takes over a decoded image.</summary>
    public Texture(SKImage image)
        : this(image.Width, image.Height)
    {
        _picture = new SharedImage(image);
    }

    private Texture((SKImage Picture, SKImage ForCard) picture)
        : this(picture.Picture.Width, picture.Picture.Height)
    {
        _picture = new SharedImage(picture.Picture, picture.ForCard);
    }

    public static Texture White => _white is { IsDisposed: false } ? _white : _white = FromPixels(1, 1, [Color.White]);

    public string Name { get; set; } = "";

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public bool IsDisposed { get; private set; }

    public long ByteSize => _picture is null ? 0 : (long)Width * Height * BytesPerPixel;

    /// <summary>Whether nothing has been drawn into it yet.</summary>
    public bool IsBlank => _picture is null;

    /// <summary>
    /// The pixels as they are now, in memory; none while the texture is blank. A picture that only the graphics card holds is read
    /// back first, which only the main thread can do.
    /// </summary>
    public SKImage? Image => _picture?.Pixels;

    internal bool IsOpaque => _picture?.AlphaType == SKAlphaType.Opaque;

    /// <summary>Decodes a PNG or JPEG, on any thread. Gives none for a file that is damaged or cut short.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = file.IsEmpty ? null : SKCodec.Create(data);
        if (codec is null)
        {
            return null;
        }

        var format = Format(codec.Info.Width, codec.Info.Height);
        if (format.BytesSize64 > MaxDecodedBytes)
        {
            return null;
        }

        var (pixels, rowBytes) = CardForm.Room(format);
        using (pixels)
        {
            if (codec.GetPixels(format, pixels.Data, rowBytes, SKCodecOptions.Default) != SKCodecResult.Success)
            {
                return null;
            }

            // A picture known to be solid is copied rather than blended, and spares the drawing of all that it covers.
            using var view = new SKPixmap(format, pixels.Data, rowBytes);
            return new Texture(CardForm.Finish(view.ComputeIsOpaque() ? format.WithAlphaType(SKAlphaType.Opaque) : format, pixels, rowBytes));
        }
    }

    /// <summary>Builds a texture from rows of colours, the bottom row first.</summary>
    public static Texture FromPixels(int width, int height, ReadOnlySpan<Color> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        var topDown = new SKColor[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            topDown[(height - 1 - i / width) * width + i % width] = pixels[i].ToSkia();
        }

        using var bitmap = new SKBitmap(Format(width, height)) { Pixels = topDown };
        return new Texture(Freeze(bitmap));
    }

    /// <summary>
    /// Reads every picture that a graphics card holds back into memory. Call it before the card's context goes, or they are lost.
    /// </summary>
    public static void ReadBackFromCards()
    {
        foreach (var (owner, copy) in OnCards)
        {
            if (owner.TryGetTarget(out var picture))
            {
                picture.LeaveCard();
            }

            copy.Dispose();
        }

        OnCards.Clear();
    }

    /// <summary>Frees the card's copies of pictures that nobody holds any more. Call it on the main thread, once a frame.</summary>
    public static void ForgetCollectedOnCards() => OnCards.RemoveAll(entry =>
    {
        var isForgotten = !entry.Owner.TryGetTarget(out _);
        if (isForgotten)
        {
            entry.Copy.Dispose();
        }

        return isForgotten;
    });

    /// <summary>
    /// Reads a picture that only the graphics card holds back into memory, where it then stays as well. Call it on the main thread
    /// before a worker reads the pixels.
    /// </summary>
    public void BringIntoMemory() => _ = _picture?.Pixels;

    public Color GetPixel(int x, int y)
    {
        if (Image is null || x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return Color.Clear;
        }

        using var pixels = Image.PeekPixels();
        return pixels.GetPixelColor(x, Height - 1 - y).ToColor();
    }

    /// <summary>Replaces the picture by what is drawn on a transparent canvas of its size (y down).</summary>
    public void Paint(Action<SKCanvas> draw)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        Replace(Rasterise(draw));
    }

    /// <summary>As <see cref="Paint"/>, but only recorded now. The old picture stays until a worker has painted the new.</summary>
    public async Task PaintInBackground(Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(SKRect.Create(Width, Height)));
        using var recording = recorder.EndRecording();
        var painted = await Workers.Run(() => Rasterise(canvas => canvas.DrawPicture(recording)));
        if (IsDisposed)
        {
            painted.Release();
        }
        else
        {
            Replace(painted);
        }
    }

    /// <summary>Replaces the picture by another, stretched to fit.</summary>
    public void CopyFrom(Texture source, Material? through = null) =>
        CopyFrom(source, new Rect(0, 0, source.Width, source.Height), through);

    public Texture Copy() => Crop(new Rect(0, 0, Width, Height));

    /// <summary>A new texture of one region. What lies outside this picture is transparent.</summary>
    public Texture Crop(Rect region, Material? through = null)
    {
        var part = new Texture((int)region.Width, (int)region.Height) { Name = Name };
        part.CopyFrom(this, region, through);
        return part;
    }

    public Texture Resized(int width, int height)
    {
        var resized = new Texture(width, height) { Name = Name };
        resized.CopyFrom(this);
        return resized;
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, quality: 100);

    public byte[] EncodeJpeg(int quality = DefaultJpegQuality) => Encode(SKEncodedImageFormat.Jpeg, quality);

    public void Dispose()
    {
        IsDisposed = true;
        Replace(null);
    }

    /// <summary>
    /// What a canvas draws. On a graphics card's canvas a large picture moves to the card, and its pixels here are freed once no
    /// work is reading them. One that has been read back stays in memory as well, so that it never moves to and fro. A card's canvas
    /// is given the picture in the card's shape, which may be larger than the texture: draw only the texture's own region of it. Any
    /// other canvas, a recording too, is given the pixels in memory.
    /// </summary>
    internal SKImage? ImageOn(SKCanvas canvas, SKSamplingOptions sampling)
    {
        if (_picture is not { } picture || canvas.Context is not GRContext card)
        {
            return Image;
        }

        if (ByteSize >= CardOnlyBytes && picture.MoveTo(card, sampling) is { } copy)
        {
            OnCards.Add((new WeakReference<SharedImage>(picture), copy));
        }

        return picture.Drawn;
    }

    /// <summary>
    /// The picture halved in both sides so many times, made the first time it is asked for and kept with the pixels: on the
    /// processor from the pixels in memory, or on the card by a card's canvas once only the card holds them. None while the
    /// texture is blank, or on another canvas once only the card holds it. Like the picture itself on a card's canvas, it may be
    /// larger than <see cref="Halving.After"/> its size: draw only that much of it.
    /// </summary>
    internal SKImage? HalvedOn(SKCanvas canvas, int halvings)
    {
        if (halvings <= 0 || _picture is not { } picture)
        {
            return null;
        }

        if (picture.Halved(halvings, canvas.Context as GRContext) is not ({ } halved, var madeOnCard))
        {
            return null;
        }

        if (madeOnCard)
        {
            OnCards.Add((new WeakReference<SharedImage>(picture), halved));
        }

        return halved;
    }

    // In the byte order of the graphics card's pictures, so that sending one there is a plain copy.
    private static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    // An immutable bitmap hands its pixels over without a copy.
    internal static SKImage Freeze(SKBitmap bitmap)
    {
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>A region in the image's own top-down coordinates.</summary>
    internal SKRect ToSource(Rect region) => SKRect.Create(region.X, Height - region.Y - region.Height, region.Width, region.Height);

    private void CopyFrom(Texture source, Rect region, Material? through)
    {
        if (through is null && !IsDisposed && source.Size == Size && region == new Rect(Vector2.Zero, Size))
        {
            Replace(source._picture?.Share());
            return;
        }

        Paint(canvas =>
        {
            using var paint = new SKPaint();
            var context = new DrawContext(canvas, paint, SKRect.Create(Width, Height), Color.White, Width / region.Width, through);
            context.DrawTexture(source, source.ToSource(region), context.Rect);
        });
    }

    private SharedImage Rasterise(Action<SKCanvas> draw)
    {
        var format = Format(Width, Height);
        var (pixels, rowBytes) = CardForm.Room(format);
        using (pixels)
        {
            using (var surface = SKSurface.Create(format, pixels.Data, rowBytes))
            {
                // The room comes as memory was left, often by another picture: what is drawn nowhere must be transparent.
                surface.Canvas.Clear(SKColors.Transparent);
                draw(surface.Canvas);
            }

            var (picture, forCard) = CardForm.Finish(format, pixels, rowBytes);
            return new SharedImage(picture, forCard);
        }
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        if (Image is null)
        {
            Paint(_ => { });
        }

        using var data = Image!.Encode(format, quality);
        return data.ToArray();
    }

    private void Replace(SharedImage? picture)
    {
        _picture?.Release();
        _picture = picture;
        Redraw.Request();
    }

    /// <summary>
    /// Pixels never change, so a plain copy of a texture shares them until the last user lets go. They lie in memory, on a graphics
    /// card, or in both after a read back. What the card draws is in the card's shape (see <see cref="CardForm"/>): in memory, over
    /// the same pixels as the picture when it was decoded or painted so, or else a copy made the first time a card draws it.
    /// </summary>
    private sealed class SharedImage(SKImage image, SKImage? forCard = null)
    {
        private static readonly SKSamplingOptions Averaging = new(SKFilterMode.Linear);

        private readonly Lock _moving = new();
        private readonly SKAlphaType _alphaType = image.AlphaType;
        private readonly SKSizeI _size = new(image.Width, image.Height);
        private SKImage? _inMemory = image;
        private SKImage? _forCard = forCard;
        private SKImage? _onCard;
        private SortedList<int, Half>? _halved;
        private bool _wasReadBack;
        private int _users = 1;

        public SKAlphaType AlphaType => _alphaType;

        /// <summary>What a card's canvas draws.</summary>
        public SKImage Drawn
        {
            get
            {
                lock (_moving)
                {
                    return _onCard ?? (_forCard ??= CardForm.ForCard(_inMemory!));
                }
            }
        }

        public SKImage Pixels
        {
            get
            {
                lock (_moving)
                {
                    return _inMemory ??= ReadBack();
                }
            }
        }

        /// <summary>Gives the card's copy if the picture has just moved there.</summary>
        public SKImage? MoveTo(GRContext card, SKSamplingOptions sampling)
        {
            lock (_moving)
            {
                if (_onCard is not null || _wasReadBack || _users == 0 || _inMemory is not { } pixels)
                {
                    return null;
                }

                var shaped = _forCard ??= CardForm.ForCard(pixels);
                if (shaped.ToTextureImage(card, sampling.Mipmap != SKMipmapMode.None, budgeted: false) is not { } uploaded)
                {
                    return null;
                }

                (_onCard, _inMemory, _forCard) = (uploaded, null, null);
                Workers.AfterRunningWork(() => DisposeInMemory(pixels, shaped));
                return uploaded;
            }
        }

        /// <summary>The copy, and whether it has just been made on the card.</summary>
        public (SKImage Copy, bool MadeOnCard)? Halved(int halvings, GRContext? card)
        {
            lock (_moving)
            {
                // A canvas in memory would have to read back a copy on the card, as it does the picture itself.
                var made = _halved?.GetValueOrDefault(halvings);
                if (made is not null && (card is not null || !made.Drawn.IsTextureBacked))
                {
                    return (made.Drawn, false);
                }

                var pixels = _inMemory ?? (card is null ? null : _onCard);
                if (_users == 0 || pixels is null || made is not null)
                {
                    return null;
                }

                // From the nearest copy kept that is larger, halving once at a time: each half averages four pixels of the one
                // before, as the card's own smaller copies do.
                var (from, done) = (new Half(pixels, pixels), 0);
                foreach (var (kept, copy) in _halved ?? [])
                {
                    if (kept < halvings && copy.Drawn.IsTextureBacked == pixels.IsTextureBacked)
                    {
                        (from, done) = (copy, kept);
                    }
                }

                for (; done < halvings; done++)
                {
                    var size = Halving.After(_size.Width, _size.Height, done);
                    var half = pixels.IsTextureBacked ? HalfOnCard(from.Drawn, size, card!) : HalfInMemory(from.Own);
                    if (from.Own != pixels && _halved?.ContainsValue(from) != true)
                    {
                        from.Dispose();
                    }

                    if (half is null)
                    {
                        return null;
                    }

                    from = half;
                }

                (_halved ??= []).Add(halvings, from);
                return (from.Drawn, from.Drawn.IsTextureBacked);
            }
        }

        /// <summary>Back into memory for good, before the card goes.</summary>
        public void LeaveCard()
        {
            lock (_moving)
            {
                if (_users > 0)
                {
                    _inMemory ??= ReadBack();
                }

                _onCard = null;
                foreach (var (halvings, copy) in _halved?.Where(entry => entry.Value.Drawn.IsTextureBacked).ToList() ?? [])
                {
                    copy.Dispose();
                    _halved!.Remove(halvings);
                }
            }
        }

        public SharedImage Share()
        {
            Interlocked.Increment(ref _users);
            return this;
        }

        public void Release()
        {
            if (Interlocked.Decrement(ref _users) == 0)
            {
                lock (_moving)
                {
                    DisposeInMemory(_inMemory, _forCard);
                    (_inMemory, _forCard) = (null, null);
                    foreach (var halved in _halved?.Values ?? [])
                    {
                        if (!halved.Drawn.IsTextureBacked || MainThread.IsCurrent)
                        {
                            halved.Dispose();
                        }
                        else
                        {
                            MainThread.Post(halved.Dispose);
                        }
                    }

                    _halved = null;
                    if (_onCard is { } copy && MainThread.IsCurrent)
                    {
                        copy.Dispose();
                    }
                    else if (_onCard is { } elsewhere)
                    {
                        MainThread.Post(elsewhere.Dispose);
                    }
                }
            }
        }

        private static void DisposeInMemory(SKImage? picture, SKImage? forCard)
        {
            if (forCard != picture)
            {
                forCard?.Dispose();
            }

            picture?.Dispose();
        }

        // Drawn over a cleared picture as the window draws pictures, so that software GL meets no new way of drawing. The room of the
        // card's shape is filled from the last pixels of the picture, as the half's own last pixels are.
        private static Half? HalfOnCard(SKImage image, SKSizeI size, GRContext card)
        {
            var half = Halving.Of(size.Width, size.Height);
            var shape = CardForm.Of(half);
            var info = new SKImageInfo(shape.Width, shape.Height, image.ColorType, SKAlphaType.Premul);
            using var surface = SKSurface.Create(card, budgeted: false, info);
            if (surface is null)
            {
                return null;
            }

            using var paint = new SKPaint();
            var canvas = surface.Canvas;
            canvas.Clear();
            canvas.DrawImage(image, SKRect.Create(size.Width, size.Height), SKRect.Create(half.Width, half.Height), Averaging, paint);
            var (right, bottom) = (Math.Min(2, size.Width), Math.Min(2, size.Height));
            if (shape.Width > half.Width)
            {
                canvas.DrawImage(image, new SKRect(size.Width - right, 0, size.Width, size.Height),
                    new SKRect(half.Width, 0, shape.Width, half.Height), Averaging, paint);
            }

            if (shape.Height > half.Height)
            {
                canvas.DrawImage(image, new SKRect(0, size.Height - bottom, size.Width, size.Height),
                    new SKRect(0, half.Height, half.Width, shape.Height), Averaging, paint);
            }

            if (shape.Width > half.Width && shape.Height > half.Height)
            {
                canvas.DrawImage(image, new SKRect(size.Width - right, size.Height - bottom, size.Width, size.Height),
                    new SKRect(half.Width, half.Height, shape.Width, shape.Height), Averaging, paint);
            }

            var made = surface.Snapshot();
            return new Half(made, made);
        }

        private static Half HalfInMemory(SKImage image)
        {
            var info = new SKImageInfo(0, 0, image.ColorType, image.AlphaType).WithSize(Halving.Of(image.Width, image.Height));
            var (pixels, rowBytes) = CardForm.Room(info);
            using (pixels)
            {
                using (var half = new SKPixmap(info, pixels.Data, rowBytes))
                using (var whole = image.PeekPixels())
                {
                    if (whole is null || whole.BytesPerPixel != half.BytesPerPixel)
                    {
                        image.ScalePixels(half, Averaging);
                    }
                    else
                    {
                        Halving.Half(whole, half);
                    }
                }

                var (own, forCard) = CardForm.Finish(info, pixels, rowBytes);
                return new Half(own, forCard);
            }
        }

        private SKImage ReadBack()
        {
            if (!MainThread.IsCurrent)
            {
                throw new InvalidOperationException("Only the main thread can read back a picture that the graphics card holds.");
            }

            _wasReadBack = true;
            var whole = _onCard!.ToRasterImage(ensurePixelData: true)
                ?? throw new InvalidOperationException("The graphics card could not give back a picture.");
            if (whole.Width == _size.Width && whole.Height == _size.Height)
            {
                return whole;
            }

            // The card holds the picture in its own shape; only the picture's own pixels come back.
            using (whole)
            {
                var info = whole.Info.WithSize(_size).WithAlphaType(_alphaType);
                var (pixels, rowBytes) = CardForm.Room(info);
                using (pixels)
                {
                    whole.ReadPixels(info, pixels.Data, rowBytes, 0, 0);
                    var (own, shaped) = CardForm.Finish(info, pixels, rowBytes);
                    _forCard = shaped;
                    return own;
                }
            }
        }

        /// <summary>A halved copy: as it reads, in its own size, and as the card draws it, over the same pixels or the same.</summary>
        private sealed record Half(SKImage Own, SKImage Drawn) : IDisposable
        {
            public void Dispose() => DisposeInMemory(Own, Drawn);
        }
    }
}
