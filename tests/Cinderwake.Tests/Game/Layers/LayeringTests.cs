using System.Runtime.CompilerServices;
using System.Text;
using Xunit.Abstractions;

namespace Cinderwake.Tests.Game.Layers;

/// <summary>
/// The game's layers point one way: Foundation and Data; Items, Quest, Backend, Ads, Services and Verify; Gameplay; UI; DevTools.
/// A lower layer tells a higher one through the event bus or an interface it owns. What still reaches up is listed, one
/// "from -> to" a line, in <see cref="ListFile"/>; the list may only shrink.
/// </summary>
public sealed class LayeringTests(ITestOutputHelper output)
{
    const string Rewrite = "CINDERWAKE_WRITE_LAYERS";

    static readonly Lazy<LayerMap> Map = new(() => new LayerMap(typeof(BaseData).Assembly.Location));

    static string ListFile([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "upward-references.txt");

    [Fact]
    public void NoLayerNamesOneAboveItUnlessListed()
    {
        var found = Map.Value.UpwardReferences;
        output.WriteLine($"{found.Count} upward lines: {found.Sum(reference => reference.Count)} references from " +
            $"{found.SelectMany(reference => reference.Files).Distinct().Count()} files");
        var now = found.Select(reference => reference.Line).ToList();
        string file = ListFile();
        var header = File.ReadLines(file).TakeWhile(line => line.StartsWith('#')).ToList();
        var listed = File.ReadLines(file).Where(line => line.Length > 0 && !line.StartsWith('#')).ToList();

        if (Environment.GetEnvironmentVariable(Rewrite) == "1")
        {
            File.WriteAllLines(file, [.. header, .. now]);
            listed = now;
        }

        var added = now.Except(listed, StringComparer.Ordinal).ToList();
        var gone = listed.Except(now, StringComparer.Ordinal).ToList();
        var unsorted = listed.Zip(listed.Skip(1)).Where(pair => string.CompareOrdinal(pair.First, pair.Second) >= 0).ToList();
        if (added.Count == 0 && gone.Count == 0 && unsorted.Count == 0) return;

        var message = new StringBuilder();
        message.AppendLine($"{Path.GetFileName(file)} no longer matches the game's upward references.");
        if (added.Count > 0)
        {
            message.AppendLine("New references to a higher layer (tell it through the event bus or an interface the lower layer owns):");
            foreach (var reference in found.Where(reference => added.Contains(reference.Line)))
                message.AppendLine($"+ {reference.Line}    ({reference.Count}x in {string.Join(", ", reference.Files.Order())})");
        }

        if (gone.Count > 0)
        {
            message.AppendLine("Listed references that no longer occur; remove these lines:");
            foreach (string line in gone) message.AppendLine($"- {line}");
        }

        if (unsorted.Count > 0) message.AppendLine($"The list is not sorted (ordinal) or repeats a line, first at \"{unsorted[0].Second}\".");
        message.AppendLine($"To write the list as the game stands: {Rewrite}=1 dotnet test --filter FullyQualifiedName~LayeringTests");
        Assert.Fail(message.ToString());
    }

    [Fact]
    public void EachTypeLiesInTheLayerItsNamespaceNames() =>
        Assert.True(Map.Value.Misplaced.Count == 0, "Namespaces follow folders:\n" + string.Join("\n", Map.Value.Misplaced));

    [Theory]
    [InlineData("UI.Hero.Skins.PanelSkin -> UI.Framework.PanelAttribute")] // an attribute
    [InlineData("UI.Hero.Skins.PanelSkin -> UI.Framework.IBasePanel")] // a base class
    [InlineData("UI.Hero.Skins.PanelSkin -> Foundation.Enums.UnitType")] // a field's type
    [InlineData("UI.Hero.Skins.PanelSkin -> Data.Design.Shop.ShopScriptableObject")] // a local's type
    [InlineData("UI.Hero.Skins.PanelSkin -> Data/Design/Shop/BaseData.Shop.cs")] // a hub's member, by its file
    [InlineData("UI.Hero.Skins.PanelSkin -> Data.Design.BaseData")] // a generic argument, in Singleton<BaseData>.Instance
    public void TheReaderSeesEachKindOfReference(string line) => Assert.True(Map.Value.Refers(line), line);
}
