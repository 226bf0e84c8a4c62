namespace Dunmarrow.Game;

/// <summary>A screen's names for its backdrop, a row's picture, the bubble's button and the window's exit.</summary>
public sealed record PlayerListButtons(string Backdrop, string Picture, string Details, string Exit);
