namespace Dunmarrow.Game;

/// <summary>Has no work of its own: the service client checks the version as it logs in.</summary>
public sealed class CheckVersion : Component;
