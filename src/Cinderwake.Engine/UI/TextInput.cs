/*
 * The state is the text plus two indices into it, caret and selectionAnchor. Typing, pasting,
 * cutting and erasing all go through Replace, which swaps the selection for new text, applies the
 * limits and raises Changed. ReadKeys handles the keyboard, while presses and drags place the
 * caret through IndexAt. Drawing settles the sideways scroll, which IndexAt then needs to map a
 * point back to a letter.
 */
namespace Cinderwake.Engine.UI;

/// <summary>One line of typed text, with a caret, a selection and the clipboard. What is typed is never read as markup.</summary>
public class TextInput : Control
{
    private const int RepeatDelayTicks = 26;
    private const int RepeatTicks = 2;
    private const int BlinkTicks = 32;
    private const float CaretWidth = 2;

    private readonly TextLayout layout = new();
    private string text = "";
    private int caret;
    /// <summary>
    /// The selection lies between this and caret, in either order; when they are equal nothing is
    /// selected.
    /// </summary>
    private int selectionAnchor;
    /// <summary>
    /// Frame of the last repeating key press or pointer placement; it times both key repeat and the
    /// caret's blinking.
    /// </summary>
    private int lastKeyTick;
    private float scroll;

    /// <summary>Raised when the player edits the text; setting <see cref="Text"/> raises nothing.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised when the field gives up the keyboard.</summary>
    public event Action<string>? EditEnded;

    public string Text
    {
        get => text;
        set
        {
            // The value goes in as given: MaxLength and DigitsOnly limit only what passes through
            // Replace.
            text = value;
            caret = selectionAnchor = value.Length;
        }
    }

    public TextStyle Style { get; set => field = value with { Rich = false, Wrap = false, MinSize = 0 }; } = new() { Rich = false };
    public int MaxLength { get; set; } = 200;
    public bool DigitsOnly { get; set; }
    public Color AccentColor { get; set; } = Color.White;

    /// <summary>Shown while the field is empty.</summary>
    public Node? Placeholder { get; set; }

    /// <summary>Shown while the field has the keyboard.</summary>
    public Node? FocusMark { get; set; }

    public bool HasFocus => UISystem.Focus == this;

    protected internal override bool KeepsDrag => true;

    private int SelectionStart => Math.Min(caret, selectionAnchor);
    private int SelectionEnd => Math.Max(caret, selectionAnchor);
    private Rect TextArea => Padding.Shrink(LocalBox);

    public void SelectAll() => (selectionAnchor, caret) = (0, text.Length);

    public void Focus() => UISystem.Focus = this;

    internal void OnFocusLost() => EditEnded?.Invoke(text);

    internal void ReadKeys()
    {
        // AltGr can arrive as Control with the right Alt, so that pair still types its character
        // instead of being dropped as a shortcut.
        if (Input.TypedText.Length > 0 && (!Input.Control || Input.IsDown(Key.RightAlt)))
            Replace(Input.TypedText);
        if (Input.Control)
            ReadShortcuts();
        if (Repeats(Key.Backspace))
            Erase(Step(-1));
        else if (Repeats(Key.Delete))
            Erase(Step(1));
        else if (Repeats(Key.Left))
            MoveCaret(SelectionStart < SelectionEnd && !Input.Shift ? SelectionStart : Step(-1), Input.Shift);
        else if (Repeats(Key.Right))
            MoveCaret(SelectionStart < SelectionEnd && !Input.Shift ? SelectionEnd : Step(1), Input.Shift);
        else if (Input.WasPressed(Key.Home) || Input.WasPressed(Key.End))
            MoveCaret(Input.WasPressed(Key.Home) ? 0 : text.Length, Input.Shift);
        else if (Input.WasPressed(Key.Enter))
            Submit();
    }

    protected internal override void OnPress(Vector2 point) => MoveCaret(IndexAt(point), Input.Shift);

    protected internal override void OnDrag(Vector2 point) => MoveCaret(IndexAt(point), extend: true);

    protected override void OnLateUpdate()
    {
        Placeholder?.SetActive(text.Length == 0);
        FocusMark?.SetActive(HasFocus);
    }

    protected override void OnDisabled()
    {
        if (HasFocus)
            UISystem.Focus = null;
    }

