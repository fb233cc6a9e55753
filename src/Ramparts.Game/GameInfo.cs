using System.Reflection;

namespace Ramparts.Game;

public static class GameInfo
{
    /// <summary>
    /// The product name from the build settings (Directory.Build.props); the save cipher uses it as its pass phrase,
    /// so changing the setting makes earlier save records unreadable.
    /// </summary>
    public static string ProductName { get; } =
        typeof(GameInfo).Assembly.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? "Ramparts";
}
