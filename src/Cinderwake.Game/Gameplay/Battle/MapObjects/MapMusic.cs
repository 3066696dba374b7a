namespace Cinderwake.Game.Gameplay.Battle.MapObjects;

/// <summary>Changes the music when its object is switched on.</summary>
public sealed class MapMusic(string playlist) : Component
{
    protected override void OnEnabled() => GameSound.InstanceOrNull?.PlayMusic(playlist);
}
