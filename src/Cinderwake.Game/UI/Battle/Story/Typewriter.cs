namespace Cinderwake.Game.UI.Battle.Story;

/// <summary>Types a text into a label, a character a step. A rich-text tag appears whole, once its end is reached.</summary>
public sealed class Typewriter(Label label) : Component
{
    private const float TimeSpeak = 0.1f;

    private string decription = "";
    private int indexDecription;
    private bool isInTag;

    public event Action? Finished;

    public bool IsTyping { get; private set; }

    public void Type(string text)
    {
        CancelInvoke();
        (decription, indexDecription, isInTag, IsTyping) = (text, 0, text.StartsWith('<'), true);
        label.Text = "";
        Speak();
    }

    /// <summary>Shows the whole text at once.</summary>
    public void Finish()
    {
        CancelInvoke();
        (label.Text, IsTyping) = (decription, false);
        Finished?.Invoke();
    }

    protected override void OnDisabled()
    {
        if (IsTyping)
            Finish();
    }

    private void Speak()
    {
        if (++indexDecription >= decription.Length)
        {
            Finish();
            return;
        }
        var letter = decription[indexDecription];
        isInTag = letter == '<' || (isInTag && letter != '>');
        if (!isInTag)
            label.Text = decription[..(indexDecription + 1)];
        Invoke(Speak, TimeSpeak);
    }
}
