using System.Reflection;

namespace Velmora;

/// <summary>
/// The game's version, set once in Directory.Build.props; the packages, the metainfo and the Windows
/// exe take theirs from the same place.
/// </summary>
public static class AppVersion
{
    public static string Text { get; } =
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
