using System.Runtime.InteropServices;

namespace Cinderwake.Desktop.Platform;

/// <summary>Passes the window's events to the engine in the order they happen. Polling would lose a click shorter than a frame.</summary>
sealed class WindowEvents : IDisposable
{
    const int LeftButton = 1;

    // Keys that type nothing are numbered by their place on the keyboard, with this bit set.
    const int Placed = 1 << 30;

    readonly Sdl.EventWatch watch;

    public WindowEvents()
    {
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.AddEventWatch(watch = Handle, 0);
    }

    enum Kind { Window = 0x200, KeyDown = 0x300, KeyUp, Text = 0x303, PointerMove = 0x400, PointerDown, PointerUp, Wheel }

    enum WindowChange : byte { Minimized = 7, Maximized, Restored, FocusLost = 13 }

    public bool IsMinimized { get; private set; }

    public void Dispose() => Sdl.RemoveEventWatch(watch, 0);

    // The numbers are the byte offsets of the fields of each kind of event.
    int Handle(nint context, nint data)
    {
        var kind = (Kind)Marshal.ReadInt32(data);
        switch (kind)
        {
            case Kind.KeyDown or Kind.KeyUp
                when KeyOf(Marshal.ReadInt32(data, 20), Marshal.ReadInt32(data, 16)) is var key and not Key.None:
                Input.SendKey(key, kind == Kind.KeyDown);
                break;
            case Kind.Text:
                Input.SendText(Marshal.PtrToStringUTF8(data + 12)!);
                break;
            case Kind.PointerMove or Kind.PointerDown or Kind.PointerUp:
                Input.SendPointerMove(new Vector2(Marshal.ReadInt32(data, 20), Marshal.ReadInt32(data, 24)));
                if (kind != Kind.PointerMove && Marshal.ReadByte(data, 16) == LeftButton)
                    Input.SendKey(Key.Pointer, kind == Kind.PointerDown);
                break;
            case Kind.Wheel:
                Input.SendWheel(Marshal.ReadInt32(data, 20));
                break;
            case Kind.Window:
                Handle((WindowChange)Marshal.ReadByte(data, 12));
                break;
        }
        return 0;
    }

    void Handle(WindowChange change)
    {
        if (change == WindowChange.FocusLost)
            Input.SendReleaseAll();
        else if (change is WindowChange.Minimized or WindowChange.Maximized or WindowChange.Restored)
            IsMinimized = change == WindowChange.Minimized;
    }

    /// <summary>By what the key types; on a layout without Latin letters or plain digits, by its place.</summary>
    static Key KeyOf(int code, int place) => code switch
    {
        >= 'a' and <= 'z' => Key.A + (code - 'a'),
        ' ' => Key.Space,
        '\r' => Key.Enter,
        '\e' => Key.Escape,
        '\t' => Key.Tab,
        '\b' => Key.Backspace,
        127 => Key.Delete,
        _ => KeyAt(code >= Placed ? code - Placed : place),
    };

    static Key KeyAt(int place) => place switch
    {
        >= 4 and <= 29 => Key.A + (place - 4),
        >= 30 and <= 39 => Key.D0 + (place - 29) % 10,
        >= 58 and <= 69 => Key.F1 + (place - 58),
        74 => Key.Home,
        75 => Key.PageUp,
        77 => Key.End,
        78 => Key.PageDown,
        79 => Key.Right,
        80 => Key.Left,
        81 => Key.Down,
        82 => Key.Up,
        88 => Key.Enter,
        224 => Key.LeftControl,
        225 => Key.LeftShift,
        226 => Key.LeftAlt,
        228 => Key.RightControl,
        229 => Key.RightShift,
        230 => Key.RightAlt,
        227 or 231 when OperatingSystem.IsMacOS() => Key.LeftControl,
        _ => Key.None,
    };
}
