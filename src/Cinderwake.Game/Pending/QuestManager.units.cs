/*
 * CheckUpdateCharacterPower does nothing, so a power change moves no quest.
 */
namespace Cinderwake.Game.Pending;

public partial class BaseQuestManager
{
    public void CheckUpdateCharacterPower() { }
}
