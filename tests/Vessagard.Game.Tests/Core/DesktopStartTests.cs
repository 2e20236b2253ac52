using System.Diagnostics;
using System.Text;
using Vessagard.Desktop;

namespace Vessagard.Game.Tests;

public sealed class DesktopStartTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("desktop-").FullName;

    /// <summary>Where a copy whose folder another copy took keeps its village.</summary>
    string Beside => folder + ".kept";

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        if (Directory.Exists(Beside))
            Directory.Delete(Beside, recursive: true);
    }

    Save[] KeptBeside() =>
        Directory.Exists(Beside)
            ? [.. Directory.GetFiles(Beside).Select(file => Json.Read<Save>(File.ReadAllText(file)))]
            : [];

    bool IsRefused()
    {
        try
        {
            HomeFolder.Claim(folder).Dispose();
            return false;
        }
        catch (LaunchException refusal) when (refusal.Message.Contains("already running"))
        {
            return true;
        }
    }

    /// <summary>The game's watch may make the folder again while it is being deleted, which then finds it not empty.</summary>
    void DeleteWhileWatched()
    {
        var trying = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
                return;
            }
            catch (IOException) when (Directory.Exists(folder) && trying.Elapsed < GivingUp) { }
        }
    }

    static readonly TimeSpan GivingUp = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Another copy takes the folder in the moment between its deletion and the running copy's watch, which then says
    /// <paramref name="told"/>.
    /// </summary>
    HomeFolder TakeFolder(Play game, string told = "another copy")
    {
        HomeFolder? second = null;
        var trying = Stopwatch.StartNew();
        while (second is null)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
                second = HomeFolder.Claim(folder);
            }
            catch (Exception early) when (early is LaunchException or IOException && trying.Elapsed < GivingUp) { }
        }
        game.AwaitOutside(() => game.VisibleTexts().Any(text => text.Contains(told)));
        return second;
    }

    static HostOptions HeldBy(HomeFolder home, string folder) =>
        new()
        {
            DataFolder = folder,
            ReclaimFolder = home.Reclaim,
            HoldsFolder = home.Holds,
        };

    string Read(string name) => File.ReadAllText(Path.Combine(folder, name));

    [Fact]
    public void A_start_that_fails_leaves_the_last_sessions_log_and_one_that_starts_keeps_it_aside()
    {
        File.WriteAllText(Path.Combine(folder, "log.txt"), "last session");
        File.WriteAllText(Path.Combine(folder, "log.previous.txt"), "the one before");
        foreach (var attempt in new[] { "no display", "no display either" })
        {
            using var failed = HomeFolder.Claim(folder);
            failed.LogFile.Write(LogLevel.Info, attempt);
        }
        Assert.Equal(("last session", "the one before"), (Read("log.txt"), Read("log.previous.txt")));

        using (var started = HomeFolder.Claim(folder))
        {
            started.LogFile.Write(LogLevel.Info, "launching");
            started.KeepLog();
            started.LogFile.Write(LogLevel.Info, "playing");
        }
        Assert.Equal("last session", Read("log.previous.txt"));
        Assert.Matches("launching\n.*playing\n$", Read("log.txt"));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("link to a file of the player's")]
    public void The_log_is_a_plain_file_made_new_and_never_waits_on_what_stood_at_its_name(string what)
    {
        string log = Path.Combine(folder, "log.txt");
        string players = Path.Combine(folder, "players.txt");
        File.WriteAllText(players, "the player's own");
        if (what == "pipe")
            Process.Start("mkfifo", [log]).WaitForExit();
        else
            File.CreateSymbolicLink(log, players);

        using var started = HomeFolder.Claim(folder);
        // Opening a pipe would wait for a reader; the watch keeps that from holding up the whole run.
        var opening = new Thread(started.KeepLog);
        opening.Start();
        Assert.True(opening.Join(TimeSpan.FromSeconds(30)), "The log waited on what stood at its name.");
        started.LogFile.Write(LogLevel.Info, "playing");

        Assert.EndsWith("playing\n", Read("log.txt"));
        Assert.Equal("the player's own", Read("players.txt"));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("link to a file of the player's")]
    public void The_lock_is_a_plain_file_and_never_waits_on_what_stood_at_its_name(string what)
    {
        string lockFile = Path.Combine(folder, "lock");
        string players = Path.Combine(folder, "players.txt");
        File.WriteAllText(players, "the player's own");
        if (what == "pipe")
            Process.Start("mkfifo", [lockFile]).WaitForExit();
        else
            File.CreateSymbolicLink(lockFile, players);

        HomeFolder? first = null;
        var claiming = new Thread(() => first = HomeFolder.Claim(folder)) { IsBackground = true };
        claiming.Start();
        Assert.True(claiming.Join(TimeSpan.FromSeconds(30)), "The claim waited on what stood at the lock's name.");
        using (first)
        {
            Assert.Equal(EntryKind.File, FileIdentity.KindAt(lockFile));
            Assert.True(IsRefused());
        }
        Assert.Equal("the player's own", Read("players.txt"));
    }

    /// <summary>A folder named with a separator at its end is the same folder: its own copy's writes go into it.</summary>
    [Fact]
    public void A_folder_named_with_a_trailing_separator_is_not_taken_for_one_held_elsewhere()
    {
        string named = folder + Path.DirectorySeparatorChar;
        using var home = HomeFolder.Claim(named);
        using var game = Play.NewVillage(options: HeldBy(home, named));
        game.Give(4, Currency_Type.Gem);
        game.Minimise();
        game.Restore();
        game.Run(1);

        Assert.DoesNotContain(game.VisibleTexts(), text => text.Contains("another copy"));
        Assert.Equal(game.Save.gem, Json.Read<Save>(Read("vsg")).gem);
        game.Close();
    }

    [Fact]
    public void A_folder_that_takes_no_new_files_is_not_mistaken_for_one_that_a_running_copy_holds()
    {
        using (HomeFolder.Claim(folder))
        {
            var held = Assert.Throws<LaunchException>(() => HomeFolder.Claim(folder));
            Assert.Equal(($"Vessagard is already running on {folder}.", true), (held.Message, held.IsShownInBox));
        }
    }

    /// <summary>What a player may leave in the folder that is no reason to refuse it; even root cannot open an unchangeable file for writing.</summary>
    [Theory]
    [InlineData("a folder named write-test")]
    [InlineData("a read-only lock")]
    public void A_folder_that_is_only_odd_is_claimed_and_still_held_against_a_second_copy(string odd)
    {
        string lockFile = Path.Combine(folder, "lock");
        if (odd == "a read-only lock")
        {
            File.WriteAllText(lockFile, "");
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(lockFile, UnixFileMode.UserRead);
            Unchangeable(lockFile, true);
        }
        else
            Directory.CreateDirectory(Path.Combine(folder, "write-test"));
        try
        {
            using var first = HomeFolder.Claim(folder);
            var held = Assert.Throws<LaunchException>(() => HomeFolder.Claim(folder));
            Assert.Equal($"Vessagard is already running on {folder}.", held.Message);
        }
        finally
        {
            Unchangeable(lockFile, false);
        }
    }

    static void Unchangeable(string file, bool isSet)
    {
        if (File.Exists(file))
            Process.Start("chattr", [isSet ? "+i" : "-i", file]).WaitForExit();
    }

    [Fact]
    public void A_link_that_leads_round_in_a_loop_is_named_as_one()
    {
        string loop = Path.Combine(folder, "loop");
        File.CreateSymbolicLink(loop, loop);

        var refused = Assert.Throws<LaunchException>(() => HomeFolder.Claim(loop));

        Assert.Equal($"The data folder {loop} is a link that leads round in a loop back to itself.", refused.Message);
    }

    /// <summary>
    /// A copy whose folder was deleted takes it and its lock again at once, before a second copy can start on it; a
    /// second copy that got in all the same keeps the folder, and the first writes nothing into it until it is let go.
    /// </summary>
    [Fact]
    public void A_copy_holds_its_folder_again_at_once_and_never_writes_into_one_another_copy_has_taken()
    {
        var home = HomeFolder.Claim(folder);
        using var game = Play.NewVillage(
            options: new HostOptions
            {
                DataFolder = folder,
                ReclaimFolder = home.Reclaim,
                HoldsFolder = home.Holds,
            }
        );
        try
        {
            home.KeepLog();
            game.Give(4, Currency_Type.Gem);

            List<(string, long, DateTime)> Listed() =>
                [
                    .. Directory
                        .GetFiles(folder)
                        .Select(file => (file, new FileInfo(file).Length, File.GetLastWriteTimeUtc(file))),
                ];

            DeleteWhileWatched();
            game.AwaitOutside(() => File.Exists(Path.Combine(folder, "vsg")) && IsRefused());
            game.AwaitOutside(() =>
                File.Exists(Path.Combine(folder, "log.txt")) && File.Exists(Path.Combine(folder, "mail.db"))
            );
            File.Delete(Path.Combine(folder, "lock"));
            game.AwaitOutside(IsRefused);

            var second = TakeFolder(game);
            // A write already under way when the other copy came in may have landed; none asked for since may.
            game.Run(1);
            var taken = Listed();
            game.Give(3, Currency_Type.Gem);
            game.Minimise();
            game.Restore();
            game.Run(60);
            Assert.Equal(taken, Listed());
            Assert.Contains(KeptBeside(), kept => kept.gem == 7);
            File.WriteAllText(Path.Combine(folder, "log.txt"), "the other copy's log");
            File.WriteAllText(Path.Combine(folder, "vsg"), Json.Write(new Save { gem = 100 }));

            second.Dispose();
            game.AwaitOutside(() => File.Exists(Path.Combine(folder, "vsg")) && IsRefused());
            game.Run(1);
            Assert.DoesNotContain(game.VisibleTexts(), text => text.Contains("could not be saved"));
            Assert.Equal(7, Json.Read<Save>(File.ReadAllText(Path.Combine(folder, "vsg"))).gem);
            Assert.True(File.Exists(Path.Combine(folder, "vsg_term_of_use")));
            Assert.Equal("the other copy's log", File.ReadAllText(Path.Combine(folder, "log.previous.txt")));
            // Its village is whole in the folder again, so what it kept beside has been overtaken.
            game.AwaitOutside(() => KeptBeside().Length == 0);
            // The other copy's village, which was in the folder, is kept.
            Assert.Equal(100, Json.Read<Save>(Read("vsg.other-village-1")).gem);
            string told = Localization.Translate("toast_folder_taken_back").Split('\n')[0];
            game.RunUntil(() => game.VisibleTexts().Any(text => text.Contains(told)), 10);
        }
        finally
        {
            game.Close();
            home.Dispose();
        }
    }

    /// <summary>
    /// Something of the player's own stands where a copy whose folder was taken would keep its village: it is left as it
    /// was, nothing waits on it, and the player is told that the village could not be saved rather than that it is kept.
    /// </summary>
    [Fact]
    public void A_copy_that_cannot_keep_its_village_beside_a_taken_folder_says_so_and_leaves_what_stood_there()
    {
        File.WriteAllText(Beside, "the player's own file");
        var home = HomeFolder.Claim(folder);
        var game = Play.NewVillage(options: HeldBy(home, folder));
        try
        {
            game.Give(3, Currency_Type.Gem);
            game.Minimise();
            game.Restore();
            // The first write after the folder was taken tells it, whatever else was said before.
            var second = TakeFolder(game, told: "could not be saved");
            Assert.Equal("the player's own file", File.ReadAllText(Beside));
            Assert.False(File.Exists(Path.Combine(folder, "vsg")), "A copy that lost its folder wrote into it.");
            second.Dispose();
        }
        finally
        {
            game.Dispose();
            home.Dispose();
            File.Delete(Beside);
        }
    }

    /// <summary>
    /// A copy whose folder another copy took is closed while that one still holds it; the other copy's own village is in
    /// the folder. The next start loads whichever was written more times, whatever the clocks said, even when the copy
    /// kept beside ran with its clock a year <paramref name="clockOffDays"/> off, keeps the other in the folder under a
    /// name of its own and tells the player once. The two copies that one launch kept are one village, with nothing to tell.
    /// </summary>
    [Theory]
    [InlineData("the copy kept beside was written more", 7, 0)]
    [InlineData("the other copy's village was written more", 100, 0)]
    [InlineData("the other copy never got past the terms", 7, 0)]
    [InlineData("the copy kept beside was written more", 7, -365)]
    [InlineData("the copy kept beside was written more", 7, 365)]
    [InlineData("the other copy's village was written more", 100, 365)]
    [InlineData("the other copy's village was written more", 100, -365)]
    public void A_village_kept_beside_a_taken_folder_meets_the_folders_own_at_the_next_start_and_neither_is_lost(
        string case_,
        int gemsLoaded,
        int clockOffDays
    )
    {
        var home = HomeFolder.Claim(folder);
        var clockOff = TimeSpan.FromDays(clockOffDays);
        var game = Play.NewVillage(
            options: HeldBy(home, folder) with
            {
                StartUtc = new HostOptions().StartUtc + clockOff,
            }
        );
        try
        {
            game.Give(4, Currency_Type.Gem);
            game.Minimise();
            game.Restore();
            var second = TakeFolder(game);
            game.AwaitOutside(() => KeptBeside().Any(kept => kept.gem == 4));
            game.Give(3, Currency_Type.Gem);
            game.Close();
            home.Dispose();
            var ours = KeptBeside().MaxBy(kept => kept.save_Time_Inventory.saveCount)!;
            Assert.Equal(7, ours.gem);
            Assert.False(File.Exists(Path.Combine(folder, "vsg")), "A copy that lost its folder wrote into it.");

            // The other copy's village, with its clock far ahead or right where the kept copy's was a year off, so that
            // a choice by the stamps would take the wrong one.
            game.UtcNow -= clockOff;
            var others = Json.Read<Save>(Json.Write(ours));
            others.gem = 100;
            bool isKeptWrittenMore = case_.StartsWith("the copy kept");
            others.save_Time_Inventory.saveCount = isKeptWrittenMore
                ? ours.save_Time_Inventory.saveCount - 2
                : ours.save_Time_Inventory.saveCount + 2;
            others.save_Time_Inventory.dtOnSave =
                clockOffDays == 0 ? "01/01/2100 00:00:00" : Date_Stamp.Write(game.UtcNow);
            bool isPastTerms = !case_.EndsWith("terms");
            if (isPastTerms)
            {
                File.WriteAllText(Path.Combine(folder, "vsg"), Json.Write(others));
                foreach (var marker in new[] { "vsg_term_of_use", "vsg_att" })
                    File.WriteAllText(Path.Combine(folder, marker), Load_Scene_Controller.Marker);
            }
            second.Dispose();

            home = HomeFolder.Claim(folder);
            game.Options = HeldBy(home, folder);
            game.ComeBack(1.Minutes());

            Assert.Equal(gemsLoaded, game.Save.gem);
            string told = Localization.Translate("toast_save_other_village").Split('\n')[0];
            if (isPastTerms)
                game.RunUntil(() => game.VisibleTexts().Any(text => text.Contains(told)), 10);
            else
                Assert.False(game.TryRunUntil(() => game.VisibleTexts().Any(text => text.Contains(told)), 10));
            Assert.Empty(KeptBeside());
            var setAside = Directory
                .GetFiles(folder, "vsg.other-village-*")
                .Select(file => Json.Read<Save>(File.ReadAllText(file)).gem);
            Assert.Contains(
                !isPastTerms ? 4
                    : gemsLoaded == 7 ? 100
                    : 7,
                setAside
            );

            // Told once: the start after has nothing more to tell.
            game.ComeBack(1.Minutes());
            Assert.False(game.TryRunUntil(() => game.VisibleTexts().Any(text => text.Contains(told)), 10));
        }
        finally
        {
            game.Dispose();
            home.Dispose();
        }
    }

    /// <summary>
    /// The start that takes in the villages kept beside the folder is ended at each of its changes to the folder in
    /// turn, as a kill would end it. The start after loads the copy written the most, and every village is still in the
    /// folder. The player is told of the other villages when two launches kept theirs beside a village of the folder's
    /// own, and told nothing when one launch kept its two copies beside a folder that holds no village.
    /// </summary>
    [Theory]
    [InlineData("two launches beside the folder's own village")]
    [InlineData("one launch beside a folder with no village")]
    public void A_start_killed_at_any_step_of_taking_in_kept_villages_loses_none_and_the_next_still_tells_of_them(
        string case_
    )
    {
        bool isOneLaunch = case_.StartsWith("one launch");
        var game = Play.NewVillage(options: new HostOptions { DataFolder = folder });
        var snapshot = Directory.CreateTempSubdirectory("desktop-snapshot-").FullName;
        try
        {
            game.Give(4, Currency_Type.Gem);
            game.Close();
            var own = Json.Read<Save>(Read("vsg"));
            int count = own.save_Time_Inventory.saveCount;
            (string Name, int Gems, int Count)[] kept =
            [
                ("vsg.aaaaaaaa", 70, count + 5),
                ("vsg_bk.aaaaaaaa", 60, count + 4),
                ("vsg.bbbbbbbb", 90, count + 3),
            ];
            if (isOneLaunch)
            {
                kept = kept[..2];
                foreach (var name in new[] { "vsg", "vsg_bk" })
                    File.Delete(Path.Combine(folder, name));
            }
            foreach (var file in Directory.GetFiles(folder))
                File.Copy(file, Path.Combine(snapshot, Path.GetFileName(file)));

            void Restore()
            {
                Directory.Delete(folder, recursive: true);
                if (Directory.Exists(Beside))
                    Directory.Delete(Beside, recursive: true);
                Directory.CreateDirectory(folder);
                Directory.CreateDirectory(Beside);
                foreach (var file in Directory.GetFiles(snapshot))
                    File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
                foreach (var (name, gems, saves) in kept)
                {
                    var copy = Json.Read<Save>(Json.Write(own));
                    (copy.gem, copy.save_Time_Inventory.saveCount) = (gems, saves);
                    File.WriteAllText(Path.Combine(Beside, name), Json.Write(copy));
                }
            }

            string told = Localization.Translate("toast_save_other_village").Split('\n')[0];
            for (int changes = 0; ; changes++)
            {
                Restore();
                var (onScreen, isStopped) = game.RelaunchKilledAfter(changes);
                game.ComeBack(1.Minutes());

                Assert.Equal(70, game.Save.gem);
                bool isTold =
                    onScreen.Any(text => text.Contains(told))
                    || game.TryRunUntil(() => game.VisibleTexts().Any(text => text.Contains(told)), 10);
                Assert.True(
                    isTold != isOneLaunch,
                    isOneLaunch
                        ? $"A kill after {changes} changes made one launch's own copies another village."
                        : $"A kill after {changes} changes left the other villages untold."
                );
                game.Close();
                var villages = new[] { "vsg", "vsg_bk" }
                    .Select(name => Path.Combine(folder, name))
                    .Concat(Directory.GetFiles(folder, "vsg.*"))
                    .Where(File.Exists)
                    .Select(file => Json.Read<Save>(File.ReadAllText(file)).gem);
                Assert.Equal(
                    isOneLaunch ? new HashSet<int> { 60, 70 } : new HashSet<int> { own.gem, 60, 70, 90 },
                    villages.ToHashSet()
                );
                Assert.Empty(KeptBeside());
                Assert.Empty(Directory.GetFiles(folder, "vsg.taken-in.*"));
                if (!isStopped)
                    break;
                Assert.InRange(changes, 0, MostChangesOfAStart);
            }
        }
        finally
        {
            game.Dispose();
            Directory.Delete(snapshot, recursive: true);
        }
    }

    /// <summary>Far more changes to the folder than a start with kept villages makes before its world is on screen.</summary>
    const int MostChangesOfAStart = 60;

    [Theory]
    [InlineData("a file", "/village is not a folder.")]
    [InlineData("/dev/null", "/dev/null is not a folder.")]
    [InlineData("a folder under a file", "cannot be made: {0}/village is not a folder.")]
    [InlineData("a name too long", " has a path or a name too long for this system.")]
    [InlineData("a path too long", " has a path or a name too long for this system.")]
    [InlineData(
        "a folder named lock",
        "/village holds a folder named \"lock\" where the game keeps its lock file; move that folder away."
    )]
    public void A_folder_that_cannot_be_claimed_is_told_in_the_box_by_its_cause_in_one_readable_line(
        string standing,
        string cause
    )
    {
        string village = Path.Combine(folder, "village");
        string dataFolder = standing switch
        {
            "a file" => Made(() => File.WriteAllText(village, ""), village),
            "/dev/null" => "/dev/null",
            "a folder under a file" => Made(() => File.WriteAllText(village, ""), Path.Combine(village, "data")),
            "a name too long" => Path.Combine(folder, new string('n', 300)),
            "a path too long" => Path.Combine([folder, .. Enumerable.Repeat(new string('p', 200), 25)]),
            _ => Made(() => Directory.CreateDirectory(Path.Combine(village, "lock")), village),
        };

        var refused = Assert.Throws<LaunchException>(() => HomeFolder.Claim(dataFolder));

        Assert.EndsWith(string.Format(cause, folder), refused.Message);
        Assert.StartsWith("The data folder /", refused.Message);
        Assert.InRange(refused.Message.Length, 0, 250);
        Assert.True(refused.IsShownInBox);
        Assert.False(refused.IsUsage);
    }

    /// <summary>A refusal is told in the language that the player chose, read before the rest of the start; English otherwise.</summary>
    [Theory]
    [InlineData("""{"language":"Spanish"}""", "Vessagard ya se está ejecutando en {0}.")]
    [InlineData("""{"language":"Thai"}""", "Vessagard กำลังทำงานอยู่ที่ {0} แล้ว")]
    [InlineData("""{"language":"English"}""", "Vessagard is already running on {0}.")]
    [InlineData("""{"language":"Klingon"}""", "Vessagard is already running on {0}.")]
    [InlineData("""["Spanish"]""", "Vessagard is already running on {0}.")]
    [InlineData("pipe", "Vessagard is already running on {0}.")]
    public void A_refusal_is_told_in_the_players_language(string preferences, string told)
    {
        string stored = Path.Combine(folder, Prefs.FileName);
        if (preferences == "pipe")
            Process.Start("mkfifo", [stored]).WaitForExit();
        else
            File.WriteAllText(stored, preferences);
        using var first = HomeFolder.Claim(folder);

        var held = Assert.Throws<LaunchException>(() => HomeFolder.Claim(folder));

        Assert.Equal(string.Format(told, folder), held.Message);
        if (preferences.Contains("Spanish") && !preferences.StartsWith('['))
        {
            string said = FolderRefusal.Explain(folder, new IOException("Read-only file system", 30)).Message;
            Assert.Equal($"La carpeta de datos {folder} está en un disco de solo lectura.", said);
        }
    }

    [Theory]
    [InlineData(30, "is on a read-only disk.")]
    [InlineData(13, "cannot be written to: this user may not write there.")]
    public void A_disk_that_refuses_writes_is_told_by_its_cause(int errorNumber, string cause)
    {
        Exception failure =
            errorNumber == 30
                ? new IOException("Read-only file system", errorNumber)
                : new UnauthorizedAccessException();

        Assert.Equal($"The data folder {folder} {cause}", FolderRefusal.Explain(folder, failure).Message);
    }

    [Fact]
    public void The_box_breaks_its_text_into_lines_that_fit_a_small_screen_and_keeps_every_word()
    {
        string text =
            $"The data folder /{new string('x', 130)} is not a folder, so the game cannot keep a village in it.";

        string[] lines = MessageBox.Wrapped(text).Split('\n');

        Assert.All(lines, line => Assert.InRange(line.Length, 1, 60));
        Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        Assert.Equal("The data folder", lines[0]);
    }

    static string Made(Action make, string dataFolder)
    {
        make();
        return dataFolder;
    }

    [Fact]
    public void A_folder_deleted_and_made_again_is_held_again_against_a_second_copy()
    {
        using var first = HomeFolder.Claim(folder);
        Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        first.Reclaim();

        var held = Assert.Throws<LaunchException>(() => HomeFolder.Claim(folder));
        Assert.Equal($"Vessagard is already running on {folder}.", held.Message);
    }

    [Fact]
    public void A_second_copy_with_no_display_says_so_on_the_console_and_exits_at_once()
    {
        using var first = HomeFolder.Claim(folder);

        var (exitCode, said) = StartWithoutDisplay(folder);

        Assert.Equal((1, $"Vessagard is already running on {folder}.\n"), (exitCode, said));
    }

    [Fact]
    public void A_refused_folder_with_no_display_says_so_on_the_console_and_exits_at_once()
    {
        string village = Path.Combine(folder, "village");
        File.WriteAllText(village, "");

        var (exitCode, said) = StartWithoutDisplay(village);

        Assert.Equal((1, $"The data folder {village} is not a folder.\n"), (exitCode, said));
    }

    /// <summary>
    /// A second copy shows its refusal in a box on the display, whether it was started as a program of its own or by
    /// the runtime's host; the box is in processes of its own, which end with the game whether it is told to end or
    /// killed outright.
    /// </summary>
    [Theory]
    [InlineData("SIGTERM", "program")]
    [InlineData("SIGKILL", "program")]
    [InlineData("SIGTERM", "host")]
    public void A_refusal_box_ends_with_the_game_however_the_game_is_ended(string signal, string startedBy)
    {
        using var first = HomeFolder.Claim(folder);
        using var display = Display.Named();
        string[] dataFolder = ["--data-dir", folder];
        var start =
            startedBy == "host"
                ? new ProcessStartInfo(
                    Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
                    [Path.Combine(AppContext.BaseDirectory, "Vessagard.Desktop.dll"), .. dataFolder]
                )
                : new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Vessagard.Desktop"), dataFolder);
        start.RedirectStandardError = true;
        start.Environment["DISPLAY"] = display.Name;
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var game = Process.Start(start)!;
        // The box's process and the one that the window system's library starts to draw it.
        int[] box = [];
        try
        {
            Assert.True(
                SpinWait.SpinUntil(() => (box = Descendants(game.Id)).Length >= 2, GivingUp),
                "No box was shown."
            );
            if (signal == "SIGTERM")
                Process.Start("kill", ["-TERM", $"{game.Id}"]).WaitForExit();
            else
                game.Kill();
            Assert.True(game.WaitForExit(GivingUp), "The game did not end.");
            Assert.True(
                SpinWait.SpinUntil(() => box.All(id => !IsRunning(id)), GivingUp),
                $"The box outlived the game ended by {signal}."
            );
        }
        finally
        {
            foreach (var id in Descendants(game.Id).Concat(box).Prepend(game.Id))
                if (IsRunning(id))
                    Process.GetProcessById(id).Kill();
        }
    }

    /// <summary>Running, not merely waiting for its parent to hear that it ended.</summary>
    static bool IsRunning(int id)
    {
        try
        {
            return !StatOf(id)[0].Equals("Z", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>The fields of a process's status after its name: its state, then its parent.</summary>
    static string[] StatOf(int id)
    {
        string stat = File.ReadAllText($"/proc/{id}/stat");
        return stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
    }

    static int[] Descendants(int id)
    {
        var parents = new Dictionary<int, int>();
        foreach (var entry in Directory.GetDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(entry), out var process))
                continue;
            try
            {
                if (IsRunning(process))
                    parents[process] = int.Parse(StatOf(process)[1]);
            }
            catch (IOException) { }
        }
        var found = new List<int>();
        for (var next = new List<int> { id }; next.Count > 0; )
        {
            next = [.. parents.Where(pair => next.Contains(pair.Value)).Select(pair => pair.Key)];
            found.AddRange(next);
        }
        return [.. found];
    }

    /// <summary>The display the test runs on, or a virtual one of its own where it has none.</summary>
    sealed class Display : IDisposable
    {
        readonly Process? server;

        Display(string name, Process? server) => (Name, this.server) = (name, server);

        public string Name { get; }

        public static Display Named()
        {
            if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } named)
                return new(named, null);
            // The server picks a free number and tells it.
            var server = Process.Start(
                new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x800x24"])
                {
                    RedirectStandardOutput = true,
                }
            )!;
            return new($":{server.StandardOutput.ReadLine()}", server);
        }

        public void Dispose()
        {
            server?.Kill();
            server?.Dispose();
        }
    }

    static (int ExitCode, string Said) StartWithoutDisplay(string dataFolder)
    {
        var start = new ProcessStartInfo(
            Path.Combine(AppContext.BaseDirectory, "Vessagard.Desktop"),
            ["--data-dir", dataFolder]
        )
        {
            RedirectStandardError = true,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var started = Process.Start(start)!;
        bool hasExited = started.WaitForExit(TimeSpan.FromSeconds(20));
        if (!hasExited)
            started.Kill();
        Assert.True(hasExited, "The refused start waits for something that nobody can see.");
        return (started.ExitCode, started.StandardError.ReadToEnd());
    }

    [Fact]
    public void The_log_cuts_quoted_text_writes_a_repeated_fault_once_with_a_count_and_outlasts_a_full_disk()
    {
        var kept = new MemoryStream();
        var log = new LogFile();
        log.Open(kept);
        string quote = new('x', 100_000);
        log.Write(LogLevel.Warning, $"[Save]vsg cannot be read: '{quote}' is invalid.\n   at Save.Load()");
        for (int frame = 0; frame < 300; frame++)
        {
            log.Write(LogLevel.Error, "NullReferenceException\n   at King_Pile.OnUpdate()");
            log.Write(LogLevel.Error, "NullReferenceException\n   at Pile_Counter.OnUpdate()");
        }
        log.Write(LogLevel.Info, "[Save]Start saving:12");
        log.Dispose();

        string[] lines = Encoding.UTF8.GetString(kept.ToArray()).Split('\n');
        Assert.All(lines, line => Assert.InRange(line.Length, 0, 500));
        Assert.Contains("   at Save.Load()", lines);
        Assert.Single(lines, line => line == "   at King_Pile.OnUpdate()");
        Assert.Contains(
            lines,
            line => line.EndsWith("\"Error: NullReferenceException at King_Pile.OnUpdate()\" came 299 more times.")
        );

        var full = new LogFile();
        full.Open(new FullDisk());
        full.Write(LogLevel.Info, "lost");
        full.Dispose();
    }

    /// <summary>Takes nothing, as a disk with no room left.</summary>
    sealed class FullDisk : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count) =>
            throw new IOException("No space left on device");

        public override void Flush() => throw new IOException("No space left on device");
    }
}
