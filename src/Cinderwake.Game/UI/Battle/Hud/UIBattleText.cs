/*
 * Shows the combo count, its caption and a rank of one to three letters, and hides them once
 * HideSeconds pass without a further hit. Init hooks HandleOnDealDamage to the player's combo
 * event, and runs again when the player changes hero. Each positive count restarts the hide timer,
 * redraws the rank through ShowRank and, outside trials, is passed on to quests and stage
 * requirements. OnCreated warms the digits, captions and rank sprites beforehand.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Hud;

/// <summary>The combo counter, with a rank whose letter fills with fire towards the next.</summary>
public sealed class UIBattleText : SingletonMonoBehaviour<UIBattleText>, IView
{
    private const float DeltaTimeHit = 0.11f;
    private const float HideSeconds = 3;
    private const int MostLetters = 3;
    private const float NumberPunch = 1.45f;
    private const float RankPunch = 2;
    private const float RankSize = 76;

    private static readonly string[] Letters = ["c", "b", "a", "s"];

    private readonly Image[] ranks = new Image[MostLetters];
    private readonly Image[] rankReds = new Image[MostLetters];
    /// <summary>
    /// Two slots a letter, plain then hot: "b" is letter 1, so its sprites sit at 2 and 3.
    /// </summary>
    private readonly Sprite?[] rankSprites = new Sprite?[2 * Letters.Length];
    private Node allObject = null!;
    private Node goRank = null!;
    private Label textNumber = null!;
    private Label textHits = null!;
    private ReadyPulse fxNextRank = null!;
    private float timeCanHit;

    public Node View() => Stack(Column(Space.XS,
        Row(-18, [.. Enumerable.Range(0, MostLetters).Select(Letter), Make(out fxNextRank).Size(90).Pin(Anchor.Center)]).As(out goRank),
        Row(Space.S,
            Label(out textNumber, Styles.Display).Tint(Palette.Gold),
            Label(out textHits, Styles.Value).Outlined().Pad(new Insets(0, Space.M, 0, 0))))
        .Centered().MinWidth(150).Pin(Anchor.TopRight, Space.XL, 110).As(out allObject)).Fill().PassThrough();

    /// <summary>
    /// Player has to be set by now, since its event is reached straight through it.
    /// </summary>
    public void Init() => Listeners.Hook(ref BattleManager.Instance.Player!.OnChangeComboNumber, HandleOnDealDamage);

    public void HandleOnDealDamage(int hits, IUnit? attacker, IUnit? victim)
    {
        // A count of zero leaves the last combo on screen until its timer hides it.
        if (hits <= 0)
            return;
        textNumber.Text = $"{hits}";
        textHits.Text = GameLocalize.GetText(hits == 1 ? "campaign/combo_hit" : "campaign/combo_hits");
        allObject.SetActive(true);
        ShowRank(hits);
        Action hide = this.hide ??= Hide;
        // The hide still pending from an earlier hit is dropped first, or it would blank the
        // counter less than HideSeconds after this one.
        CancelInvoke(hide);
        Invoke(hide, HideSeconds);

        if (BattleStartData.Instance.Kit.IsTrial)
            return;
        // The tutorial holds back only the quest; the stage requirement below is still told.
        if (!BattleManager.Instance.IsPlayingTutorial)
            BaseQuestManager.Instance.TriggerQuest(QuestTagetType.AchieveCombo, hits, false);
        BattleStartData.Instance.RequipmentTrigger(StageRequimentType.AchieveCombo, hits);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The number swells on each hit from its top right corner, away from its caption, which long counts would otherwise run
        // into, and from the rank over it; the rank swells from its foot, up and away from the number.
        textNumber.Pivot = new Vector2(1, 0);
        goRank.Get<Widget>()!.Pivot = new Vector2(0.5f, 1);
        Art.WarmInterface("0123456789", textNumber.Style, NumberPunch);
        foreach (var key in new[] { "campaign/combo_hit", "campaign/combo_hits" })
            Art.WarmInterface(GameLocalize.GetText(key), textHits.Style);
        foreach (var sprite in Enumerable.Range(0, Letters.Length).SelectMany(letter => new[] { RankOf(letter), RankOf(letter, hot: true) }))
        {
            // The longer side is fitted to RankSize: a sprite 152 wide and 100 high gets 76 / 152
            // = 0.5, and is warmed at 0.5 and, for the punch, at 1.
            var fit = RankSize / MathF.Max(sprite.Size.X, sprite.Size.Y);
            Art.WarmInterface(sprite, fit, fit * RankPunch);
        }
        fxNextRank.WarmWithin(RankPunch);
    }

    protected override void OnEnabled()
    {
        Hide();
        BattleEventManager.OnPlayerChangeHero += HandleChangeHero;
    }

    protected override void OnDisabled()
    {
        Hide();
        BattleEventManager.OnPlayerChangeHero -= HandleChangeHero;
    }

    private static void Punch(Node node, float scale, float seconds)
    {
        // A swell still running would go on writing the scale, so it is stopped before the new one
        // starts from its peak.
        node.KillTweens();
        node.LocalScale = new Vector2(scale);
        node.ScaleTo(1, seconds);
    }

    private Node Letter(int index) =>
        Icon(out ranks[index], RankSize).Holding(Of(rankReds[index] = new Image { FillFrom = FillFrom.Bottom }).Fill());

    private void ShowRank(int hits)
    {
        var rank = BaseData.Instance.CampaignData.GetHitTextCombo(hits);
        var fill = rank.GetFillAmount(hits);

        // The ranks above S repeat its letter.
        var letter = Math.Clamp((int)rank.ComboType, 0, Letters.Length - 1);
        for (var i = 0; i < MostLetters; i++)
        {
            // What the clamp cut off becomes extra letters: a ComboType of 3 leaves 0 and shows
            // one letter, 5 leaves 2 and shows three.
            ranks[i].Node.SetActive(i <= (int)rank.ComboType - letter);
            ranks[i].Sprite = RankOf(letter);
            (rankReds[i].Sprite, rankReds[i].FillAmount) = (RankOf(letter, hot: true), fill);
        }
        // An empty fill counts as a rank just reached, and gets the large punch and the pulse even
        // within the DeltaTimeHit limit below.
        if (fill == 0)
        {
            Punch(goRank, RankPunch, 0.3f);
            fxNextRank.Play();
        }
        // Hits closer together than DeltaTimeHit still update the text and the fill, but do not
        // restart the swell.
        if (Time.Now <= timeCanHit)
            return;
        timeCanHit = Time.Now + DeltaTimeHit;
        Punch(textNumber.Node, NumberPunch, 0.15f);
        // Skipped at zero fill, as this small punch would cut off the large one begun above.
        if (fill != 0)
            Punch(goRank, 1.15f, 0.12f);
    }

    // Looked up once each: the rank is shown again on every hit, and its name is built from parts.
    private Sprite RankOf(int letter, bool hot = false) =>
        rankSprites[2 * letter + (hot ? 1 : 0)] ??= Art.Get($"ui/battle#rank_{Letters[letter]}{(hot ? "@hot" : "")}");

    /// <summary>
    /// The hero passed in is not used: Init reads the player from BattleManager, which must already
    /// hold the new one.
    /// </summary>
    private void HandleChangeHero(BaseHero hero) => Init();

    private void Hide() => allObject.SetActive(false);

    // Made once, as every hit counts.
    private Action? hide;
}
