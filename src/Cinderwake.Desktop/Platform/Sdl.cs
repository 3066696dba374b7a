using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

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

    /// <summary>
    /// Asks the open graphics drivers, the software renderer among them, to take the drawing calls on a thread of their own, unless
    /// the player has chosen for them, before any of them is loaded. A call that reads the game's own memory, as drawing a list
    /// does, still waits there for all the calls before it, so a software renderer sets up the lists' triangles on the game thread.
    /// </summary>
    public static void LetDriverThreadCalls()
    {
        // Such drivers read their settings from the environment, which the runtime's own copy of it does not reach.
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
            SetEnvironment(DriverThreadSetting, "true", overwrite: 0);
    }

    /// <summary>The setting by which those drivers take the calls on a thread of their own.</summary>
    public const string DriverThreadSetting = "mesa_glthread";

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetEnvironment(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    /// <summary>Sends the drawing asked for so far on to be painted, without waiting for it, in the window's graphics context.</summary>
    public static void FlushGraphics()
    {
        flush ??= Marshal.GetDelegateForFunctionPointer<GraphicsCall>(GetProcAddress("glFlush"));
        flush();
    }

    /// <summary>
    /// Gives a texture that nothing has drawn into yet storage of the given size whose bytes run blue, green, red, alpha. A
    /// software renderer reads such a picture on its fast path when it is only stretched, and draws into it at the same cost.
    /// Where the graphics library keeps its handle out of reach, the texture stays as it was.
    /// </summary>
    public static void StoreBlueFirst(Texture2D texture)
    {
        const uint Texture2D = 0x0DE1, TextureBinding2D = 0x8069, ActiveTexture = 0x84E0, Unit0 = 0x84C0;
        const uint Rgba = 0x1908, Bgra = 0x80E1, UnsignedByte = 0x1401;
        if (typeof(Texture).GetField("glTexture", BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(texture) is not int handle)
            return;

        blueFirst ??= new TextureCalls(
            Call<GetIntegers>("glGetIntegerv"), Call<ChooseUnit>("glActiveTexture"), Call<Bind>("glBindTexture"), Call<Store>("glTexImage2D"));
        var (unit, bound) = (0, 0);
        blueFirst.Get(ActiveTexture, ref unit);
        blueFirst.Choose(Unit0);
        blueFirst.Get(TextureBinding2D, ref bound);
        blueFirst.Bind(Texture2D, (uint)handle);
        // An unsized inner format lets the library keep the bytes in the order that they are given in.
        blueFirst.Store(Texture2D, 0, (int)Rgba, texture.Width, texture.Height, 0, Bgra, UnsignedByte, 0);
        blueFirst.Bind(Texture2D, (uint)bound);
        blueFirst.Choose((uint)unit);
    }

    static TextureCalls? blueFirst;

    /// <summary>
    /// Writes premultiplied RGBA pixels into part of a texture, and then, unlike the library's own upload, does not wait for the
    /// graphics card to finish all it was sent: a software renderer waits only for the pictures in flight that read this very
    /// texture, so pixels written where no frame in flight reads cost only their copy. False where the library keeps the
    /// texture's handle out of reach, and its own upload must serve.
    /// </summary>
    public static bool Upload(Texture2D texture, int x, int y, int width, int height, byte[] pixels)
    {
        const uint Texture2D = 0x0DE1, TextureBinding2D = 0x8069, ActiveTexture = 0x84E0, Unit0 = 0x84C0, UnpackAlignment = 0x0CF5;
        const uint Rgba = 0x1908, UnsignedByte = 0x1401;
        if (Handle(texture) is not int handle)
            return false;

        uploads ??= new UploadCalls(
            Call<GetIntegers>("glGetIntegerv"), Call<ChooseUnit>("glActiveTexture"), Call<Bind>("glBindTexture"),
            Call<StorePart>("glTexSubImage2D"), Call<SetPixelStore>("glPixelStorei"));
        var (unit, bound) = (0, 0);
        uploads.Get(ActiveTexture, ref unit);
        uploads.Choose(Unit0);
        uploads.Get(TextureBinding2D, ref bound);
        uploads.Bind(Texture2D, (uint)handle);
        // Rows of four-byte pixels always start on four bytes, whatever the library last set.
        uploads.PixelStore(UnpackAlignment, 4);
        var pinned = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            uploads.Store(Texture2D, 0, x, y, width, height, Rgba, UnsignedByte, pinned.AddrOfPinnedObject());
        }
        finally
        {
            pinned.Free();
        }
        uploads.Bind(Texture2D, (uint)bound);
        uploads.Choose((uint)unit);
        return true;
    }

    static UploadCalls? uploads;

    static readonly FieldInfo? TextureHandle = typeof(Texture).GetField("glTexture", BindingFlags.NonPublic | BindingFlags.Instance);

    static int? Handle(Texture texture) => TextureHandle?.GetValue(texture) is int handle and > 0 ? handle : null;

    static T Call<T>(string name) where T : Delegate => Marshal.GetDelegateForFunctionPointer<T>(GetProcAddress(name));

    sealed record UploadCalls(GetIntegers Get, ChooseUnit Choose, Bind Bind, StorePart Store, SetPixelStore PixelStore);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void StorePart(uint target, int level, int x, int y, int width, int height, uint format, uint type, nint pixels);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void SetPixelStore(uint name, int value);

    sealed record TextureCalls(GetIntegers Get, ChooseUnit Choose, Bind Bind, Store Store);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void GetIntegers(uint name, ref int value);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void ChooseUnit(uint unit);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void Bind(uint target, uint texture);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void Store(uint target, int level, int innerFormat, int width, int height, int border, uint format, uint type, nint pixels);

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
