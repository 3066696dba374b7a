namespace Cinderwake.Desktop.Platform;

/// <summary>The clipboard that the desktop shares between programs.</summary>
sealed class SystemClipboard : Clipboard
{
    public override string Text
    {
        get => Sdl.ClipboardText;
        set => Sdl.ClipboardText = value;
    }
}
