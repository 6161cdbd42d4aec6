using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Desktop;

/// <summary>The resizable window. It draws with OpenGL where that is hardware, and in software elsewhere.</summary>
abstract unsafe class GameWindow(SDL_Window* handle) : IDisposable
{
    const int SmallestSide = 160;

    public SDL_Window* Handle => handle;

    /// <summary>Whether presenting waits for the display.</summary>
    public virtual bool IsSynchronised => false;

    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>A hidden window, so that a start that fails after it shows nothing.</summary>
    public static GameWindow Open(string title, (int Width, int Height) size)
    {
        var window = (GameWindow?)OpenGlWindow.TryOpen(title, size) ?? new SoftwareWindow(title, size);
        SDL_SetWindowMinimumSize(window.Handle, SmallestSide, SmallestSide);
        return window;
    }

    public void Show() => SDL_ShowWindow(handle);

    /// <summary>A point of the window as a point of the game's screen.</summary>
    public Vector2 ToScreen(Vector2 point)
    {
        var viewport = Renderer.Viewport((int)Size.X, (int)Size.Y);
        return new Vector2(point.X - viewport.X, viewport.YMax - point.Y) / viewport.Size * Screen.Size;
    }

    public void SetIcon(Texture icon)
    {
        using var bitmap = SKBitmap.Decode(icon.EncodePng());
        using var straight = new SKBitmap(bitmap.Info.WithColorType(SKColorType.Bgra8888).WithAlphaType(SKAlphaType.Unpremul));
        using var pixels = bitmap.PeekPixels();
        pixels.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        var surface = SDL_CreateSurfaceFrom(
            straight.Width, straight.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, straight.GetPixels(), straight.RowBytes);
        SDL_SetWindowIcon(handle, surface);
        SDL_DestroySurface(surface);
    }

    public abstract void Present();

    public virtual void Dispose() => SDL_DestroyWindow(handle);

    protected static SDL_Window* Create(string title, (int Width, int Height) size, SDL_WindowFlags extra) => SDL_CreateWindow(
        title, size.Width, size.Height,
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN | extra);
}
