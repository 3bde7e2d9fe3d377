using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vestrel.Desktop;

/// <summary>
/// The window's back buffer, as GL sees it: whether it keeps its picture across a swap, and what it holds. Skia draws every picture
/// into a kept one of its own, and only the copy of that reaches the window.
/// </summary>
internal static unsafe class GlWindowBuffer
{
    private const uint Framebuffer = 0x8D40;
    private const uint ColorBufferBit = 0x4000;
    private const uint ScissorTest = 0x0C11;
    private const uint WindowBuffer = 0;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;

    /// <summary>The colour format that a render target wrapped around the window's buffer names.</summary>
    public const uint Rgba8 = 0x8058;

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

    /// <summary>The few GL calls that drawing through Skia does not already make for us, looked up in the current context.</summary>
    private sealed class Functions
    {
        public delegate* unmanaged<uint, uint, void> BindFramebuffer;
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
                BindFramebuffer = (delegate* unmanaged<uint, uint, void>)Address("glBindFramebuffer"),
                Disable = (delegate* unmanaged<uint, void>)Address("glDisable"),
                Enable = (delegate* unmanaged<uint, void>)Address("glEnable"),
                Scissor = (delegate* unmanaged<int, int, int, int, void>)Address("glScissor"),
                ClearColor = (delegate* unmanaged<float, float, float, float, void>)Address("glClearColor"),
                Clear = (delegate* unmanaged<uint, void>)Address("glClear"),
                ReadPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Address("glReadPixels"),
            };

            return found.BindFramebuffer is null || found.Disable is null || found.Enable is null || found.Scissor is null
                || found.ClearColor is null || found.Clear is null || found.ReadPixels is null
                ? null
                : found;
        }

        private static IntPtr Address(string name) => SDL_GL_GetProcAddress(name);
    }
}
