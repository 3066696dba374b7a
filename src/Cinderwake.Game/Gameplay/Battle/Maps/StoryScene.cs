/*
 * Builds a switched-off tree with a camera, props and cast, and starts the scene whenever that
 * root is enabled. From then on elapsed is the clock of the view: OnUpdate advances it, Frame
 * turns it into zoom and camera height, and Draw into the caption and its fade. The actors run
 * apart from it, each placed by the time of its own animator clip. The last caption and the
 * closest framing hold until the root is disabled.
 */
namespace Cinderwake.Game.Gameplay.Battle.Maps;

/// <summary>Plays a story when it is switched on: it takes the camera, walks its cast in and captions them between bars.</summary>
public sealed class StoryScene(StoryDefinition story, FollowCamera shot) : Renderer
{
    private const float WalkSpeed = 4;
    private const float BarShare = 0.15f;
    private const float CaptionFade = 0.4f;

    /// <summary>Captions are laid out for a view this many art units high.</summary>
    private const float CaptionSpace = 720;

    private static readonly TextStyle CaptionStyle = new() { Size = 27, Align = TextAlign.Center, Wrap = true, Color = Palette.Parchment };

    private readonly TextLayout caption = new();
    private string[] lines = [];
    private float elapsed;

    public static Node Build(StoryDefinition story, Scenery mapScenery)
    {
        var shot = new FollowCamera { BlendTime = 0 };
        Node root = new Node(nameof(StoryScene), new Node("Shot").With(shot))
            .With(new StoryScene(story, shot) { SortingOrder = DrawOrder.Labels + 1 });
        Scenery scenery = story.Scenery is { } name ? Scenery.Get(name) : mapScenery;
        if (story.Scenery is not null)
        {
            root.AddChild(scenery.Backdrop());
            root.AddChild(scenery.Ground(-30, 30));
        }

        foreach (MapThing prop in story.Things) root.AddChild(scenery.Prop(prop.Kind, prop.X, prop.Y));
        foreach (StoryActor actor in story.Cast) root.AddChild(Actor(actor));
        return root.SetActive(false);
    }

    // The captions keep their size on the screen while the shot closes in.
    public override void Warm()
    {
        foreach (string line in story.Lines) Art.WarmOnScreen(GameLocalize.GetTextTab(line, "tutorial"), CaptionStyle);
    }

    protected override void OnEnabled()
    {
        (elapsed, lines) = (0, Array.ConvertAll(story.Lines, line => GameLocalize.GetTextTab(line, "tutorial")));
        // Sets the opening zoom at once, so that a replay does not begin on the close framing of
        // the last one.
        Frame();
        BattleManager.InstanceOrNull?.SetActiveInputController(false, force: true);
        if (BattleManager.InstanceOrNull is { IsPlayingTutorial: false }) Loading.Current?.FadeOut(0.6f);
    }

    protected override void OnUpdate()
    {
        elapsed += Time.Delta;
        Frame();
    }

    protected override void Draw(DrawList draw)
    {
        Rect view = draw.VisibleArea;
        float scale = view.Height / CaptionSpace;
        // The origin moves to the middle of the view and y grows downwards, so the smaller y is
        // the top. A view 9 high gives a scale of 9 / 720 = 0.0125.
        draw.PushTransform(Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(view.Center));
        var screen = Rect.FromCenter(default, view.Size / scale).Inflate(2);
        Rect top = screen with { Height = CaptionSpace * BarShare };
        Rect bottom = top with { Y = screen.Bottom - top.Height };
        draw.Fill(top, Palette.Ink);
        draw.Fill(bottom, Palette.Ink);

        int line = Math.Min((int)(elapsed / StoryDefinition.LineSeconds), lines.Length - 1);
        float shown = elapsed - line * StoryDefinition.LineSeconds;
        // At 0.2 s after a line starts, or before it ends, its alpha is 0.2 / 0.4 = 0.5. The last
        // line's remaining time is pinned to a full fade, so it never fades out.
        float left = line == lines.Length - 1 ? CaptionFade : StoryDefinition.LineSeconds - shown;
        caption.Set(lines[line], CaptionStyle, screen.Width * 0.85f);
        draw.Text(caption, bottom.Center, Color.White.WithAlpha(Maths.Clamp01(Math.Min(shown, left) / CaptionFade)));
        draw.PopTransform();
    }

    // A slow push in, which keeps the floor just above the lower bar.
    private void Frame()
    {
        shot.OrthographicSize = float.Lerp(Camera.DefaultSize, 4.1f, Maths.Clamp01(elapsed / story.Seconds));
        // The height shrinks in step with the size, so the floor at y 0 keeps its place on the
        // screen at every zoom.
        shot.Node.LocalPosition = new(0, shot.OrthographicSize * Scenery.EyeLevel / Camera.DefaultSize);
    }

    private static Node Actor(StoryActor actor)
    {
        var figure = new Node(actor.Figure);
        Skeleton skeleton = Skeleton.AddTo(figure, actor.Figure);
        // From -8 to -2 after a delay of 1, a figure arrives at 1 + 6 / 4 = 2.5 s.
        float arrival = actor.Delay + MathF.Abs(actor.To - actor.From) / WalkSpeed;
        return figure.With(new PropAnimator().Clip(PropAnimator.Idle, 60, t =>
        {
            float seconds = t * 60;
            bool isWalking = seconds >= actor.Delay && seconds < arrival;
            string clip = isWalking ? "move" : "idle";
            figure.LocalPosition = new(Maths.MoveTowards(actor.From, actor.To, Math.Max(0, seconds - actor.Delay) * WalkSpeed), 0);
            // A walker is mirrored when it heads left; a standing figure, before its delay as well
            // as after arrival, when it is right of the middle.
            figure.LocalScale = new((isWalking ? actor.To < actor.From : figure.LocalPosition.X > 0) ? -1 : 1, 1);
            // Set only on a change, since setting it every frame would keep restarting the loop.
            if (skeleton.Current()?.Name != clip) skeleton.Set(0, clip, loop: true);
        }));
    }
}
