using System.Runtime.InteropServices;
using Ferrowyn.Desktop.Launch;
using SkiaSharp;

namespace Ferrowyn.Desktop.Windowing;

/// <summary>A window's OpenGL context, and the canvas that draws to its back buffer.</summary>
internal sealed unsafe class OpenGLSurface : IDisposable
{
    private const int StencilBits = 8;
    private const uint VersionName = 0x1F02;
    private const long TextureCacheBytes = 512L << 20;

    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface functions;
    private readonly GRContext graphics;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    public OpenGLSurface(SDL_Window* window)
    {
        context = SDL_GL_CreateContext(window);
        if (context is null)
            throw Unavailable(SDL_GetError());

        var getString = (delegate* unmanaged<uint, nint>)FindFunction("glGetString");
        Version = Marshal.PtrToStringUTF8(getString(VersionName)) ?? "";
        functions = GRGlInterface.Create(FindFunction) ?? throw Unavailable($"Version {Version} is too old.");
        graphics = GRContext.CreateGl(functions) ?? throw Unavailable($"Version {Version} is too old.");
        graphics.SetResourceCacheLimit(TextureCacheBytes);
    }

    public string Version { get; }

    /// <summary>Must come before the window is made.</summary>
    public static void ChooseFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static LaunchException Unavailable(string? reason) =>
        new($"OpenGL is not available; a graphics driver may be missing. {reason}");

    /// <summary>The canvas over the whole back buffer, whose size in pixels is given.</summary>
    public SKCanvas GetCanvas(int width, int height)
    {
        if (surface is null || target?.Size != new SKSizeI(width, height))
        {
            DropSurface();
            var backBuffer = new GRGlFramebufferInfo(fboId: 0, SKColorType.Rgba8888.ToGlSizedFormat());
            target = new GRBackendRenderTarget(width, height, sampleCount: 0, StencilBits, backBuffer);
            surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface.Canvas;
    }

    public void Flush(bool waitUntilDrawn) => graphics.Flush(submit: true, synchronous: waitUntilDrawn);

    public void Dispose()
    {
        DropSurface();

        // Images that outlive the window must not reach into a context that is gone.
        graphics.AbandonContext(releaseResources: true);
        graphics.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(context);
    }

    // GLX answers every name with a stub, and the stubs of EGL's functions crash when called.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private void DropSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
