/*
 * Tests what the engine keeps on disk, and the JSON, image and link handling around it, against a
 * real folder in which pipes, symbolic links, folders and damaged text stand where a plain file is
 * expected. DataFolder is static and works on one folder, and writes asked for with
 * WriteBytesLater run off the main thread and report back during FinishWrites, so tests call that
 * before checking callbacks. Work that could hang on a pipe runs on a thread of its own with a
 * time limit. Test hooks such as FolderSync.Flushed are static too and are put back in a finally
 * block.
 */
using System.Text;
using System.Text.Json;

namespace Vessagard.Engine.Tests;

public class StorageTests : Stage
{
    /// <summary>
    /// As the base class it shows that inherited fields are written before the derived class's own.
    /// </summary>
    public class Named
    {
        public string name = "old";
    }

    /// <summary>
    /// The fields start with recognisable values, so one the text leaves out can be told from one
    /// that was reset. Doubled is a property and must not appear in the output. Within these tests
    /// the name hides xunit's Record, which is why that one is written out in full.
    /// </summary>
    public class Record : Named
    {
        public int count = 7;
        public DayOfWeek day;
        public Vector3 place;
        public List<Named> friends = [new()];

        public int Doubled => count * 2;
    }

    [Fact]
    public void Json_writes_fields_in_order_and_merges_only_what_the_text_has()
    {
        var record = new Record();
        // The day is read by name and written as its number, 5. Only z of the place changes, the
        // unknown key is skipped, and the list ends with the one friend from the text, not with
        // the old one beside it.
        Json.MergeInto("""{"day":"Friday","friends":[{"name":"new"}],"place":{"z":2},"unknown":1}""", record);
        Assert.Equal(
            """{"name":"old","count":7,"day":5,"place":{"x":0,"y":0,"z":2},"friends":[{"name":"new"}]}""",
            Json.Write(record)
        );
    }

    /// <summary>
    /// The cases are no text, a bare null, text cut short, a number too large for an int, an
    /// unknown day name and an array where a vector's fields belong. Callers can catch
    /// JsonException alone for all of them.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"count\":")]
    [InlineData("{\"count\":1e99}")]
    [InlineData("{\"day\":\"Someday\"}")]
    [InlineData("{\"place\":[1]}")]
    public void Every_kind_of_bad_text_is_one_kind_of_failure(string text) =>
        Assert.ThrowsAny<JsonException>(() => Json.MergeInto(text, new Record()));

    [Fact]
    public void A_full_disk_leaves_the_old_file_whole()
    {
        DataFolder.WriteText("/file", "old");
        DataFolder.IsFull = true;
        Assert.Throws<IOException>(() => DataFolder.WriteText("/file", "the new text"));
        Assert.Equal("old", DataFolder.ReadText("/file"));
        // A single file means the failed write left no temporary one behind.
        Assert.Single(Directory.GetFiles(Host.Folder));
    }

    [Fact]
    public void A_write_off_the_main_thread_replaces_the_file_whole_in_the_order_asked()
    {
        // Large enough that a write made in place would be seen half done.
        string[] texts = [new('a', 1 << 20), new('b', 1 << 19)];
        // The characters are ASCII, so byte counts equal text lengths, 1,048,576 and 524,288, and
        // the reader can tell the two texts apart by length alone.
        var bytes = texts.Select(Encoding.UTF8.GetBytes).ToArray();
        DataFolder.WriteText("/file", texts[0]);
        var path = DataFolder.PathOf("/file");
        // Filled by the reader thread and looked at here only after Join, so it needs no lock.
        var seen = new HashSet<int>();
        var isReading = true;
        var reader = new Thread(() =>
        {
            while (Volatile.Read(ref isReading))
                seen.Add(LengthOrNothing(path));
        });
        reader.Start();
        var told = new List<(int Thread, Exception? Failure)>();
        // The writes alternate between the two texts, and the fortieth takes index 0, so the first
        // text must be the one left at the end.
        for (var i = 1; i <= 40; i++)
            DataFolder.WriteBytesLater(
                "/file",
                bytes[i % 2],
                failure => told.Add((Environment.CurrentManagedThreadId, failure))
            );

        // A read waits for the writes that were asked for before it.
        Assert.Equal(texts[0], DataFolder.ReadText("/file"));
        Volatile.Write(ref isReading, false);
        reader.Join();
        // Any other length would be a file seen half written, and -1 one that was missing or held.
        Assert.Subset(texts.Select(text => text.Length).ToHashSet(), seen);
        // The writes are done by now, but their callbacks wait for FinishWrites, which runs them
        // on the thread that calls it.
        Assert.Empty(told);
        DataFolder.FinishWrites();
        Assert.Equal(Enumerable.Repeat((Environment.CurrentManagedThreadId, (Exception?)null), 40), told);
    }

