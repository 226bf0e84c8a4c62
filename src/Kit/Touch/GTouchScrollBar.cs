namespace Dunmarrow.Kit;

/// <summary>Marks a touch area as a scroll bar; it behaves like any other.</summary>
public sealed class GTouchScrollBar : GTouch;
