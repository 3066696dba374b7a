using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Story;

/// <summary>The story's dialog box. A click or the attack key completes the line being typed, then moves on to the next.</summary>
public sealed class UIDialog : Component, IView, IStoryDialog
{
    private const float TimeFade = 0.2f;
    private const float BoxWidth = 900;
    private const float NameInset = 60, NameRise = 26;

    // The height of the world the speaker's box holds for one who carries something tall over their head, who would otherwise
    // reach past the top of the screen; everyone else is shown at the height a standing hero fills.
    private const float TallRoom = 5.2f;

    // The strike key also moves a dialogue on, so the presses of a fight that runs into one must not skip its lines unread.
    private const float KeyGraceSeconds = 0.5f;

    private IReadOnlyList<DailogData> datas = [];
    private Action? onComplete;
    private Routine? fade;
    private int indexData;
    private float keysFrom;
    private bool isHiding;
    private Widget canvasGroup = null!;
    private Node namePlate = null!;
    private Label speakerName = null!;
    private Label body = null!;
    private UIHero hero = null!;
    private Typewriter typewriter = null!;

    public Node View() => Stack(
        Solid(Palette.Dim).Alpha(0.45f).Fill(),
        Stack(
            Make(out hero).Size(360, 470).Pin(Anchor.BottomLeft, 0, 60),
            Card(Label(out body, Styles.Body with { Size = 22 }).TopAligned().Grow()).Pad(Space.XL, Space.L).Height(150)
                .Pin(Anchor.Bottom).Grow()
                .Holding(Row(Space.XS, KeyCap("Space"), Icon(Glyph.Next, IconSize.Tiny).With(new UIEffectZoom()))
                    .Pin(Anchor.BottomRight, Space.L, Space.M),
                    Plate(Label(out speakerName, Styles.Heading).OneLine()).As(out namePlate))).Size(BoxWidth, 530)
            .Pin(Anchor.Bottom, 0, Space.L),
        ClickAnywhere(out _).Named("Dialog").OnClick(HandleOnClick)).Fill().As(out canvasGroup).With(typewriter = new Typewriter(body));

    bool IStoryDialog.IsActive => Node.IsActive;

    public void SetData(IReadOnlyList<DailogData> lines, Action? complete)
    {
        (datas, onComplete, indexData) = (lines, complete, 0);
        Node.SetActive(true);
        Refresh();
    }

    /// <summary>Warms what these lines will show: their words, their speakers' names and the faces of those who have no figure.</summary>
    public void Warm(IEnumerable<DailogData> lines)
    {
        foreach (var line in lines)
        {
            body.WarmAs(GameLocalize.GetTextTab(line.TextKey, "tutorial"));
            if (line.UnitType == DailogStepType.None)
                continue;
            var speaker = DailogSpeakers.UnitOf(line.UnitType);
            speakerName.WarmAs(GameLocalize.GetTextTab($"speaker_{speaker.ToString().ToLowerInvariant()}", "tutorial"));
            hero.Room = RoomOf(speaker);
            hero.Warm(speaker);
        }
    }

    public void Show()
    {
        isHiding = false;
        fade?.Stop();
        fade = this.StartEffect(TimeFade, progress => canvasGroup.Alpha = progress);
        BattleManager.Instance.SetActiveInputController(false);
    }

    public void Hide()
    {
        if (isHiding)
            return;
        isHiding = true;
        fade?.Stop();
        fade = this.StartEffect(TimeFade, progress => canvasGroup.Alpha = 1 - progress, () =>
        {
            Node.SetActive(false);
            onComplete?.Invoke();
        });
        BattleManager.Instance.SetActiveInputController(true);
    }

    protected override void OnCreated() => typewriter.Finished += StopVoice;

    protected override void OnUpdate()
    {
        if ((Input.WasPressed(Key.Space) || Input.WasPressed(Key.Enter)) && MenuManager.Instance.GetPanelTop() == null
            && KeyboardFocus.KeysReachScreen && Time.Now >= keysFrom)
            HandleOnClick();
    }

    private static void StopVoice() => GameSound.InstanceOrNull?.StopAllSound(SoundType.TextDialog);

    private void Refresh()
    {
        var line = datas[indexData];
        keysFrom = Time.Now + KeyGraceSeconds;
        hero.Node.SetActive(line.UnitType != DailogStepType.None);
        namePlate.SetActive(line.UnitType != DailogStepType.None);
        if (line.UnitType != DailogStepType.None)
            ShowSpeaker(DailogSpeakers.UnitOf(line.UnitType), line.IsLeft);
        StopVoice();
        GameSound.Play(SoundType.TextDialog);
        typewriter.Type(GameLocalize.GetTextTab(line.TextKey, "tutorial"));
    }

    private static float? RoomOf(UnitType speaker) => speaker == UnitType.Elthered ? TallRoom : null;

    private void ShowSpeaker(UnitType speaker, bool isLeft)
    {
        hero.Room = RoomOf(speaker);
        if (speaker.IsHero() && speaker != UnitType.NPC)
            hero.SetData(speaker);
        else
            hero.SetData(speaker, costumeId: 0, weaponId: 0);
        hero.Node.Require<Widget>().Anchor = isLeft ? Anchor.BottomLeft : Anchor.BottomRight;
        hero.Node.LocalScale = new Vector2(isLeft ? 1 : -1, 1);
        // The name sits on the box's upper edge, on the speaker's side.
        speakerName.Text = GameLocalize.GetTextTab($"speaker_{speaker.ToString().ToLowerInvariant()}", "tutorial");
        namePlate.Pin(isLeft ? Anchor.TopLeft : Anchor.TopRight, NameInset, -NameRise);
    }

    private void HandleOnClick()
    {
        if (typewriter.IsTyping)
        {
            typewriter.Finish();
        }
        else if (indexData < datas.Count - 1)
        {
            indexData++;
            Refresh();
        }
        else
        {
            Hide();
        }
    }
}
