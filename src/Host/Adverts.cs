namespace Dunmarrow.Host;

/// <summary>Plays a stand-in for every kind of advert when they are switched on; otherwise none is ever ready.</summary>
internal sealed class Adverts(bool isSwitchedOn)
{
    private AdvertPlayer? playing;
    private Callback? onLoadedAdvertClosed;

    public bool IsReady => isSwitchedOn && !playing.Exists();

    public bool TryCall(string method, object?[] arguments)
    {
        switch (method, arguments)
        {
            case ("ShowAd" or "ShowInterstitialAd", _):
                Play(isRewarded: false, null);
                return true;
            case ("ShowRewardedAd" or "ShowRewardedInterstitialAd", [.., string receiver, string onReward]):
                Play(isRewarded: true, new Callback(receiver, onReward));
                return true;
            case ("LoadInterstitialAd", [_, string receiver, string onLoaded, string onFailed, string onClosed]):
                onLoadedAdvertClosed = new Callback(receiver, onClosed);
                new Callback(receiver, isSwitchedOn ? onLoaded : onFailed).Answer("");
                return true;
            case ("DisplayInterstitial", []):
                Play(isRewarded: false, onLoadedAdvertClosed);
                return true;
            default:
                return false;
        }
    }

    private void Play(bool isRewarded, Callback? onEnded)
    {
        if (!IsReady)
            return;
        playing = AdvertPlayer.Show(isRewarded, () =>
        {
            // The game asks for the next advert as it pays for this one, while the sheet is still fading.
            playing = null;
            onEnded?.Answer("");
        });
    }
}
