namespace Cinderwake.Game.Items;

public partial class BaseItem
{
    public virtual string Name => "";
}