    protected override void DrawOver(DrawList list, Paint paint)
    {
        layout.Set(text, Style);
        var room = TextArea;
        var caretX = layout.CaretPosition(caret).X;
        var mostScroll = Math.Max(0, layout.Size.X - room.Width);
        // The inner clamp scrolls the least that keeps the caret in view: with a room of 200 and
        // the caret at 250, a scroll of 0 becomes 50. The outer one stops at the ends of the text,
        // and without focus the text returns to its start.
        scroll = HasFocus ? Maths.Clamp(Maths.Clamp(scroll, caretX - room.Width, caretX), 0, mostScroll) : 0;
        var origin = layout.Origin(room) - new Vector2(scroll, 0);
        list.PushClip(room.Inflate(CaretWidth));
        if (HasFocus && SelectionStart < SelectionEnd)
        {
            var (from, to) = (layout.CaretPosition(SelectionStart).X, layout.CaretPosition(SelectionEnd).X);
            list.Fill(new Rect(origin.X + from, origin.Y, to - from, layout.LineHeight), AccentColor.Fade(0.35f) * paint.Tint);
        }
        list.Text(layout, room.Offset(new Vector2(-scroll, 0)), paint.Tint);
        // Lit for 32 frames and dark for 32, starting lit, so the caret is visible right after it
        // is moved.
        if (HasFocus && (Time.FrameCount - lastKeyTick) / BlinkTicks % 2 == 0)
            list.Fill(new Rect(origin.X + caretX, origin.Y, CaretWidth, layout.LineHeight), AccentColor * paint.Tint);
        list.PopClip();
    }

    private void ReadShortcuts()
    {
        if (Input.WasPressed(Key.A))
            SelectAll();
        if ((Input.WasPressed(Key.C) || Input.WasPressed(Key.X)) && SelectionStart < SelectionEnd)
            Input.Clipboard.Text = text[SelectionStart..SelectionEnd];
        // Runs after the copy above, which needs the selection. With nothing selected it changes
        // nothing and raises no event.
        if (Input.WasPressed(Key.X))
            Replace("");
        if (Input.WasPressed(Key.V))
            Replace(Input.Clipboard.Text);
    }

    private void Submit()
    {
        // Focus is given up before Submitted is raised, so a handler can take it again.
        UISystem.Focus = null;
        Submitted?.Invoke(text);
    }

    private bool Repeats(Key key)
    {
        if (Input.WasPressed(key))
        {
            lastKeyTick = Time.FrameCount;
            return true;
        }
        var held = Time.FrameCount - lastKeyTick;
        // A held key acts again at 26 frames, then at 28, 30 and so on.
        return Input.IsDown(key) && held >= RepeatDelayTicks && held % RepeatTicks == 0;
    }

    private int Step(int direction)
    {
        var index = Math.Clamp(caret + direction, 0, text.Length);
        // Landing on a low surrogate means the middle of a pair, so the caret goes one further the
        // same way and never splits a character such as an emoji.
        return index > 0 && index < text.Length && char.IsLowSurrogate(text[index]) ? index + direction : index;
    }

    private int IndexAt(Vector2 point)
    {
        layout.Set(text, Style);
        lastKeyTick = Time.FrameCount;
        return layout.IndexAt(ToLocal(point) - layout.Origin(TextArea) + new Vector2(scroll, 0));
    }

    private void MoveCaret(int index, bool extend) => (caret, selectionAnchor) = (index, extend ? selectionAnchor : index);

    private void Erase(int towards)
    {
        // Without a selection, the neighbouring character becomes one and is then removed. At the
        // end of the text Step returns the caret itself, so nothing is erased.
        if (caret == selectionAnchor)
            selectionAnchor = towards;
        Replace("");
    }

    private void Replace(string typed)
    {
        // Selected text counts as free room: a full field of 10 with 3 selected accepts 3 letters.
        var room = Math.Max(0, MaxLength - text.Length + SelectionEnd - SelectionStart);
        var added = string.Concat(typed.Where(letter => DigitsOnly ? char.IsAsciiDigit(letter) : !char.IsControl(letter)).Take(room));
        // The limit may cut a surrogate pair in two, so a high half left at the end is dropped.
        if (added is [.., var last] && char.IsHighSurrogate(last))
            added = added[..^1];
        var before = text;
        text = text[..SelectionStart] + added + text[SelectionEnd..];
        MoveCaret(SelectionStart + added.Length, extend: false);
        if (text != before)
            Changed?.Invoke(text);
    }
}
