namespace Cinderwake.Game.Data.Player;

public sealed partial class BaseRoamingData
{
    [Saved("017")] public EmailRoamingData EmailRoamingData => field ??= new();
}
