/*
 * Checks how player progress is written to JSON, packed into a backup payload and read back.
 * BackupPayload.Write puts the JSON, deflated or plain, into a binary string envelope, and
 * ParamBackupData carries that to the server and restores it once its time has come. Input that
 * cannot be read, or progress that cannot be written, must give null instead of an exception.
 */
using System.Formats.Nrbf;
using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace Cinderwake.Tests.Game.Data;

public sealed class BackupTests : IDisposable
{
    /// <summary>
    /// Mixes characters of two, three and four UTF-8 bytes, so a wrong encoding or a length counted
    /// in characters would show.
    /// </summary>
    private const string Name = "Éowyn 火 🔥";

    private readonly HeadlessGame game = HeadlessGame.DataOnly();

    private static BaseRoamingData Player => BaseRoamingData.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void DocumentsHoldOnlyTheListedMembersInOrder()
    {
        // IsBlack is set but must not appear, since unlisted members are left out.
        Assert.Equal("""{"00":0,"01":0,"02":0,"03":0,"04":0}""", SaveJson.Write(new BaseItem { IsBlack = true }));

        var members = JsonDocument.Parse(SaveJson.Write(Player.AnalyticsRoamingData)).RootElement.EnumerateObject();
        Assert.Equal(["09", "key_save_data", "CanShowOperator", "CanHideBattleUI"], members.Select(member => member.Name).TakeLast(4));
        Assert.EndsWith("\"key_save_data\":\"BaseRoamingData\"}", Player.GetDataJson());
    }

    [Fact]
    public void ReadingKeepsDefaultsSkipsStrangersAndRunsNoSetter()
    {
        var posts = 0;
        EventDispatcher.Instance.RegisterListener(EventID.ChangeCurrency, (_, _) => posts++);

        // Mixes nulls, an unknown key and a wrong key_save_data. Absent and null members must keep
        // their defaults, and the gems must arrive without the event that setting them would post.
        var root = BaseRoamingData.ParseDataJson("""
            {"01":{"00":0.5,"05":null,"77":[1],"key_save_data":"CurrencyRoammingData"},
             "03":{"00":9,"06":null},"013":{"04":[true]},"06":null}
            """)!;

        var settings = root.SettingRoammingData;
        Assert.Equal((0.5f, 1f, true), (settings.MusicValue, settings.SoundValue, settings.IsNameEmpty));
        Assert.Equal("SettingRoammingData", root.SettingRoammingData.KeySaveData);
        Assert.Equal((9, 0), (root.CurrencyRoammingData.Gem, posts));
        Assert.Equal([true], root.CheckInRoamingData.Claimeds);
        Assert.Empty(root.CurrencyRoammingData.EnhanceChips);
        Assert.Empty(root.AdsRoamingData.Ads);
    }

    [Fact]
    public void ThePayloadIsADeflatedStringThatStandardReadersOpen()
    {
        Player.SettingRoammingData.UserName = Name;

        var record = (PrimitiveTypeRecord<string>)NrbfDecoder.Decode(new MemoryStream(BackupPayload.Write(Player)!));
        var packed = new MemoryStream(Convert.FromBase64String(record.Value));
        using var reader = new StreamReader(new DeflateStream(packed, CompressionMode.Decompress));

        Assert.Equal(Player.GetDataJson(), reader.ReadToEnd());
        // Compares exact bytes, because a tolerant decoder could still accept an envelope that had
        // changed.
        Assert.Equal("0001000000FFFFFFFF0100000000000000060100000002C3A90B", Convert.ToHexString(DataUtility.ObjectToByteArray("é")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BothFormsRestoreOnceTheirTimeHasCome(bool compressed)
    {
        Player.SettingRoammingData.UserName = Name;
        var sent = new ParamBackupData("token", BackupPayload.Write(Player, compressed)) { NextTime = 100 }.ToJson();

        var answer = SaveJson.Read<ParamBackupData>(sent)!;

        Assert.StartsWith("{\n  \"auth_token\": \"token\",\n  \"data\": \"", sent);
        // The limit is inclusive: 99 is too early and 100 restores.
        Assert.Null(answer.Restore(now: 99));
        Assert.Equal(Name, answer.Restore(now: 100)!.SettingRoammingData.UserName);
    }

    [Fact]
    public void AnythingElseGivesNoProgress()
    {
        game.ExpectError("Not a backup");
        game.ExpectError("Json");
        var good = BackupPayload.Write(Player)!;
        // Reuses the opening bytes of a good payload, so the refusal has to come from what follows
        // them.
        byte[] notAString = [.. good[..17], 0x0F, 1, 0, 0, 0, 1, 0, 0, 0, 2, 7, 0x0B];
        // Trailing spaces are valid JSON, so only the size can rule this out: it inflates to two
        // bytes over the limit.
        var bomb = DataUtility.ObjectToByteArray(DataUtility.CompressString("{}" + new string(' ', DataUtility.MaxInflatedBytes)));

        byte[][] payloads =
            [[], good[..30], good[..^1], notAString, bomb, Encoding.UTF8.GetBytes("{}"), DataUtility.ObjectToByteArray("[1]")];

        Assert.All(payloads, payload => Assert.Null(BackupPayload.Read(payload)));
    }

    [Fact]
    public void ProgressThatCannotBeWrittenGivesNoPayload()
    {
        game.ExpectError("unwritable");
        game.ExpectError("no backup");
        Player.ItemSelectRoamingData.MapItems["pick"] = new Unwritable();

        Assert.Null(BackupPayload.Write(Player));
    }

    /// <summary>
    /// Derives from BaseItem so that it fits into MapItems, and its saved getter throws while the
    /// document is being written.
    /// </summary>
    internal sealed class Unwritable : BaseItem
    {
        [Saved("05")] public int Broken => throw new InvalidOperationException("unwritable");
    }
}
