using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI;

public sealed class SmithyLinkCaptionTests : GearScreenFixture
{
    private static readonly PanelType[] Links =
        [PanelType.PanelEnhance, PanelType.PanelPromote, PanelType.PanelRefining, PanelType.PanelReforge, PanelType.PanelRune];

    // Every way from a piece to the blacksmith names itself under its icon, whole, at the size of the others, clear of the next
    // one's name, and leaves the popup's own button its room. The Vietnamese names are too long for the gear screen's narrow
    // card beside its "Equip" at the type's least size, and take two lines there; everywhere else each takes one.
    [Theory]
    [InlineData("en", PanelType.PopupItemDetails, 1)]
    [InlineData("en", PanelType.PopupItemDetailsLeft, 1)]
    [InlineData("en", PanelType.PopupItemDetailsRight, 1)]
    [InlineData("en", PanelType.PopupUpgrade, 1)]
    [InlineData("vi", PanelType.PopupItemDetails, 1)]
    [InlineData("vi", PanelType.PopupItemDetailsLeft, 1)]
    [InlineData("vi", PanelType.PopupItemDetailsRight, 2)]
    [InlineData("vi", PanelType.PopupUpgrade, 1)]
    public void EachLinkFromAPieceNamesItselfWholeClearOfTheNext(string language, PanelType panel, int lines)
    {
        TextStore.Instance.Language = language;
        Open(panel, SampleGear.Hoard());
        var popup = Menus.Node.GetAllInChildren<IBasePanel>().Single(shown => shown.PanelType == panel);
        var captions = Links.Select(link => popup.Node.GetAllInChildren<Label>()
            .Single(label => label.Node.Parent?.Name == SmithyLinks.KeyOf(link))).ToList();
        var buttons = popup.Node.GetAllInChildren<Button>().Where(button => button.Node.Name is "gear/equip" or "gear/unequip")
            .Where(button => button.Node.IsActive).ToList();
        List<string> wrong = [];
        if (captions.Select(caption => caption.Layout.FontSize).Distinct().Count() != 1)
            wrong.Add($"the names in {string.Join(", ", captions.Select(caption => caption.Layout.FontSize))}");
        for (var i = 0; i < captions.Count; i++)
        {
            var (caption, text) = (captions[i], captions[i].Layout);
            if (text.LineCount > lines || text.Overflows)
                wrong.Add($"\"{caption.Text}\": {text.LineCount} lines in {caption.Bounds.Width:0.#}, overflowing {text.Overflows}");
            if (i > 0 && captions[i - 1].TextBounds.Right + Space.XS > caption.TextBounds.Left)
                wrong.Add($"\"{caption.Text}\" runs into \"{captions[i - 1].Text}\"");
            if (buttons.Any(button => button.Bounds.Overlaps(caption.TextBounds)))
                wrong.Add($"\"{caption.Text}\" runs under the popup's button");
        }
        foreach (var button in buttons.Select(button => button.Caption!).Where(label => label.Layout.FontSize < label.Style.Size))
            wrong.Add($"\"{button.Text}\" is squeezed to {button.Layout.FontSize}");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
