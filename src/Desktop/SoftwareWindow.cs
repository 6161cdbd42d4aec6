/*
 * Draws the game in software with Skia and shows it through SDL's window surface; GameWindow.Open
 * falls back on it when OpenGlWindow.TryOpen gives null. Present draws straight into the window's
 * pixels when their format allows, and otherwise into memory of its own that it then converts. The
 * Skia surface is kept between frames and made anew when its target changes.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Desktop;

sealed unsafe class SoftwareWindow : GameWindow
{
    SKSurface? mSurface;
    (nint Pixels, int Width, int Height) mTarget;

    public SoftwareWindow(string title, (int, int) size) : base(Create(title, size, 0))
    {
        // The base constructor has already tried to create the window, so this is the first place
        // to notice a failure.
        if (Handle == null) throw new StartupException($"The window cannot be opened: {SDL_GetError()}.");

        // X11 can show plain pixels; left to itself, SDL would send them through the emulated OpenGL just turned down.
        if (SDL_GetCurrentVideoDriver() == "x11") SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public override void Present()
    {
        var window = SDL_GetWindowSurface(Handle);
        if (window == null) return;
        var (width, height) = (window->w, window->h);
        var isOurFormat = window->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        // Zero stands for memory of our own. A new address or size, as after a resize, makes the
        // tuple differ, and the surface is remade before it can write to pixels that SDL has
        // replaced.
        var target = (isOurFormat ? window->pixels : 0, width, height);
        if (mSurface == null || mTarget != target)
        {
            mSurface?.Dispose();
            var info = new SKImageInfo(width, height, Renderer.PixelFormat, SKAlphaType.Premul);
            (mSurface, mTarget) = (isOurFormat ? SKSurface.Create(info, window->pixels, window->pitch) : SKSurface.Create(info), target);
        }

        Renderer.Draw(mSurface, width, height);
        if (!isOurFormat)
        {
            using var drawn = mSurface.PeekPixels();
            SDL_ConvertPixels(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, drawn.GetPixels(), drawn.RowBytes,
                window->format, window->pixels, window->pitch);
        }

        SDL_UpdateWindowSurface(Handle);
    }

    public override void Dispose()
    {
        // Goes before the window, whose pixels it may point into.
        mSurface?.Dispose();
        base.Dispose();
    }
}