    /// <summary>A file being written in place is held against readers.</summary>
    static int LengthOrNothing(string path)
    {
        try
        {
            return File.ReadAllBytes(path).Length;
        }
        catch (IOException)
        {
            // Matches neither text's length, so a single failed read makes the subset check fail.
            return -1;
        }
    }

    [Fact]
    public void A_write_off_the_main_thread_on_a_full_disk_leaves_the_old_file_and_says_why()
    {
        DataFolder.WriteText("/file", "old");
        DataFolder.IsFull = true;
        Exception? failure = null;
        DataFolder.WriteBytesLater("/file", "the new text"u8.ToArray(), error => failure = error);
        // The disk counts as full only while the write is asked for, and the write must go by that
        // state even if it runs later.
        DataFolder.IsFull = false;
        DataFolder.FinishWrites();

        Assert.IsType<IOException>(failure);
        Assert.Equal("old", DataFolder.ReadText("/file"));
        Assert.Single(Directory.GetFiles(Host.Folder));
    }

    [Fact]
    public void A_write_on_a_full_disk_or_into_a_folder_that_refuses_it_says_which()
    {
        DataFolder.IsFull = true;
        var full = Assert.Throws<IOException>(() => DataFolder.WriteText("/file", "text"));
        // Switched off so that the next failure comes from the folder in the way and not from the
        // full disk.
        DataFolder.IsFull = false;
        // A folder standing where the temporary file goes refuses the write, whatever rights the tests run with.
        Directory.CreateDirectory(DataFolder.PathOf("/file.tmp"));
        var refused = Assert.ThrowsAny<IOException>(() => DataFolder.WriteText("/file", "text"));

        Assert.Equal(
            [WriteFault.DiskFull, WriteFault.NotAllowed, WriteFault.Other],
            [DataFolder.FaultOf(full), DataFolder.FaultOf(refused), DataFolder.FaultOf(new IOException("other"))]
        );
    }

    /// <summary>
    /// Targets without a leading slash are resolved from the link's own folder: pipe is the one the
    /// test makes there, and nowhere does not exist.
    /// </summary>
    static readonly Dictionary<string, string> Links = new()
    {
        ["link to a pipe"] = "pipe",
        ["link to /dev/zero"] = "/dev/zero",
        ["link to nowhere"] = "nowhere",
    };

