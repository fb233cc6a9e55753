using System.Net.Http.Headers;
using System.Text;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Platform.Services;

/// <summary>
/// Fetches short texts over http or https in the background. Every request reports exactly once, on the game
/// thread at the start of a later frame; any failure, timeout or reply larger than asked reports empty text.
/// </summary>
public sealed class WebRequest
{
    /// <summary>The longest time limit a request may have.</summary>
    public static readonly TimeSpan LongestTimeout = TimeSpan.FromDays(1);

    private readonly HttpClient client;
    private Log log = new();
    private Action<Action>? post;

    /// <summary>A request service over the network, or over <paramref name="handler"/> when tests supply one.</summary>
    public WebRequest(HttpMessageHandler? handler = null)
    {
        // Each request carries its own deadline; the client's own timeout would only get in the way.
        client = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("Ramparts", "1.0"));
    }

    internal void Attach(Log worldLog, Action<Action> gameThreadPost)
    {
        log = worldLog;
        post = gameThreadPost;
    }

    /// <summary>Starts a GET of <paramref name="url"/>; <paramref name="onDone"/> receives the text, or "" on any failure.</summary>
    public void GetText(string url, TimeSpan timeout, int maxBytes, Action<string> onDone)
    {
        var report = post ?? throw new InvalidOperationException("Web requests report on the game thread: create the World with these services first.");
        if (!WebAddress.TryParse(url, out var address))
        {
            log.Warning($"Web request to \"{url}\" refused: only absolute http and https addresses are fetched.");
            report(() => onDone(string.Empty));
            return;
        }
        // A deadline the timer cannot hold would fail on the background thread, where nobody hears of it.
        if (!(timeout > TimeSpan.Zero && timeout <= LongestTimeout))
        {
            log.Warning($"Web request to {address.GetLeftPart(UriPartial.Path)} refused: its time limit of {timeout.TotalSeconds:0.###} s is not from a moment to a day.");
            report(() => onDone(string.Empty));
            return;
        }
        _ = Task.Run(async () =>
        {
            var text = await FetchAsync(address, timeout, Math.Max(0, maxBytes));
            report(() => onDone(text));
        });
    }

    private async Task<string> FetchAsync(Uri address, TimeSpan timeout, int maxBytes)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            if (!response.IsSuccessStatusCode) return Failed(address, $"status {(int)response.StatusCode}");
            if (response.Content.Headers.ContentLength > maxBytes) return Failed(address, "reply larger than allowed");
            var body = await ReadCappedAsync(response.Content, maxBytes, deadline.Token);
            return body is null ? Failed(address, "reply larger than allowed") : Decode(body, response.Content.Headers);
        }
        catch (OperationCanceledException)
        {
            return Failed(address, $"no reply within {timeout.TotalSeconds:0.##} s");
        }
        catch (Exception e)
        {
            // Whatever went wrong, the caller is owed its one empty reply.
            return Failed(address, e.Message);
        }
    }

    /// <summary>The body, or null as soon as it passes <paramref name="maxBytes"/> (the rest is never read).</summary>
    private static async Task<byte[]?> ReadCappedAsync(HttpContent content, int maxBytes, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel);
        var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel)) > 0)
        {
            if (buffer.Length + read > maxBytes) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    private static string Decode(byte[] body, HttpContentHeaders headers)
    {
        var encoding = Encoding.UTF8;
        try
        {
            if (headers.ContentType?.CharSet is { Length: > 0 } charset) encoding = Encoding.GetEncoding(charset.Trim('"'));
        }
        catch (ArgumentException)
        {
            // An unknown charset name: UTF-8 is the best guess for a web reply.
        }
        return encoding.GetString(body);
    }

    private string Failed(Uri address, string reason)
    {
        // Without the query: it may carry an access key, which has no place in a log file.
        log.Warning($"Web request to {address.GetLeftPart(UriPartial.Path)} failed: {reason}.");
        return string.Empty;
    }
}
