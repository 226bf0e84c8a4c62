/*
 * Turns the body of a posted form into a reply. Answer verifies the form, looks its action up in
 * two tables and runs the handler found there. Open actions need no token and get no Call; player
 * actions get one, built inside the transaction once the token has given a player id. The registry
 * and the opponents share one random source, which relies on EmbeddedService serving one request
 * at a time.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Dunmarrow.LocalService;

/// <summary>Checks a request's signature and token, and runs its action in one transaction.</summary>
internal sealed class Dispatcher
{
    private readonly EmbeddedServiceOptions options;
    private readonly DatabaseFile file;
    private readonly Registry registry;
    private readonly Dictionary<string, Func<Reply>> openActions;
    private readonly Dictionary<string, Func<Call, Reply>> playerActions;

    public Dispatcher(EmbeddedServiceOptions options, DatabaseFile file)
    {
        this.options = options;
        this.file = file;
        registry = new Registry(options.Random);
        var calendar = new SignInCalendar(options.Time);
        var chests = new Chests(options.Time);
        var opponents = new Opponents(options.Random);

        // Only registration uses the database here, so it opens its own transaction; the other two
        // answer even when the database cannot be used.
        openActions = new()
        {
            ["system_check_version"] = () => Reply.Ok(new JsonObject { ["has_new_version"] = false }),
            ["system_ping"] = () => Reply.Ok(),
            ["user_register"] = () => Transact(registry.Register),
        };
        playerActions = new()
        {
            ["user_is_exists"] = Binding.Exists,
            ["user_bind"] = Binding.Bind,
            ["user_load"] = Saves.Load,
            ["user_update"] = Saves.Update,
            ["user_set_name"] = Names.Set,
            ["sign_info"] = calendar.Info,
            ["sign_sign"] = calendar.Sign,
            ["treasure_check"] = chests.Check,
            ["treasure_open"] = chests.Open,
            ["game_rank"] = Leaderboards.Rank,
            ["game_random_user"] = _ => opponents.Deal(),
            ["invite_info"] = Invites.Info,
            ["invite_code_send"] = Invites.EnterCode,
            ["invite_redeem"] = Invites.Redeem,
            ["invite_redeem_extra"] = Invites.RedeemExtra,
        };
    }

    /// <summary>
    /// The action is looked up before the token and payload are checked, so an unknown action is
    /// refused as such even without a token. Requests refused here never reach the database.
    /// </summary>
    public Reply Answer(string body)
    {
        if (SignedForm.Verify(body, options.HashKey) is not { } form)
            return Reply.Refuse(ErrorKeys.BadSignature);
        if (openActions.TryGetValue(form["action"], out var openAction))
            return openAction();
        if (!playerActions.TryGetValue(form["action"], out var action))
            return Reply.Refuse(ErrorKeys.UnknownAction);

        string token = form["token"];
        // An empty or absent payload counts as an empty object; only text that does not parse as a
        // JSON object gives null and is refused.
        var payload = form["payload"] == "" ? [] : Json.ParseObject(form["payload"]);
        if (token == "" || payload is null)
            return Reply.Refuse(ErrorKeys.BadRequest);
        return Transact(database => action(new Call(database, registry.Identify(database, token), token, payload)));
    }

    /// <summary>
    /// Database and file errors become a refusal that the client plays on through; exceptions of
    /// other kinds pass to the caller.
    /// </summary>
    private Reply Transact(Func<Database, Reply> work)
    {
        try
        {
            return file.Transact(work);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            options.Log($"The service's database cannot be used: {error.Message}");
            return Reply.Refuse(ErrorKeys.Unavailable);
        }
    }
}
