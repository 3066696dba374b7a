/*
 * Draws one card of the skin strip, as a costumed hero or a weapon picture. SetData fills the
 * frame, colours, title and lock from the skin, then ShowArt chooses the art and tints it. The
 * sign of the id steers this: above 0 is a real skin with its own title, 0 the default look, and
 * below 0 an upcoming one, shown black and locked.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Skins;

/// <summary>A skin's card. A negative id stands for a skin still to come, 0 for the hero's own look.</summary>
public sealed class UISkinItem : Component, IView
{
    /// <summary>
    /// Public because UISkins widens the selected card's cell by the same factor.
    /// </summary>
    public const float SelectedScale = 1.1f;

    private const float CardWidth = 200;
    private const float CardHeight = 300;

    private Button buttonClick = null!;
    private Node goAll = null!;
    private Node goLight = null!;
    private Node goLock = null!;
    private Image border = null!;
    private Image halo = null!;
    private Image bgInfo = null!;
    private Label textInfo = null!;
    private UIHero hero = null!;
    private Image iconWeapon = null!;

    public SkinData Data { get; private set; } = null!;

    /// <summary>
    /// goAll is the inner stack, so the scale that marks a selection is not set on the outer node.
    /// </summary>
    public Node View() => Stack(Stack(Clickable(out buttonClick,
        Well().Fill(Space.XS),
        Glow(Color.White, 260).As(out halo),
        Rays(Palette.Gold.Fade(0.35f), CardWidth + Space.XL).As(out goLight),
        Column(Space.None,
            Stack(Make(out hero), Icon(out iconWeapon, 160)).Grow().Clipped(),
            Solid(Color.White).As(out bgInfo).Height(52).Holding(Label(out textInfo, Styles.Small).Centered().Outlined()))
            .Fill(Space.M).PassThrough(),
        Picture(out border).Fill(),
        Icon(Glyph.Lock).Pin(Anchor.TopRight, Space.L, Space.L).As(out goLock)).Sound(SoundType.Tab))
        .Size(CardWidth, CardHeight).As(out goAll));

    public void SetData(SkinData data, Action<int>? onClick, bool isSelected)
    {
        Data = data;
        buttonClick.SetClick(() => onClick?.Invoke(data.Id));
        goAll.LocalScale = new(isSelected ? SelectedScale : 1);
        goLight.SetActive(isSelected);
        border.Sprite = BaseData.Instance.GetSkinBorder(data.GradeType);
        (halo.Color, bgInfo.Color) = (Palette.Of(data.GradeType).Fade(0.5f), Palette.Of(data.GradeType).Fade(0.3f));
        textInfo.Text = data.Id < 0 ? GameLocalize.CommingSoon : data.Id == 0 ? GameLocalize.GetDefault : data.GetTitle();
        // Id 0 is never locked and a negative id always is; ownership is looked up only for real
        // skins, such as 20000.
        goLock.SetActive(data.Id < 0 || (data.Id > 0 && !BaseRoamingData.Instance.SkinRoammingData.GetSkin(data).Owned));
        ShowArt(data.Id < 0 ? Color.Black : Color.White);
    }

    private void ShowArt(Color light)
    {
        var (unit, isSkin, isWeapon) = (Data.UnitType, Data.Id > 0, Data.SkinType == SkinType.Weapon);
        hero.Node.SetActive(!isWeapon);
        iconWeapon.Node.SetActive(isWeapon);
        if (isWeapon)
        {
            iconWeapon.Sprite = isSkin ? new BaseItem(Data.Id, 1, ItemType.Skin).Icon : BaseData.Instance.GetDefaultWeaponSkin(unit);
            iconWeapon.Color = light;
            return;
        }
        // Only a real costume is drawn with the hero's present weapon skin; the other cards pass
        // 0.
        var weapon = isSkin ? BaseRoamingData.Instance.UnitRoamingData.GetUnit(unit).GetWeaponSkinId() : 0;
        // An upcoming id such as -1 becomes 0, so its silhouette is that of the hero's own look.
        hero.SetData(unit, Math.Max(0, Data.Id), weapon, showSet: isSkin);
        hero.CurrentSkeleton?.Tint = light;
    }
}
