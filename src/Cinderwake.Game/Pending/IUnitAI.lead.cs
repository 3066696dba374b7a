/*
 * Holds the switch for a unit's AI, off until set.
 */
namespace Cinderwake.Game.Pending;

public abstract partial class IUnitAI : Component
{
    public bool CanAI { get; set; }
}
