/*
 * Flashes a vignette over the screen at StartOpacity and fades it to nothing; ShowGetHit ignores
 * calls while the node is inactive or the cooldown runs.
 */
namespace Cinderwake.Game.UI.Battle.Hud;

/// <summary>Reddens the edges of the screen when a hero is hit.</summary>
public sealed class UIGetHit : SingletonMonoBehaviour<UIGetHit>, IView, IHeroHurtFlash
{
    private const float TimeShowGetHit = 0.4f;
    private const float TimeCooldown = 0.45f;
    private const float StartOpacity = 0.7f;

    private Widget getHit = null!;
    private bool canGethit = true;

    public Node View() => BattleSceneManager.Vignette("vignette", Palette.Blood).Alpha(0).As(out getHit);

    public void ShowGetHit()
    {
        if (!canGethit || !Node.IsActive)
            return;
        // The 0.45 s cooldown outlasts the 0.4 s fade, so flashes do not overlap.
        canGethit = false;
        this.StartEffect(TimeShowGetHit, progress => getHit.Alpha = (1 - progress) * StartOpacity);
        Invoke(() => canGethit = true, TimeCooldown);
    }
}
