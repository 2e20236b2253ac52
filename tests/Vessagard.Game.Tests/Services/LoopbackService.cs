using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vessagard.Game.Tests;

/// <summary>A real HTTP server on the loopback interface, which answers every request as it is told to.</summary>
sealed class LoopbackService : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public LoopbackService(string reply)
    {
        Reply = reply;
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Serve);
    }

    public string Url { get; }
    public string Reply { get; set; }

    /// <summary>Sent in place of the reply when set.</summary>
    public byte[]? File { get; set; }
    public int Status { get; set; } = 200;
    public bool Hangs { get; set; }
    public ConcurrentQueue<(string Path, string Body)> Requests { get; } = [];

    /// <summary>How many requests have had their whole answer written back.</summary>
    public int Answered => answered;

    int answered;

    /// <summary>Steps the game in real time, as the answers come from another thread.</summary>
    public static void Await(Play game, Func<bool> condition) =>
        game.RunUntil(() =>
        {
            Thread.Sleep(2);
            return condition();
        });

    public void Dispose() => listener.Dispose();

    async Task Serve()
    {
        while (true)
            _ = Answer(await listener.AcceptTcpClientAsync());
    }

    async Task Answer(TcpClient client)
    {
        using var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
        string path = (await reader.ReadLineAsync())!.Split(' ')[1];
        char[] body = [];
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
        {
            if (header.Split(": ") is ["Content-Length", var length])
                body = new char[int.Parse(length)];
        }
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        Requests.Enqueue((path, new string(body)));

        if (Hangs)
            await reader.ReadToEndAsync();
        byte[] sent = File ?? Encoding.UTF8.GetBytes(Reply);
        string head = $"HTTP/1.1 {Status} -\r\nConnection: close\r\nContent-Length: {sent.Length}\r\n\r\n";
        await client.GetStream().WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. sent]);
        Interlocked.Increment(ref answered);
    }

    /// <summary>
    /// Steps the game until every request so far is answered and the game has had time to read the answers, which
    /// reach it from another thread.
    /// </summary>
    public void AwaitAnswersRead(Play game)
    {
        Await(game, () => Answered >= Requests.Count);
        var read = System.Diagnostics.Stopwatch.StartNew();
        Await(game, () => read.ElapsedMilliseconds > AnswerReadMilliseconds);
    }

    const int AnswerReadMilliseconds = 500;
}
