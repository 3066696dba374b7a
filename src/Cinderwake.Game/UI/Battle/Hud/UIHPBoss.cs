using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Hud;

/// <summary>The name, health and statuses of the boss being fought.</summary>
public sealed class UIHPBoss : Component, IView
{
    private const float Width = 520;
    private const float NameFadeIn = 0.25f;

    private UIHealthBar bar = null!;
    private Label textNameBoss = null!;
    private UIBattleEffects battleEffects = null!;
    private IUnit? shown;

    public float FillAmount => bar.FillAmount;

    public Node View() => Column(2,
        Row(Space.S, Label(out textNameBoss, Styles.Heading).OneLine().Outlined(), Make(out battleEffects)).Centered().Height(30),
        Make(out bar).Holding(
            Picture("ui/battle#boss_left").Size(44).Pin(Anchor.Left, -28),
            Picture("ui/battle#boss_right").Size(44).Pin(Anchor.Right, -28))).Width(Width);

    public void SetActive(bool isActive) => Node.SetActive(isActive);

    /// <summary>Whether the name over the bar can be seen, wholly or fading in.</summary>
    public bool IsNameShown => Node.ActiveSelf && textNameBoss.Alpha > 0;

    /// <summary>Where the name over the bar is drawn.</summary>
    public Rect NameBounds => textNameBoss.Bounds;

    /// <summary>Hides the name over the bar until it is revealed.</summary>
    public void HideName()
    {
        Tween.KillAll(textNameBoss);
        textNameBoss.Alpha = 0;
    }

    /// <summary>Hides the name over the bar, and brings it up after some seconds of real time.</summary>
    public void RevealName(float after)
    {
        HideName();
        Tween.To(textNameBoss, () => textNameBoss.Alpha, value => textNameBoss.Alpha = value, 1, NameFadeIn).Delayed(after).RealTime();
    }

    /// <summary>Warms the name the bar would show for a foe of this kind.</summary>
    public void Warm(UnitType unit) => textNameBoss.WarmAs(GameLocalize.GetNameBoss(unit));

    public void SetData(IUnit unit)
    {
        if (unit != shown)
            textNameBoss.Text = GameLocalize.GetNameBoss(unit.UnitType);
        shown = unit;
        UpdateEffectHealthEnemy(unit.HealthPercent);
        battleEffects.SetData(unit);
    }

    /// <summary>Catches the bar up with a change of health that came without a hit.</summary>
    public void Refresh(IUnit unit)
    {
        if (unit == shown && Node.ActiveSelf)
            SetData(unit);
    }

    public void UpdateEffectHealthEnemy(float percent) => bar.Show(Maths.Clamp01(percent), eased: true);
}
