/*
 * Sets up the ad network as an IAdAdapter; its formats stay the inherited null adapters until the
 * Set methods replace them.
 */
namespace Cinderwake.Game.Ads.Mediation;

/// <summary>The mediation network as a whole.</summary>
public sealed class MaxApplovinAdapter : NullAdAdapter
{
    public MaxApplovinAdapter(string sdkKey) => Network.SdkKey = sdkKey;

    private static LocalAdNetwork Network => LocalAdNetwork.Instance;

    public override void Initialize(Action<bool>? completed)
    {
        // Subscribed before the start, so that an immediate completion is not missed. False is
        // never reported.
        Network.Initialized += () => completed?.Invoke(true);
        Network.Initialize();
    }

    public void SetUserId(string id) => Network.UserId = id;
    public void SetVerboseLogging(bool isVerbose) => Network.IsVerbose = isVerbose;
    public void SetTestDeviceIds(IReadOnlyList<string> ids) => Network.TestDeviceIds = ids;
}
