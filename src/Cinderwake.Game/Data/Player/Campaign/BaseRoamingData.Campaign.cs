/*
 * Puts the campaign record under the root, created when first read.
 */
namespace Cinderwake.Game.Data.Player;

public sealed partial class BaseRoamingData
{
    [Saved("011")] public CampaignRoamingData CampaignRoamingData => field ??= new();
}
