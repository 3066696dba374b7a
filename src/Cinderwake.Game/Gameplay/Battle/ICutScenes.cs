namespace Cinderwake.Game.Gameplay.Battle;

/// <summary>The boss's entrance and the camera's shots, as a battle's triggers ask for them; the battle's display plays them.</summary>
public interface ICutScenes
{
    /// <summary>The bars of an entrance are on the screen, coming, standing or going.</summary>
    bool IsShowing { get; }

    /// <summary>The bars slide in and the camera frames the boss, then <paramref name="complete"/> runs.</summary>
    void ShowCutSceneBossStart(Action? complete, float ortho, Vector2 position);

    void TriggerCamera(bool isActive, float orthoSize, Vector2 localPosition, float timeAutoHide);
    void TriggerCamera(float orthoSize, Vector2 localPosition, float timeAutoHide, Action? complete);

    /// <summary>Hides the controls for a while, with a skip button if asked.</summary>
    void TriggerHUD(float timeHide, bool showButtonSkip, bool canShowHealthEnemy);
}
