using System.Text.Json.Nodes;

namespace Dunmarrow.LocalService;

/// <summary>The answer to an action. It always has a payload: the client logs an error for a reply without one.</summary>
internal sealed class Reply
{
    private readonly JsonObject root;

    private Reply(bool result, JsonObject payload) => root = new JsonObject { ["result"] = result, ["payload"] = payload };

    public static Reply Ok(JsonObject? payload = null) => new(true, payload ?? []);

    /// <param name="errorKey">One of <see cref="ErrorKeys"/>.</param>
    public static Reply Refuse(string errorKey) => new(false, new JsonObject { ["err_code"] = errorKey });

    public string ToJson() => root.ToJsonString();
}
