namespace Dunmarrow.LocalService;

/// <summary>A computer player of the roster. The id of its profile is also the number of its portrait.</summary>
public sealed record HousePlayer(Profile Profile, string InviteCode);
