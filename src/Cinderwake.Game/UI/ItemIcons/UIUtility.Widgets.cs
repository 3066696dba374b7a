namespace Cinderwake.Game.Foundation.Utilities;

// Small operations on widgets and colours.
public static partial class UIUtility
{
    public static void SetAlpha(this Image image, float alpha) => image.Color = image.Color.WithAlpha(alpha);

    /// <summary>Sets the alpha of every image under the sender's first child.</summary>
    public static void SetChangeAllAnphaColor(this Component sender, float alpha)
    {
        foreach (var image in sender.Node.Children[0].GetAllInChildren<Image>())
            image.SetAlpha(alpha);
    }

    /// <summary>Gives each widget the item at its position, and hides those left over.</summary>
    public static void SetBaseItem(IReadOnlyList<UIBaseItem> widgets, IReadOnlyList<BaseItem> items)
    {
        for (var i = 0; i < widgets.Count; i++)
        {
            widgets[i].Node.SetActive(i < items.Count);
            if (i < items.Count)
                widgets[i].SetData(items[i], null, 0, "", 0, 0, null);
        }
    }

    /// <summary>The value that the chosen option names; the value numbered 0 when it names none.</summary>
    public static T ToEnum<T>(this Dropdown dropdown) where T : struct, Enum =>
        Enum.TryParse<T>(dropdown.Options.ElementAtOrDefault(dropdown.Value), out var value) ? value : default;
}
