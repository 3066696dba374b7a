using System.Collections.Concurrent;
using Cinderwake.Game.Gameplay.Units.Animation;

namespace Cinderwake.Game.Gameplay.Units;

/// <summary>
/// Describes a unit's object tree: the unit with its body, movements and other parts on the root, the figure on the first
/// child, and a child for each skill.
/// </summary>
/// <param name="unit">The unit component, with its template values set.</param>
/// <param name="figure">The figure that draws and animates it.</param>
public sealed class UnitTemplate(DynamicUnit unit, string figure)
{
    /// <summary>The figure that draws and animates it.</summary>
    public string Figure => figure;

    /// <summary>With the world's 9.81 this gives the 35 that jump arcs assume.</summary>
    public const float DefaultGravityScale = 3.57f;

    /// <summary>The width and height of the body that stands, and that hits land on.</summary>
    public Vector2 Size { get; init; } = new(1, 2.4f);

    /// <summary>Knocks give a speed of strength / mass², so a little more is a lot heavier.</summary>
    public float Mass { get; init; } = 2;

    public float GravityScale { get; init; } = DefaultGravityScale;

    /// <summary>The bone from which bullets leave.</summary>
    public string? Muzzle { get; init; }

    public ISkill[] Skills { get; init; } = [];

    /// <summary>The AI, and any other components. One that derives from a standard part takes that part's place.</summary>
    public Component[] Parts { get; init; } = [];

    /// <summary>Further children, such as attach points; they do not mirror with the figure.</summary>
    public Node[] Children { get; init; } = [];

    /// <summary>
    /// Further children that read content of their own, such as a second figure, made only as the unit is built, so that
    /// learning a template's figure reads nothing.
    /// </summary>
    public Func<Node>[] ChildrenMade { get; init; } = [];

    /// <summary>The units it may bring on in a fight (a form it takes, what it summons), which a map that has it preloads.</summary>
    public UnitType[] BringsOn { get; init; } = [];

    /// <summary>The music of his fight, for a boss who has a theme of his own; the others fight to the common boss theme.</summary>
    public string? Theme { get; init; }

    public Node Build(UnitType type)
    {
        var art = new Node("art");
        Skeleton skeleton = Skeleton.AddTo(art, figure);
        art.Add(new ShadowUnit(skeleton));
        CueSheet.Of(figure).AddTo(skeleton);

        var root = new Node("", art) { Layer = LayerConstants.Unit, Tag = type.IsHero() ? TagConstants.Player : TagConstants.Enemy };
        root.With(
            new Body { Mass = Mass, GravityScale = GravityScale, AlwaysSwept = type.IsHero() },
            new BoxCollider { Size = Size, Offset = new(0, Size.Y / 2), Chamfer = Math.Min(Size.X, Size.Y) / 4 },
            unit).With(Parts);
        if (root.Get<UnitMovement>() is null) root.Add(type.IsHero() ? new HeroMovement() : new UnitMovement());
        root.GetOrAdd<UnitJump>();
        root.GetOrAdd<UnitDash>();
        root.GetOrAdd<UnitMoveSkill>();
        root.GetOrAdd<UnitMoveSkillPhysic>();
        foreach (ISkill skill in Skills) root.AddChild(skill.GetType().Name).Add(skill);
        foreach (Node child in Children) root.AddChild(child);
        foreach (Func<Node> make in ChildrenMade) root.AddChild(make());

        if (Muzzle != null) unit.bulletPoints.Add(skeleton.Follow(Muzzle));
        unit.lifeStealEffect ??= Templates.Find("Effect/LifeStealEffect");
        unit.SetReference();
        return root.SetActive(false);
    }
}

/// <summary>Registers unit templates where the unit pool looks for them.</summary>
public static class UnitTemplates
{
    // Templates may be registered on another thread while the window opens.
    private static readonly ConcurrentDictionary<UnitType, Func<UnitTemplate>> descriptions = new();
    private static readonly ConcurrentDictionary<UnitType, (string Figure, UnitType[] BringsOn, string? Theme)> learnt = new();

    public static string PathOf(UnitType type) => UnitPool.Folder + UnitManager.GetPath(type);

    public static bool Exists(UnitType type) => Templates.Exists(PathOf(type));

    public static Template AddUnit(this TemplateRegistry templates, UnitType type, Func<UnitTemplate> describe)
    {
        descriptions[type] = describe;
        return templates.Add(PathOf(type), () => describe().Build(type));
    }

    /// <summary>The figure of a unit's template, without building the unit; null for a type that has no template.</summary>
    public static string? FigureOf(UnitType type) => Learn(type)?.Figure;

    /// <summary>The theme of a boss's template, without building the unit; null for one who has none, or a type with no template.</summary>
    public static string? ThemeOf(UnitType type) => Learn(type)?.Theme;

    /// <summary>
    /// The units that a unit of this type may bring on in a fight, and those that they bring on in turn, each once; none for a
    /// type that has no template.
    /// </summary>
    public static IEnumerable<UnitType> BroughtOnBy(UnitType type)
    {
        HashSet<UnitType> seen = [type];
        Queue<UnitType> waiting = new([type]);
        while (waiting.TryDequeue(out UnitType next))
        {
            foreach (UnitType brought in Learn(next)?.BringsOn ?? [])
            {
                if (seen.Add(brought) && Exists(brought))
                {
                    waiting.Enqueue(brought);
                    yield return brought;
                }
            }
        }
    }

    private static (string Figure, UnitType[] BringsOn, string? Theme)? Learn(UnitType type)
    {
        if (learnt.TryGetValue(type, out var known)) return known;
        if (!Exists(type) || !descriptions.TryGetValue(type, out var describe)) return null;
        UnitTemplate template = describe();
        return learnt[type] = (template.Figure, template.BringsOn, template.Theme);
    }

    /// <summary>Forgets the figure learnt of a unit's template, so that it is learnt afresh when next asked, as by a test.</summary>
    public static void Forget(UnitType type) => learnt.TryRemove(type, out _);

    /// <summary>
    /// Parses on another thread the figures of the units given, in that order, so that bringing one on later only builds it; and
    /// has the tables that name every clip made there too, which the first unit brought on in a process would make.
    /// </summary>
    public static Task ReadAhead(IEnumerable<UnitType> types) => Task.WhenAll(
        Figures.ReadAhead(types.Distinct().Select(FigureOf).OfType<string>()),
        Task.Run(() => AnimationNames.Describe(nameof(AnimationType.idle))));

    /// <summary>
    /// Puts together the figures of the units given that are not yet, with their cue sheets, so that bringing one on later finds
    /// them made. Gives the figures it made, in order.
    /// </summary>
    public static List<string> PutFiguresTogether(IEnumerable<UnitType> types)
    {
        List<string> made = [];
        foreach (string figure in types.Distinct().Select(FigureOf).OfType<string>().Distinct())
        {
            if (Figures.IsLoaded(figure)) continue;
            _ = Figures.Get(figure);
            _ = CueSheet.Of(figure);
            made.Add(figure);
        }
        return made;
    }
}
