/*
 * Draws the piece being worked on: a work slot over an emblem and two flash effects, with a plate
 * of texts beside it. View builds these parts and has to run first, since SetData and Strike write
 * straight to the nodes it fills in. SetData shows a piece or empties the anvil. Strike only plays
 * effects, so a caller whose blow changed the piece also calls SetData to bring the texts up to
 * date.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Blacksmith;

/// <summary>The piece being worked on, lying on the anvil beside its name, grade and main stat.</summary>
public sealed class UIAnvil : Component, IView
{
    private readonly UIFlash fxStrike = new("smith_strike");
    private readonly UIFlash fxTriumph = new("smith_triumph");
    private UIBlacksmithIconBackground iconBackground = null!;
    private UIWorkSlot slot = null!;
    private Node goTexts = null!;
    private Label textName = null!;
    private Label textRarity = null!;
    private Label textStat = null!;
    private Node goStatPlus = null!;
    private Label textStatPlus = null!;

    public UIBaseItem Item => slot.Item;

    public Node View() => Row(
        Stack(
            Column(Space.None,
                Stack(
                    Glow(Palette.Ember.Fade(0.4f), 300),
                    Make(out iconBackground),
                    Make(slot = new UIWorkSlot(112)),
                    Make(fxStrike),
                    Make(fxTriumph)),
                Icon("icons/smithy#anvil").Size(220, 76).PassThrough()).Justify(Align.End)),
        Plate(
            Label(out textName, Styles.Title),
            Label(out textRarity, Styles.Note).OneLine(),
            Divider(),
            Row(Space.S,
                Label(out textStat, Styles.Value),
                Row(Space.S, Icon(Glyph.ArrowRight, IconSize.Tiny), Label(out textStatPlus, Styles.Value).Tint(Palette.Good))
                    .As(out goStatPlus))).Gap(Space.S).Pad(Space.L - Space.XS, Space.M).AlignSelf(Align.Center).Grow().As(out goTexts))
        .Justify(Align.Center).Height(222);

    /// <param name="nextValue">What the main stat is about to become, if anything.</param>
    public void SetData(AccessoryItem? piece, Action onDeselect, string? nextValue = null)
    {
        slot.SetData(piece, onDeselect);
        iconBackground.SetData(piece, piece?.EquipmentType ?? EquipmentType.None);
        // With no piece the slot shows its plus and the emblem hides. The texts keep their old
        // words, out of sight, until the next piece overwrites them.
        goTexts.SetActive(piece != null);
        if (piece == null)
            return;
        (textName.Text, textName.Color) = (piece.Name, Palette.Of(piece.GradeType));
        var level = GameLocalize.GetLevel(piece.Level, DataUtility.GetMaxLevelEquipment(piece));
        var kind = GameLocalize.GetTextFormat("gear/grade_and_slot", GameLocalize.GetGradeName(piece.GradeType), GameLocalize.GetEquipmentName(piece.EquipmentType));
        textRarity.Text = $"{kind}  ·  {level}";
        textStat.Text = $"{piece.MainStats.GetKey()}: {DataUtility.ChangeColor(piece.MainStats.GetValue(), UIEquipmentRune.ValueColor)}";
        // The label and its arrow hide together when there is no next value, so a null text never
        // leaves an arrow pointing at nothing.
        textStatPlus.Text = nextValue;
        goStatPlus.SetActive(nextValue != null);
    }

    /// <summary>A blow of the hammer; one that gains something lasting also rings out in gold.</summary>
    public void Strike(bool isTriumph)
    {
        fxStrike.Play();
        if (isTriumph)
            fxTriumph.Play();
        // Ends a pop that is still running, so that quick blows don't leave two tweens writing the
        // same scale. The new one starts at 1.25, and OutBack dips a little under 1 before it
        // settles there.
        Tween.KillAll(slot.Node, complete: true);
        Tween.Value(slot.Node, 1.25f, 1, 0.3f, scale => slot.Node.LocalScale = new Vector2(scale)).Eased(Ease.OutBack);
    }
}
