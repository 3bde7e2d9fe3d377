using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vestrel.Desktop;

/// <summary>
/// A picture of the window's size that the graphics card keeps from frame to frame, unlike the window's own buffers, whose content many
/// drivers lose at every swap. A frame can then draw only what has changed, and copy the whole to the window, or only the change where
/// the window is known to keep its picture.
/// </summary>
internal sealed unsafe class GlFramebuffer : IDisposable
{
    private const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Renderbuffer = 0x8D41;
    /// <summary>The colour format of the kept picture, which a render target wrapped around it must name too.</summary>
    public const uint Rgba8 = 0x8058;

    private const uint StencilIndex8 = 0x8D48;
    private const uint ColorAttachment = 0x8CE0;
    private const uint StencilAttachment = 0x8D20;
    private const uint Complete = 0x8CD5;
    private const uint ColorBufferBit = 0x4000;
    private const uint Nearest = 0x2600;
    private const uint ScissorTest = 0x0C11;
    private const uint WindowBuffer = 0;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;

    private readonly Functions _gl;
    private uint _framebuffer;
    private uint _color;
    private uint _stencil;

    private GlFramebuffer(Functions gl, int width, int height)
    {
        (_gl, Width, Height) = (gl, width, height);
    }

    public uint Id => _framebuffer;

    public int Width { get; }

    public int Height { get; }

    /// <summary>Null where the driver offers no framebuffers to draw into, or refuses this one. It leaves the window's bound.</summary>
    public static GlFramebuffer? TryCreate(int width, int height)
    {
        if (!IsOffered() || Functions.Find() is not { } gl)
        {
            return null;
        }

        var made = new GlFramebuffer(gl, width, height);
        fixed (uint* framebuffer = &made._framebuffer, color = &made._color, stencil = &made._stencil)
        {
            gl.GenFramebuffers(1, framebuffer);
            gl.GenRenderbuffers(1, color);
            gl.GenRenderbuffers(1, stencil);
        }

        gl.BindRenderbuffer(Renderbuffer, made._color);
        gl.RenderbufferStorage(Renderbuffer, Rgba8, width, height);
        gl.BindRenderbuffer(Renderbuffer, made._stencil);
        gl.RenderbufferStorage(Renderbuffer, StencilIndex8, width, height);
        gl.BindRenderbuffer(Renderbuffer, 0);
        gl.BindFramebuffer(Framebuffer, made._framebuffer);
        gl.FramebufferRenderbuffer(Framebuffer, ColorAttachment, Renderbuffer, made._color);
        gl.FramebufferRenderbuffer(Framebuffer, StencilAttachment, Renderbuffer, made._stencil);
        var isComplete = gl.CheckFramebufferStatus(Framebuffer) == Complete;
        gl.BindFramebuffer(Framebuffer, WindowBuffer);
        if (!isComplete)
        {
            made.Dispose();
            return null;
        }

        return made;
    }

    // X11 hands out an address for any name at all, so what the context really has is asked first.
    private static bool IsOffered()
    {
        const uint version = 0x1F02;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        var text = getString is null ? null : Marshal.PtrToStringUTF8((IntPtr)getString(version));
        var major = text is null ? 0 : text.TakeWhile(char.IsAsciiDigit).Aggregate(0, (sum, digit) => (sum * 10) + digit - '0');
        return major >= 3 || SDL_GL_ExtensionSupported("GL_ARB_framebuffer_object");
    }

    /// <summary>
    /// Copies the part of the picture in <paramref name="area"/> (in pixels from the top left) into the window's back buffer, and all of it
    /// when the area is null. Drawing must have been flushed; GL's state is changed.
    /// </summary>
    public void CopyToWindow(SKRectI? area = null)
    {
        var part = SKRectI.Intersect(area ?? new SKRectI(0, 0, Width, Height), new SKRectI(0, 0, Width, Height));
        if (part.IsEmpty)
        {
            return;
        }

        // A scissor left on by the last drawing would cut the copy short. GL counts rows from the bottom.
        var (bottom, top) = (Height - part.Bottom, Height - part.Top);
        _gl.Disable(ScissorTest);
        _gl.BindFramebuffer(ReadFramebuffer, _framebuffer);
        _gl.BindFramebuffer(DrawFramebuffer, WindowBuffer);
        _gl.BlitFramebuffer(part.Left, bottom, part.Right, top, part.Left, bottom, part.Right, top, ColorBufferBit, Nearest);
        _gl.BindFramebuffer(Framebuffer, WindowBuffer);
    }

