namespace Cinderwake.Game.Gameplay.Enemies.Paralysis;

/// <summary>
/// The prompt on a paralysed boss. A press anywhere on the boss or the prompt starts the finisher, and so does the heavy strike's
/// key, for a player whose hands are on the keys.
/// </summary>
public class FinisherButton(ParalyzeBoss boss) : Component
{
    private const float Margin = 1.5f, PulseRate = 9, PulseDepth = 0.07f, EdgeGap = 0.3f;
    private static readonly Vector2 CaptionAt = new(0, 1.45f);

    // The caption is drawn over the damage numbers, which rise from the same body while the hero beats on it.
    private readonly TextRenderer caption = new()
    {
        Tint = Vfx.Tint("holy"), Style = TextRenderer.DefaultStyle with { Size = 54, Outline = 7 }, SortingOrder = DrawOrder.Labels + 1,
    };

    private readonly SpriteRenderer emblem = new("fx/finisher#emblem", DrawOrder.Labels);

    public Node Build(Vector2 bossSize)
    {
        Node node = new Node(ParalyzeBoss.ButtonName).At(0, bossSize.Y * 0.6f).SetActive(false);
        node.With(new BoxCollider { Size = bossSize + new Vector2(2 * Margin), IsTrigger = true }, this);
        node.AddChild(Vfx.Create("finisher_prompt"));
        node.AddChild("Emblem").Add(emblem);
        node.AddChild("Caption", CaptionAt).Add(caption);
        caption.Text = GameLocalize.GetText("enemy/finisher_prompt");
        caption.Warm();
        return node;
    }

    protected override void OnEnabled()
    {
        caption.Text = GameLocalize.GetText("enemy/finisher_prompt");
        Sounds.Play("warning");
    }

    protected override void OnUpdate()
    {
        emblem.Node.LocalScale = new(1 + PulseDepth * MathF.Sin(PulseRate * Time.Now));
        KeepCaptionInView();
        // A key typed into a field, or pressed under the verification form or the testers' overlay, is not the player's finisher.
        if (Input.WasPressed(FinishKey) && Time.Scale > 0 && KeyboardFocus.KeysReachScreen)
            boss.HandleOnClickButtonSpecial();
    }

    public const Key FinishKey = Key.F;

    // A boss felled against an end of the arena would push the words out of the picture; they slide back inside it,
    // while the emblem stays on the boss.
    private void KeepCaptionInView()
    {
        caption.Node.LocalPosition = CaptionAt;
        if (Camera.Main is not { } camera)
            return;
        Rect view = camera.View, words = caption.Bounds;
        float shift = Math.Max(0, view.Left + EdgeGap - words.Left) + Math.Min(0, view.Right - EdgeGap - words.Right);
        if (shift != 0)
            caption.Node.Position += new Vector2(shift, 0);
    }

    protected override void OnPointerPressed()
    {
        if (Time.Scale > 0) boss.HandleOnClickButtonSpecial();
    }
}
