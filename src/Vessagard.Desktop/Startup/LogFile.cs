using System.Globalization;
using System.Text;

namespace Vessagard.Desktop;

/// <summary>
/// The log file. Until it is opened, lines wait in memory, so that a start that fails leaves the last session's log as
/// it was. Writing it never ends the game: on a full disk the lines are lost.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private const long LongestLog = 4 << 20;
    private const int WaitingLines = 5000;

    /// <summary>A save's text or a server's answer quoted in an error would otherwise take up the log.</summary>
    private const int LongestLine = 400;

    /// <summary>A line that comes again within this many others is counted instead of written.</summary>
    private const int RecentLines = 4;

    private const int NamedLength = 200;

    private readonly Queue<string> waiting = [];
    private readonly List<Recent> recent = [];
    private StreamWriter? writer;

    private sealed class Recent(string text)
    {
        public string Text { get; } = text;
        public int Repeats { get; set; }
    }

    /// <summary>Writes the lines that waited, and from then on each as it comes.</summary>
    public void Open(Stream stream)
    {
        lock (waiting)
        {
            if (writer is { } replaced)
                Tolerate(replaced.Dispose);
            writer = new StreamWriter(stream, new UTF8Encoding(false));
            Tolerate(() => writer.AutoFlush = true);
            while (waiting.TryDequeue(out var line))
                Put(line);
        }
    }

    public void Write(LogLevel level, string text)
    {
        lock (waiting)
        {
            var entry = $"{level}: {Cut(text)}";
            if (recent.Find(line => line.Text == entry) is { } again)
            {
                again.Repeats++;
                return;
            }
            TellRepeats();
            recent.Add(new Recent(entry));
            if (recent.Count > RecentLines)
                recent.RemoveAt(0);
            Add(entry);
        }
    }

    public void Dispose()
    {
        lock (waiting)
        {
            TellRepeats();
            if (writer is { } closing)
                Tolerate(closing.Dispose);
            writer = null;
        }
    }

    private void TellRepeats()
    {
        foreach (var line in recent.Where(line => line.Repeats > 0))
        {
            // An exception's first line is often shared; the place it was thrown at tells them apart.
            var start = string.Join(' ', line.Text.Split('\n').Take(2).Select(part => part.Trim()));
            Add(
                $"Info: \"{start[..Math.Min(start.Length, NamedLength)]}\" came {line.Repeats} more {(line.Repeats == 1 ? "time" : "times")}."
            );
            line.Repeats = 0;
        }
    }

    private void Add(string entry)
    {
        var line = $"{DateTime.UtcNow.ToString("s", CultureInfo.InvariantCulture)} {entry}";
        if (writer is null)
        {
            waiting.Enqueue(line);
            if (waiting.Count > WaitingLines)
                waiting.Dequeue();
        }
        else
            Put(line);
    }

    private void Put(string line) =>
        Tolerate(() =>
        {
            // A fault that repeats every frame must not fill the disk.
            if (writer!.BaseStream.CanSeek && writer.BaseStream.Position > LongestLog)
                writer.BaseStream.SetLength(0);
            writer.WriteLine(line);
        });

    private static void Tolerate(Action write)
    {
        try
        {
            write();
        }
        catch (IOException)
        {
            // With the disk full there is nowhere left to say so; the game plays on, and closes in order.
        }
    }

    private static string Cut(string text) =>
        text.Length <= LongestLine ? text : string.Join('\n', text.Split('\n').Select(CutLine));

    private static string CutLine(string line) =>
        line.Length <= LongestLine ? line : $"{line[..LongestLine]}... ({line.Length - LongestLine} characters more)";
}
