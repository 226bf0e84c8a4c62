/*
 * Checks which popup a refused or impossible request shows, and what follows from the button
 * chosen. Tests script the loopback service's replies or cut the network, begin a request with
 * App.Begin, take the popup with App.Popup and choose a button by index. The outcome is then read
 * from the quit flag, the opened addresses, the stored record and the answers the caller received.
 */
using static Dunmarrow.Service.Tests.LoopbackService;

namespace Dunmarrow.Service.Tests;

public sealed class ErrorPopupTests : WireTest
{
    /// <summary>
    /// Each row gives the error key, text the popup must hold, whether its button quits, whether it
    /// opens the store, and the save left behind. A key equal to the token must be shown as ***.
    /// Only common_4 empties the save, and only common_5 lets the game go on.
    /// </summary>
    [Theory]
    [InlineData("common_1", "uid: 42\ncode: common_1", true, false, SAVE)]
    [InlineData("common_2", "uid: 42\ncode: common_2", true, false, SAVE)]
    [InlineData(TOKEN, "uid: 42\ncode: ***", true, false, SAVE)]
    [InlineData("common_3", "too old", true, true, SAVE)]
    [InlineData("common_4", "could not be verified.\n", true, false, "{}")]
    [InlineData("common_5", "maintained", false, false, SAVE)]
    public void A_common_refusal_has_its_popup_and_follow_up(string key, string text, bool quits, bool opensStore, string save)
    {
        Assert.True(App.Ask(KestrumGamble.Login));
        Kestrum.SaveGameData(SAVE);
        Service.Replies["sign_info"] = Refuse(key);
        App.Begin(KestrumGamble.QueryGambleSignIn);

        var popup = App.Popup();
        Assert.Contains(text, popup.Message);
        Assert.Equal(["OK"], popup.Buttons);
        // Nothing may quit until the player has pressed the button.
        Assert.False(App.Stage.Runtime.IsQuitRequested);

        popup.Choose(0);
        Assert.Equal(quits, App.Stage.Runtime.IsQuitRequested);
        // A refusal that quits leaves the caller without an answer; the one that does not quit
        // answers false.
        Assert.Equal(quits ? [] : [false], App.Caller.Answers);
        Assert.Equal(opensStore, App.Stage.Device.OpenedAddresses.Count == 1);
        Assert.Equal(save, Json.Write(AppRun.StoredRecord["gameData"]));
    }

    [Fact]
    public void A_suggested_update_can_be_put_off_or_taken()
    {
        // Set before the login, so the popup's buttons come in this language. Index 0 puts the
        // update off and index 1 takes it.
        Kestrum.LanguageSetting = Kestrum.Language.ZH_TW;
        Service.Replies["system_check_version"] = Accept("""{"has_new_version":true}""");
        App.Begin(KestrumGamble.Login);
        var popup = App.Popup();
        Assert.Equal(["稍後", "更新"], popup.Buttons);
        popup.Choose(0);
        Assert.Equal(true, App.Answer());

        // Putting the update off holds for one login only; the next one asks again.
        App.Begin(KestrumGamble.Login);
        App.Popup().Choose(1);
        Assert.Equal([Kestrum.GetAppURL()], App.Stage.Device.OpenedAddresses);
        Assert.True(App.Stage.Runtime.IsQuitRequested);
    }

    [Fact]
    public void A_first_login_offline_retries_until_the_network_is_back_and_later_ones_need_none()
    {
        Kestrum.DEV_HAS_NETWORK = false;
        App.Begin(KestrumGamble.Login);
        // Still offline at this point, so the retry must lead to a second popup and not to an
        // answer.
        App.Popup().Choose(0);
        var again = App.Popup();
        Assert.Equal(["Retry", "Close"], again.Buttons);
        Kestrum.DEV_HAS_NETWORK = true;
        again.Choose(0);
        Assert.Equal(true, App.Answer());

        Kestrum.DEV_HAS_NETWORK = false;
        // Cleared so that the empty list below speaks only for the offline part: the login
        // succeeds from what is stored, the query fails, and neither reaches the service.
        Service.Requests.Clear();
        Assert.True(App.Ask(KestrumGamble.Login));
        Assert.False(App.Ask(KestrumGamble.QueryGambleSignIn));
        Assert.Empty(Service.Requests);
    }

    [Fact]
    public void Offline_with_no_popup_the_login_fails_instead_of_retrying_for_ever_and_close_quits()
    {
        Kestrum.DEV_HAS_NETWORK = false;
        // Silencing -100 holds back the offline popup. With no button to end a retry, the login
        // has to answer false by itself.
        Assert.False(App.Ask(KestrumGamble.Login, silent: [-100]));
        App.Begin(KestrumGamble.Login);
        App.Popup().Choose(1);
        Assert.True(App.Stage.Runtime.IsQuitRequested);
    }

    [Fact]
    public void A_service_on_this_device_that_refuses_for_maintenance_could_not_read_or_write_its_data()
    {
        Assert.True(App.Ask(KestrumGamble.Login));
        Kestrum.HostSettings = Kestrum.HostSettings with { IsServiceOnDevice = true };
        Service.Replies["sign_info"] = Refuse("common_5");
        App.Begin(KestrumGamble.QueryGambleSignIn);
        var popup = App.Popup();
        // The same common_5 as in the table above, but worded for a service on this device, where
        // talk of maintenance would mislead.
        Assert.StartsWith("Your progress could not be read or written", popup.Message);
        Assert.DoesNotContain("maintained", popup.Message);
        popup.Choose(0);
        Assert.Equal([false], App.Caller.Answers);
    }

    /// <summary>
    /// Asking again cannot mend the data folder, so a login that the service on this device cannot serve goes on with
    /// the record on disk once it has a token; without one there is nothing to go on with.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("user_register", true)]
    public void A_login_that_the_service_on_this_device_cannot_serve_goes_on_once_the_record_has_a_token(
        string served, bool goesOn)
    {
        Kestrum.HostSettings = Kestrum.HostSettings with { IsServiceOnDevice = true };
        // Null leaves a request to the ordinary reply. The first row lets only the version check
        // through, so no token is gained; the second also lets user_register through, so the
        // refusal comes when the record already has one.
        Service.Script = request => request.Form["action"] is "system_check_version" || request.Form["action"] == served
            ? null
            : Refuse("common_5");
        App.Begin(KestrumGamble.Login);
        var popup = App.Popup();
        Assert.StartsWith("Your progress could not be read or written", popup.Message);
        popup.Choose(0);
        Assert.Equal(goesOn, App.Answer());
    }
}
