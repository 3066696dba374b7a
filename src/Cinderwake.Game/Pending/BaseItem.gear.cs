/*
 * Gives items an empty name, which subclasses may override, and a fixed Common grade.
 */
namespace Cinderwake.Game.Items;

public partial class BaseItem
{
    public virtual string Name => "";
    public GradeType GetGradeType() => GradeType.Common;
}
