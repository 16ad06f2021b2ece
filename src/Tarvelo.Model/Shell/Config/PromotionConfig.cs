/*
 * Holds the promotional links and switches of AppDataVo. Campaign, ContestDetails and VideoLinks
 * start there as empty records, but the InAppBanner may be null, so check it before reading
 * isBannerActive.
 */
namespace Tarvelo.Model.Shell;

public sealed class Campaign
{
    public bool status;
    public string link = "";
}

public sealed class ContestDetails
{
    public bool isActive;
    public string contestUrl = "";
}

public sealed class InAppBanner
{
    public bool isBannerActive;
    public string bannerImgurl = "";
    public string bannerLink = "";
}

public sealed class VideoLinks
{
    public string classicLudo = "";
    public string quickLudo = "";
    public string tournament = "";
    public string tipsTricks = "";
    public string tds = "";
    public string furious4 = "";
}
