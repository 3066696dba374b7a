/*
 * Shows a count by swapping the sprites of its node's children, each of which must carry an Image.
 */
namespace Cinderwake.Game.UI.Theme;

/// <summary>A row of stars, lit from the left.</summary>
public sealed class StarRow : Component
{
    public int Lit
    {
        get;
        set
        {
            field = value;
            // At 2, children 0 and 1 are lit; a value past the last child lights all.
            for (var i = 0; i < Node.Children.Count; i++)
                this[i].Sprite = Art.Get(i < value ? "ui/star" : "ui/star_empty");
        }
    }

    public Image this[int index] => Node.Children[index].Require<Image>();
}
