namespace Cinderwake.Game.DevTools;

// The small tools: screen captures and the list of escaped characters.
public sealed partial class UICheat
{
    private CaptureScreen captureScreen = null!;
    private CaptureScreenGame captureScreenGame = null!;
    private readonly FindCharMissingText findChars = new();

    /// <summary>The file of the last capture, once written.</summary>
    public string? LastCapture => captureScreenGame.LastFile ?? captureScreen.LastFile;

    // The panel is closed first, so that the capture shows the game beneath it.
    public void CaptureFixed() => RunClosed(captureScreen.CaptureScreenShot);

    public void CaptureWhole() => RunClosed(captureScreenGame.Capture);

    public void FindChars()
    {
        findChars.textInput = inputFieldChars.Text;
        findChars.Find();
        labelChars.Text = findChars.textOutput;
        inputFieldChars.Text = findChars.textInput;
    }

    private void RunClosed(Action capture)
    {
        content.SetActive(false);
        capture();
    }
}
