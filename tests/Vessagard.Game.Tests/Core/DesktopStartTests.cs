using System.Diagnostics;
using System.Text;
using Vessagard.Desktop;

namespace Vessagard.Game.Tests;

public sealed class DesktopStartTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("desktop-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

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

    [Fact]
    public void A_folder_that_takes_no_new_files_is_not_mistaken_for_one_that_a_running_copy_holds()
    {
        using (HomeFolder.Claim(folder))
        {
            var held = Assert.Throws<LaunchException>(() => HomeFolder.Claim(folder));
            Assert.Equal(($"Vessagard is already running on {folder}.", true), (held.Message, held.IsShownInBox));
        }

        // A folder standing where a new file goes refuses it as a read-only disk would, whatever rights the tests run with.
        Directory.CreateDirectory(Path.Combine(folder, "write-test"));
        var refused = Assert.Throws<LaunchException>(() => HomeFolder.Claim(folder));
        Assert.StartsWith($"The data folder {folder} cannot be written to:", refused.Message);
        Assert.False(refused.IsShownInBox);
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
        var start = new ProcessStartInfo(
            Path.Combine(AppContext.BaseDirectory, "Vessagard.Desktop"),
            ["--data-dir", folder]
        )
        {
            RedirectStandardError = true,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var second = Process.Start(start)!;
        bool hasExited = second.WaitForExit(TimeSpan.FromSeconds(20));
        if (!hasExited)
            second.Kill();

        Assert.True(hasExited, "The second copy waits for something that nobody can see.");
        string said = second.StandardError.ReadToEnd();
        Assert.Equal((1, $"Vessagard is already running on {folder}.\n"), (second.ExitCode, said));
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
