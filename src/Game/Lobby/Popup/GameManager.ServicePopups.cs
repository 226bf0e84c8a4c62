using Dunmarrow.Service;

namespace Dunmarrow.Game;

// The service client's popups. Each waits its turn until it has been answered, so its listener hears exactly once.
public sealed partial class GameManager : KestrumGamble.IBehavior
{
    private readonly Queue<ServicePopup> servicePopups = new();

    public void PopupMessage(string message, string[] buttons, SceneObject listener, string callback)
    {
        var popup = new ServicePopup(message, buttons, listener, callback);
        LoadingAnimation(false);
        if (isQuering)
        {
            popup.Answer(0);
            return;
        }
        servicePopups.Enqueue(popup);
        ShowWaitingServicePopup();
    }

    /// <summary>Gives the answer to the request whose popup was showing: 0 for the first button, 1 for the last.</summary>
    public void AnswerServicePopup(int selection)
    {
        if (servicePopups.TryDequeue(out var popup))
            popup.Answer(selection);
    }

    private void ShowWaitingServicePopup()
    {
        if (!popUpMessageManager.IsOpen && servicePopups.TryPeek(out var popup))
            popUpMessageManager.Initialization(popup.Message, popup.Buttons, PopupType.SERVICE);
    }

    private sealed record ServicePopup(string Message, string[] Buttons, SceneObject Listener, string Callback)
    {
        public void Answer(int selection)
        {
            if (Listener.Exists())
                Listener.TrySend(Callback, selection);
        }
    }
}
