namespace Cinderwake.Game.Pending;

public partial class QuestManager : Singleton<QuestManager>
{
    public void CheckUpdateCharacterPower() { }
}
