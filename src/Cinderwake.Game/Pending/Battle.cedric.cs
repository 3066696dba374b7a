/*
 * Adds a passive-skill callback, null until assigned, and a SetDeadZone that does nothing.
 */
namespace Cinderwake.Game.Pending;

public partial class BattleManager
{
    public Action<BattlePassiveSkillData>? OnPassiveSkillChange;
}

public partial class CameraController
{
    public void SetDeadZone(float height) { }
}
