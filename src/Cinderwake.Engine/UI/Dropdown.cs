namespace Cinderwake.Engine.UI;

/// <summary>A button that shows one of several options and opens the whole list over everything else.</summary>
public class Dropdown : Button
{
    private const int ListSortingOrder = 1_000_000;
    private const float ListGap = 4;

    private static Dropdown? open;

    static Dropdown() => Statics.OnReset(() => open = null);

    private Node? overlay;

    /// <summary>Raised when the player picks another option; setting <see cref="Value"/> raises nothing.</summary>
    public event Action<int>? Changed;

    /// <summary>Builds the open list, whose rows call <see cref="Pick"/>.</summary>
    public required Func<Dropdown, Widget> BuildList { get; init; }

    public bool IsOpen => overlay != null;

    /// <summary>Closes the list that is open, if one is, so that Escape shuts the innermost thing first.</summary>
    /// <returns>Whether a list was open.</returns>
    public static bool CloseOpen()
    {
        if (open is not { IsOpen: true } dropdown)
            return false;
        dropdown.Close();
        return true;
    }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
            Caption?.Text = Options.Count > 0 ? Options[field] : "";
        }
    }

    public void Pick(int index)
    {
        Close();
        if (index == Value)
            return;
        Value = index;
        Changed?.Invoke(Value);
    }

    public override void RaiseClick()
    {
        Open();
        base.RaiseClick();
    }

    public void Close()
    {
        overlay?.SetActive(false).Destroy();
        overlay = null;
        if (open == this)
            open = null;
    }

    protected override void OnDisabled() => Close();

    private void Open()
    {
        if (IsOpen || Options.Count == 0)
            return;
        overlay = new Node("Dropdown list");
        overlay.Add(new Canvas { SortingOrder = ListSortingOrder });
        var outside = new Node("Outside").Add(new Button { ShowsState = false });
        outside.Clicked += Close;
        outside.Node.SetParent(overlay);

        var list = BuildList(this);
        list.Node.SetParent(overlay);
        var bounds = Bounds;
        var height = list.MeasureHeight(bounds.Width);
        var below = bounds.Y + bounds.Height + ListGap;
        var top = below + height <= UISystem.ScreenSize.Y ? below : Math.Max(0, bounds.Y - ListGap - height);
        (list.Anchor, list.AnchorOffset, list.Width) = (Anchor.TopLeft, new Vector2(bounds.X, top), bounds.Width);
        overlay.Attach();
        open = this;
    }
}
