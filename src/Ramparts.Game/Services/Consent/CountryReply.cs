using System.Text.Json;

namespace Ramparts.Game.Services.Consent;

/// <summary>
/// Reads the country look-up reply, which comes from outside and is trusted in nothing: anything but a JSON object
/// whose "country" is a string gives no country.
/// </summary>
public static class CountryReply
{
    private static readonly JsonDocumentOptions Strict = new() { MaxDepth = 8 };

    public static bool TryReadCountry(string text, out string country)
    {
        country = "";
        if (string.IsNullOrWhiteSpace(text)) return false;
        try
        {
            using var reply = JsonDocument.Parse(text, Strict);
            if (reply.RootElement.ValueKind != JsonValueKind.Object) return false;
            if (!reply.RootElement.TryGetProperty("country", out var value) || value.ValueKind != JsonValueKind.String) return false;
            country = value.GetString() ?? "";
            return true;
        }
        // Broken JSON, or text the parser only finds broken while reading a value (half a surrogate pair).
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return false;
        }
    }
}
