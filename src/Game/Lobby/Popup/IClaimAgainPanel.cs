namespace Dunmarrow.Game;

/// <summary>A panel that offers its reward a second time, through a popup of type <see cref="PopupType.CLAIM_AGAIN"/>.</summary>
public interface IClaimAgainPanel : ILobbyPanel
{
    /// <summary>The advert has been watched to its end. The screen may have been left by then.</summary>
    void ClaimAgain();
}
