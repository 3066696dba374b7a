/*
 * Draws one card of the hero list, either a hero or a place for one still to come, which is passed
 * as UnitType.None. SetData stores the hero, wires the click and collects the badges, then hands
 * over to Refresh. Refresh reads the hero's record anew and sets each mark on or off explicitly,
 * because the list reuses cards and nothing may linger from the hero shown before.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Roster;

/// <summary>A hero's card in the hero list.</summary>
public sealed class UIHeroItem : Component, IView
{
    private const string ComingSoonColor = "85ABC8FF";

    /// <summary>
    /// ranks[i] is the node of Ranks[i], so the order here is the order on the card. A hero found
    /// in several lists wears several marks.
    /// </summary>
    private static readonly (string Name, Color Color, List<UnitType> Heroes)[] Ranks =
    [
        ("A", Palette.Of(GradeType.Epic), ConfigConstants.UnitTypeRankA),
        ("S", Palette.Of(GradeType.Legendary), ConfigConstants.UnitTypeRankS),
        ("SS", Palette.Of(GradeType.Ultimate), ConfigConstants.UnitTypeRankSS),
    ];

    // Small enough that a hero with two marks keeps them in the strip beside the portrait, one under the other, clear of the face.
    private static readonly TextStyle RankStyle = Styles.Heading with { Size = 18, Align = TextAlign.Right, Wrap = false };

    private Button button = null!;
    private Label textName = null!;
    private Label textLevel = null!;
    private Image imageIcon = null!;
    private Image imageClass = null!;
    private Node imageSelect = null!;
    private Node goLock = null!;
    private Node[] ranks = null!;
    private UIBaseBadge badge = null!;

    public UnitType UnitType { get; private set; }

    public Node View() => Stack(Clickable(out button,
        Plate(Icon(out imageIcon, 88), Label(out textName, Styles.Caption), Label(out textLevel, Styles.Note).Centered())
            .Gap(Space.None).Justify(Align.Center).Fill(),
        Icon(out imageClass, IconSize.Small).Pin(Anchor.TopLeft, Space.S, Space.S),
        Column(Space.None, ranks = [.. Ranks.Select(rank => Literal(rank.Name, RankStyle).Outlined().Tint(rank.Color))])
            .AlignChildren(Align.End).Pin(Anchor.TopRight, Space.S, Space.M),
        Icon(Glyph.Lock, IconSize.Tiny).Pin(Anchor.BottomRight, Space.S, Space.M).As(out goLock),
        Selection(out imageSelect),
        Badge(out badge)).Sound(SoundType.Tab)).Pad(Space.XS, Space.XS);

    public void SetData(UnitType unitType, bool isSelected, Action<UnitType>? onClick, bool showBadge, bool showBadgeFirstHero)
    {
        UnitType = unitType;
        button.SetClick(() => onClick?.Invoke(unitType));
        var kinds = new List<BadgeType>();
        // Skin badges are found by offset: a hero whose number is 2 gets the kind two places after
        // CedricSkin, so BadgeType must list them in UnitType's order.
        if (showBadge && unitType != UnitType.None)
            kinds.Add(BadgeType.CedricSkin + (int)unitType);
        if (showBadgeFirstHero && unitType == UnitType.Aasmund)
            kinds.Add(BadgeType.FirstHero6);
        // Passed on even when empty, as a reused card may have had badges before.
        badge.SetData(kinds);
        Refresh(isSelected);
    }

    public void Refresh(bool isSelected)
    {
        var record = UnitType == UnitType.None ? null : BaseRoamingData.Instance.UnitRoamingData.GetUnit(UnitType);
        imageIcon.Sprite = BaseData.Instance.GetIconHero2(UnitType);
        textName.Text = record?.UnitName ?? DataUtility.ChangeColor(GameLocalize.CommingSoon, ComingSoonColor);
        // Levels are stored from zero, so level 0 reads as 1; a card without a record reads 1 too.
        textLevel.Text = GameLocalize.GetLevel((record?.Level ?? 0) + 1);
        imageClass.Sprite = BaseData.Instance.GetHeroClass(UnitType);
        imageClass.Node.SetActive(record != null);
        imageSelect.SetActive(record != null && isSelected);
        // The pattern fails on null, so a place to come shows no lock.
        goLock.SetActive(record is { IsUnlocked: false });
        for (var i = 0; i < ranks.Length; i++)
            ranks[i].SetActive(Ranks[i].Heroes.Contains(UnitType));
    }
}
