/*
 * Lays out the settings popup as two columns above a footer and hands its controls to the fields
 * through out arguments. The rest of the class relies on those fields: OnCreated attaches the
 * handlers and Refresh fills in captions, states and visibility. The volume sliders and the
 * quality choice are components of their own, which load and save their values themselves.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Settings;

public sealed partial class PopupSetting
{
    private Button buttonLanguage = null!, buttonBackup = null!, buttonRestore = null!, buttonCode = null!;
    private Button buttonOperator = null!, buttonVersion = null!, buttonSupport = null!;
    private Label textVersion = null!;
    /// <summary>
    /// The order of the options sets the index: "on" is 0 and "off" is 1, which must agree with
    /// WeaponEffectsOff.
    /// </summary>
    private TabBar weaponEffects = null!;
    private Toggle buttonEnabledBleedEffect = null!;
    /// <summary>
    /// Holds the whole line, so hiding it removes the icon and label along with the switch.
    /// </summary>
    private Node goBleedEffect = null!;

    public override Node View() => Popup("setting/title", new PopupSize(940),
        Row(Space.XL,
            Column(Space.S,
                Heading("setting/audio"),
                Make<UISound>(),
                Heading("setting/display"),
                SettingRows.Line(Glyph.Eye, "setting/graphics", Make<UIGraphic>().Grow()),
                SettingRows.Line(Glyph.Sparkle, "setting/weapon_effects",
                    SettingRows.Choices(out weaponEffects, "setting/on", "setting/off").Grow()),
                SettingRows.Line(Glyph.Heart, "setting/bleed", Spacer(), Switch(out buttonEnabledBleedEffect).Named("Bleed"))
                    .As(out goBleedEffect)).Grow(),
            Column(Space.S,
                Heading("setting/language"),
                Button(out buttonLanguage, null, Glyph.Globe).Named("Language"),
                Heading("setting/account"),
                Button(out buttonBackup, "setting/backup", Glyph.Upload),
                Button(out buttonRestore, "setting/restore", Glyph.Download),
                Button(out buttonCode, "setting/giftcode", Glyph.Gift),
                Button(out buttonOperator, "setting/operator", Glyph.Key)).Width(250)),
        Divider(),
        Row(
            Label(out textVersion, Styles.Note).Grow(),
            Button(out buttonSupport, "setting/support", Glyph.Chat).Compact(),
            Button(out buttonVersion, "setting/patch_notes", Glyph.Scroll).Compact()));
}
