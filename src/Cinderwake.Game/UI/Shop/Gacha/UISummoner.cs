/*
 * Animates a figure built from separate images, with three effects layered around it. View makes
 * the images and effects, so it must run before SetSkin, which gives them the look of a ticket.
 * PlayCast and PlayIdle only set the timing and the spell effect; OnUpdate turns that timing into
 * movement frame by frame.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Gacha;

/// <summary>The oracle at her cauldron, who calls the cards out of the fire.</summary>
public sealed class UISummoner : Component, IView
{
    private const float Width = 440;
    private const float Height = 470;
    private const float RaisedArms = 78;
    private const float FlashSeconds = 0.45f;

    /// <summary>
    /// Each image with its piece name, kept so that SetSkin can look up the sprite again for
    /// another ticket.
    /// </summary>
    private readonly List<(Image Image, string Piece)> pieces = [];
    private Node oracle = null!;
    private Node head = null!;
    private Node armLeft = null!;
    private Node armRight = null!;
    private Node cauldron = null!;
    private UIFx fire = null!;
    private UIFx circle = null!;
    private UIFx spell = null!;
    private TicketType ticket = TicketType.None;
    private float castSeconds;
    private float castTime;
    private float effort;

    public Node View() => Stack(
        Stack(Make(circle = new UIFx(125))).Size(1).Pin(Anchor.Bottom, 0, 26),
        Stack(
            Piece("arm_left", 0.385f, 0.36f).As(out armLeft),
            Piece("arm_right", 0.615f, 0.36f).As(out armRight),
            Piece("body", 0.5f, 1),
            Piece("head", 0.5f, 0.32f).As(out head)).Fill().As(out oracle),
        Stack(Make(fire = new UIFx(62))).Size(1).Pin(Anchor.Bottom, 0, 142),
        Piece("cauldron", 0.5f, 0.96f).As(out cauldron),
        Stack(Make(spell = new UIFx(80))).Size(1).Pin(Anchor.Bottom, 0, 150)).Size(Width, Height).PassThrough();

    public void SetSkin(TicketType skin)
    {
        // The same skin again changes nothing, so the running fire and circle effects are not
        // started over.
        if (ticket == skin)
            return;
        ticket = skin;
        foreach (var (image, piece) in pieces)
            image.Sprite = Art.Get($"gacha/oracle#{piece}@{skin.SkinName}");
        fire.Play("gacha_fire", skin.Light);
        circle.Play("rune_circle_loop", skin.Light);
    }

    public void PlayIdle()
    {
        // Zero ends the cast for OnUpdate. The effort is left as it is, so raised arms sink back
        // smoothly.
        castSeconds = 0;
        spell.Stop();
    }

    /// <summary>The fire takes the colour of the best prize.</summary>
    public void PlayCast(string effect, float seconds, GradeType best)
    {
        (castSeconds, castTime) = (seconds, 0);
        spell.Play(effect, best >= GradeType.Epic ? Palette.Of(best) : Palette.Steel);
    }

    protected override void OnUpdate()
    {
        castTime += Time.UnscaledDelta;
        // A cast of 2 seconds holds the pose until 2.45. The test above zero keeps the idle state
        // out and guards the division by castSeconds below.
        var isCasting = castTime < castSeconds + FlashSeconds && castSeconds > 0;
        // Closes part of the gap per frame, about 0.12 of it at 60 frames a second. The cap at 1
        // stops a frame longer than a seventh of a second from overshooting.
        effort = float.Lerp(effort, isCasting ? 1 : 0, Math.Min(1, 7 * Time.UnscaledDelta));
        var breath = (float)Math.Sin(Time.Real * 1.7);
        // The shaking grows with the cast: half strength midway, full from castSeconds on.
        var tremble = isCasting ? (float)Math.Sin(Time.Real * 55) * Math.Min(1, castTime / castSeconds) : 0;
        // Peaks at 4 + 78 + 2 = 84; the arms take it with opposite signs and so mirror each other.
        var lift = 4 * breath + RaisedArms * effort + 2 * tremble;
        (armLeft.LocalRotation, armRight.LocalRotation) = (-lift, lift);
        oracle.LocalPosition = new Vector2(0, 4 * breath + 26 * effort);
        head.LocalRotation = 2 * (float)Math.Sin(Time.Real * 0.9);
        cauldron.LocalRotation = 1.6f * tremble;
    }

    private Node Piece(string name, float pivotX, float pivotY)
    {
        pieces.Add((new Image { Pivot = new Vector2(pivotX, pivotY) }, name));
        return Of(pieces[^1].Image).Fill();
    }
}
