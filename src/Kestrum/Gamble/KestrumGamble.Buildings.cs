/*
 * Keeps a table of building data, filled from the service's answers, and sends the requests that
 * query, upgrade, speed up and finish buildings. An answer goes through readBuildings or straight
 * to setBuildingData, which parses one BuildingData for each entry of buildingKeys and replaces
 * the whole array. GetBuildingData finds a building by its position in that same key list, so the
 * order of the keys and of the array must agree. The request methods do not touch the array
 * themselves.
 */
namespace Dunmarrow.Service;

// The nine buildings and their upgrades.
public sealed partial class KestrumGamble
{
    /// <summary>
    /// Names the request field that carries a building key; it is not itself a building.
    /// </summary>
    public const string KEY_BUILDING = "building";
    /// <summary>
    /// Each building key serves twice: as the value sent in requests, and as the prefix of the
    /// member names in answers, as in "gold_box_level". Changing one alters both.
    /// </summary>
    public const string BUILDING_GOLD_BOX = "gold_box";
    public const string BUILDING_GOLD_MINE = "gold_mine";
    public const string BUILDING_TITLE = "badge";
    public const string BUILDING_ALLIANCE = "alliance";
    public const string BUILDING_EXP = "scroll";
    public const string BUILDING_GEM_BOX = "gem_box";
    public const string BUILDING_POWER_EXP = "crown";
    public const string BUILDING_TIN_DREL = "tin_drel";
    public const string BUILDING_GOLDEN_MEMBER = "golden_member";

    /// <summary>In the order of their slots.</summary>
    private static readonly string[] buildingKeys =
    [
        BUILDING_GOLD_BOX, BUILDING_GOLD_MINE, BUILDING_TITLE, BUILDING_ALLIANCE, BUILDING_EXP, BUILDING_GEM_BOX,
        BUILDING_POWER_EXP, BUILDING_TIN_DREL, BUILDING_GOLDEN_MEMBER,
    ];

    /// <summary>
    /// Null until the first answer has been read; after that it has one element for each entry of
    /// buildingKeys, in the same order.
    /// </summary>
    private BuildingData[]? buildingDatas;

    /// <summary>All zero before the first answer, and for a key that is no building's.</summary>
    public static BuildingData GetBuildingData(string building) =>
        Instance.buildingDatas?.ElementAtOrDefault(getBuildingIndex(building)) ?? default;

    public static void QueryBuildingInfo(
        IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors = null) =>
        httpRequest(Kestrum.newRequest(ACTION_BUILDING_INFO), behavior, listener, callback, ignorePopupErrors);

    /// <summary>A trade. The member is <see cref="MEMBER_NORMAL"/> or <see cref="MEMBER_VIP"/>.</summary>
    public static void UpgradeBuilding(
        IBehavior? behavior, SceneObject? listener, string? callback, string building, string member, string? userData,
        int[]? ignorePopupErrors = null) =>
        tradeHttpRequest(
            Kestrum.newRequest(ACTION_BUILDING_UPGRADE, new Table { [KEY_BUILDING] = building, ["type"] = member }),
            userData, behavior, listener, callback, ignorePopupErrors);

    /// <summary>A trade.</summary>
    public static void UpgradeBuildingImmediately(
        IBehavior? behavior, SceneObject? listener, string? callback, string building, string? userData,
        int[]? ignorePopupErrors = null) =>
        tradeHttpRequest(
            Kestrum.newRequest(ACTION_BUILDING_SPEED_UP, new Table { [KEY_BUILDING] = building }),
            userData, behavior, listener, callback, ignorePopupErrors);

    /// <summary>Finishes an upgrade whose time has run out.</summary>
    public static void ApplyBuilding(
        IBehavior? behavior, SceneObject? listener, string? callback, string building, int[]? ignorePopupErrors = null) =>
        httpRequest(
            Kestrum.newRequest(ACTION_BUILDING_APPLY, new Table { [KEY_BUILDING] = building }),
            behavior, listener, callback, ignorePopupErrors);

    /// <summary>
    /// Gives -1 for an unknown key, and GetBuildingData relies on that: ElementAtOrDefault turns a
    /// negative index into an all-zero value. While buildingDatas is still null this method is not
    /// called, so a wrong key is logged only after the first answer.
    /// </summary>
    private static int getBuildingIndex(string building)
    {
        int index = Array.IndexOf(buildingKeys, building);
        if (index < 0)
            Kestrum.DebugLog($"getBuildingIndex(): there is no 「{building}」 BUILDING define");
        return index;
    }

