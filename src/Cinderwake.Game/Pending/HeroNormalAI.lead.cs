namespace Cinderwake.Game.Pending;

public partial class HeroNormalAI : IUnitAI
{
    public override void UpdateState() { }

    /// <summary>Stores the rank and takes that entry of the arena table's difficulty list.</summary>
    public void SetRank(ArenaServerRankType rank) { }
}
