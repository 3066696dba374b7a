namespace Cinderwake.Game.Foundation.State;

/// <summary>An item widget that can glow to show that its item is new.</summary>
public interface IHighlightedItem
{
    BaseItem? Item { get; }

    /// <summary>False once the widget is hidden or destroyed.</summary>
    bool IsActiveAndEnabled { get; }

    void SetHighlight(bool isOn);
}

// The items highlighted as new.
public sealed partial class GameData
{
    readonly List<IHighlightedItem> lightWidgets = [];
    readonly List<BaseItem> lightItems = [];

    public void SetHighItem(IHighlightedItem widget)
    {
        lightWidgets.RemoveAll(known => known == widget || known is Component { IsDestroyed: true });
        lightWidgets.Add(widget);
        if (widget.Item is { } item)
            lightItems.Add(item.Clone());
        widget.SetHighlight(true);
    }

    public bool IsHightItem(BaseItem item) => lightItems.Exists(item.IsSame);

    public void ClearLightItems()
    {
        for (var i = lightWidgets.Count - 1; i >= 0; i--)
        {
            if (lightWidgets[i].IsActiveAndEnabled)
                lightWidgets[i].SetHighlight(false);
        }
        lightItems.Clear();
    }
}
