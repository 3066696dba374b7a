using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Controls;

/// <summary>The eight battle buttons as designed, in the order of the saved layout. The HUD and its editor both build from it.</summary>
public static class ControlLayout
{
    public const int Attack = 0;
    public const int Dash = 1;
    public const int Jump = 2;
    public const int ChangeHero = 3;
    public const int FirstSkill = 4;
    public const int SkillSlots = 4;
    public const int Count = FirstSkill + SkillSlots;

    private const float BigScale = 1.2f;

    /// <summary>The strike button's picture for a hero whose kit gives none.</summary>
    public const string StrikeIcon = "ui/battle#attack";

    private static readonly Place[] Places =
    [
        new("Attack", "Space", 104, 34, 26, StrikeIcon),
        new("Dash", "S", 66, 158, 26, "ui/battle#dash"),
        new("Jump", "Shift", 66, 22, 154, "ui/battle#jump"),
        new("ChangeHero", "G", 66, 594, 26),
        new("Skill0", "Q", 66, 496, 26),
        new("Skill1", "W", 66, 414, 26),
        new("Skill2", "E", 66, 332, 26),
        new("Skill3", "R", 66, 250, 26),
    ];

    /// <summary>The strike button's picture for a hero: the one his kit names, or else the weapon that he fights with.</summary>
    public static Sprite StrikePicture(UnitType hero) => Art.Get(HeroKit.Of(hero)?.StrikeIcon ?? ((WeaponType)((int)hero + 1)) switch
    {
        WeaponType.Book => "ui/battle#attack_tome",
        WeaponType.Scythe => "ui/battle#attack_scythe",
        WeaponType.Relic => "ui/battle#attack_relic",
        WeaponType.Axe => "ui/battle#attack_axe",
        _ => Places[Attack].Picture!,
    });

    /// <summary>How high the buttons along the bottom edge reach, in the interface's units, at the saved size.</summary>
    public static float RowTop => Places[FirstSkill].Bottom + Places[FirstSkill].Size * (Saved.IsBigSize ? BigScale : 1);

    public static EditControllerPrefsData Saved => PrefsRoamingData.Instance.EditControllerPrefsData;

    /// <summary>A button with its key, pinned at its designed place. The children lie between the button and its key.</summary>
    public static Node Holder(int index, out Button button, params Node?[] children)
    {
        var place = Places[index];
        var face = RoundButton(out button, place.Size, place.Picture == null ? null : Art.Get(place.Picture));
        button.Icon!.Node.Size(place.Size * (place.Picture == null ? 0.8f : 0.7f));
        return Stack(
        [
            face.Named(place.Name).Sound(SoundType.None),
            .. children,
            KeyCap(place.Key).Pin(Anchor.Bottom, 0, -13).PassThrough(),
            index == Attack ? ChargeKey() : null,
        ]).Size(place.Size).Pin(Anchor.BottomRight, place.Right, place.Bottom);
    }

    /// <summary>Moves and sizes the holders as a layout says.</summary>
    public static void Apply(IReadOnlyList<Node> holders, EditControllerPrefsData layout)
    {
        foreach (var (holder, offset) in holders.Zip(layout.EditButtons))
        {
            holder.LocalPosition = new Vector2(offset.X, offset.Y);
            holder.LocalScale = new Vector2(layout.IsBigSize ? BigScale : 1);
        }
    }

    private static Node ChargeKey() =>
        KeyCap("F").Across().Gap(2).Centered().Holding(Icon(Glyph.Bolt, 13)).Pin(Anchor.TopLeft, -8, -2).PassThrough();

    private sealed record Place(string Name, string Key, float Size, float Right, float Bottom, string? Picture = null);
}
