using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Rumblock.Tests;

/// <summary>A real HTTP server on this machine that answers each path from a table, and 404 to the rest.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly ConcurrentDictionary<string, (int Status, byte[] Body)> _answers = [];

    public LoopbackServer()
    {
        _listener.Start();
        Task.Run(Serve);
    }

    /// <summary>Such as "http://127.0.0.1:4711".</summary>
    public string Root => $"http://{_listener.LocalEndpoint}";

    /// <summary>The text of each request so far: its line, its headers, a blank line and its body.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <returns>The address that gives this answer.</returns>
    public string Answer(string path, byte[] body, int status = 200)
    {
        _answers[path] = (status, body);
        return Root + path;
    }

    /// <inheritdoc cref="Answer(string, byte[], int)"/>
    public string Answer(string path, string body, int status = 200) => Answer(path, Encoding.UTF8.GetBytes(body), status);

    public void Dispose() => _listener.Dispose();

    // Ends with an exception, which nobody awaits, when the listener is disposed.
    async Task Serve()
    {
        while (true)
        {
            using var client = await _listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            string request = Read(new StreamReader(stream));
            Requests.Enqueue(request);
            var (status, body) = _answers.GetValueOrDefault(request.Split(' ')[1], (404, []));
            stream.Write([.. Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Test\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"), .. body]);
        }
    }

    static string Read(StreamReader reader)
    {
        string head = "";
        char[] body = [];
        while (reader.ReadLine() is { Length: > 0 } line)
        {
            head += line + "\n";
            if (line.Split(": ") is ["Content-Length", var length])
                body = new char[int.Parse(length)];
        }
        if (body.Length > 0)
            reader.ReadBlock(body);
        return $"{head}\n{new string(body)}";
    }
}
