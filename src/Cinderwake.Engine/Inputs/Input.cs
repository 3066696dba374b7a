namespace Cinderwake.Engine.Inputs;

/// <summary>
/// This tick's keys, pointer, wheel and typed text. The window or a script sends events at any time; a press and
/// its release always land on different ticks, so a tap shorter than a tick still counts.
/// </summary>
public static class Input
{
    private const int KeyCount = (int)Key.Pointer + 1;

    private static readonly Queue<Event> events = [];
    private static readonly bool[] held = new bool[KeyCount];
    private static readonly bool[] changed = new bool[KeyCount];

    static Input() => Statics.OnReset(() =>
    {
        events.Clear();
        Array.Clear(held);
        Array.Clear(changed);
        (PointerPosition, Wheel, TypedText, Clipboard) = (default, 0, "", new());
        IsTyping = IsPointerOverUI = false;
    });

    private enum EventKind { Down, Up, Move, Wheel, Text }

    /// <summary>Window pixels from the top left corner.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Notches turned this tick; positive is away from the user.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The characters typed this tick.</summary>
    public static string TypedText { get; private set; } = "";

    public static Clipboard Clipboard { get; set; } = new();

    /// <summary>Set by the UI while a text field has the keyboard.</summary>
    public static bool IsTyping { get; set; }

    /// <summary>Set by the UI while the pointer is over a graphic that takes it, which hides the world below.</summary>
    public static bool IsPointerOverUI { get; set; }

    public static bool Shift => IsDown(Key.LeftShift) || IsDown(Key.RightShift);

    public static bool Control => IsDown(Key.LeftControl) || IsDown(Key.RightControl);

    /// <summary>-1, 0 or 1, from A/D and Left/Right.</summary>
    public static int Horizontal => (IsDown(Key.D) || IsDown(Key.Right) ? 1 : 0) - (IsDown(Key.A) || IsDown(Key.Left) ? 1 : 0);

    public static bool IsDown(Key key) => held[(int)key];

    public static bool WasPressed(Key key) => changed[(int)key] && held[(int)key];

    public static bool WasReleased(Key key) => changed[(int)key] && !held[(int)key];

    public static void SendKey(Key key, bool down) => events.Enqueue(new(down ? EventKind.Down : EventKind.Up, key));

    public static void SendPointerMove(Vector2 position) => events.Enqueue(new(EventKind.Move, Value: position));

    public static void SendWheel(float notches) => events.Enqueue(new(EventKind.Wheel, Value: new(0, notches)));

    public static void SendText(string text) => events.Enqueue(new(EventKind.Text, Text: text));

    /// <summary>Lets go of every key, as when the window loses the focus.</summary>
    public static void SendReleaseAll()
    {
        for (int key = 0; key < KeyCount; key++) SendKey((Key)key, down: false);
    }

    internal static void Advance()
    {
        Array.Clear(changed);
        (Wheel, TypedText) = (0, "");
        while (events.TryPeek(out Event next) && Apply(next)) events.Dequeue();
    }

    /// <summary>False when the event must wait for the next tick.</summary>
    private static bool Apply(Event next)
    {
        switch (next.Kind)
        {
            case EventKind.Move when changed[(int)Key.Pointer] && next.Value != PointerPosition:
                return false;
            case EventKind.Move:
                PointerPosition = next.Value;
                return true;
            case EventKind.Wheel:
                Wheel += next.Value.Y;
                return true;
            case EventKind.Text:
                TypedText += next.Text;
                return true;
            default:
                int key = (int)next.Key;
                bool down = next.Kind == EventKind.Down;
                if (held[key] == down) return true;
                if (changed[key]) return false;
                (held[key], changed[key]) = (down, true);
                return true;
        }
    }

    private readonly record struct Event(EventKind Kind, Key Key = Key.None, Vector2 Value = default, string Text = "");
}
