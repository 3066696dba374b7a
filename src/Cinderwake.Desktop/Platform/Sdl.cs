using System.Runtime.InteropServices;

namespace Cinderwake.Desktop.Platform;

/// <summary>The few calls into the window library that MonoGame does not pass on.</summary>
static class Sdl
{
    const string Library = "SDL2";
    const uint Video = 0x20;

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, searchPath) =>
    {
        var file = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        return name == Library ? NativeLibrary.Load(file, assembly, searchPath) : 0;
    });

    static GraphicsCall? flush;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint context, nint sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void GraphicsCall();

    public static string ClipboardText
    {
        get
        {
            var pointer = GetClipboardText();
            var text = Marshal.PtrToStringUTF8(pointer) ?? "";
            Free(pointer);
            return text;
        }
        set => SetClipboardText(value);
    }

    /// <summary>Without a display the library falls back to drivers that show nothing, which would run the game unseen.</summary>
    public static bool HasDisplay()
    {
        if (OperatingSystem.IsLinux() && IsUnset("DISPLAY") && IsUnset("WAYLAND_DISPLAY"))
            return false;
        return InitSubSystem(Video) == 0
            && Marshal.PtrToStringUTF8(GetCurrentVideoDriver()) is not (null or "offscreen" or "dummy" or "evdev");

        static bool IsUnset(string variable) => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
    }

    /// <summary>Sends the drawing asked for so far on to be painted, without waiting for it, in the window's graphics context.</summary>
    public static void FlushGraphics()
    {
        flush ??= Marshal.GetDelegateForFunctionPointer<GraphicsCall>(GetProcAddress("glFlush"));
        flush();
    }

    [DllImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static extern void AddEventWatch(EventWatch watch, nint context);

    [DllImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static extern void RemoveEventWatch(EventWatch watch, nint context);

    [DllImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static extern void SetWindowMinimumSize(nint window, int width, int height);

    [DllImport(Library, EntryPoint = "SDL_SetHint")]
    public static extern int SetHint([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);

    [DllImport(Library, EntryPoint = "SDL_DisableScreenSaver")]
    public static extern void DisableScreenSaver();

    [DllImport(Library, EntryPoint = "SDL_EnableScreenSaver")]
    public static extern void EnableScreenSaver();

    [DllImport(Library, EntryPoint = "SDL_InitSubSystem")]
    static extern int InitSubSystem(uint parts);

    [DllImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    static extern nint GetCurrentVideoDriver();

    [DllImport(Library, EntryPoint = "SDL_GetClipboardText")]
    static extern nint GetClipboardText();

    [DllImport(Library, EntryPoint = "SDL_SetClipboardText")]
    static extern int SetClipboardText([MarshalAs(UnmanagedType.LPUTF8Str)] string text);

    [DllImport(Library, EntryPoint = "SDL_GL_GetProcAddress")]
    static extern nint GetProcAddress([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(Library, EntryPoint = "SDL_free")]
    static extern void Free(nint memory);
}
