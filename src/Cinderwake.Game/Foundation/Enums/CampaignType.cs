namespace Cinderwake.Game.Foundation.Enums;

/// <summary>A numbered stage of a chapter, or the chapter's farm stage.</summary>
public enum CampaignType
{
    Normal = 0,
    Farm = 1,
}
