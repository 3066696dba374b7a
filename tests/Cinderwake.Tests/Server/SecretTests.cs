/*
 * Looks for sign-in tokens in the stored backup rows and in what the server hands to staff.
 * OldPayload builds a backup with its token still inside, and WriteRow puts it into the database
 * past the running server, which would have cleaned it on the way in. StoredJson then reads the
 * row straight from the file, to show what the server left there. The restores check the other
 * half: players still get their progress and stay signed in.
 */
using Cinderwake.Server;
using Cinderwake.Tests.Game.Backend;
using Microsoft.Data.Sqlite;
using static Cinderwake.Game.Backend.Http.GameClientCode;

namespace Cinderwake.Tests.Server;

/// <summary>Whoever reads a backup, in the database or as staff, learns nothing that signs its player in.</summary>
[Trait("Store", "sqlite")]
public sealed class SecretTests : BackendFixture
{
    private const string Other = "the-other-players-token";

    [Fact]
    public void ABackupCarriesNoTokenAndARestoreKeepsTheDevicesOwnSignIn()
    {
        // Kept from before the restore, so that a changed sign-in would show below.
        var own = Token;
        Player.CurrencyRoammingData.Gem = 77;
        Succeed<bool>(reply => PlayerService.Instance.BackupData(Player, reply));
        Assert.DoesNotContain(own, StoredJson(IdOf(own)));

        var (code, root, _) = Restore();
        // The stored row holds no token, so the one in the restored root was put back from the
        // device's own sign-in.
        Assert.Equal((SUCCESS, 77, own), (code, root!.CurrencyRoammingData.Gem, root.SettingRoammingData.AuthToken));
        Assert.Equal(own, Token);
    }

    [Fact]
    public void AnOldBackupThatHoldsATokenIsCleanedWhenStoredAndWhenRead()
    {
        Post(Other, "backup-data", new ParamBackupData(Other, OldPayload(Other, compressed: true)).ToJson());
        var other = IdOf(Other);
        Assert.DoesNotContain(Other, StoredJson(other));

        // As an older server left it.
        WriteRow(IdOf(Token), OldPayload(Token, compressed: false));
        var (code, root, _) = Restore();
        Assert.Equal((SUCCESS, 12, Token), (code, root!.CurrencyRoammingData.Gem, root.SettingRoammingData.AuthToken));
        // Restoring did more than hide the token from the answer: the row itself has been
        // rewritten without it.
        Assert.DoesNotContain(Token, StoredJson(IdOf(Token)));
    }

    [Fact]
    public void StaffSeeNoTokenAndWriteTheShownPlayerBackByTheirId()
    {
        Post(Other, "backup-data", new ParamBackupData(Other, OldPayload(Other, compressed: true)).ToJson());
        var other = IdOf(Other);
        // The post above made the account and stored a cleaned backup. This puts the token back
        // into the row, so that the staff's read has something to clean.
        WriteRow(other, OldPayload(Other, compressed: true));
        BecomeStaff();

        var loaded = Post(Token, "op-load-data-player", $"player_id={other}").GetProperty("data").GetRawText();
        Assert.DoesNotContain(Other, loaded);
        Assert.DoesNotContain(Other, StoredJson(other));

        // The loaded player takes the place of the game's own until ShowOwnData is called.
        BaseRoamingData.SetInstance(Succeed<BaseRoamingData>(reply => Staff.LoadDataPlayer($"{other}", canReload: true, reply)));
        Assert.Equal("", Player.SettingRoammingData.AuthToken);
        Player.CurrencyRoammingData.Gem = 99;
        // The token passed here is empty, so it cannot say whose save this is. The 99 gems
        // restored below with the other player's token show that the right row was written.
        Succeed<bool>(reply => Staff.SaveDataPlayer(Player.SettingRoammingData.AuthToken, Player, reply));
        var restored = SaveJson.Read<ParamBackupData>(Post(Other, "restore-data").GetProperty("data"))!.Restore(now: 1)!;
        Assert.Equal(99, restored.CurrencyRoammingData.Gem);

        // With the staff member's own data shown again, an empty token no longer leads to any
        // player, and the save is refused.
        Staff.ShowOwnData();
        Assert.Equal(FORBIDDEN, game.Ask<bool>(reply => Staff.SaveDataPlayer("", Player, reply)).Code);
        Assert.Equal(ERROR_PARAM, CodeOf(Post(Token, "op-save-data-player", """{"data": "AQ==", "player_id": 1}""")));
    }

    /// <summary>A backup as builds before this one wrote it, token and all.</summary>
    private static byte[] OldPayload(string token, bool compressed)
    {
        var root = new BaseRoamingData();
        root.SettingRoammingData.SetAuthToken(token);
        root.CurrencyRoammingData.Gem = 12;
        var json = root.GetDataJson();
        // Guards the tests themselves: if the JSON stopped holding the token, the checks that it
        // is gone would pass without proving anything.
        Assert.Contains(token, json);
        return DataUtility.ObjectToByteArray(compressed ? DataUtility.CompressString(json) : json);
    }

    /// <summary>
    /// Gives a backup's JSON whether its row is compressed or plain. Plain JSON is not valid
    /// base64, so decompressing it throws FormatException and the text is returned as it stands.
    /// </summary>
    private string StoredJson(long player)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT data FROM backups WHERE player = {player}";
        var text = DataUtility.ByteArrayToString((byte[])command.ExecuteScalar()!);
        try
        {
            return DataUtility.DecompressString(text);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    /// <summary>
    /// Works whether or not the player has a backup: REPLACE drops the old row and inserts a new
    /// one, in which any column not named here gets its default.
    /// </summary>
    private void WriteRow(long player, byte[] data)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "REPLACE INTO backups (player, data) VALUES (@0, @1)";
        command.Parameters.AddWithValue("@0", player);
        command.Parameters.AddWithValue("@1", data);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// The caller disposes the connection. Without pooling that really closes the file, so no
    /// handle is left to hinder deleting the game's folder.
    /// </summary>
    private SqliteConnection Open()
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(game.Folder, GameServer.FileName)};Pooling=false");
        connection.Open();
        return connection;
    }
}
