/*
 * Gives the ads singleton an Init with no effect and defines a value-compared impression record.
 */
namespace Cinderwake.Game.Pending;

public partial class AdsManager : Singleton<AdsManager>
{
    public void Init() { }
}

public sealed record ImpressionData(string AdNetwork, string AdUnit, int AdFormat, double Revenue);
