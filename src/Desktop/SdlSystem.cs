using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>SDL's lifetime, and what it knows about the machine.</summary>
sealed unsafe class SdlSystem : IDisposable
{
    const float ShareOfDisplayHeight = 0.9f;

    readonly SDL_Rect mUsable;

    public SdlSystem()
    {
        // Real touches arrive as touches and the mouse as a mouse, never one as the other.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Without this folder Wayland cannot connect, and its library would say so on standard error.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") == null) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        SDL_Rect usable;
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" ||
            !SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable))
        {
            throw new StartupException("There is no display to open a window on.");
        }

        mUsable = usable;
    }

    public float RefreshRate => SDL_GetCurrentDisplayMode(SDL_GetPrimaryDisplay()) is var mode && mode != null ? mode->refresh_rate : 0;

    public string Language
    {
        get
        {
            string[] variables = OperatingSystem.IsLinux() ? ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"] : [];
            var locale = variables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value));
            return (locale ?? PreferredLocale() ?? "en").Split('_', '-', '.', ':')[0].ToLowerInvariant();
        }
    }

    /// <summary>The tallest 9:16 screen that suits the display.</summary>
    public (int Width, int Height) FittingScreen()
    {
        var unit = Math.Max(20, (int)(mUsable.h * ShareOfDisplayHeight / 16));
        return (unit * 9, unit * 16);
    }

    /// <summary>A window size of this shape that the display can hold.</summary>
    public (int Width, int Height) Fit(int width, int height)
    {
        var scale = Math.Min(1, Math.Min((float)mUsable.w / width, (float)mUsable.h / height));
        return ((int)(width * scale), (int)(height * scale));
    }

    public void Dispose() => SDL_Quit();

    static string? PreferredLocale()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var language = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
        SDL_free(locales);
        return language;
    }
}
