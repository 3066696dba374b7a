using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Blacksmith;

/// <summary>What came off the anvil, shown large: in turning rays when it went well, in smoke when it did not.</summary>
public sealed class UIOutcome : Component, IView
{
    private readonly UIFlash fxSuccess = new("smith_triumph");
    private readonly UIFlash fxFail = new("smith_fail");
    private Image rays = null!;
    private UIBaseItem item = null!;

    public Node View() => Stack(
        Rays(Color.White, 290).As(out rays),
        Make(out item).Size(124).PassThrough(),
        Make(fxSuccess),
        Make(fxFail)).Height(170);

    /// <param name="stars">The stars to show on the piece, when they are not those it has now.</param>
    public void SetData(BaseItem data, bool isSuccess = true, int? stars = null)
    {
        item.SetData(data);
        if (stars is { } shown)
            item.SetPromote(shown);
        item.SetActiveHighLight(false);
        rays.Color = Palette.Of(data.GetGradeType()).Fade(0.8f);
        rays.Node.SetActive(isSuccess);
        (isSuccess ? fxSuccess : fxFail).Play();
        GameSound.Play(isSuccess ? SoundType.LevelUp : SoundType.Error);
    }
}
