using System.Text.Json.Nodes;

namespace Dunmarrow.LocalService;

/// <summary>One action of a known player, inside its transaction.</summary>
internal sealed record Call(Database Database, long PlayerId, string Token, JsonObject Payload);
