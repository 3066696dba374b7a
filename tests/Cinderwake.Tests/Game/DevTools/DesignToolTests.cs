/*
 * Checks two design-time helpers with game data loaded but no battle started: the map tool, which
 * flattens a node tree into a list of placed items, and the gacha checks, which draw from the
 * game's tables. The map tool is tried on a small hand-made tree with known results and then on a
 * real stage.
 */
namespace Cinderwake.Tests.Game.DevTools;

public sealed class DesignToolTests
{
    [Fact]
    public void TheMapToolKeepsTheActiveObjectsDepthFirstAndASecondCaptureReplacesTheFirst()
    {
        using var game = HeadlessGame.DataOnly();
        var hidden = new Node("Hidden", new Node("UnderHidden"));
        hidden.SetActive(false);
        var root = new Node("Root", new Node("A", new Node("A1").At(3, 4)).At(1, 2), hidden, new Node("B").At(-5, 0));
        root.Find("B")!.LocalRotation = 90;
        var tool = new ToolMapScriptableObject();
        tool.SaveData(root);
        // Saving twice must still give four items, so the list is cleared on each save.
        tool.SaveData(root);

        // Root, A, A1 and B in depth-first order. A1 stands at 1 + 3 = 4 because positions are in
        // world space, and the inactive node is left out along with its child.
        Assert.Equal([0, 1, 4, -5], tool.items.Select(item => item.Position.X));
        Assert.Equal(new Vector3(4, 6, 0), tool.items[2].Position);
        // A quarter turn has a quaternion W of cos 45°, the square root of one half.
        Assert.Equal(MathF.Sqrt(0.5f), tool.items[3].Rotation.W, 4);

        var map = MapCatalog.BuildWhole(MapCatalog.Get("1_Stage_1"));
        tool.SaveData(map);
        // ActiveSelf tells only a node's own state, so the parents are checked up to the root.
        static bool Shown(Node node) => node.ActiveSelf && (node.Parent is not { } parent || Shown(parent));
        Assert.Equal(map.Subtree().Count(Shown), tool.items.Count);
        Assert.True(tool.items.Count > 20);
    }

    [Fact]
    public void GachaChecksDrawTheRealTablesAndTheirRatesMakeAWhole()
    {
        using var game = HeadlessGame.DataOnly();
        game.ExpectError(DesignChecks.Tag);
        var normal = DesignChecks.TestRandomNormal();
        Assert.Equal(100, normal.Values.Sum(), 1);
        Assert.Equal(DesignChecks.Grades, normal.Keys);
        Assert.Equal(0, normal[GradeType.Ultimate]);
        Assert.True(DesignChecks.TestRandomPremium()[GradeType.Ultimate] > 0);
        Assert.All(DesignChecks.RandomEquipmentTypeTest(GradeType.Rare, EquipmentType.Boots),
            piece => Assert.Equal((GradeType.Rare, EquipmentType.Boots), (piece!.GradeType, piece.EquipmentType)));
    }
}
