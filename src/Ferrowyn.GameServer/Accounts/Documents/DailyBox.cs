using System.Text.Json.Serialization;

namespace Ferrowyn.GameServer.Accounts.Documents;

/// <summary>A shop item on offer today.</summary>
/// <param name="Enable">1 once it is bought.</param>
public sealed record DailyBox([property: JsonPropertyName("ID")] string Id, int Enable);
