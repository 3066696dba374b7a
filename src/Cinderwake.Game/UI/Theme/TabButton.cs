namespace Cinderwake.Game.UI.Theme;

/// <summary>A button that turns gold and shows a mark while it is the selected one.</summary>
public sealed class TabButton : Button
{
    private readonly Node mark;

    public TabButton(Label caption, Node mark, Image? icon = null)
    {
        (Caption, this.mark, Icon) = (caption, mark, icon);
        IsSelected = false;
    }

    public bool IsSelected
    {
        get;
        set
        {
            field = value;
            mark.SetActive(value);
            ShowState();
        }
    }

    protected override void OnLateUpdate() => ShowState();

    private void ShowState()
    {
        var color = IsSelected ? Palette.Gold : IsHovered ? Palette.Parchment : Palette.Muted;
        Caption!.Color = color;
        Icon?.Color = color;
    }
}
