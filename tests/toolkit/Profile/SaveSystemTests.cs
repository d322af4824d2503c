/*
 * Checks the save files on a real disk: their exact text, the change from main file to backup, and
 * what becomes of files that are damaged or come from a newer version. A test usually sets up the
 * two files with Arrange, calls Load, writes once or more, and then compares what lies in the
 * directory. Arrange and the assertions use the file system directly, while SaveSystem goes
 * through FailingFiles, so only its own steps can be made to fail. The rule behind most tests is
 * that no write may destroy the last readable record, or a file this version could not fully read.
 */
using ZaroLin.Arrows;
using ZaroLin.Save;
using ZaroLin.SaveRuntime;

namespace ZaroLin.Toolkit.Tests;

public sealed class SaveSystemTests : IDisposable
{
    private const string SevenCoins = """{"Version":1,"Coins":7}""";
    /// <summary>
    /// A version above the one this build writes, with a field it does not know: it still loads as
    /// 7 coins, but writing it back would lose the field.
    /// </summary>
    private const string NewerSevenCoins = """{"Version":7,"Coins":7,"Pets":["cat"]}""";

    private readonly TestHost _host = new();
    private readonly FailingFiles _files;

    public SaveSystemTests() => _host.Device.Files = _files = new FailingFiles(_host.Device.Files);

    private static string[] Paths => Directory.GetFiles(SaveSystem.Directory);

    /// <summary>
    /// Paths, Contents and Kept look at the directory anew each time they are used, so they show
    /// the state at that moment.
    /// </summary>
    private static IEnumerable<string> Contents => Paths.Select(File.ReadAllText);

    // The files kept beside the save, oldest name first.
    private static IEnumerable<string> Kept => Paths.Except([SaveSystem.MainPath, SaveSystem.BackupPath]).Order(StringComparer.Ordinal);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_file_is_one_line_of_the_records_fields()
    {
        // The version given here is ignored: the file says 1, the version this build writes. A
        // first write leaves no backup, so the directory holds one file.
        SaveSystem.Write(new SaveData { Version = 5, Coins = 12 });

        const string Mode = """{"Level":1,"BestHearts":[],"ChestsOpened":[],"PacksShown":[],"TutorialSeen":false,"LevelsCleared":0}""";
        // With two dollar signs, doubled braces insert a value and single ones are plain JSON. The
        // line breaks are for reading only and are removed before the comparison.
        const string Expected = $$"""
            {"Version":1,"Coins":12,"LifetimeCoins":0,"BoosterCharges":[0,0,0,0,0],"BoosterIntroSeen":[false,false,false,false,false],
            "PuzzleIntroSeen":0,"Modes":[{{Mode}},{{Mode}}],"SelectedMode":0,"DailyStreak":0,"DailyLastClaimDay":-1,"DailyMaxSeenDay":-1,
            "BestStreak":0,"SoundOn":true,"MusicOn":true,"VibrationOn":true,"DarkMode":0,"Language":"en"}
            """;
        Assert.Equal([Expected.ReplaceLineEndings("")], Contents);
    }

    [Fact]
    public void The_backup_is_the_write_before_the_last()
    {
        Array.ForEach([1, 2, 3], coins => SaveSystem.Write(new SaveData { Coins = coins }));

        Assert.Equal(3, SaveSystem.Load()!.Coins);
        File.Delete(SaveSystem.MainPath);
        Assert.Equal(2, SaveSystem.Load()!.Coins);
    }

    /// <summary>
    /// The last two columns give the backup and the kept copy after a successful write. A readable
    /// or blank main file becomes the backup. A garbled one is set aside and the old backup stays,
    /// while a newer one is both rotated and copied.
    /// </summary>
    [Theory]
    [InlineData(SevenCoins, null, SevenCoins, null)]
    [InlineData(SevenCoins, """{"Coins":1}""", SevenCoins, null)]
    [InlineData(null, SevenCoins, SevenCoins, null)]
    [InlineData(" ", SevenCoins, " ", null)]
    [InlineData("{garbled", SevenCoins, SevenCoins, "{garbled")]
    [InlineData(NewerSevenCoins, null, NewerSevenCoins, NewerSevenCoins)]
    public void Failing_each_step_in_turn_leaves_the_old_record_or_the_new(string? main, string? backup, string backupAfter, string? kept)
    {
        int failures = 0;
        for (bool written = false; !written;)
        {
            // Each round starts from the same files, so the end state checked below belongs to the
            // last, successful round alone.
            Arrange(main, backup);
            SaveSystem.Load();
            int step = 0;
            // Lets the first `failures` file operations pass and fails the rest. Round 0 fails at
            // once, round 1 after one step, and so on until the write has all the steps it needs.
            _files.Fails = _ => step++ >= failures;
            written = SaveSystem.Write(new SaveData { Coins = 8 });
            _files.Fails = _ => false;

            // A write that reports failure may already have put the new record in place, so both 7
            // and 8 are accepted then. Null, meaning no record at all, is not.
            Assert.Contains(SaveSystem.Load()?.Coins, written ? [8] : new int?[] { 7, 8 });
            failures += written ? 0 : 1;
        }

        // Shows that the failures really struck at several steps, and that the loop did not end on
        // its first round.
        Assert.InRange(failures, 4, 10);
        Assert.Equal(Enumerable.Repeat("[Save] write failed: disk trouble", failures), _host.Device.Errors);
        Assert.Equal(backupAfter, File.ReadAllText(SaveSystem.BackupPath));
        Assert.Equal(kept is null ? [] : [kept], Kept.Select(File.ReadAllText));
        // Main, backup and kept files account for everything, so no temporary file is left behind.
        Assert.Equal(2 + Kept.Count(), Paths.Length);
    }

