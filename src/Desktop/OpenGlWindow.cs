using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Desktop;

sealed unsafe class OpenGlWindow(SDL_Window* handle, SDL_GLContextState* gl, GRContext skia) : GameWindow(handle)
{
    const int StencilBits = 8;
    const uint GlRenderer = 0x1F01;
    const uint GlRgba8 = 0x8058;

    static readonly string[] Emulations = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "GDI Generic", "Basic Render", "Software"];

    SKSurface? mSurface;
    (int, int) mSize;

    public override bool IsSynchronised { get; } = SDL_GL_SetSwapInterval(1);

    /// <summary>Null when OpenGL is missing or, unless the "Renderer" setting asks for it, emulated.</summary>
    public static OpenGlWindow? TryOpen(string title, (int, int) size)
    {
        var wanted = Settings.GetString("Renderer");
        if (wanted == "software" || (wanted != "opengl" && !MayHaveGraphicsDevice())) return null;
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        var handle = Create(title, size, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle == null) return null;

        var gl = SDL_GL_CreateContext(handle);
        if (gl != null && (wanted == "opengl" || IsHardware()) && CreateSkia() is { } skia) return new OpenGlWindow(handle, gl, skia);
        if (gl != null) SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(handle);
        return null;
    }

    public override void Present()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        if (mSize != (width, height))
        {
            mSurface?.Dispose();
            using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            (mSurface, mSize) = (SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), (width, height));
        }

        if (mSurface == null) return;
        Renderer.Draw(mSurface.Canvas, width, height);
        skia.Flush();
        SDL_GL_SwapWindow(Handle);
    }

    public override void Dispose()
    {
        mSurface?.Dispose();
        skia.Dispose();
        SDL_GL_DestroyContext(gl);
        base.Dispose();
    }

    // On Linux, OpenGL reaches a graphics card through a device node. Without one it can only be emulated, and trying
    // it first would cost the start as long as the rest of making the window.
    static bool MayHaveGraphicsDevice() => !OperatingSystem.IsLinux() || Directory.Exists("/dev/dri") || File.Exists("/dev/nvidiactl");

    static bool IsHardware()
    {
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        var name = getString == null ? null : Marshal.PtrToStringUTF8(getString(GlRenderer));
        return name != null && !Emulations.Any(name.Contains);
    }

    // GLX gives an address for any name, so Skia would call into EGL where there is none.
    static GRContext? CreateSkia() =>
        GRGlInterface.CreateOpenGl(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name)) is { } functions
            ? GRContext.CreateGl(functions)
            : null;
}
