namespace Cinderwake.Tools.Autoplay.Monkey;

/// <summary>
/// The screens that a run showed, watched after every tick, against every screen that the game builds: each
/// <see cref="PanelType"/> that a <c>[Panel]</c> class serves.
/// </summary>
public sealed class ScreenTally
{
    /// <summary>Every panel type the game builds, with the class that serves it.</summary>
    public static readonly IReadOnlyDictionary<PanelType, string> Built = typeof(IBasePanel).Assembly.GetTypes()
        .SelectMany(type => type.GetCustomAttributes(typeof(PanelAttribute), inherit: false).Cast<PanelAttribute>()
            .Select(panel => (panel.Type, type.Name)))
        .ToDictionary(pair => pair.Type, pair => pair.Name);

    /// <summary>
    /// The screens that the game builds and that nothing in it opens, so that no input can show them: a random player is not
    /// blamed for missing them. A test holds this list to the game's code.
    /// </summary>
    public static readonly IReadOnlyDictionary<PanelType, string> Unopened = new Dictionary<PanelType, string>
    {
        [PanelType.PanelInventory] = "the gear screen's materials tab shows the stones",
        [PanelType.PanelAdventure] = "the home screen leads to the campaign straight",
        [PanelType.PopupUnlockFeature] = "a newly opened mode is hailed by the newer unlock popup",
        [PanelType.PopupUpgrade] = "the item details hold the same buttons",
        [PanelType.PopupReforgeConfirm] = "the reforge screen draws new sub-stats itself",
        [PanelType.PopupExtendSetting] = "the home screen opens the settings, skills and tower itself",
        [PanelType.PopupExpHeroSelect] = "no reward of the game is hero experience to choose",
        [PanelType.PopupHalloweenMenu] = "the home screen's Halloween button opens the event itself",
    };

    /// <summary>
    /// Screens that input can show but seldom does, with what it takes, said beside them when a run missed them: a run is far
    /// shorter than the months of play that some of them wait for.
    /// </summary>
    public static readonly IReadOnlyDictionary<PanelType, string> Seldom = new Dictionary<PanelType, string>
    {
        [PanelType.PopupYesNoNew] = "it asks only while the Christmas event runs, as a stage starts with every one of its "
            + $"{ConfigConstants.EventChristmasPointMax:N0} points won, which a rich save has of each Christmas it plays in, until the player says not to ask again",
        [PanelType.PopupForceUpdateGame] = "it tells of a server down or in maintenance, a locked account, a build older than the server "
            + "asks for, which a rich save finds on one start in twenty, or a survival season that ends under the open survival screen",
        [PanelType.PanelVictorySurvival] = "a survival run ends only when the hero falls, and a run, a few in each, is given up by taking "
            + "the fight back from the hero if he fights by himself and standing among the foes for some hundred inputs, striking down "
            + "only the last of a wave so that the next comes on, which a rich save does sooner, before the soul stones of its waves "
            + "make its hero all but unkillable, and for longer, as each hero of its team falls in turn, and which a rich hero may still "
            + "outlast",
        [PanelType.PopupRuneFuseComplete] = "it takes three runes of one kind and grade picked on the fusing tab, which lists a rich "
            + "save's heap of one rune first, the fusion pressed once it lights up, and the rune screen left alone while they fuse",
        [PanelType.PopupSeasonalReward] = "it hands out an arena season's rewards, once a season in which the player ranked has ended, "
            + "as the rich save's last one has and each it comes back in ends, from the arena's seasonal ranking",
        [PanelType.PopupNonpayUser] = "the welcome offers last two days once made, which a rich save finds each time it comes back, "
            + "and the home screen's carousel shows them last",
        [PanelType.PopupHero6Bundle] = $"Aasmund's bundles are offered for {ConfigConstants.TimeShowPopupHero6Bundle / ConfigConstants.TimeOfDaySeconds} "
            + "days from the day he joins, and to a rich save that has won or bought him each time it comes back, and then only from the "
            + "home screen's carousel, behind the other offers, or from its own popups once the live events' have shown",
        [PanelType.PopupUnlockHero6] = "it offers Aasmund on landing at home with nothing open, once 1-15 is won and only while he is "
            + "not owned: a rich save starts so, and a new save wins 1-15 late, if at all, and may have bought him at the hero "
            + "screen before",
        [PanelType.PopupRating] = "it asks a store build's player once, as he lands at home straight from a win at a stage from the "
            + "eighth of a chapter on, which only the rich save's store build can do",
        [PanelType.PanelEventUpgrade] = "the forge festival's card on the daily gift leads to it only in the festival's weeks, which "
            + "take turns with the wishing wheel's, and to which a rich save goes when it comes back in one",
        [PanelType.PanelEventLoopGacha] = "the wishing wheel's card on the daily gift leads to it only in the wheel's weeks, which take "
            + "turns with the forge festival's, and to which a rich save goes when it comes back in one",
        [PanelType.PanelVictoryBossFight] = "it takes a boss fight won, which the daily gift's card leads to in the fight's weeks, to "
            + "which a rich save goes when it comes back in one",
        [PanelType.PopupReforgeBundle] = "the reforging bundle is offered only from the home screen's carousel, behind a dozen other "
            + "offers, which a rich save finds on sale each time it comes back, and then looks at one of them",
    };