    /// <summary>What a tool, a player or a bad disk can leave at a file's name.</summary>
    [Theory]
    [InlineData("pipe", EntryKind.Other)]
    [InlineData("link to a pipe", EntryKind.Other)]
    [InlineData("link to /dev/zero", EntryKind.Other)]
    [InlineData("link to nowhere", EntryKind.Other)]
    [InlineData("folder", EntryKind.Folder)]
    public void Only_a_plain_file_is_opened_for_reading_and_anything_else_can_be_set_aside(string what, EntryKind kind)
    {
        var path = DataFolder.PathOf("/file");
        var pipe = DataFolder.PathOf("/pipe");
        MakePipe(pipe);
        // The pipe takes the file's name itself in the first case and stays beside it as a link
        // target in the default one.
        switch (what)
        {
            case "pipe":
                File.Move(pipe, path);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            default:
                File.CreateSymbolicLink(path, Links[what]);
                break;
        }

        // A link to nowhere counts as Other and not None, because the name is taken even though
        // nothing can be read through it.
        Assert.Equal(kind, DataFolder.KindOf("/file"));
        // Opening a pipe would wait for a writer; the watch keeps a fault from holding up the whole run.
        Exception? failure = null;
        var reader = new Thread(() => failure = Xunit.Record.Exception(() => DataFolder.ReadBytes("/file")));
        reader.Start();
        Assert.True(reader.Join(TimeSpan.FromMinutes(1)), "The read waited on the pipe.");
        Assert.IsType<IOException>(failure);
        Assert.Equal("/file.unreadable-1", DataFolder.SetAside("/file"));
        // Setting aside renames the entry itself: the old name is free, and the new one holds the
        // same kind of thing as before.
        Assert.Equal((EntryKind.None, kind), (DataFolder.KindOf("/file"), DataFolder.KindOf("/file.unreadable-1")));
    }

    [Fact]
    public void A_file_larger_than_asked_is_not_read()
    {
        DataFolder.WriteText("/file", "12345");
        Assert.Equal("12345", DataFolder.ReadText("/file", longest: 5));
        // The cap is inclusive: five bytes pass with a limit of 5 and fail with a limit of 4.
        Assert.Throws<IOException>(() => DataFolder.ReadText("/file", longest: 4));
    }

    [Fact]
    public void A_file_that_holds_more_than_its_size_says_is_read_only_up_to_the_cap()
    {
        // The system's own files give no size and hold their text all the same.
        File.CreateSymbolicLink(DataFolder.PathOf("/file"), "/proc/self/status");
        // A link to a plain file counts as a file. Its size reads 0, so the cap below cannot be
        // enforced by looking at the size first.
        Assert.Equal((EntryKind.File, 0), FileStatus.Of(DataFolder.PathOf("/file")));
        Assert.Throws<IOException>(() => DataFolder.ReadBytes("/file", longest: 16));
        // The size of 0 must not be taken as the end of the text either.
        Assert.NotEmpty(DataFolder.ReadBytes("/file"));
    }

    [Fact]
    public void A_write_into_a_deleted_folder_makes_it_again_takes_it_and_tells_the_game()
    {
        var taken = 0;
        var told = new List<int>();
        // The increment is atomic because the folder may be reclaimed from another thread. Its
        // result is at least 1, so the folder is always granted and taken counts the calls.
        Host.Options = Host.Options with { ReclaimFolder = () => Interlocked.Increment(ref taken) > 0 };
        // The new launch runs with the options set above.
        Host.Relaunch();
        DataFolder.Remade += () => told.Add(Environment.CurrentManagedThreadId);
        var player = App.DeviceId;
        Prefs.SetInt("kept", 1);
        Prefs.Flush();

        // Everything goes, the device id and the preferences included; what the game still has in
        // memory must bring them back.
        Directory.Delete(Host.Folder, recursive: true);
        DataFolder.WriteBytesLater("/file", "new"u8.ToArray(), _ => { });
        DataFolder.WriteText("/other", "also new");
        DataFolder.FinishWrites();

        Assert.Equal(("new", "also new"), (DataFolder.ReadText("/file"), DataFolder.ReadText("/other")));
        // Two writes find the folder gone, yet it is taken once and the game is told once, on the
        // main thread.
        Assert.Equal(1, taken);
        Assert.Equal([Environment.CurrentManagedThreadId], told);
        Assert.Equal(player, DataFolder.ReadText("device_id"));
        Assert.Contains("\"kept\":1", DataFolder.ReadText(Prefs.FileName));
    }

