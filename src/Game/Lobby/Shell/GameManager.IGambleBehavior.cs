namespace Dunmarrow.Game;

public sealed partial class GameManager
{
    /// <summary>The lobby's handle on the running table.</summary>
    public interface IGambleBehavior
    {
        void SetMusicVolume(float volume);

        void SetSFXVolume(float volume);

        /// <summary>0 is slow, 1 normal and 2 fast.</summary>
        void SetSpeed(int speed);

        void SetLanguage(string language);

        void RequestReturnToLobby();

        /// <summary>The settings over the table have been closed.</summary>
        void RequestReturnToGameplay();

        /// <summary>The answer to a popup that the table opened: 1 for Yes, 0 for No.</summary>
        void PopUpButtonPressed(int index);

        /// <summary>Delivers the opponents that the table asked for.</summary>
        void CPUInfo(CPUProfile[] cpuInfo);
    }
}
