namespace Cinderwake.Game.Data.Design.Account;

/// <summary>The factor by which an ad multiplies the gold of a campaign victory.</summary>
public sealed record AdsCampaignData(int ChapterId, ChapterMode ChapterMode, int BonusCoin);

/// <summary>The limits and rewards of rewarded ads.</summary>
public sealed class AdsScriptableObject
{
    public AdsScriptableObject()
    {
        foreach (var row in Sheet.Rows("player/ads"))
        {
            var type = row.Enum<TriggerAdsType>("trigger_ads_type");
            Datas.GetOrCreate(data => data.AdsType == type, () => new AdsData(type)).ParseData(row);
        }
    }

    public List<AdsData> Datas { get; } = [];
    public List<AdsCampaignData> CampaignDatas { get; } = Sheet.Load<AdsCampaignData>("player/ads_campaign");

    public AdsData? GetAdsData(TriggerAdsType type) => Datas.Find(data => data.AdsType == type);

    public AdsCampaignData? GetCampaignData(int chapterId, ChapterMode mode) =>
        CampaignDatas.Find(data => data.ChapterId == chapterId && data.ChapterMode == mode);
}
