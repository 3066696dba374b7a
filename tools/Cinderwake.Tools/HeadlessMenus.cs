namespace Cinderwake.Tools;

/// <summary>The quickest way to a game in which panels can be shown.</summary>
public static class HeadlessMenus
{
    extension(HeadlessGame)
    {
        /// <summary>A new player's data, the panel stack, the toasts and an idle loading screen. No scene is loaded.</summary>
        public static HeadlessGame WithMenus(int seed = 1)
        {
            var game = HeadlessGame.DataOnly(seed);
            Templates.Spawn(PanelTemplates.Menus);
            Templates.Build(PanelTemplates.Loading).KeepAcrossScenes();
            PanelLoading.Instance.HideLoading();
            game.Tick();
            return game;
        }
    }

    /// <summary>Says yes to the store's sheet for a priced pack, which must be showing.</summary>
    public static void PayAtStore(this HeadlessGame game)
    {
        if (MenuManager.Instance.GetPanelTop() is not PopupMessage { MessageData.Title: var title } || !string.Equals(title, StoreCheckout.Title, StringComparison.OrdinalIgnoreCase))
            throw new InvalidOperationException("The store is not asking.");
        game.Click("common/yes");
        game.Run(0.4f);
    }
}
