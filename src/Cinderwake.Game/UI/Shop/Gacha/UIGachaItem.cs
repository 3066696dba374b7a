/*
 * Runs one prize card from face down to face up. SetData loads the item and puts the card back to
 * its unturned state, and Deal can fly it into place. OnClick then starts a chain of timed
 * effects, Strain for the rarest grades, Turn and Burst, and Burst shows the face and tells the
 * owner through the callback. IsRevealed blocks a second turn, and canShowInfo opens the item
 * details only a while after the face appears.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Gacha;

/// <summary>A prize card. It lies face down in the light of its rarity; one click turns it, the next shows the item.</summary>
public sealed class UIGachaItem(float scale) : Component, IView
{
    private const float Width = 132;
    private const float Height = 204;
    private const float DealSeconds = 0.3f;
    private const float TurnSeconds = 0.13f;
    private const float InfoDelay = 0.5f;

    private Node card = null!;
    private Node face = null!;
    private Image back = null!;
    private Image imageBGCard = null!;
    private Image imageIcon = null!;
    private Label textName = null!;
    private Label textGrade = null!;
    private UIFx vfxLoop = null!;
    private UIFx omen = null!;
    private UIFx flip = null!;
    private Action? onClick;
    /// <summary>
    /// Set half a second after the face appears, so a hasty second click does not open the details
    /// over the turning card.
    /// </summary>
    private bool canShowInfo;

    public UIGachaItem() : this(1) { }

    public BaseItem Item { get; private set; } = null!;

    public bool IsRevealed { get; private set; }

    private GradeType Grade => Item.GetGradeType();

    public Node View() => Clickable(out Button _,
        Make(vfxLoop = new UIFx(52 * scale)),
        Stack(
            Picture(out back).Fill().Holding(Make(omen = new UIFx(52 * scale))),
            Stack(
                Picture(out imageBGCard).Fill(),
                Icon(out imageIcon, 98 * scale).Pin(Anchor.Top, 0, 20 * scale),
                // The burst of the turn shines over the picture, never over the words.
                Make(flip = new UIFx(52 * scale)),
                Label(out textGrade, Styles.Tag with { Size = 14 * scale }).Height(20 * scale).Pin(Anchor.Top, 0, 121 * scale),
                // The name keeps clear of the card's frame: a long one wraps rather than run into it.
                Label(out textName, Styles.Body with { Size = 15 * scale, LineHeight = 1.05f }).Centered()
                    .Size(110 * scale, 52 * scale).Pin(Anchor.Bottom, 0, 8 * scale)).Fill().Hidden().As(out face)).Fill().As(out card)).Size(Width * scale, Height * scale).Sound(SoundType.None).OnClick(HandleOnClick);

    public void SetData(BaseItem item, TicketType ticketType, Action? onClick)
    {
        // Effects and delays left from the previous item must stop first, or a late one could turn
        // the new card or enable its details.
        StopAllRoutines();
        (Item, this.onClick, IsRevealed, canShowInfo) = (item, onClick, false, false);
        back.Sprite = BaseData.Instance.GetSpriteAtlas("Gacha", $"{ticketType.SkinName}_back");
        imageBGCard.Sprite = BaseData.Instance.GetSpriteAtlas("Gacha", $"{Grade}_card");
        imageIcon.Sprite = item.Icon;
        textName.Text = item.Name;
        textGrade.Text = GameLocalize.GetGradeName(Grade);
        ShowFace(false);
        flip.Stop();
        // Grades below Epic get the same neutral light, so the back does not tell them apart.
        var light = Grade >= GradeType.Epic ? Palette.Of(Grade) : Palette.Line;
        vfxLoop.Play("card_halo", light);
        omen.Play(Grade >= GradeType.Legendary ? "card_omen_great" : "card_omen", light);
    }

    /// <summary>Flies to its place from a point on the screen.</summary>
    public void Deal(Vector2 from, float delay)
    {
        // The vertical part is negated because screen bounds and the card's local position run in
        // opposite directions.
        var offset = (from - Node.Require<Widget>().Bounds.Center) * new Vector2(1, -1);
        card.LocalScale = Vector2.Zero;
        this.StartEffect(delay + DealSeconds, progress =>
        {
            // The effect spans the wait and the flight, and the wait is subtracted here. With a
            // delay of 0.6 it lasts 0.9 seconds: at progress 2/3 the card is still at 0 with no
            // size, and at 5/6 it is halfway through the flight before easing.
            var flown = Ease.OutCubic.At(Maths.Clamp01((progress * (delay + DealSeconds) - delay) / DealSeconds));
            (card.LocalPosition, card.LocalScale, card.LocalRotation) = (offset * (1 - flown), new Vector2(flown), 70 * (1 - flown));
        });
    }

    /// <summary>Turns the card over, once.</summary>
    public void OnClick(float delay = 0)
    {
        if (IsRevealed)
            return;
        // Set before the delay starts, so clicks during the wait or the shake change nothing.
        IsRevealed = true;
        // Ends a flight still under way, and the next line puts the card straight into place. It
        // must come before Delay, which it would otherwise cancel.
        StopAllRoutines();
        (card.LocalPosition, card.LocalScale, card.LocalRotation) = (Vector2.Zero, Vector2.One, 0);
        this.Delay(Grade >= GradeType.Legendary ? Strain : Turn, delay);
    }

    // The rarest cards shake before they give.
    private void Strain()
    {
        GameSound.Play(SoundType.GachaUnCommon);
        // Five full swings that grow as they go, close to 6 at the end. The sine is back at 0 when
        // progress reaches 1, so the card is upright for the turn.
        this.StartEffect(0.4f, progress => card.LocalRotation = 6 * progress * MathF.Sin(progress * MathF.Tau * 5), Turn);
    }

    /// <summary>
    /// Narrows the card to no width. Burst swaps back and face at that moment, so the change is not
    /// seen.
    /// </summary>
    private void Turn() => this.StartEffect(TurnSeconds, progress => card.LocalScale = new Vector2(1 - progress, 1), Burst);

    private void Burst()
    {
        var isGreat = Grade >= GradeType.Legendary;
        var swell = isGreat ? 0.4f : 0.12f;
        ShowFace(true);
        GameSound.Play(isGreat ? SoundType.CardFlipUncommn : SoundType.CardFlipCommon);
        flip.Play(Grade == GradeType.Ultimate ? "card_flip_ultimate" : isGreat ? "card_flip_legendary" : "card_flip", Palette.Of(Grade));
        if (Grade >= GradeType.Unique)
            vfxLoop.Play(isGreat ? "card_glory" : "card_halo", Palette.Of(Grade));
        else
            vfxLoop.Stop();
        // Lasts 0.39 seconds. The width is back after the first third, while the swell peaks
        // halfway, at 1.4 times the size for great cards and 1.12 for others, and returns to 1 at
        // the end.
        this.StartEffect(3 * TurnSeconds, progress =>
            card.LocalScale = new Vector2(Math.Min(1, 3 * progress), 1) * (1 + swell * MathF.Sin(progress * MathF.PI)));
        this.Delay(() => canShowInfo = true, InfoDelay);
        // Runs once for each SetData, when the face is already up, because IsRevealed lets only
        // one turn through.
        onClick?.Invoke();
    }

    private void ShowFace(bool isUp)
    {
        face.SetActive(isUp);
        back.Node.SetActive(!isUp);
    }

    private void HandleOnClick()
    {
        // Between the turn and the end of InfoDelay a click still lands here, and OnClick ignores
        // it because the card is already revealed.
        if (!canShowInfo)
            OnClick();
        else if (MenuManager.Instance.ShowInfoItem(Item) is PopupItemDetails details)
            details.SetActiveAllButton(false);
    }
}
