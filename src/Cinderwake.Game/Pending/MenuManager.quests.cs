/*
 * Takes a quest's destination and opens no panel.
 */
namespace Cinderwake.Game.UI.Framework;

public sealed partial class MenuManager
{
    public void GoToPanel(QuestGoToType goToType) { }
}
