/*
 * Draws one hero's card for PopupSwitchHero, with its selection frame and its lock. SetData ties
 * the card to a hero and an index, and Refresh fills it from the player's record. The card only
 * reports its index when clicked; the popup decides whether that selects the hero.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.HeroPair;

/// <summary>A hero's card in the hero switch.</summary>
public sealed class UISwitchHeroItem : Component, IView
{
    /// <summary>
    /// PopupSwitchHero also works out the width of its list from this, so both change together.
    /// </summary>
    public const float Width = 322;

    private Image imageBg = null!;
    private UIBaseHeroInfo heroInfo = null!;
    private Button buttonClick = null!;
    private Node isActive = null!, goLock = null!;
    private Label textLock = null!;
    private UnitType unitType;

    public Node View() => Clickable(out buttonClick,
        Plate(Stack(Background(out imageBg).Alpha(0.8f), Make(out heroInfo)).Clipped().Grow()).Pad(Space.S),
        Shade(out goLock, Icon(Glyph.Lock, IconSize.Large), Label(out textLock).Outlined().Centered().Pad(Space.L, 0)),
        Selection(out isActive)).Width(Width);

    public void SetData(int index, UnitType hero, bool isSelected, Action<int> onClick)
    {
        unitType = hero;
        Node.Named($"Hero{hero}");
        // Set at each bind because the list reuses its cards, and the action must carry the index
        // now shown.
        buttonClick.SetClick(() =>
        {
            onClick(index);
            heroInfo.Hero.ShowAnimAttack();
        });
        Refresh(isSelected);
    }

    public void Refresh(bool isSelected)
    {
        var record = BaseRoamingData.Instance.UnitRoamingData.GetUnit(unitType);
        imageBg.Sprite = BaseData.Instance.GetBackgroundHero(unitType);
        heroInfo.SetData(unitType);
        // Has to follow heroInfo.SetData, which turns the texts on again.
        heroInfo.SetActiveText(record.IsUnlocked);
        isActive.SetActive(isSelected);
        goLock.SetActive(!record.IsUnlocked);
        textLock.Text = record.IsUnlocked ? "" : NotificationManager.GetNotiHeroLock(unitType);
    }
}
