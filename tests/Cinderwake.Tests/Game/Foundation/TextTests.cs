/*
 * Covers the way text reaches the player: parsing text files, looking up and formatting keys,
 * choosing a language, fonts that can draw it, and numbers and plurals as that language writes
 * them. The language is held by TextStore.Instance, so a test sets it there before it asks for
 * text. Faults in lookups are logged, not thrown, and the host turns them into an exception on
 * request. Tests that touch preferences or environment variables must set or restore them
 * themselves.
 */
using Cinderwake.Tools.Checks;

namespace Cinderwake.Tests.Game.Foundation;

public sealed class TextTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AFileGivesItsTabsKeysAndNamesABadLine()
    {
        // The tab is the file name up to its first dot, so gear.forge.txt gives "gear". Only the
        // first = splits a line, \n becomes a line break, and quotes are removed where they guard
        // outer spaces but kept around "Run!".
        var entries = TextFiles.Parse("# note\r\na = 1 = one\\ntwo\r\n\nb = \" and \"\nc = \"Run!\"", "text/en/gear.forge.txt");
        Assert.Equal([("gear/a", "1 = one\ntwo"), ("gear/b", " and "), ("gear/c", "\"Run!\"")], entries.Select(e => (e.Key, e.Text)));

        // ToList reads the sequence to its end, so the fault on the second line surfaces even if
        // lines are parsed on demand.
        var fault = Assert.Throws<ContentException>(() => TextFiles.Parse("a = 1\noops", "gear.txt").ToList());
        Assert.Equal(2, fault.Line);
    }

    [Fact]
    public void FaultsAreLoggedAndNeverThrown()
    {
        // A missing key is shown as the key itself, and the error waits in the log until
        // ThrowIfErrors raises it.
        Assert.Equal("common/no_such_term", GameLocalize.GetText("common/no_such_term"));
        Assert.Throws<GameErrorsException>(host.ThrowIfErrors);

        // The text asks for {1} but gets a single value, so it is returned with its placeholders
        // unfilled.
        Assert.Contains("{1}", GameLocalize.GetTextTabFormat("unlock", "daily_dungeon", 1));
        Assert.Contains("[Localize] Text format error: unlock", Assert.Throws<GameErrorsException>(host.ThrowIfErrors).Message);
    }

    [Fact]
    public void NamedTextsCountAsThePlayerDoesAndFallBackToEnglish()
    {
        // No texts exist for "xx", so the English ones are used.
        TextStore.Instance.Language = "xx";
        // UnlockAt takes indexes, so chapter 0 and stage 4 read "1-5", while CompleteStage takes
        // the numbers as shown.
        Assert.Contains("1-5 (Hard)", GameLocalize.UnlockAt(0, ChapterMode.Hard, 4));
        Assert.Contains("2-4 (Normal)", GameLocalize.CompleteStage(2, ChapterMode.Normal, 4));
        // Level and maximum both count from zero here: 4 of 10 reads 5/11, and 10 of 10 reads as
        // the maximum. The overload with a colour prints its 3 unchanged.
        Assert.EndsWith("5/11", GameLocalize.GetLevel(4, 10));
        Assert.EndsWith(GameLocalize.GetText("hero/max_level"), GameLocalize.GetLevel(10, 10));
        Assert.EndsWith("<color=#EBA640>3</color>", GameLocalize.GetLevel(3, "EBA640"));
    }

    /// <summary>
    /// Stands in for a machine with a fixed language; null means that the machine reports none.
    /// </summary>
    sealed class SpeakingPlatform(string? language) : Platform
    {
        public override string? LanguageCode => language;
    }

    [Theory]
    [InlineData(null, "vi", "vi")]
    [InlineData(null, "ja", TextStore.English)]
    [InlineData(null, null, TextStore.English)]
    [InlineData(TextStore.English, "vi", TextStore.English)]
    [InlineData("vi", "en", "vi")]
    public void AFirstStartSpeaksTheMachinesLanguageUntilThePlayerChoosesOne(string? chosen, string? machine, string shown)
    {
        Platform.Current = new SpeakingPlatform(machine);
        // The key is removed first so that a null choice really means that nothing was chosen,
        // whatever was stored earlier.
        Preferences.Delete("language");
        if (chosen != null)
            Preferences.Set("language", chosen);

        Assert.Equal(shown, new TextStore().Language);
        // The machine's language is used but not saved, so a later start can still follow a
        // machine whose language has changed.
        Assert.Equal(chosen ?? "", Preferences.GetString("language"));
    }

    /// <summary>
    /// An empty variable counts as unset, which lets LC_MESSAGES win in the third case. The code is
    /// what stands before the first _, . or @, in lower case, so "C.UTF-8" gives "c".
    /// </summary>
    [Theory]
    [InlineData(null, null, "vi_VN.UTF-8", "vi")]
    [InlineData("en_US.UTF-8", "vi_VN.UTF-8", "vi_VN.UTF-8", "en")]
    [InlineData("", "vi_VN@saigon", "C.UTF-8", "vi")]
    [InlineData(null, null, "C.UTF-8", "c")]
    [InlineData(null, null, null, null)]
    public void TheDesktopsLanguageIsTheFirstLocaleVariableThatIsSet(string? all, string? messages, string? lang, string? code)
    {
        // These variables belong to the whole process, so their values are kept and put back in
        // the finally block, even when the assertion fails.
        string?[] kept = [.. new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(Environment.GetEnvironmentVariable)];
        try
        {
            Environment.SetEnvironmentVariable("LC_ALL", all);
            Environment.SetEnvironmentVariable("LC_MESSAGES", messages);
            Environment.SetEnvironmentVariable("LANG", lang);
            Assert.Equal(code, new Cinderwake.Game.Services.DesktopPlatform().LanguageCode);
        }
        finally
        {
            Environment.SetEnvironmentVariable("LC_ALL", kept[0]);
            Environment.SetEnvironmentVariable("LC_MESSAGES", kept[1]);
            Environment.SetEnvironmentVariable("LANG", kept[2]);
        }
    }

    [Fact]
    public void VietnameseIsDrawnInOneFamilyThatHasEveryLetterInBothWeights()
    {
        // Every vowel with every tone, precomposed as the texts are written, in both cases, and the crossed d.
        var letters = "aàáảãạ ăằắẳẵặ âầấẩẫậ eèéẻẽẹ êềếểễệ iìíỉĩị oòóỏõọ ôồốổỗộ ơờớởỡợ uùúủũụ ưừứửữự yỳýỷỹỵ đ".Replace(" ", "");
        // Twelve vowels with six forms each, plus đ, make 73. A letter typed as a base and a
        // separate accent would raise the count.
        Assert.Equal(12 * 6 + 1, letters.Length);
        letters += letters.ToUpperInvariant();
        // Guards the line above: if upper-casing skipped accented letters, the capitals would go
        // unchecked.
        Assert.Contains('Ỹ', letters);

        TextStore.Instance.Language = "vi";
        // The letters of the actual texts are added, so punctuation and symbols used there are
        // covered too.
        var used = string.Concat(TextFiles.Read("vi").Select(entry => entry.Text));
        foreach (var bold in new[] { false, true })
            Assert.Equal("", Fonts.Lacking(letters + used, bold));
        // Equal families mean that bold words do not switch to another typeface in the middle of a
        // sentence.
        Assert.Equal(Fonts.Family(bold: false), Fonts.Family(bold: true));
    }

    /// <summary>
    /// A text call counts even when its tab is unknown, but a bare "tab/term" string counts only
    /// for a known tab, so "unknown_tab/file" is ignored. Keys completed at run time by + or {id}
    /// cannot be checked and are left out.
    /// </summary>
    [Theory]
    [InlineData("""Label("gear/missing"), GetTextTab("term", "hero")""", "hero/term gear/missing")]
    [InlineData("""GetText("unknown_tab/term"); Open("unknown_tab/file")""", "unknown_tab/term")]
    [InlineData("""GetText("gear/name_" + id); GetText($"gear/name_{id}")""", "")]
    public void TheCheckFindsTheKeysThatALineSpellsOut(string line, string keys) =>
        Assert.Equal(keys, string.Join(' ', TextCheck.KeysIn(line, new HashSet<string> { "gear" })));

    [Fact]
    public void AmountsAreShortenedAtTheirThresholds()
    {
        // Shortening starts at 100,000 and drops the rest, so 123,456,789 becomes 123M; a negative
        // amount stays written out.
        Assert.Equal("99999 100K 123M -500000", Each(DataUtility.GetFormatCurrency, 99_999, 100_000, 123_456_789, -500_000));
        Assert.Equal("9999 12K 10M 12.3M", Each(DataUtility.GetFormatCurrencyShort, 9_999, 12_345, 10_000_000, 12_345_678));
        // The rest is cut and not rounded: 1,500 gives 1K.
        Assert.Equal("999 1K 1M", Each(DataUtility.GetFormatCurrencyShort2, 999, 1_500, 1_000_000));
        // A decimal appears as soon as the amount is not a whole thousand, so 12,001 gives 12.0K.
        // The unit is chosen before rounding, which makes 999,999 read 1000.0K.
        Assert.Equal("12K 12.0K 1000.0K 2.5M", Each(DataUtility.GetFormatCurrencyShort3, 12_000, 12_001, 999_999, 2_500_000));
        Assert.Equal("999999 1.2M", Each(DataUtility.GetFormatCurrencyVeryShort, 999_999, 1_234_567));
        Assert.Equal(["1.5", "25%"], [DataUtility.GetFormatValue(1.5f), DataUtility.GetFormatValue(0.25f, IsPercent: true)]);
        // A whole share that a float misses by a hair is written whole, as its neighbours are, not as 15.0%.
        Assert.Equal(["15%", "5%", "15%", "12.5%"],
            new[] { 0.15f, 0.05f, 0.1f + 0.05f, 0.125f }.Select(share => DataUtility.GetFormatValue(share, IsPercent: true)));
        // The colour's alpha, 80, is left out of the tag, and the digits are written in upper
        // case.
        Assert.Equal("<color=#FF8A3C>x</color>", DataUtility.ChangeColor("x", Color.Hex("#ff8a3c80")));

        static string Each(Func<int, string> format, params int[] amounts) => string.Join(' ', amounts.Select(format));
    }

    // Plain amounts keep no separators in any language; decimals and grouped thousands take the language's marks.
    [Theory]
    [InlineData("en", "12.3K 12.3M 99999 1.5 12.5% 12.50% 4.99 -3.25",
        "Earn 1,200 gold|Reach 1,234,567 power with one hero|Cooldown: <color=#72CF3D>2.5</color>s|Sale 12.5%|7.5% value")]
    [InlineData("vi", "12,3K 12,3M 99999 1,5 12,5% 12,50% 4,99 -3,25",
        "Kiếm 1.200 Vàng|Đạt 1.234.567 Lực chiến với một anh hùng|Hồi chiêu: <color=#72CF3D>2,5</color> giây|Giảm 12,5%|Giá trị 7,5%")]
    public void ShownNumbersAreWrittenAsTheLanguageWritesThem(string language, string numbers, string texts)
    {
        // The language is set before anything is formatted, because the marks are taken from it at
        // the time of the call.
        TextStore.Instance.Language = language;
        Assert.Equal(numbers, string.Join(' ',
            DataUtility.GetFormatCurrencyShort3(12_345), DataUtility.GetFormatCurrencyShort(12_345_678), DataUtility.GetFormatCurrency(99_999),
            DataUtility.GetFormatValue(1.5f), DataUtility.GetFormatValue(0.125f, IsPercent: true), DataUtility.ToStringStatInfo(0.125f, true),
            new IShop { PriceValue = 4.99f }.TextIAP, GameLocalize.Number(-3.25)));
        Assert.Equal(texts, string.Join('|',
            GameLocalize.GetTextFormat("quest/obtain_gold", 1200), GameLocalize.GetTextFormat("quest/achieve_power1_character", 1_234_567),
            GameLocalize.GetCooldown(2.5f), GameLocalize.GetSale(12.5f), GameLocalize.Profit(7.5f)));
    }

    // English says "2 Skull Keys" where a count stands before a name; one stays one, what has no plural keeps its name, and
    // Vietnamese, whose nouns do not change with their number, says the name.
    [Theory]
    [InlineData("en", "Skull Keys|Skull Key|Demon Seeds|Gems|Magic Dust|Rare Enhancement Stones|Epic Gear Fragments")]
    [InlineData("vi", "")]
    public void ACountBeforeANameTakesTheLanguagesPlural(string language, string counted)
    {
        TextStore.Instance.Language = language;
        // The arguments are id, amount and type, or amount and type where no id is needed, so the
        // second Skull ticket is the one with amount 1.
        BaseItem[] items =
        [
            new((int)TicketType.Skull, 2, ItemType.Ticket), new((int)TicketType.Skull, 1, ItemType.Ticket), new(5, ItemType.DemonSeed),
            new(150, ItemType.Gem), new(2, ItemType.MagicDust), new(1, 4, ItemType.EnhancementStones),
            new((int)GradeType.Epic, 3, ItemType.EquipmentPiece, branchType: -1),
        ];
        var names = items.Select(item => item.CountedName).ToList();
        // The English names are compared without their tags; for Vietnamese the counted name must
        // equal the plain name, tags included.
        if (language == TextStore.English)
            Assert.Equal(counted, string.Join('|', names.Select(Plain)));
        else
            Assert.Equal(items.Select(item => item.Name), names);

        static string Plain(string text) => System.Text.RegularExpressions.Regex.Replace(text, "<[^>]+>", "");
    }

    [Fact]
    public void ChangingTheLanguageRewritesTheNextNumberAndLeavesTheInvariantFormsAlone()
    {
        var en = DataUtility.GetFormatValue(2.5f);
        TextStore.Instance.Language = "vi";
        Assert.Equal(("2.5", "2,5", "2.5"), (en, DataUtility.GetFormatValue(2.5f), 2.5f.ToString(CultureInfo.InvariantCulture)));
        // The thread's culture still uses a point, so the comma above came from the text store,
        // and code that formats by the current culture is unaffected.
        Assert.Equal(".", CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator);
        TextStore.Instance.Language = TextStore.English;
        // Going back catches a number format that was kept from the previous language.
        Assert.Equal("2.5", DataUtility.GetFormatValue(2.5f));
    }
}
