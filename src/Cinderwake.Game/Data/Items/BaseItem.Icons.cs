/*
 * Looks the item's sprites up through BaseData on each read, keeping none here.
 */
namespace Cinderwake.Game.Data.Items;

public partial class BaseItem
{
    public Sprite? Icon => BaseData.Instance.GetIcon(this);
    public Sprite? IconFull => BaseData.Instance.GetIcon(this, full: true);
    public Sprite? IconDetail => BaseData.Instance.GetIconDetail(this);
}