    /// <summary>
    /// The folder is watched, not only looked at when a write comes: a second copy started in the gap would take it.
    /// The lock here is a file that names its holder, as the desktop's lock file stands for one.
    /// </summary>
    [Fact]
    public void A_folder_or_lock_that_goes_is_made_and_held_again_without_a_write_and_one_taken_by_another_is_left_alone()
    {
        var lockFile = Path.Combine(Host.Folder, "lock");
        // Null stands for a lock nobody holds, which may be taken just like our own.
        string? HolderOfLock() => File.Exists(lockFile) ? File.ReadAllText(lockFile) : null;
        var told = new List<string>();
        Host.Options = Host.Options with
        {
            ReclaimFolder = () =>
            {
                // Refuses only when the lock names someone else; otherwise it writes our name and
                // reports the folder as ours.
                if (HolderOfLock() is { } holder && holder != "us")
                    return false;
                File.WriteAllText(lockFile, "us");
                return true;
            },
            HoldsFolder = () => HolderOfLock() == "us",
        };
        Host.Relaunch();
        DataFolder.Remade += () => told.Add("remade");
        DataFolder.TakenByAnother += () => told.Add("taken");
        File.WriteAllText(lockFile, "us");

        Directory.Delete(Host.Folder, recursive: true);
        AwaitWatch(() => HolderOfLock() == "us");
        // This time only the lock goes while the folder stays.
        File.Delete(lockFile);
        AwaitWatch(() => HolderOfLock() == "us");
        DataFolder.FinishWrites();
        // The lock lost on its own was taken back without telling the game, so the two losses give
        // one event.
        Assert.Equal(["remade"], told);

        File.WriteAllText(lockFile, "them");
        AwaitWatch(() => DataFolder.IsHeldElsewhere);
        // The contents of the files are noted before the attempts below, so that a write slipping
        // past the refusal would show.
        var before = Directory.GetFiles(Host.Folder).Select(File.ReadAllText).ToList();
        var refused = Assert.Throws<IOException>(() => DataFolder.WriteText("/file", "ours"));
        Assert.Equal(WriteFault.HeldElsewhere, DataFolder.FaultOf(refused));
        Assert.Throws<IOException>(() => DataFolder.AppendText("/events", "ours"));
        // Flushing preferences does not throw as the two writes above do, but it must leave the
        // files alone just the same.
        Prefs.SetInt("after", 1);
        Prefs.Flush();
        Assert.Equal(before, Directory.GetFiles(Host.Folder).Select(File.ReadAllText));
        Assert.Equal("them", HolderOfLock());

        File.Delete(lockFile);
        AwaitWatch(() => !DataFolder.IsHeldElsewhere);
        DataFolder.WriteText("/file", "ours");
        DataFolder.FinishWrites();
        // Getting the folder back from another holder is told as remade once more, after the taken
        // in between.
        Assert.Equal(["remade", "taken", "remade"], told);
        Assert.Equal("us", HolderOfLock());
    }

