namespace Cinderwake.Game.Gameplay.Effects.Bars;

/// <summary>Shows the battle's floating texts: damage numbers, heals, misses and blocks.</summary>
public sealed class HUDTextManager : SingletonMonoBehaviour<HUDTextManager>
{
    bool hideDamage;

    public FloatingTexts Texts => field ??= Node.GetOrAdd<FloatingTexts>();

    /// <param name="keyType">A style from content/settings/floating_text.yaml.</param>
    public void ShowText(string text, Vector2 position, string keyType)
    {
        if (!hideDamage)
            Texts.Show(text, position, FloatingTextStyle.Get(keyType));
    }

    // The words that a miss and a block show, in the player's language.
    static string Miss => GameLocalize.GetText("campaign/floating_miss");
    static string Block => GameLocalize.GetText("campaign/floating_block");

    public void ShowMiss(Vector2 position) => ShowText(Miss, position, "Miss");

    public void ShowBlock(Vector2 position) => ShowText(Block, position, "Block");

    public void SetHideDamage(bool hide) => hideDamage = hide;

    static string WordOf(string style) => style switch
    {
        "Miss" => Miss,
        "Block" => Block,
        _ => "",
    };

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var style in FloatingTextStyle.All)
            Art.Warm(style.Letters + WordOf(style.Name), style.Text, style.Swell);
    }
}
