namespace Cinderwake.Game.Data.Player.Heroes;

/// <summary>The level of one of a hero's skills; the item's id is the skill's.</summary>
public sealed class UnitSkillItemData : BaseItem
{
    [Saved("10")] public int Level { get; set; }
}
