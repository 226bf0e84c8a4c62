/*
 * Turns a fixed list of nicknames into the computer players, once, and maps their portrait numbers
 * to addresses and back. A name's place in the list, counted from 1, becomes the player's profile
 * id and portrait number, and sets the standing that Career works from. EmbeddedService hands the
 * path of a GET request to PortraitNumber to learn whose picture is wanted.
 */
namespace Dunmarrow.LocalService;

/// <summary>The computer players who fill the leaderboards and the tables. They are the same on every machine.</summary>
public static class HouseRoster
{
    /// <summary>From beginners to old hands: the later the name, the longer its career.</summary>
    private static readonly string[] Nicknames =
    [
        "Pip", "小湯圓", "fresh_felt", "Tilly May", "阿寶來了", "Just Looking",
        "oddsock", "珍奶半糖", "Benny Blinds", "Marigold", "路過看看", "twopence",
        "Lucky Sevens", "芒果冰", "Nell_88", "Soggy Toast", "愛睏貓", "Check Please",
        "Juniper", "鹹酥雞加辣", "limpin_larry", "Rowan", "小確幸", "Teacup Tom",
        "Dizzy Deuce", "豆花妹", "Barnaby", "night_bus", "再一把就好", "Clover Kate",
        "Mossy", "鳳梨酥", "Flop Sweat", "Odette", "夜市阿明", "Pocket Lint",
        "Rusty Kicker", "慢慢來", "Hazel_J", "Big Radish", "烏龍不加冰", "Fenwick",
        "Gutshot Gus", "海風輕輕", "Miss Marzipan", "slowroll_sam", "阿嬤的私房", "Tobias",
        "Suited Sue", "月下獨酌", "Copperfield", "No Tell Nora", "滷肉飯大碗", "Inkwell",
        "Dapper Dorian", "順子控", "Rosalind", "muck_it", "山城小雨", "Button Betty",
        "Plum Duff", "鐵板燒阿姨", "Wry Wilfred", "Cosmo_21", "今晚吃紅", "Penny Whistle",
        "Harbour Jack", "紅心皇后", "Quiet Quill", "Zelie", "不跟不行", "Turncoat Ted",
        "Velvet Fox", "茶館掌櫃", "Old Pepper", "Ante Maud", "半夜不睡", "Cornelius",
        "Sly Margot", "一杯高山茶", "Isolde_7", "Wheel Wright", "葫蘆大叔", "Ash and Ember",
        "Lantern Lil", "河牌奇蹟", "Caspian", "Stone Face", "白雲深處", "Backdoor Bess",
        "Grey Flannel", "穩紮穩打", "Major Kicker", "Saffron", "雲海散人", "Three Barrels",
        "Cold Deck Cal", "黑桃先生", "Lady Larkspur", "Thistledown", "笑看風雲", "Iron Kettle",
        "Midnight Mabel", "竹林隱士", "Doc Overbet", "Silver Spoon", "千杯不醉", "Evangeline",
        "Baron Bramble", "金算盤", "River Widow", "Ambrose", "不動如山", "Gilded Crown",
        "Duchess Dora", "東港老船長", "Old Man Marrow", "Winter Ace", "聽雨樓主", "Madam Primrose",
    ];

    /// <summary>
    /// Must stay below Nicknames: static initialisers run in textual order, and this one reads that
    /// array. Career calls PortraitAddress while the list is being built, so that method must not
    /// use Players.
    /// </summary>
    public static IReadOnlyList<HousePlayer> Players { get; } = [.. Nicknames.Select((name, index) => Invent(index + 1, name))];

    /// <summary>Where portrait <paramref name="number"/>, counted from 1, is served.</summary>
    public static string PortraitAddress(int number) => EmbeddedService.BaseAddress.TrimEnd('/') + PortraitPath(number);

    /// <summary>
    /// Compares the path with the one built for each player, so only the exact spelling counts:
    /// "/portraits/7.png" gives 7, while "/portraits/07.png" or a number outside the roster gives
    /// null.
    /// </summary>
    internal static int? PortraitNumber(string path)
    {
        for (int number = 1; number <= Players.Count; number++)
        {
            if (PortraitPath(number) == path)
                return number;
        }
        return null;
    }

    private static string PortraitPath(int number) => $"/portraits/{number}.png";

    /// <summary>
    /// Standing runs from 1/120 for the first name to 1 for the last. Adding a name changes the
    /// divisor, and so the figures of existing players; inserting one also renumbers those after
    /// it.
    /// </summary>
    private static HousePlayer Invent(int number, string name) =>
        new Career(name, standing: (double)number / Nicknames.Length).ToPlayer(number);
}
