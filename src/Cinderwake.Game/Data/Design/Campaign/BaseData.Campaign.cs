/*
 * Hands out the campaign and hero link tables through the shared table cache.
 */
namespace Cinderwake.Game.Data.Design;

public sealed partial class BaseData
{
    public CampaignScriptableObject CampaignData => Table<CampaignScriptableObject>();
    public LinkingScriptableObject LinkingData => Table<LinkingScriptableObject>();
}
