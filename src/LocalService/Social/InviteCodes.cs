namespace Dunmarrow.LocalService;

/// <summary>Invite codes: six capitals and digits, without those that are easily taken for one another.</summary>
internal static class InviteCodes
{
    public const int Length = 6;

    private const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public static string From(IEnumerable<byte> entropy) =>
        string.Concat(entropy.Take(Length).Select(value => Alphabet[value % Alphabet.Length]));

    public static bool Exists(Database database, string code) =>
        HouseRoster.Players.Any(player => player.InviteCode == code)
        || database.Integer($"SELECT id FROM players WHERE invite_code = {code}") is not null;
}
