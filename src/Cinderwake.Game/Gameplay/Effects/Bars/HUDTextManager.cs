namespace Cinderwake.Game.Gameplay.Effects.Bars;

/// <summary>Shows the battle's floating texts: damage numbers, heals, misses and blocks.</summary>
public sealed class HUDTextManager : SingletonMonoBehaviour<HUDTextManager>
{
    // How far through its life a text has finished its first quick rise, and how much air it then leaves above a bar.
    const float RisenProgress = 0.3f;
    const float BarClearance = 0.08f;

    bool hideDamage;

    public FloatingTexts Texts => field ??= Node.GetOrAdd<FloatingTexts>();

    /// <param name="keyType">A style from content/settings/floating_text.yaml.</param>
    public void ShowText(string text, Vector2 position, string keyType)
    {
        if (!hideDamage)
            Texts.Show(text, position, FloatingTextStyle.Get(keyType));
    }

    /// <summary>
    /// A text struck from a unit. It starts at the unit's middle, or higher on a short unit, so that once its first rise is over it rests
    /// clear above the unit's health bar rather than on it.
    /// </summary>
    public void ShowOver(IUnit unit, string text, string keyType)
    {
        var style = FloatingTextStyle.Get(keyType);
        float halfHeight = style.Text.Size / Sprite.PixelsPerUnit / 2;
        float resting = BarTop(unit) + halfHeight + BarClearance - style.Rise.Evaluate(RisenProgress);
        ShowText(text, unit.MiddlePosition with { Y = MathF.Max(unit.MiddlePosition.Y, resting) }, keyType);
    }

    /// <summary>The top edge of the bar over a unit's head, as HealthBarEffect places it.</summary>
    public static float BarTop(IUnit unit) => unit.HeadPosition.Y + HealthBarEffect.AboveHead + HealthBarEffect.HalfHeight;

    public void ShowMiss(Vector2 position) => ShowText("miss", position, "Miss");

    public void ShowBlock(Vector2 position) => ShowText("block", position, "Block");

    public void SetHideDamage(bool hide) => hideDamage = hide;

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var style in FloatingTextStyle.All)
            Art.Warm(style.Letters, style.Text, style.Scale.Keys.Max(key => key.Value));
    }
}
