using System.Text.Json;

namespace Ramparts.Game.Progression;

/// <summary>How the save record is stored: compact JSON in key order, enciphered with the product name, in Base64.</summary>
internal static class PlayerRecordFormat
{
    public static string ToJson(PlayerRecord record) => JsonSerializer.Serialize(record, PlayerRecordJson.Default.PlayerRecord);

    /// <summary>A record from its plain JSON (a recording keeps it so); false when the text is none.</summary>
    public static bool TryParse(string json, out PlayerRecord record)
    {
        try
        {
            record = JsonSerializer.Deserialize(json, PlayerRecordJson.Default.PlayerRecord)!;
        }
        catch (JsonException)
        {
            record = null!;
        }
        return record != null;
    }

    public static string Encode(PlayerRecord record) => Crypto.Encrypt(ToJson(record), GameInfo.ProductName);

    /// <summary>The record in a stored text; false, with the reason, when it cannot be deciphered or is not a record.</summary>
    public static bool TryDecode(string stored, out PlayerRecord record, out string problem)
    {
        record = null!;
        problem = "";
        try
        {
            var json = Crypto.Decrypt(stored, GameInfo.ProductName);
            record = JsonSerializer.Deserialize(json, PlayerRecordJson.Default.PlayerRecord)!;
            if (record == null) problem = "the record is empty";
        }
        catch (Exception e) when (e is SaveCipherException or JsonException)
        {
            problem = e.Message;
        }
        return problem.Length == 0;
    }
}
