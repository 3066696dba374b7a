using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Passes;

/// <summary>The passes that a <see cref="UIClaimedAll"/> can watch.</summary>
public enum ClaimedAllType { Account_Level = 0, Campaign = 1, Account_Level_1 = 2, Account_Level_2 = 3, Account_Level_3 = 4 }

/// <summary>A tick on a pass's tab once nothing is left in it. A campaign pass is named by its chapter and level.</summary>
public sealed class UIClaimedAll(ClaimedAllType[] claimedAllTypes, int index1 = 0, int index2 = 0) : Component, IView
{
    private Node goClaimed = null!;

    public Node View() => Stack(Icon(Glyph.Check, IconSize.Tiny).Tint(Palette.Good).Hidden().As(out goClaimed))
        .Pin(Anchor.Right, Space.S).PassThrough();

    public void Refresh() => goClaimed.SetActive(claimedAllTypes.Any(type => LevelOf(type).IsClaimedAll()));

    protected override void OnCreated() => this.Listen(EventID.RefreshClaimedAll, Refresh);

    protected override void OnEnabled() => Refresh();

    private BattlePassLevelUserData LevelOf(ClaimedAllType type)
    {
        var shop = BaseRoamingData.Instance.ShopRoamingData;
        return type switch
        {
            ClaimedAllType.Campaign => shop.GetBattlePass(BattlePassType.Campaign1 + index1).GetLevel(index2),
            ClaimedAllType.Account_Level => shop.GetBattlePass(BattlePassType.Account).GetCurrentLevel(),
            _ => shop.GetBattlePass(BattlePassType.Account1 + (type - ClaimedAllType.Account_Level_1)).GetCurrentLevel(),
        };
    }
}
