using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>Chooses the language and starts the service client. It lives for the whole run.</summary>
public sealed class KestrumInit : Component
{
    public const string LANGUAGE_KEY = "Language";

    // What the service client answers in place of a host, when none is attached.
    public bool devHasNetwork { get; init; }
    public string devVersion { get; init; } = "";
    public string devGameID { get; init; } = Kestrum.DEV_GAME_ID;
    public string devGameName { get; init; } = Kestrum.DEV_USER_NAME;
    public bool devInstalledApp { get; init; }

    public static void TellServiceLanguage()
    {
        if (language_Type is EN_US or ZH_TW)
            Kestrum.LanguageSetting = language_Type == EN_US ? Kestrum.Language.EN_US : Kestrum.Language.ZH_TW;
    }

    protected override void OnStart()
    {
        Kestrum.DEV_HAS_NETWORK = devHasNetwork;
        Kestrum.DEV_APP_VERSION = devVersion;
        Kestrum.DEV_GAME_ID = devGameID;
        Kestrum.DEV_USER_NAME = devGameName;
        Kestrum.DEV_INSTALLED_APP = devInstalledApp;
        Kestrum.DEV_DEBUG = false;
        ChooseLanguage();
        firstBootUp = Preferences.GetBool(FIRST_BOOT_KEY, true);
        Kestrum.InitializeWithAppKey(Kestrum.AppKey, Kestrum.ProjectHashKey);
        Kestrum.InitOfferWall();
        Owner.IsKeptAcrossScenes = true;
    }

    /// <summary>The system's language decides only on the first launch.</summary>
    private static void ChooseLanguage()
    {
        if (!Preferences.Has(LANGUAGE_KEY))
        {
            bool isChinese = Device.Current.Language.StartsWith("zh", StringComparison.OrdinalIgnoreCase);
            Preferences.SetString(LANGUAGE_KEY, isChinese ? ZH_TW : EN_US);
        }
        // The game has no texts in any other language, so a damaged preference reads as English.
        language_Type = Preferences.GetString(LANGUAGE_KEY) == ZH_TW ? ZH_TW : EN_US;
        TellServiceLanguage();
    }
}
