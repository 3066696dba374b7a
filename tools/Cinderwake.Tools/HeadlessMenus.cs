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
}
