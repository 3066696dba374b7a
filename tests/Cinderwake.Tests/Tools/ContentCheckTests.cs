/*
 * Runs the content checks both on the game's own content and on faults planted through their
 * arguments, a changed build setting or text made up here, so no content file is touched. The
 * checks report faults as text that starts with a path and a line number. Planted text is
 * therefore matched to the exact line, while patterns for real files accept any line number, so
 * that edits there do not break the tests.
 */
using System.Text.RegularExpressions;
using Cinderwake.Tools.Checks;
using Cinderwake.Tools.Shots;

namespace Cinderwake.Tests.Tools;

/// <summary>The content checks pass the content as it is, and fail on faults planted in a fresh game.</summary>
public sealed class ContentCheckTests
{
    [Fact]
    public void ATranslationFailsOnAKeyThatOneLanguageLacksAndOnPlaceholdersThatDiffer()
    {
        using var host = new HeadlessHost();
        Assert.Empty(TextCheck.Compare([.. TextFiles.Read(TextStore.English)], [.. TextFiles.Read("vi")], "vi"));

        var english = TextFiles.Parse("title = Gear\nslots = {0} of {1} slots\npower = Power {0:N0}\nonly = English", "text/en/gear.txt");
        var vietnamese = TextFiles.Parse(
            "title = Trang bị\nslots = {1} ô, đã dùng {0}\npower = Lực chiến {1}\nextra = Thêm", "text/vi/gear.txt");
        // The order counts: missing keys, extra keys, then placeholders. The slots line gives no
        // fault though its placeholders are swapped, as only the set of them matters, and {0:N0}
        // counts as 0 whatever its format.
        Assert.Equal(
        [
            "text/en/gear.txt:4: \"gear/only\" has no text in vi",
            "text/vi/gear.txt:4: \"gear/extra\" has no English text",
            "text/vi/gear.txt:3: \"gear/power\" has the placeholders [1] where English has [0] (text/en/gear.txt:3)",
        ], TextCheck.Compare([.. english], [.. vietnamese], "vi"));
    }

    /// <summary>
    /// One or two digits after a lone point make a decimal, as in 1.2M. Three make a thousand, as
    /// in 1.200, and the points of a version or a decimal comma do not count.
    /// </summary>
    [Theory]
    [InlineData("12.5%", true)]
    [InlineData("x1.5", true)]
    [InlineData("Cấp 3 - 1.2M", true)]
    [InlineData("Kiếm 1.200 Vàng", false)]
    [InlineData("1.234.567", false)]
    [InlineData("v0.1.0(1)", false)]
    [InlineData("12,5%", false)]
    public void ADecimalPointIsToldFromAThousandAndAVersion(string text, bool fails) =>
        Assert.Equal(fails, ShownNumbers.HasPointDecimal(text));

    [Fact]
    public void AStageMapMissingFromAnOpenChapterFailsAtEachDifficulty()
    {
        using var game = HeadlessGame.DataOnly();
        Assert.Empty(UnlockedChapterCheck.Faults());

        // Only the list handed to the check lacks the map. The one gap must give one fault for
        // each difficulty, since each has its own stage 3.
        List<string> faults = [.. UnlockedChapterCheck.Faults(MapCatalog.Names.Where(map => map != "1_Stage_3"))];
        Assert.Equal(Enum.GetValues<ChapterMode>().Length, faults.Count);
        foreach (ChapterMode difficulty in Enum.GetValues<ChapterMode>())
            Assert.Contains(faults, fault => Regex.IsMatch(fault,
                $@"^settings/build\.json:\d+: chapter 1 is unlocked, but its {difficulty} stage 3 has no map 1_Stage_3 in content/maps$"));
    }

    [Fact]
    public void AChapterOpenedBeyondTheCampaignSheetsFails()
    {
        // The count is needed before the second game is built, because the limit goes into its
        // build settings; one more than the count is the first chapter without sheets.
        int chapters;
        using (HeadlessGame.DataOnly())
            chapters = BaseData.Instance.CampaignData.Chapters.Count;

        using var game = HeadlessGame.DataOnly(build: build => build.LimitUnlockChapter = chapters + 1);
        Assert.Contains(UnlockedChapterCheck.Faults(), fault => Regex.IsMatch(fault,
            $@"^settings/build\.json:\d+: chapter {chapters + 1} is unlocked, but the campaign sheets have no stage of it$"));
    }

    [Fact]
    public void AButtonIntoAModeWithoutAKitFailsWhereItSetsTheMode()
    {
        using var game = HeadlessGame.DataOnly();
        // Shows that the scan finds entries at all; with none found, the next check would pass
        // without testing anything.
        Assert.Contains(ModeEntryCheck.Entries(), entry => entry.Mode == GameMode.Campaign);
        Assert.Empty(ModeEntryCheck.Faults(ModeKits.Has));

        List<string> faults = [.. ModeEntryCheck.Faults(mode => ModeKits.Has(mode) && mode != GameMode.TryHero)];
        // Holds only while a single place in the sources enters TryHero; a second one would add a
        // fault.
        string fault = Assert.Single(faults);
        Assert.Matches(@"^src/Cinderwake\.Game/Gameplay/Modes/TryHero/DataUtility\.TryHero\.cs:\d+: enters TryHero, which has no mode kit$", fault);
    }

    [Fact]
    public void AnItemOfAKindWithoutACaseFailsWhereTheSheetNamesIt()
    {
        using var game = HeadlessGame.DataOnly();
        Assert.Empty(KindCaseCheck.Faults(game, KindCaseCheck.ReadAll()));

        // The values are thrown away because reading them is what counts: Reading gathers the uses
        // made while the action runs.
        var uses = KindCaseCheck.Reading(() =>
        {
            foreach (var row in CSVReader.Read("id,reward,key\n1,Gem*5,damage\n2,Pet*5,damage\n3,Coin*1,none", "sheets/planted.csv"))
                (_, _) = (row.Item("reward"), row.Enum<CustomStatKeyType>("key"));
        });
        Assert.Equal(
            ["sheets/planted.csv:3: the item Pet:0:0*5 is of a kind that cannot be granted"],
            KindCaseCheck.Faults(game, uses).Where(fault => !fault.StartsWith("sheets/units/")));
    }
}
