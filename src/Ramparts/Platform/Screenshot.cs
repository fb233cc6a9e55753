using Raylib_cs;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Desktop.Platform;

/// <summary>Saves what has been drawn so far this frame as a PNG; call just before the frame is shown.</summary>
public static class Screenshot
{
    public static bool Save(string path, Log log)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Raylib batches drawing; flush it, or the last texts and widgets are missing from the picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (saved) log.Info($"Screenshot saved to {full}");
        else log.Error($"Screenshot could not be saved to {full}");
        return saved;
    }
}