    readonly HashSet<PanelType> seen = [];
    readonly SortedDictionary<string, HashSet<PanelType>> byLanguage = new(StringComparer.Ordinal);

    public IReadOnlySet<PanelType> Seen => seen;

    /// <summary>The screens seen in each language the game spoke while they showed.</summary>
    public IReadOnlyDictionary<string, HashSet<PanelType>> ByLanguage => byLanguage;

    /// <summary>The screens that input could have shown and that the run never did.</summary>
    public IEnumerable<PanelType> Missed => Built.Keys.Where(type => !seen.Contains(type) && !Unopened.ContainsKey(type)).Order();

    /// <summary>The screens that input can show: every one built but those that nothing opens.</summary>
    public static int Reachable => Built.Keys.Count(type => !Unopened.ContainsKey(type));

    /// <summary>Notes every panel that shows now.</summary>
    public void Watch()
    {
        if (MenuManager.InstanceOrNull is not { } menus)
            return;
        var language = TextStore.Instance.Language;
        if (!byLanguage.TryGetValue(language, out var inLanguage))
            byLanguage[language] = inLanguage = [];
        foreach (var panel in menus.OpenPanels)
        {
            if (panel.Node.IsActive && inLanguage.Add(panel.PanelType))
                seen.Add(panel.PanelType);
        }
    }

    public void Add(ScreenTally other)
    {
        seen.UnionWith(other.seen);
        foreach (var (language, screens) in other.byLanguage)
        {
            if (!byLanguage.TryGetValue(language, out var inLanguage))
                byLanguage[language] = inLanguage = [];
            inLanguage.UnionWith(screens);
        }
    }

    public static string Name(PanelType type) =>
        Built.TryGetValue(type, out var name) && name != $"{type}" ? $"{type} ({name})" : $"{type}";

    public override string ToString()
    {
        var reached = seen.Count(type => Built.ContainsKey(type) && !Unopened.ContainsKey(type));
        // Should one of them show after all, the list above is wrong and the report says so.
        var surprises = Unopened.Keys.Where(seen.Contains).ToList();
        var languages = string.Join(", ", byLanguage.Where(pair => pair.Value.Count > 0).Select(pair => $"{pair.Key} {pair.Value.Count}"));
        return $"screens reached {reached} of the {Reachable} that input can show (by language: {languages}); never: "
            + (Missed.Any() ? string.Join(", ", Missed.Select(Explained)) : "none")
            + (surprises.Count > 0 ? $"; shown though nothing should open them: {string.Join(", ", surprises.Select(Name))}" : "");
    }

    static string Explained(PanelType type) => Seldom.TryGetValue(type, out var why) ? $"{Name(type)} [{why}]" : Name(type);

    /// <summary>Why the screens that nothing opens are left out of the count.</summary>
    public static string Unreachable() =>
        $"{Unopened.Count} of the {Built.Count} screens built cannot be reached by input, as nothing in the game opens them: "
        + string.Join("; ", Unopened.Select(pair => $"{Name(pair.Key)}, as {pair.Value}"));
}
