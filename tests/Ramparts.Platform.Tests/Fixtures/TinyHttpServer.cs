using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ramparts.Platform.Tests.Fixtures;

/// <summary>
/// A one-reply-fits-all HTTP server on the loopback address, for web request tests. It can announce the body
/// length or stream it without one, or accept and never answer.
/// </summary>
public sealed class TinyHttpServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly List<TcpClient> held = new();

    public TinyHttpServer(string body, bool announceLength = true, bool silent = false)
    {
        listener.Start();
        _ = Task.Run(() => ServeAsync(Encoding.UTF8.GetBytes(body), announceLength, silent));
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/lookup";

    /// <summary>An address on which nothing listens.</summary>
    public static string ClosedPortUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    private async Task ServeAsync(byte[] body, bool announceLength, bool silent)
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            if (silent) { lock (held) held.Add(client); continue; }
            using (client) await ReplyAsync(client.GetStream(), body, announceLength);
        }
    }

    private static async Task ReplyAsync(NetworkStream stream, byte[] body, bool announceLength)
    {
        var request = new byte[4096];
        _ = await stream.ReadAsync(request);
        var length = announceLength ? $"Content-Length: {body.Length}\r\n" : "";
        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: application/json; charset=utf-8\r\n{length}Connection: close\r\n\r\n");
        try
        {
            await stream.WriteAsync(head);
            await stream.WriteAsync(body);
        }
        catch (IOException) { } // the client may hang up once it has seen enough
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held) foreach (var c in held) c.Dispose();
    }
}
