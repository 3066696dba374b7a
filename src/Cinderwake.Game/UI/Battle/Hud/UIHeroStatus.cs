using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Hud;

/// <summary>A fighting hero's portrait, level, health and statuses, with the reserve hero beside them. An opponent's is mirrored.</summary>
public sealed class UIHeroStatus(bool isMirrored) : Component, IView
{
    private const float PortraitSize = 88;
    private const float BarWidth = 286;

    private Image iconMain = null!;
    private Image imageLevel = null!;
    private Image iconSub = null!;
    private Node goSub = null!;
    private Label textLevelMain = null!;
    private Label textName = null!;
    private UIHealthBar health = null!;
    private UIBattleEffects effects = null!;

    public UIHeroStatus() : this(false) { }

    public UIBattleEffects Effects => effects;
    public new string Name { set => textName.Text = value; }

    /// <summary>The reserve hero's face as shown, or null when none is.</summary>
    public Sprite? ReserveShown => goSub.ActiveSelf ? iconSub.Sprite : null;

    public Node View()
    {
        var portrait = Picture("ui/button_round").Size(PortraitSize).Holding(
            Icon(out iconMain, PortraitSize * 0.8f).Pin(Anchor.Center),
            Picture("ui/battle#ring_1").Fill(-2).As(out imageLevel)
                .Set<Image>(ring => (ring.FillMethod, ring.FillFrom) = (FillMethod.Clockwise, FillFrom.Bottom)),
            Plate(Label(out textLevelMain, Styles.Tag)).Pad(Space.S, 2).MinWidth(32).Pin(Anchor.Bottom, 0, -8));
        var details = Column(Space.XS,
            Make(out health),
            Line(Picture("ui/button_round").Size(38).Holding(Icon(out iconSub, 30).Pin(Anchor.Center)).Hidden().As(out goSub),
                // A long name shrinks on its one line, beside the reserve hero and the statuses: the longest a player may choose,
                // in the widest letters, fits there at the least size.
                Label(out textName, Styles.Body with { MinSize = 10 }).OneLine().Plain().Outlined(), Make(out effects), Spacer())
                .Height(38)).Width(BarWidth).Justify(Align.Center);
        return Line(portrait, details).Gap(Space.XS).PassThrough();
    }

    public void SetHero(IUnit hero, UnitUserData record)
    {
        ShowPortrait(record);
        textLevelMain.Text = $"{hero.Level + 1}";
        imageLevel.FillAmount = record.NextLevelPercen;
        effects.SetData(hero);
    }

    /// <summary>Warms the faces this shows of a hero once it takes the field, as the one playing and as the one in reserve.</summary>
    public void WarmHero(UnitUserData record)
    {
        iconMain.WarmAs(BaseData.Instance.GetIconSkinHero2(record.UnitType, record.GetSkinCostumeEquiped()));
        iconSub.WarmAs(BaseData.Instance.GetIconSkinHero2(record.UnitType));
        iconSub.WarmAs(BaseData.Instance.GetIconHeroDie());
    }

    public void ShowPortrait(UnitUserData record) =>
        iconMain.Sprite = BaseData.Instance.GetIconSkinHero2(record.UnitType, record.GetSkinCostumeEquiped());

    /// <summary>A hero who lives never reads as 0.</summary>
    public void ShowHealth(float current, float max)
    {
        health.Show(current / max, eased: false);
        health.Text = $"{(current <= 0 ? 0 : Math.Max(1, (int)current))}/{(int)max}";
    }

    public void ShowReserve(Sprite? icon) => goSub.SetActive((iconSub.Sprite = icon) != null);

    private Node Line(params Node[] children) => Row(Space.S, isMirrored ? [.. Enumerable.Reverse(children)] : children);
}
