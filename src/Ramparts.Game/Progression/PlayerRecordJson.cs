using System.Text.Json.Serialization;

namespace Ramparts.Game.Progression;

/// <summary>Compiled JSON reading and writing of the save record: compact, keys case-sensitive, unknown keys skipped.</summary>
[JsonSourceGenerationOptions(WriteIndented = false, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(PlayerRecord))]
internal sealed partial class PlayerRecordJson : JsonSerializerContext;
