namespace Dunmarrow.Game;

/// <summary>A screen's names for its backdrop, a row's picture and the bubble's button.</summary>
public sealed record PlayerListButtons(string Backdrop, string Picture, string Details);
