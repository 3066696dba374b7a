using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero;

/// <summary>A hero standing in a menu, dressed in their skins. It fills the height it is given, and strikes when clicked.</summary>
public sealed class UIHero : Component, IView
{
    private const float FullHeight = 4.1f;
    private const float SplashHeight = 3.1f;

    private readonly Dictionary<UnitType, Skeleton> figures = [];
    private Node stage = null!;
    private Image portrait = null!;
    private AccessoryItem? weaponEquiped;
    private int skinCostumeId;
    private int skinWeaponId;
    private double strikeEnds;

    /// <summary>Frames the figure closely and shows only its costume.</summary>
    public bool IsSplash { get; init; }

    /// <summary>The world's height that the box holds, when it is to hold more than a standing figure, such as a long weapon's reach.</summary>
    public float? Room
    {
        get => room;
        set
        {
            room = value;
            if (stage?.Get<WorldView>() is { } view)
                view.WorldHeight = WorldHeight;
        }
    }

    private float? room;

    private float WorldHeight => Room ?? (IsSplash ? SplashHeight : FullHeight);

    /// <summary>What a click may play.</summary>
    public IReadOnlyList<AnimationType> AnimationTypes { get; set; } =
        [AnimationType.attack_1, AnimationType.attack_2, AnimationType.attack_3];

    public UnitType CurrentUnit { get; private set; } = UnitType.None;
    public Skeleton? CurrentSkeleton { get; private set; }

    private static BaseRoamingData Player => BaseRoamingData.Instance;

    public Node View() => Stack(
        Stage(WorldHeight).Fill().As(out stage),
        Picture(out portrait).Fill(Space.L).Hidden(),
        ClickAnywhere(out _).Named("Hero").OnClick(ShowAnimAttack));

    /// <summary>The player's own hero, as they are dressed now.</summary>
    public void SetData(UnitType unit)
    {
        weaponEquiped = WornWeapon(unit);
        ShowOutfit(unit, Player.UnitRoamingData.GetUnit(unit).RefreshEquipments());
    }

    /// <summary>A hero in the given skins.</summary>
    public void SetData(UnitType unit, int costumeId, int weaponId, bool showSet = false)
    {
        (skinCostumeId, skinWeaponId, weaponEquiped) = (costumeId, weaponId, showSet ? WornWeapon(unit) : null);
        Refresh(unit);
    }

    /// <summary>A hero with the given gear and record, such as another player's.</summary>
    public void SetData(UnitType unit, IReadOnlyList<AccessoryItem>? gear, UnitUserData? record)
    {
        if (gear is { Count: > 0 })
            weaponEquiped = gear.FirstOrDefault(piece => piece.EquipmentType == EquipmentType.Weapon);
        ShowOutfit(unit, record?.UnitType == unit ? record : Player.UnitRoamingData.GetUnit(unit));
    }

    /// <summary>Warms how one will be shown: their figure, made ready and left hidden, or the portrait of one who has none.</summary>
    public void Warm(UnitType unit)
    {
        // The portrait is looked up, and so read, even for one who shows as a figure.
        var face = new BaseItem((int)unit, 1, ItemType.Hero).Icon;
        if (FigureOf(unit) is { } figure)
            stage.Require<WorldView>().WarmShown(figure.Node);
        else
            portrait.WarmAs(face);
    }

    public void Refresh(UnitType unit)
    {
        if (unit != CurrentUnit)
            ShowFigure(unit);
        Dress();
    }

    public void ShowAnimAttack()
    {
        if (CurrentSkeleton is not { } figure || Time.Real < strikeEnds || AnimationTypes.Count == 0)
            return;
        var clip = AnimationTypes[Rng.Cosmetic.Next(AnimationTypes.Count)].ToString();
        if (!figure.HasClip(clip))
            return;
        strikeEnds = Time.Real + (figure.Set(0, clip)?.Duration ?? 0);
        figure.Queue(0, nameof(AnimationType.idle), loop: true);
    }

    /// <summary>0 freezes the figure.</summary>
    public void SetTimeScale(int timeScale) => CurrentSkeleton?.TimeScale = timeScale;

    protected override void OnCreated() => this.Listen(EventID.HeroEquipWeaponSet, () =>
    {
        weaponEquiped = WornWeapon(CurrentUnit);
        Dress();
    });

    private static AccessoryItem? WornWeapon(UnitType unit) => unit == UnitType.None
        ? null
        : Player.AccessoryRoamingData.GetEquipmentEquiped(ItemType.Equipment, EquipmentType.Weapon, unit);

    private void ShowOutfit(UnitType unit, UnitUserData record)
    {
        (skinCostumeId, skinWeaponId) = (record.GetSkinCostumeEquiped(), record.GetWeaponSkinId());
        Refresh(unit);
    }

    // A hero who has no figure shows as their portrait.
    private void ShowFigure(UnitType unit)
    {
        FigureOf(unit);
        foreach (var (type, figure) in figures)
            figure.Node.SetActive(type == unit);

        (CurrentUnit, CurrentSkeleton) = (unit, figures.GetValueOrDefault(unit));
        portrait.Sprite = new BaseItem((int)unit, 1, ItemType.Hero).Icon;
        portrait.Node.SetActive(CurrentSkeleton == null);
    }

    private Skeleton? FigureOf(UnitType unit)
    {
        var name = unit == UnitType.Deridod_Swordman ? "swordman" : DataUtility.ToStringLower(unit);
        if (!figures.ContainsKey(unit) && Figures.Exists(name))
        {
            stage.AddChild(Figure(out var figure, name).With(new UIAnimationHero()).SetActive(unit == CurrentUnit));
            figures[unit] = figure;
        }
        return figures.GetValueOrDefault(unit);
    }

    // Those who speak in a story but are no heroes have no wardrobe.
    private void Dress()
    {
        if (CurrentSkeleton is not { } figure || !CurrentUnit.IsHero())
            return;
        var weaponId = IsSplash ? 0 : skinWeaponId;
        var isSetWeapon = DataUtility.IsUltimateSet(weaponId);
        var weapon = isSetWeapon ? $"weapon_set/weapon_set_{weaponId}" : $"weapon_costume/weapon_{weaponId}";
        figure.SetSkin(weapon, $"costume/skin_{Math.Max(0, skinCostumeId)}");
        figure.Node.Require<UIAnimationHero>().SetData(isSetWeapon ? weaponEquiped?.LocalData.Set ?? 0 : 0);
    }
}
