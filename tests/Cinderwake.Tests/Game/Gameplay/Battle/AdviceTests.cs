using Cinderwake.Game.Gameplay.Battle.Maps;

namespace Cinderwake.Tests.Game.Gameplay.Battle;

public sealed class AdviceTests
{
    /// <summary>
    /// A stretch with talk shows the speakers' figures across the middle of the screen, over any advice standing in it; the advice for
    /// the fight that follows stands at the start of that fight, where it is read once the talk is done.
    /// </summary>
    [Fact]
    public void NoAdviceStandsWhereTheHeroesTalk()
    {
        string[] covered =
        [
            .. from name in MapCatalog.Names
               let map = MapCatalog.Get(name)
               from stretch in map.Route.Index()
               where stretch.Item.Talk.Count > 0
               from thing in stretch.Item.Things
               where thing.Kind is "hint" or "skill_hint"
               select $"{name}, stretch {stretch.Index}: {thing.Word(2)}",
        ];

        Assert.Empty(covered);
    }
}
