/*
 * Opens each blacksmith screen on sample gear, then clicks it into the state to be pictured. The
 * data functions stock the player and return the piece that the panel opens on, or null for a
 * panel with nothing chosen. The follow-up steps run after the panel has settled, and find their
 * buttons by text key or by place in the inventory grid. Another settling time passes before the
 * capture, so the result of the last click is what shows.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>The blacksmith's screens, empty and at work.</summary>
public sealed class SmithyShots : IShotSource
{
    public IEnumerable<Shot> Shots() =>
    [
        ScreenShot.Of(PanelType.PanelBlacksmith),
        ScreenShot.Of(PanelType.PanelEnhance, HoardOnly, "empty"),
        ScreenShot.Of(PanelType.PanelEnhance, SampleGear.Hoard, "gold", game => game.Click("blacksmith/enhance")),
        ScreenShot.Of(PanelType.PanelEnhance, AtALevelThatNeedsExp, then: game => game.Click("blacksmith/auto_feed")),
        ScreenShot.Of(PanelType.PanelEnhance, () => Penniless(AtALevelThatNeedsExp()), "short", game => game.Click("blacksmith/auto_feed")),
        ScreenShot.Of(PanelType.PanelPromote, HoardOnly, "empty"),
        ScreenShot.Of(PanelType.PanelPromote, SampleGear.Hoard, then: game => ClickCell(game, 0)),
        ScreenShot.Of(PanelType.PanelPromote, SampleGear.Hoard, "firing", game =>
        {
            // A piece has to be picked before the promote button is pressed, since the panel's
            // data alone does not do it in these pictures.
            ClickCell(game, 0);
            game.Click("blacksmith/promote");
        }),
        ScreenShot.Of(PanelType.PopupPromoteNoti, () => new PopupPromoteNotiData(SampleGear.Hoard(), true, 10)),
        ScreenShot.Of(PanelType.PopupPromoteNoti, () => new PopupPromoteNotiData(SampleGear.Hoard(), false, 10), "failed"),
        ScreenShot.Of(PanelType.PanelRefining, SampleGear.Hoard, then: game =>
        {
            // Nine refinings in a row, so that the picture shows a piece already worked on.
            for (var step = 0; step < 9; step++)
                game.Click("blacksmith/refine");
        }),
        ScreenShot.Of(PanelType.PanelRefining, () => Penniless(SampleGear.Hoard()), "short"),
        ScreenShot.Of(PanelType.PopupRefiningMaxOption, SampleGear.Hoard),
        ScreenShot.Of(PanelType.PopupRefiningCompelteMax, SampleGear.Hoard),
        ScreenShot.Of(PanelType.PanelReforge, SampleGear.Hoard, then: game =>
        {
            // Locks the first stat found before reforging, so the picture shows a reforge made
            // with a lock on.
            game.Click(MenuManager.Instance.Node.GetInChildren<UIReforgeStat>()!.ButtonLock);
            game.Click("blacksmith/reforge");
        }),
        ScreenShot.Of(PanelType.PanelReforge, () => Penniless(SampleGear.Hoard()), "short"),
        ScreenShot.Of(PanelType.PopupReforgeConfirm, SampleGear.Hoard, then: game => game.Click("blacksmith/reforge_once_more")),
        ScreenShot.Of(PanelType.PanelRune, SampleGear.Hoard),
        ScreenShot.Of(PanelType.PanelRune, HoardOnly, "fuse", game =>
        {
            // The tab is changed first, because the cells clicked below are looked up in the
            // inventory then on screen.
            game.Click("blacksmith/tab_fuse");
            // Cells are found anew for each click, so an index means a place in the grid at that
            // moment and not a fixed rune.
            foreach (var cell in new[] { 1, 0, 1 })
                ClickCell(game, cell);
        }),
        ScreenShot.Of(PanelType.PopupRuneFuseComplete, () => SampleGear.Rune(GradeType.Unique, RuneType.Attack)),
    ];

    /// <summary>
    /// Stocks the player but drops the piece that Hoard returns, so the panel opens with nothing
    /// chosen.
    /// </summary>
    private static object? HoardOnly()
    {
        SampleGear.Hoard();
        return null;
    }

    /// <summary>Leaves the player a little of everything that the crafts cost, too little for any of them.</summary>
    private static AccessoryItem Penniless(AccessoryItem piece)
    {
        // The argument, and with it the call to Hoard, is evaluated before this body, so these
        // amounts replace whatever the hoard left in the wallet.
        var wallet = BaseRoamingData.Instance.CurrencyRoammingData;
        (wallet.Gold, wallet.MagicDust, wallet.ReforgingStone) = (900, 12, 3);
        return piece;
    }

    private static AccessoryItem AtALevelThatNeedsExp()
    {
        // Levels are added until one asks for experience, since a level that needs 0 would leave
        // nothing to feed. A third of the need is then added: 100 of 300, for instance, leaves 200
        // to go.
        var piece = SampleGear.Hoard();
        while (piece.ExpNeedNextLevel == 0)
            piece.AddLevel(1);
        piece.AddExp(piece.ExpNeedNextLevel / 3);
        return piece;
    }

    /// <summary>
    /// Takes the first inventory found under the menus, and throws when it has no cell at that
    /// index.
    /// </summary>
    private static void ClickCell(HeadlessGame game, int index) =>
        game.Click(MenuManager.Instance.Node.GetInChildren<UIInventory>()!.Cells.ElementAt(index));
}
