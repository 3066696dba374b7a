namespace Cinderwake.Game.UI.Theme;

/// <summary>Keeps a label that was built from a text key in the player's language, until code gives it another text.</summary>
public sealed class LocalizedText(Label label, string key) : Component
{
    private string shown = label.Text = GameLocalize.GetText(key);

    protected override void OnEnabled()
    {
        if (label.Text == shown)
            label.Text = shown = GameLocalize.GetText(key);
    }
}
