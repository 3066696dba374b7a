namespace Cinderwake.Game.UI.Theme;

/// <summary>Keeps exactly one of its tabs selected.</summary>
public sealed class TabBar : Component
{
    public TabBar(IEnumerable<Node> tabs)
    {
        Buttons = [.. tabs.Select(tab => tab.Require<TabButton>())];
        foreach (var (index, button) in Buttons.Index())
            button.Clicked += () => Choose(index);
        Selected = 0;
    }

    /// <summary>Raised when the player picks another tab; setting <see cref="Selected"/> raises nothing.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<TabButton> Buttons { get; }

    public int Selected
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < Buttons.Count; i++)
                Buttons[i].IsSelected = i == value;
        }
    }

    private void Choose(int index)
    {
        if (index == Selected)
            return;
        Selected = index;
        Changed?.Invoke(index);
    }
}
