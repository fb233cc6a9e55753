using System.Globalization;
using System.Text;
using System.Text.Json;
using Ramparts.Platform.Services;

namespace Ramparts.Game.Services.Analytics;

/// <summary>
/// Where both of our reporting services deliver: one JSON object per line in <see cref="FileName"/> in the data
/// folder, never the network. Each line carries the UTC time, the service that sent it and the event; the app-event
/// service adds its parameters, the attribution service its value. Nothing is written without a data folder.
/// </summary>
public sealed class AnalyticsJournal(PlatformServices services)
{
    public const string FileName = "analytics.jsonl";

    /// <summary>Adds one line; false when it was not written (no data folder, or the write failed and was logged).</summary>
    public bool Write(string service, string eventName, IReadOnlyList<EventParameter>? parameters = null, string? value = null)
    {
        if (services.Files.Folder == null) return false;
        return services.Files.AppendLine(FileName, Line(service, eventName, parameters, value));
    }

    private string Line(string service, string eventName, IReadOnlyList<EventParameter>? parameters, string? value)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", services.UtcNow().ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("service", service);
            json.WriteString("event", eventName);
            if (parameters != null) WriteParameters(json, parameters);
            if (value != null) json.WriteString("value", value);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static void WriteParameters(Utf8JsonWriter json, IReadOnlyList<EventParameter> parameters)
    {
        json.WriteStartObject("parameters");
        foreach (var parameter in parameters)
        {
            if (parameter.Text is { } text) json.WriteString(parameter.Name, text);
            else json.WriteNumber(parameter.Name, parameter.Number);
        }
        json.WriteEndObject();
    }
}
