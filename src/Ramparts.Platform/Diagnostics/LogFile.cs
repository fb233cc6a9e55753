using System.Text;

namespace Ramparts.Platform.Diagnostics;

/// <summary>
/// The log's file: lines appended and flushed one by one, and past a size cap renamed to one previous file and
/// started anew, so a long or noisy run cannot fill the disk with its log. Not thread-safe; the log locks around it.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const string PreviousSuffix = ".1";

    private readonly long maxBytes;
    private FileStream? stream;
    private long length;

    private LogFile(string path, long maxBytes)
    {
        Path = path;
        this.maxBytes = maxBytes;
    }

    public string Path { get; }

    public static LogFile Open(string path, long maxBytes)
    {
        var full = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        var file = new LogFile(full, maxBytes);
        if (File.Exists(full) && new FileInfo(full).Length >= maxBytes) file.MovePrevious();
        file.Reopen();
        return file;
    }

    // Unbuffered, so a line the disk refused is not left behind to be retried in front of the next one.
    /// <summary>Appends the line; false (with the reason) when the file refused it.</summary>
    public bool TryWrite(string line, out string? problem)
    {
        problem = null;
        try
        {
            if (length >= maxBytes) Rotate();
            stream ??= Reopen();
            var bytes = Encoding.UTF8.GetBytes(line + "\n");
            stream.Write(bytes);
            length += bytes.Length;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            problem = e.Message;
            // Opened again for the next line, which may find room again.
            DropStream();
            return false;
        }
    }

    private void Rotate()
    {
        DropStream();
        MovePrevious();
        Reopen();
    }

    private void MovePrevious() => File.Move(Path, Path + PreviousSuffix, overwrite: true);

    private FileStream Reopen()
    {
        stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        length = stream.Length;
        return stream;
    }

    private void DropStream()
    {
        try { stream?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        stream = null;
    }

    public void Dispose() => DropStream();
}
