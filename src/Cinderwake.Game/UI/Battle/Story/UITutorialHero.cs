/*
 * Builds the bubble hidden, with a typewriter tied to its label; SetData needs View first, and
 * shows the node before typing starts.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Story;

/// <summary>A small bubble of typed text.</summary>
public sealed class UITutorialHero : Component, IView
{
    private Typewriter typewriter = null!;

    public Node View() => Plate(Label(out var text)).MaxWidth(360).With(typewriter = new Typewriter(text)).Hidden();

    public void SetData(string text)
    {
        Node.SetActive(true);
        typewriter.Type(text);
    }
}
