using System.Runtime.Serialization;

namespace Cinderwake.Game.Data.Player.Backup;

/// <summary>
/// The player's whole progress as the bytes that the server keeps. It never holds the sign-in token: whoever read a backup could
/// become its player. A restore keeps the device's own sign-in.
/// </summary>
public static class BackupPayload
{
    /// <summary>Null when the progress cannot be written: an empty backup must never replace a good one.</summary>
    /// <param name="compressed">Support staff send the plain form.</param>
    public static byte[]? Write(BaseRoamingData root, bool compressed = true)
    {
        var settings = root.SettingRoammingData;
        var token = settings.AuthToken;
        settings.SetAuthToken("", isForce: true);
        string json;
        try
        {
            json = root.GetDataJson();
        }
        finally
        {
            settings.SetAuthToken(token, isForce: true);
        }

        if (json.Length > 0)
            return DataUtility.ObjectToByteArray(compressed ? DataUtility.CompressString(json) : json);

        Log.Error("[Data] The player's data could not be written, so there is no backup");
        return null;
    }

    /// <summary>Reads either form; null when the bytes are neither. A token that an older build put in is dropped.</summary>
    public static BaseRoamingData? Read(byte[]? payload)
    {
        try
        {
            var root = payload == null ? null : BaseRoamingData.ParseDataJson(Inflate(DataUtility.ByteArrayToString(payload)));
            root?.SettingRoammingData.SetAuthToken("", isForce: true);
            return root;
        }
        catch (SerializationException e)
        {
            Log.Error("[Data] Not a backup: " + e.Message);
            return null;
        }
    }

    private static string Inflate(string text)
    {
        try
        {
            return DataUtility.DecompressString(text);
        }
        catch (Exception e) when (e is FormatException or InvalidDataException)
        {
            return text;
        }
    }
}