    /// <summary>The watch runs on its own clock; a generous wait keeps a busy machine from failing the test.</summary>
    static void AwaitWatch(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(20)), "The watch never saw it.");

    /// <summary>What a tool, a crash or a player can leave at the temporary name of a file the game replaces.</summary>
    [Theory]
    [InlineData("/file", "pipe")]
    [InlineData("/file", "link to a file of the player's")]
    [InlineData("/file", "link to /dev/null")]
    [InlineData("/file", "half-written file")]
    [InlineData(Prefs.FileName, "pipe")]
    [InlineData(Prefs.FileName, "link to a file of the player's")]
    public void Whatever_stands_at_a_temporary_name_goes_unopened_and_the_file_is_replaced_whole(
        string name,
        string what
    )
    {
        // Preferences use the same temporary name rule as other files, so both can be blocked in
        // the same way.
        var temporary = DataFolder.PathOf(name + ".tmp");
        var players = DataFolder.PathOf("/players.txt");
        File.WriteAllText(players, "the player's own");
        switch (what)
        {
            case "pipe":
                MakePipe(temporary);
                break;
            case "half-written file":
                File.WriteAllText(temporary, "{ half");
                break;
            default:
                File.CreateSymbolicLink(temporary, what == "link to /dev/null" ? "/dev/null" : players);
                break;
        }

        // A pipe would hold the write until someone read it; the watch keeps that from holding up the whole run.
        Exception? failure = null;
        var writer = new Thread(() =>
            failure = Xunit.Record.Exception(() =>
            {
                // Preferences reach the disk through their own Flush, so that route is tried as
                // well as WriteText.
                if (name == Prefs.FileName)
                {
                    Prefs.SetString("key", "new");
                    Prefs.Flush();
                }
                else
                    DataFolder.WriteText(name, "new");
            })
        );
        writer.Start();
        Assert.True(writer.Join(TimeSpan.FromSeconds(30)), "The write waited on what stood at the temporary name.");
        // An exception on the writer thread is carried over and checked here.
        Assert.Null(failure);

        // The checks cover the ways this could go wrong: the obstacle itself moved to the final
        // name, the text written through the link into the player's file, or something left at the
        // temporary name.
        Assert.Equal(EntryKind.File, FileIdentity.KindAt(DataFolder.PathOf(name)));
        Assert.Contains("new", DataFolder.ReadText(name));
        Assert.Equal("the player's own", File.ReadAllText(players));
        Assert.Equal(EntryKind.None, FileIdentity.KindAt(temporary));
    }

    /// <summary>
    /// Something put at the temporary name in the moment after it was cleared is never written through nor waited on:
    /// that write fails and leaves the file, and the file behind a link, as they were; the next write replaces it.
    /// </summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("link to a file of the player's")]
    public void A_temporary_file_is_made_new_so_what_is_put_at_its_name_after_the_clearing_is_never_opened(string what)
    {
        var players = DataFolder.PathOf("/players.txt");
        File.WriteAllText(players, "the player's own");
        DataFolder.WriteText("/file", "old");
        // Called between the clearing of the temporary name and the making of the new file, which
        // is the gap this test fills.
        DataFolder.TemporaryCleared = temporary =>
        {
            // Removing itself first makes the hook work once, so the second write further down is
            // not disturbed.
            DataFolder.TemporaryCleared = null;
            if (what == "pipe")
                MakePipe(temporary);
            else
                File.CreateSymbolicLink(temporary, players);
        };
        try
        {
            Exception? failure = null;
            // As a background thread, a write that stays stuck cannot keep the process alive.
            var writer = new Thread(() => failure = Xunit.Record.Exception(() => DataFolder.WriteText("/file", "new")))
            {
                IsBackground = true,
            };
            writer.Start();
            if (!writer.Join(TimeSpan.FromSeconds(30)))
            {
                // Lets the stuck write go, so that the run goes on.
                using var reader = File.OpenRead(DataFolder.PathOf("/file.tmp"));
                Assert.Fail("The write waited on what was put at the temporary name.");
            }
            Assert.IsAssignableFrom<IOException>(failure);
            Assert.Equal(("old", "the player's own"), (DataFolder.ReadText("/file"), File.ReadAllText(players)));

            // The next write clears away what was put there and goes through, still without
            // touching the player's file.
            DataFolder.WriteText("/file", "new");
            Assert.Equal(("new", "the player's own"), (DataFolder.ReadText("/file"), File.ReadAllText(players)));
        }
        finally
        {
            DataFolder.TemporaryCleared = null;
        }
    }

    /// <summary>
    /// A rename reaches the disk only once the folder is flushed after it: every replace, and every rename of the
    /// folder's own, flushes the folder when the new name already stands.
    /// </summary>
    [Fact]
    public void A_file_replaced_or_renamed_is_followed_by_a_flush_of_its_folder()
    {
        var seen = new List<string>();
        // Notes what the file holds at the moment of each flush. A flush made before the rename
        // would note the older text, or an empty one when the file is not there yet.
        FolderSync.Flushed = folder =>
        {
            if (folder == DataFolder.Root)
                seen.Add(File.Exists(DataFolder.PathOf("/file")) ? File.ReadAllText(DataFolder.PathOf("/file")) : "");
        };
        DataFolder.FlushesToDisk = true;
        try
        {
            DataFolder.WriteText("/file", "first");
            var written = new TaskCompletionSource();
            DataFolder.WriteBytesLater("/file", Encoding.UTF8.GetBytes("second"), _ => written.SetResult());
            DataFolder.FinishWrites();
            // FinishWrites has run the callback by the time it returns.
            Assert.True(written.Task.IsCompleted);
            DataFolder.WriteText("/other", "third");
            DataFolder.Rename("/other", "/file");

            // The second entry of second comes from writing the other file, whose flush finds this
            // one unchanged; the rename then brings third.
            Assert.Equal(["first", "second", "second", "third"], seen);
        }
        finally
        {
            DataFolder.FlushesToDisk = false;
            FolderSync.Flushed = null;
        }
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("link to a file of the player's")]
    public void An_appended_file_is_only_ever_a_plain_one_and_never_waits(string what)
    {
        var players = DataFolder.PathOf("/players.txt");
        File.WriteAllText(players, "the player's own");
        if (what == "pipe")
            MakePipe(DataFolder.PathOf("/events"));
        else
            File.CreateSymbolicLink(DataFolder.PathOf("/events"), players);

        Exception? failure = null;
        var writer = new Thread(() =>
            failure = Xunit.Record.Exception(() =>
            {
                DataFolder.AppendText("/events", "one\n");
                DataFolder.AppendText("/events", "two\n");
            })
        );
        writer.Start();
        Assert.True(writer.Join(TimeSpan.FromSeconds(30)), "The append waited on what stood at the name.");
        Assert.Null(failure);

        // The first append moves the obstacle aside and starts a plain file, and the second one
        // adds to that file.
        Assert.Equal("one\ntwo\n", DataFolder.ReadText("/events"));
        Assert.Equal(EntryKind.File, FileIdentity.KindAt(DataFolder.PathOf("/events")));
        Assert.Equal("the player's own", File.ReadAllText(players));
        Assert.NotEqual(EntryKind.None, FileIdentity.KindAt(DataFolder.PathOf("/events.unreadable-1")));
    }

    /// <summary>
    /// Waits for the tool to end, so the pipe stands before the test goes on. It needs mkfifo, and
    /// so a Unix system.
    /// </summary>
    static void MakePipe(string path) => System.Diagnostics.Process.Start("mkfifo", [path]).WaitForExit();

    /// <summary>
    /// Cut-off JSON is one way to be unreadable; null stands for a file the system refuses to open,
    /// which the replaced ReadFile imitates.
    /// </summary>
    [Theory]
    [InlineData("{\"reachable\":")]
    [InlineData(null)]
    public void Settings_that_cannot_be_read_are_ignored_with_one_line(string? text)
    {
        File.WriteAllText(DataFolder.PathOf("settings.json"), text ?? "{\"reachable\":\"false\"}");
        if (text is null)
            Settings.ReadFile = file =>
                throw new UnauthorizedAccessException($"Access to the path '{file}' is denied.");
        try
        {
            // Settings are read during a launch, so the relaunch is what meets the bad file.
            Host.Relaunch();
        }
        finally
        {
            Settings.ReadFile = File.ReadAllText;
        }
        // Both texts name the reachable setting, and it must keep its default.
        Assert.True(App.IsReachable);
        Assert.Single(Host.LogLines, line => line.Contains("settings.json is unreadable and was ignored"));
    }

    [Fact]
    public void Unreadable_preferences_are_kept_aside_and_wrong_types_give_the_fallback()
    {
        // Ends the running launch first, so that the damaged text is put down between two
        // launches.
        Host.Kill();
        DataFolder.WriteText(Prefs.FileName, "{\"count\":");
        Host.Relaunch();
        Assert.True(DataFolder.Exists($"{Prefs.FileName}.unreadable-1"));

        Prefs.SetString("count", "many");
        Host.Relaunch();
        // Asking for a number where text is stored gives the fallback of 3 and leaves the text
        // readable as it was.
        Assert.Equal((3, "many"), (Prefs.GetInt("count", 3), Prefs.GetString("count")));
    }

    [Fact]
    public void A_mask_survives_png_and_a_damaged_png_reads_as_nothing()
    {
        var image = new AlphaImage(33, 20);
        // The fixed seed gives the same noise on each run.
        new Random(1).NextBytes(image.Pixels);
        var png = image.ToPng();
        Assert.Equal(image.Pixels, AlphaImage.FromPng(png)!.Pixels);
        // Half a file begins like a proper PNG and then breaks off, while the three bytes below
        // are shorter than the format's signature. Both give null and not an exception.
        Assert.Null(AlphaImage.FromPng(png[..(png.Length / 2)]));
        Assert.Null(AlphaImage.FromPng([1, 2, 3]));
    }

    /// <summary>
    /// Only the scheme decides here: a file link, a bare path and an empty text are turned down
    /// with false and no exception.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("mailto:someone@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_links_open(string url, bool opens) => Assert.Equal(opens, App.OpenUrl(url));

    /// <summary>
    /// What a copy keeps beside its folder is found by the next start on that folder only: the folder beside is the
    /// sibling of the data folder however the folder was named, and of what stands in it only the names a launch gives
    /// are taken, never a file of someone's own or of another data folder that has the same name.
    /// </summary>
    [Fact]
    public void Only_the_copies_kept_beside_this_folder_are_found_there()
    {
        var root = DataFolder.Root;
        try
        {
            // With a separator at the end, adding the suffix naively would name something inside
            // the data folder; the next check wants the sibling.
            DataFolder.Root = root + Path.DirectorySeparatorChar;
            Assert.Equal(root + ".kept", DataFolder.KeptBeside);
            Directory.CreateDirectory(DataFolder.KeptBeside);
            // None of these may be found: they lack an ending, have one that is too short or holds
            // hyphens, carry a further suffix, or start with another name.
            string[] names =
            [
                "vsg",
                "vsg_bk",
                "vsg.other-village-1",
                "vsg.abcdefgh.tmp",
                "vsg.abc",
                "mail.db",
                "xvsg.abcdefgh",
            ];
            // The two appended names are the ones to find: an asked-for name, a dot and eight
            // letters or digits.
            foreach (var name in names.Append("vsg.abcdefgh").Append("vsg_bk.0123abcd"))
                File.WriteAllText(Path.Combine(DataFolder.KeptBeside, name), "{}");
            // The name has the right shape, but it is a folder and must be passed over.
            Directory.CreateDirectory(Path.Combine(DataFolder.KeptBeside, "vsg.folder12"));
            Assert.Equal(
                [
                    Path.Combine(DataFolder.KeptBeside, "vsg.abcdefgh"),
                    Path.Combine(DataFolder.KeptBeside, "vsg_bk.0123abcd"),
                ],
                DataFolder.KeptBesideFiles(["/vsg", "/vsg_bk"])
            );
        }
        finally
        {
            // The root goes back first, and the folder beside it then has the same path as during
            // the test, so the clean-up removes the right one.
            DataFolder.Root = root;
            if (Directory.Exists(DataFolder.KeptBeside))
                Directory.Delete(DataFolder.KeptBeside, recursive: true);
        }
    }
}
