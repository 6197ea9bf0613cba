using System.Net;
using System.Net.Sockets;
using System.Text;

namespace NumberIsles.TestSupport;

/// <summary>
/// A small http server on 127.0.0.1 for tests: each request's path and body go to <see cref="requests"/>, and
/// the answer comes from the handler; a handler answering null keeps the connection open and silent.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    public sealed record Answer(int status, string body, string contentType = "application/json", string? etag = null, byte[]? raw = null);

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<string, string, Answer?> _handler;
    private readonly CancellationTokenSource _stop = new();
    private readonly List<TcpClient> _open = new();

    public readonly System.Collections.Concurrent.ConcurrentQueue<(string path, string body)> requests = new();

    /// <summary>The header lines of each request, in order.</summary>
    public readonly System.Collections.Concurrent.ConcurrentQueue<string> heads = new();

    public LocalHttpServer(Func<string, Answer?> handler) : this((path, _) => handler(path)) { }

    /// <param name="handler">Answers from the request's path and its header lines.</param>
    public LocalHttpServer(Func<string, string, Answer?> handler)
    {
        _handler = handler;
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>A server answering every request with <paramref name="status"/> and <paramref name="body"/>.</summary>
    public static LocalHttpServer Serving(string body, int status = 200) => new(_ => new Answer(status, body));

    public int port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public string Url(string path = "/config.json") => $"http://127.0.0.1:{port}{path}";

    /// <summary>An address on this machine where nothing listens.</summary>
    public static string ClosedUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int free = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{free}/config.json";
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException) { return; }
            lock (_open) _open.Add(client);
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var (path, body, head) = await ReadRequest(stream);
            heads.Enqueue(head);
            requests.Enqueue((path, body));
            var answer = _handler(path, head);
            if (answer == null) return; // stays open until the test ends
            var bytes = answer.raw ?? Encoding.UTF8.GetBytes(answer.body);
            var reply = $"HTTP/1.1 {answer.status} X\r\nContent-Type: {answer.contentType}\r\nContent-Length: {bytes.Length}\r\n{(answer.etag == null ? "" : $"ETag: {answer.etag}\r\n")}Connection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(reply));
            await stream.WriteAsync(bytes);
            client.Close();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or SocketException) { }
    }

    private static async Task<(string path, string body, string head)> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[4096];
        int headerEnd;
        while ((headerEnd = IndexOfBlankLine(buffer)) < 0)
        {
            int n = await stream.ReadAsync(one);
            if (n == 0) return ("", "", "");
            buffer.AddRange(one.AsSpan(0, n).ToArray());
        }
        var head = Encoding.ASCII.GetString(buffer.ToArray(), 0, headerEnd);
        var lines = head.Split("\r\n");
        string path = lines[0].Split(' ')[1];
        int length = 0;
        foreach (var line in lines)
            if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) length = int.Parse(line[15..].Trim());
        while (buffer.Count < headerEnd + 4 + length)
        {
            int n = await stream.ReadAsync(one);
            if (n == 0) break;
            buffer.AddRange(one.AsSpan(0, n).ToArray());
        }
        var body = Encoding.UTF8.GetString(buffer.ToArray(), headerEnd + 4, System.Math.Max(0, buffer.Count - headerEnd - 4));
        return (path, body, head);
    }

    private static int IndexOfBlankLine(List<byte> b)
    {
        for (int i = 0; i + 3 < b.Count; i++)
            if (b[i] == '\r' && b[i + 1] == '\n' && b[i + 2] == '\r' && b[i + 3] == '\n') return i;
        return -1;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_open) foreach (var c in _open) c.Dispose();
    }
}