    /// <summary>
    /// Whether what is in the window's back buffer is still there after a swap, so that a copy of only what changed leaves the window
    /// whole. Drivers differ, and few say, so it is tried: two marks, each swapped and read back. It shows two frames of a dark corner.
    /// </summary>
    public static bool WindowKeepsPictureAcrossSwaps(SDL_Window* window)
    {
        if (Functions.Find() is not { } gl)
        {
            return false;
        }

        gl.BindFramebuffer(Framebuffer, WindowBuffer);
        gl.Enable(ScissorTest);
        gl.Scissor(0, 0, 1, 1);
        var kept = true;
        foreach (var mark in (ReadOnlySpan<byte>)[7, 91])
        {
            gl.ClearColor(mark / 255f, 0, 0, 1);
            gl.Clear(ColorBufferBit);
            SDL_GL_SwapWindow(window);
            uint pixel = 0;
            gl.ReadPixels(0, 0, 1, 1, Rgba, UnsignedByte, &pixel);
            kept &= (pixel & 0xFF) == mark;
        }

        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ColorBufferBit);
        gl.Disable(ScissorTest);
        return kept;
    }

    /// <summary>What the window's back buffer holds, as a picture with its top row first.</summary>
    public static SKBitmap? ReadWindow(int width, int height)
    {
        if (Functions.Find() is not { } gl)
        {
            return null;
        }

        var picture = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var pixels = new Span<uint>((void*)picture.GetPixels(), width * height);
        gl.BindFramebuffer(Framebuffer, WindowBuffer);
        fixed (uint* start = pixels)
        {
            gl.ReadPixels(0, 0, width, height, Rgba, UnsignedByte, start);
        }

        Span<uint> row = new uint[width];
        for (var (top, bottom) = (0, height - 1); top < bottom; top++, bottom--)
        {
            pixels.Slice(top * width, width).CopyTo(row);
            pixels.Slice(bottom * width, width).CopyTo(pixels.Slice(top * width, width));
            row.CopyTo(pixels.Slice(bottom * width, width));
        }

        return picture;
    }

    public void Dispose()
    {
        fixed (uint* framebuffer = &_framebuffer, color = &_color, stencil = &_stencil)
        {
            _gl.DeleteFramebuffers(1, framebuffer);
            _gl.DeleteRenderbuffers(1, color);
            _gl.DeleteRenderbuffers(1, stencil);
        }

        (_framebuffer, _color, _stencil) = (0, 0, 0);
    }

    /// <summary>The few GL calls that drawing through Skia does not already make for us, looked up in the current context.</summary>
    private sealed class Functions
    {
        public delegate* unmanaged<int, uint*, void> GenFramebuffers;
        public delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
        public delegate* unmanaged<uint, uint, void> BindFramebuffer;
        public delegate* unmanaged<uint, uint> CheckFramebufferStatus;
        public delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer;
        public delegate* unmanaged<int, uint*, void> GenRenderbuffers;
        public delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
        public delegate* unmanaged<uint, uint, void> BindRenderbuffer;
        public delegate* unmanaged<uint, uint, int, int, void> RenderbufferStorage;
        public delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer;
        public delegate* unmanaged<uint, void> Disable;
        public delegate* unmanaged<uint, void> Enable;
        public delegate* unmanaged<int, int, int, int, void> Scissor;
        public delegate* unmanaged<float, float, float, float, void> ClearColor;
        public delegate* unmanaged<uint, void> Clear;
        public delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels;

        public static Functions? Find()
        {
            var found = new Functions
            {
                GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Address("glGenFramebuffers"),
                DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Address("glDeleteFramebuffers"),
                BindFramebuffer = (delegate* unmanaged<uint, uint, void>)Address("glBindFramebuffer"),
                CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)Address("glCheckFramebufferStatus"),
                FramebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)Address("glFramebufferRenderbuffer"),
                GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Address("glGenRenderbuffers"),
                DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Address("glDeleteRenderbuffers"),
                BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Address("glBindRenderbuffer"),
                RenderbufferStorage = (delegate* unmanaged<uint, uint, int, int, void>)Address("glRenderbufferStorage"),
                BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Address("glBlitFramebuffer"),
                Disable = (delegate* unmanaged<uint, void>)Address("glDisable"),
                Enable = (delegate* unmanaged<uint, void>)Address("glEnable"),
                Scissor = (delegate* unmanaged<int, int, int, int, void>)Address("glScissor"),
                ClearColor = (delegate* unmanaged<float, float, float, float, void>)Address("glClearColor"),
                Clear = (delegate* unmanaged<uint, void>)Address("glClear"),
                ReadPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Address("glReadPixels"),
            };

            return found.GenFramebuffers is null || found.DeleteFramebuffers is null || found.BindFramebuffer is null
                || found.CheckFramebufferStatus is null || found.FramebufferRenderbuffer is null || found.GenRenderbuffers is null
                || found.DeleteRenderbuffers is null || found.BindRenderbuffer is null || found.RenderbufferStorage is null
                || found.BlitFramebuffer is null || found.Disable is null || found.Enable is null || found.Scissor is null
                || found.ClearColor is null || found.Clear is null || found.ReadPixels is null
                ? null
                : found;
        }

        private static IntPtr Address(string name) => SDL_GL_GetProcAddress(name);
    }
}
