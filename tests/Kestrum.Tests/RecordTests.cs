/*
 * Checks how the save record is loaded, moved and protected when it is damaged. A test first lays
 * out the legacy file or the preferences in the stage's data folder, and only then calls Kestrum,
 * because that first call loads the record. LegacyFile and BinaryFile build the old binary format,
 * whole or broken. The later tests cover timers and the escaping of the system record.
 */
namespace Dunmarrow.Service.Tests;

public sealed class RecordTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one has its own stage.
    /// </summary>
    private readonly Stage stage = new();

    private string LegacyPath => Path.Combine(stage.DataFolder, "Tindrel");

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_legacy_file_is_moved_into_the_preferences()
    {
        File.WriteAllBytes(LegacyPath, LegacyFile("""{"Coins":7}"""));
        Assert.Equal(("""{"Coins":7}""", 3, true), (Kestrum.GetGameData(), Kestrum.GetGameDataVersion(), Kestrum.IsRatingApp()));
        Assert.Equal("old-token", AppRun.Token);
        Assert.False(File.Exists(LegacyPath));
        // Reading the file itself shows that the record reached the disk, not just memory, by the
        // time the legacy file is gone.
        Assert.Contains("old-token", File.ReadAllText(Path.Combine(stage.DataFolder, "preferences")));
        Assert.DoesNotContain(stage.Logged, entry => entry.Message.Contains("old-token"));
    }

    [Fact]
    public void The_legacy_file_stays_while_the_preferences_cannot_be_written()
    {
        File.WriteAllBytes(LegacyPath, LegacyFile("""{"Coins":7}"""));
        // A folder with this name blocks the file that the preferences are written through. The
        // save must still be readable, and the legacy file must stay as its copy on disk.
        Directory.CreateDirectory(Path.Combine(stage.DataFolder, "preferences.new"));
        Assert.Equal("""{"Coins":7}""", Kestrum.GetGameData());
        Assert.True(File.Exists(LegacyPath));
    }

    public static TheoryData<string> DamagedLegacyFiles => [.. DamagedLegacyFile.Keys];

    /// <summary>
    /// Each entry breaks at a different depth: the root, the members, their types, the JSON inside,
    /// or the bytes themselves. The garbage is repeatable, as the cast wraps at 256: index 7 gives
    /// 270, stored as 14.
    /// </summary>
    private static readonly Dictionary<string, byte[]> DamagedLegacyFile = new()
    {
        ["text root"] = BinaryFile.OfText("{}"),
        ["array root"] = BinaryFile.OfTexts("{}", "ann"),
        ["no members"] = BinaryFile.Of("Kestrum+SerializableFileData"),
        ["other members"] = BinaryFile.Of("Kestrum+SerializableFileData", ("coins", 7)),
        ["wrong member types"] = BinaryFile.Of(
            "Kestrum+SerializableFileData", ("gameToken", 1), ("gameID", "ann"), ("gameData", "{}"),
            ("gameDataVersion", "3"), ("timeCounters", "{}"), ("gameRate", "yes")),
        ["game save not JSON"] = LegacyFile("{broken"),
        ["truncated"] = LegacyFile("{}")[..40],
        ["garbage"] = [.. Enumerable.Range(0, 200).Select(i => (byte)(i * 37 + 11))],
        ["empty"] = [],
    };

    [Theory]
    [MemberData(nameof(DamagedLegacyFiles))]
    public void A_legacy_file_that_cannot_be_read_is_set_aside_and_the_record_starts_new(string damage)
    {
        // The first name is taken, so the damaged file must go to "-2" and leave the earlier one
        // alone.
        File.WriteAllBytes(LegacyPath + ".damaged-1", [1]);
        File.WriteAllBytes(LegacyPath, DamagedLegacyFile[damage]);
        Assert.Equal(("{}", 0), (Kestrum.GetGameData(), Kestrum.GetGameDataVersion()));
        Assert.False(File.Exists(LegacyPath));
        Assert.Equal(DamagedLegacyFile[damage], File.ReadAllBytes(LegacyPath + ".damaged-2"));
        Assert.Contains(stage.Logged, entry => entry.Kind == LogKind.Warning && entry.Message.Contains("Tindrel.damaged-2"));
        Assert.False(Preferences.Has("Tindrel"));
    }

    [Fact]
    public void A_folder_in_place_of_the_legacy_file_is_passed_over()
    {
        Directory.CreateDirectory(LegacyPath);
        Assert.Equal("{}", Kestrum.GetGameData());
        Assert.True(Directory.Exists(LegacyPath));
    }

    [Fact]
    public void A_record_that_does_not_parse_is_set_aside_beside_earlier_ones()
    {
        // The text breaks off inside gameData but already holds a token, so it must be kept whole
        // yet stay out of the log.
        const string Damaged = """{"gameToken":"secret","gameData":{"Co""";
        Preferences.SetString("TindrelDamaged1", "earlier");
        Preferences.SetString("Tindrel", Damaged);
        Preferences.SetString("TindrelSystem", "not escaped at all");
        // Saving replaces the stored record, so the damaged text has to be copied to the next free
        // key before that.
        Kestrum.SaveGameData("{}");
        Assert.Equal(("earlier", Damaged), (Preferences.GetString("TindrelDamaged1"), Preferences.GetString("TindrelDamaged2")));
        Assert.DoesNotContain(stage.Logged, entry => entry.Message.Contains("secret"));
    }

    [Fact]
    public void A_timer_keeps_its_stored_form_and_ignores_daylight_saving()
    {
        stage.Time.Zone = TimeZoneInfo.FindSystemTimeZoneById("Europe/London");
        stage.Time.UtcNow = new DateTimeOffset(2024, 1, 1, 0, 0, 30, TimeSpan.Zero);
        Kestrum.ScheduleTimer("chest", 30);
        // The stored number is DateTime.ToBinary of a local time: its UTC ticks less 2^63. Here it
        // decodes to midnight, which is 00:00:30 less the 30 seconds given, so the timer starts
        // with 30 seconds already elapsed.
        Assert.Equal("""{"chest":"-8584975396854775808"}""", Json.Write(AppRun.StoredRecord["timeCounters"]));

        stage.Time.Advance(TimeSpan.FromDays(180));
        // 180 days later London is on summer time. Subtracting wall clock times would give 3600
        // seconds too many.
        Assert.Equal(180 * 86400 + 30, Kestrum.GetTimerInterval("chest"));
        Assert.Equal(-1, Kestrum.GetTimerInterval("unknown"));
    }

    [Fact]
    public void The_system_record_is_escaped_character_by_character()
    {
        Assert.Equal(@"\u007B\u6885", Kestrum.StringToUnicode("{梅"));
        // Reading accepts lower-case digits, and drops an escape cut off at the end.
        Assert.Equal("{梅", Kestrum.UnicodeToString(@"\u007b\u6885\u0"));
    }

    private static byte[] LegacyFile(string gameData) => BinaryFile.Of(
        "Kestrum+SerializableFileData", ("gameToken", "old-token"), ("gameID", "ann"), ("gameData", gameData),
        ("gameDataVersion", 3), ("timeCounters", "{}"), ("gameRate", true));
}
