/*
 * Drives one game from the menu through the leaderboards and then the friends screen, taking
 * pictures on the way. The order in Take counts, since the empty friends list has to be shot
 * before friends are added. The picks in friends serve twice: they are added to the game, and
 * GivePortraits then matches them by position with the rows of the reply.
 */
using System.Text.Json.Nodes;
using Dunmarrow.Game;
using Dunmarrow.LocalService;

namespace Dunmarrow.Dev;

/// <summary>The leaderboards and the friends screen.</summary>
internal sealed class SocialShots : IShots
{
    /// <summary>
    /// Takes the third player of each run of 18, so indexes 2, 20, 38 and so on; a last run of
    /// fewer than three would throw.
    /// </summary>
    private static readonly HousePlayer[] friends = [.. HouseRoster.Players.Chunk(18).Select(group => group[2])];

    public void Take(Studio studio)
    {
        using var game = GameDriver.AtMenu(studio.Options with { Save = LiveIn });
        var stage = game.Stage;
        game.Open("btn_menu_LeaderboardsPage", CurrentScene.Leaderboard);
        Shoot("leaderboard");
        stage.Click("btn_Won");
        stage.Click("4/btn_Leaderboard_Opponent");
        Shoot("leaderboard-bubble");
        stage.Click("btn_leaderboard_Info");
        Shoot("leaderboard-info");
        game.BackToMenu();

        game.Enter(CurrentScene.Friend);
        Shoot("friends-empty");
        game.BackToMenu();
        game.AddFriends(friends);
        // Set before the screen is entered, so that the replies it asks for pass through
        // GivePortraits.
        game.Service.OnReply = (_, reply) => GivePortraits(reply);
        game.Enter(CurrentScene.Friend);
        stage.Click(CodeField.FIELD);
        stage.Type(HouseRoster.Players[^1].InviteCode);
        Shoot("friends");

        void Shoot(string name)
        {
            stage.Run(0.5);
            studio.Shoot(stage, name);
        }
    }

    private static void LiveIn(GameSave save)
    {
        (save.Currency, save.Diamond, save.CurrentTitleLevel) = (128_450, 250, 4);
        (save.Achievement_Played, save.Achievement_Win) = (412, 131);
    }

    /// <summary>The embedded service keeps no pictures of accounts, as a remote one would.</summary>
    private static async Task GivePortraits(HttpResponseMessage reply)
    {
        string text = await reply.Content.ReadAsStringAsync();
        if (!text.Contains("friend_list", StringComparison.Ordinal) || JsonNode.Parse(text) is not { } answer)
            return;
        var rows = answer["payload"]?["friend_list"]?.AsArray() ?? [];
        // Zip stops at the shorter side, so rows beyond the picks stay as they came.
        foreach (var (friend, model) in rows.OfType<JsonObject>().Zip(friends))
            friend["avatar"] = model.Profile.PictureAddress;
        reply.Content = new StringContent(answer.ToJsonString());
    }
}