    /// <summary>
    /// Takes the table of all buildings, not a part of it, because the members of one building are
    /// told apart only by their prefix.
    /// </summary>
    private static BuildingData parseBuildingData(Table buidings, string building)
    {
        // Joins key and suffix into the member name: for "crown", "_next_level" reads
        // "crown_next_level". The suffix alone is passed as the range, so it is the same for all
        // buildings.
        object? member(string suffix) => buidings.Admitted(building + suffix, range: suffix);
        // Running upgrades come in a separate list of rows. If a building appears twice the last
        // row counts, and if it does not appear the result is null.
        var upgrade = buidings.ReadRows("upgrading_buildings", row => row)
            .LastOrDefault(row => toString(row.Admitted("name")) == building);
        // An upgrade counts as running because its row exists, whatever time is left, so one at 0
        // still has isUpgrading set until an answer no longer lists it. Setting upgradeRemainTime
        // also stamps the present time, which starts the countdown at the moment of parsing.
        return new BuildingData
        {
            currentLevel = toInt(member("_level")),
            nextLevel = toInt(member("_next_level")),
            secondLevel = toInt(member("_next_next_level")),
            maxLevel = toInt(member("_max_level")),
            unlockLevel = toInt(member("_open_level")),
            currentEffect = toDouble(member("_effect")),
            nextEffect = toDouble(member("_next_level_effect")),
            secondEffect = toDouble(member("_next_next_level_effect")),
            upgradeCost = toDouble(member("_next_level_building_cost")),
            upgradeSecondCost = toDouble(member("_next_next_level_building_cost")),
            upgradeTime = toFloat(member("_next_level_building_time")),
            upgradeSecondTime = toFloat(member("_next_next_level_building_time")),
            immediateUpgradeCost = toDouble(member("_next_level_speed_up_cost")),
            immediateUpgradeSecondCost = toDouble(member("_next_next_level_speed_up_cost")),
            upgradeRemainTime = toFloat(upgrade?.Admitted("time_left")),
            isUpgrading = upgrade != null,
        };
    }

    /// <summary>
    /// For payloads that wrap the building table in a member; setBuildingData takes the table
    /// itself.
    /// </summary>
    private void readBuildings(Table payload) => setBuildingData(Values.RequireTable(payload.At("building_info")));

    /// <summary>
    /// The new array is complete before it is assigned, so if parsing one building throws, the
    /// previous data stays whole.
    /// </summary>
    private void setBuildingData(Table buidings) =>
        buildingDatas = [.. buildingKeys.Select(building => parseBuildingData(buidings, building))];

    /// <summary>One building. "Second" is the level after the next, and times are in seconds.</summary>
    public struct BuildingData
    {
        /// <summary>
        /// As this is a struct, GetBuildingData hands out a copy, and changing its fields does not
        /// affect the stored building.
        /// </summary>
        public int currentLevel, nextLevel, secondLevel, maxLevel, unlockLevel;
        public double currentEffect, nextEffect, secondEffect, upgradeCost, upgradeSecondCost;
        public float upgradeTime, upgradeSecondTime;
        /// <summary>
        /// Read from the "_speed_up_cost" members, apart from the ordinary costs above, which come
        /// from "_building_cost".
        /// </summary>
        public double immediateUpgradeCost, immediateUpgradeSecondCost;
        /// <summary>
        /// These two belong together and are written only by the setter below: the time left when
        /// it was set, and the RealTime of that moment.
        /// </summary>
        private float _upgradeRemainTime, _upgradeRemainTimeStamp;
        public bool isUpgrading;

        /// <summary>Counts down in real time, to 0.</summary>
        public float upgradeRemainTime
        {
            // Worked out at each read, so the value falls without any update, and a copy of the
            // struct keeps counting because it carries its own stamp. Set to 90 at real time 1000,
            // it reads 60 at 1030 and 0 from 1090 on.
            readonly get => remaining(_upgradeRemainTime, _upgradeRemainTimeStamp);
            set => (_upgradeRemainTime, _upgradeRemainTimeStamp) = (value, RealTime);
        }
    }
}
