namespace Dunmarrow.LocalService;

/// <summary>The reasons for a refusal. "common_4" is never sent, because the client erases its save on hearing it.</summary>
internal static class ErrorKeys
{
    public const string BadSignature = "common_1";

    /// <summary>The request lacks its token, or its payload cannot be read.</summary>
    public const string BadRequest = "common_2";

    /// <summary>The database cannot be used just now. The client takes this for maintenance and plays on.</summary>
    public const string Unavailable = "common_5";

    public const string UnknownAction = "unknown_action";
    public const string NoPlatformId = "user_bind_1";
    public const string BoundToAnotherId = "user_bind_2";
    public const string IdHasAnAccount = "user_bind_3";
    public const string NoSuchAccount = "user_load_1";
    public const string UnreadableSave = "user_update_1";
    public const string NameNotAllowed = "user_set_name_1";
    public const string NameTaken = "user_set_name_2";
    public const string AlreadySignedIn = "sign_sign_1";
    public const string NoSuchChest = "treasure_open_1";
    public const string BadInviteCode = "invite_code_send_1";
    public const string NoInviteReward = "invite_redeem_1";
    public const string NoExtraInviteReward = "invite_redeem_extra_1";
}
