/*
 * Shows stats before and after a change, one row each. StatChangeRow owns the layout and writes
 * the three labels through Show; its two subclasses decide the number format, the colour and the
 * moment. UILevelUpItem takes finished texts and reveals them after a delay, while UIAutoEquipItem
 * formats raw numbers and shows them at once.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Popups;

/// <summary>A row that shows a stat before and after.</summary>
public abstract class StatChangeRow : Component, IView
{
    /// <summary>The stats that the level-up and auto-equip popups compare, in their order.</summary>
    public static readonly (StatType Type, bool IsPercent)[] Stats =
    [
        (StatType.Damage, false), (StatType.Health, false), (StatType.Armor, false), (StatType.Resistance, false),
        (StatType.CritDamagePercent, true), (StatType.CritPercent, true),
    ];

    private const float ValueWidth = 84;

    private Label textKey = null!;
    private Label textValueCurrent = null!;
    private Label textValueNext = null!;

    public (string Current, string Next) Values => (textValueCurrent.Text, textValueNext.Text);

    public static string NameOf(StatType stat) => GameLocalize.GetStatName(GamePlayUtility.GetCustomStatKeyType(stat));

    public Node View() => ListRow(
        Label(out textKey).OneLine().Tint(Palette.Muted).Grow(),
        Label(out textValueCurrent, Styles.Value).RightAligned().Width(ValueWidth),
        Icon(Glyph.ArrowRight, IconSize.Tiny).Tint(Palette.Brass),
        Label(out textValueNext, Styles.Value).Width(ValueWidth)).Pad(Space.M, 0).MinHeight(0).Height(42);

    protected void Show(string key, string current, string next, string changedColor)
    {
        (textKey.Text, textValueCurrent.Text) = (key, current);
        textValueNext.Text = changedColor == "" ? next : DataUtility.ChangeColor(next, changedColor);
    }
}

/// <summary>A row of the level-up popup. It keeps its room, and slides in when its turn comes.</summary>
public sealed class UILevelUpItem : StatChangeRow
{
    private const float SlideSeconds = 0.18f;
    private const float SlideDistance = 40;
    private const string GainColor = "72CF3D";

    private Routine? reveal;

    public void SetData(string key, string current, string next, float delay, Action? onComplete = null)
    {
        var body = Node.Require<Widget>();
        // Transparent rather than inactive, so the row takes part in the layout while it waits.
        body.Alpha = 0;
        // A reused row may still have a reveal pending, which would otherwise show the old values.
        reveal?.Stop();
        reveal = this.Delay(Reveal, delay);

        void Reveal()
        {
            GameSound.Play(SoundType.StatGain);
            Show(key, current, next, next == current ? "" : GainColor);
            // t runs from 0 to 1: at 0.25 the row is a quarter opaque and still 30 off its place.
            // onComplete fires as the slide starts, not when it ends.
            Tween.Progress(Node, SlideSeconds, t => (body.Alpha, Node.LocalPosition) = (t, new((1 - t) * SlideDistance, 0))).RealTime();
            onComplete?.Invoke();
        }
    }
}

/// <summary>A row of the auto-equip popup.</summary>
public sealed class UIAutoEquipItem : StatChangeRow
{
    private const string ChangedColor = "FFAE21";

    /// <summary>
    /// Percent stats arrive as fractions, and both kinds are cut toward zero: 0.125 reads 12%, and
    /// a flat 12.9 reads 12. The colour is decided on the raw numbers.
    /// </summary>
    public void SetData(string label, float current, float next, bool isPercent)
    {
        Show(label, Format(current), Format(next), next == current ? "" : ChangedColor);

        // Through decimal, so that 0.29f is not cut down to 28%.
        string Format(float value) => isPercent ? $"{(int)((decimal)value * 100)}%" : $"{(int)value}";
    }
}
