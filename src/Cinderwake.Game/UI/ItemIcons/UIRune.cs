namespace Cinderwake.Game.UI.ItemIcons;

/// <summary>The cell of a rune, marked while it sits in a piece of gear.</summary>
public sealed class UIRune : IBaseItem
{
    private CellImage halo = null!;
    private Node goEquiped = null!;

    public override void Refresh()
    {
        UpdateIcon();
        halo.Color = Palette.Of((GradeType)Data.Id);
        SetEquiped(Data is RuneUserData { IsEquiped: true });
    }

    public void SetEquiped(bool isEquiped) => goEquiped.SetActive(isEquiped);

    protected override Node[] Marks() =>
    [
        CellImage.Of(out halo, 0, 0, 1, Art.Get("icons/cell#rune_ring")),
        Mark("worn", -0.03f, -0.03f, 0.3f).As(out goEquiped),
    ];
}