    /// <summary>
    /// The flag tells whether reading gives a warning. "null" and version 0 give none, yet they are
    /// kept like the garbled files; only blank text is dropped.
    /// </summary>
    [Theory]
    [InlineData(" \n", false)]
    [InlineData("null", false)]
    [InlineData("""{"Version":0}""", false)]
    [InlineData("\0\0\0\0", true)]
    [InlineData("[1,2]", true)]
    [InlineData("""{"Coins":"many"}""", true)]
    [InlineData("""{"Coins":99999999999}""", true)]
    [InlineData("""{"Modes":{"Level":3}}""", true)]
    [InlineData("""{"SoundOn":null}""", true)]
    public void A_bad_main_file_gives_way_to_the_backup_and_is_kept_unless_blank(string main, bool warns)
    {
        Arrange(main, SevenCoins);
        byte[] bytes = File.ReadAllBytes(SaveSystem.MainPath);

        Assert.Equal(7, SaveSystem.Load()!.Coins);
        Assert.Equal(warns ? 1 : 0, _host.Device.Warnings.Count(warning => warning.StartsWith("[Save] could not read save.json: ", StringComparison.Ordinal)));
        WriteThrice();

        // Rotated into the backup, the file would be gone after the second write.
        bool blank = string.IsNullOrWhiteSpace(main);
        Assert.Equal(blank ? [] : [bytes], Kept.Select(File.ReadAllBytes));
        Assert.Equal(blank ? [] : ["[Save] kept the unreadable save.json as save.json.unreadable-1"], _host.Device.Warnings.Where(warning => warning.StartsWith("[Save] kept", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_file_cut_short_or_garbled_at_any_byte_never_crashes_a_load()
    {
        SaveSystem.Write(new SaveData { Coins = 8 });
        byte[] whole = File.ReadAllBytes(SaveSystem.MainPath);
        Arrange(main: null, SevenCoins);

        for (int at = 0; at < whole.Length; at++)
        {
            // Cut at any length, even by just the last byte, the file is incomplete and the
            // backup's 7 coins must come back.
            File.WriteAllBytes(SaveSystem.MainPath, whole[..at]);
            Assert.Equal(7, SaveSystem.Load()!.Coins);
            // 0xFF never occurs in valid UTF-8. Depending on where it lands, the main file or the
            // backup may supply the record, so the check asks only that there is one.
            File.WriteAllBytes(SaveSystem.MainPath, [.. whole[..at], 0xFF, .. whole[(at + 1)..]]);
            Assert.NotNull(SaveSystem.Load());
        }
    }

    [Fact]
    public void A_newer_file_with_gaps_and_unknown_names_is_repaired_and_used()
    {
        // One mode where two are expected, and null where lists and text belong. The gaps must be
        // filled with defaults: level 1 for the second mode, five booster charges and "en".
        Arrange("""{"Version":2,"Pets":[1],"Modes":[{"Level":7,"BestHearts":null}],"BoosterCharges":null,"Language":null}""", null);

        SaveData data = SaveSystem.Load()!;

        Assert.Equal((7, 1, 5, "en"), (data.Mode(0).Level, data.Mode(1).Level, data.BoosterCharges.Length, data.Language));
        Assert.Equal(["[Save] save file is from a newer app version (2)"], _host.Device.Warnings);
    }

    [Theory]
    [InlineData(NewerSevenCoins, SevenCoins, "save.json")]
    [InlineData("{garbled", NewerSevenCoins, "save.json.bak")]
    public void A_newer_builds_file_is_copied_once_before_this_build_writes_over_it(string main, string backup, string newer)
    {
        Arrange(main, backup);
        string path = Path.Combine(SaveSystem.Directory, newer);
        byte[] bytes = File.ReadAllBytes(path);

        Assert.Equal(7, SaveSystem.Load()!.Coins);
        Assert.True(WriteThrice());
        SaveSystem.Load();
        // A second load and three more writes must not make another copy, nor repeat the warning.
        Assert.True(WriteThrice());

        Assert.Equal(bytes, File.ReadAllBytes(path + ".newer-1"));
        // Filtered by name because in the second row the garbled main file is kept too.
        Assert.Single(Kept, kept => kept.Contains(".newer-", StringComparison.Ordinal));
        Assert.Single(_host.Device.Warnings, $"[Save] kept the newer {newer} as {newer}.newer-1");
    }

    [Fact]
    public void A_save_written_before_reads_the_same_and_is_written_back_byte_for_byte()
    {
        // Written by the build before unreadable and newer files were kept: a player well into both modes.
        const string Old = """
            {"Version":1,"Coins":345,"LifetimeCoins":2890,"BoosterCharges":[3,0,1,0,2],"BoosterIntroSeen":[true,true,true,true,false],
            "PuzzleIntroSeen":35,"Modes":[{"Level":23,"BestHearts":[3,3,3,2,3,1,3,3,2,3,3,3,2,3,3,1,3,3,3,2,3,3],
            "ChestsOpened":[5,10,15,20],"PacksShown":[10,20],"TutorialSeen":true,"LevelsCleared":22},{"Level":9,
            "BestHearts":[3,1,2,3,3,2,1,3],"ChestsOpened":[5],"PacksShown":[],"TutorialSeen":true,"LevelsCleared":8}],
            "SelectedMode":1,"DailyStreak":3,"DailyLastClaimDay":739615,"DailyMaxSeenDay":739615,"BestStreak":5,"SoundOn":false,
            "MusicOn":true,"VibrationOn":false,"DarkMode":2,"Language":"en"}
            """;
        string text = Old.ReplaceLineEndings("");
        Arrange(text, null);

        SaveData data = SaveSystem.Load()!;
        Assert.Equal(
            (345, 2, 23, 9, 3, 1, 2),
            (data.Coins, data.BoosterCharges[4], data.Mode(0).Level, data.Mode(1).Level, data.Mode(1).BestHeartsFor(8), data.SelectedMode, data.DarkMode));
        // The stored number 35 must read as exactly these three kinds, listed in the enum's order.
        Assert.Equal(
            [PuzzleIntros.Kind.Ice, PuzzleIntros.Kind.Locks, PuzzleIntros.Kind.Cube],
            Enum.GetValues<PuzzleIntros.Kind>().Where(kind => PuzzleIntros.IsSeen(data.PuzzleIntroSeen, kind)));

        Assert.True(SaveSystem.Write(data));
        // The old file has become the backup and the new one is identical to it, so the order in
        // which the directory lists them does not matter.
        Assert.Equal([text, text], Contents);
        Assert.Empty(_host.Device.Warnings);
    }

    [Fact]
    public void Unreadable_files_are_kept_however_often_it_happens()
    {
        string[] broken = ["{first", """{"Version":0}""", "{third", "{fourth"];
        // Two rounds with both files unreadable. The directory is not cleared in between, so the
        // second round must find free names beside the files kept in the first.
        foreach (string[] pair in broken.Chunk(2))
        {
            File.WriteAllText(SaveSystem.MainPath, pair[0]);
            File.WriteAllText(SaveSystem.BackupPath, pair[1]);
            Assert.Null(SaveSystem.Load());
            WriteThrice();
        }

        Assert.Empty(broken.Except(Contents));
        Assert.Equal(4, _host.Device.Warnings.Count(warning => warning.StartsWith("[Save] kept", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("save.json", false)]
    [InlineData("save.json.bak", true)]
    public void An_unreadable_file_that_cannot_be_moved_is_not_written_over(string stuck, bool saves)
    {
        Arrange("{main", "{backup");
        // Fails just the move of one file. If the main file is stuck, writing has to be refused;
        // if the backup is stuck, writes still succeed but must leave it alone.
        _files.Fails = operation => operation == "Move " + stuck;

        Assert.Null(SaveSystem.Load());
        Assert.Equal(saves, WriteThrice());

        _files.Fails = _ => false;
        // Once moves work again, writing resumes and both texts must still be found somewhere in
        // the directory.
        Assert.True(WriteThrice());
        Assert.Contains("{main", Contents);
        Assert.Contains("{backup", Contents);
    }

    /// <summary>
    /// Count, unlike All, goes on after a failed write, so three are always attempted. True means
    /// that each succeeded, which takes a file past both main and backup if it is merely rotated.
    /// </summary>
    private static bool WriteThrice() => Enumerable.Range(0, 3).Count(_ => SaveSystem.Write(new SaveData())) == 3;

    /// <summary>
    /// Clears the whole directory, kept files included, then creates the given files. Null means
    /// that the file does not exist, which differs from an empty or blank one.
    /// </summary>
    private static void Arrange(string? main, string? backup)
    {
        Array.ForEach(Paths, File.Delete);
        foreach ((string path, string? text) in new[] { (SaveSystem.MainPath, main), (SaveSystem.BackupPath, backup) })
        {
            if (text is not null)
            {
                File.WriteAllText(path, text);
            }
        }
    }
}
