using System.Reflection;

namespace Quorvik.App;

/// <summary>The version the program was built as, and the commit it was built from (the build writes both into the program).</summary>
internal static class AppVersion
{
    private static readonly string Informational =
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";

    /// <summary>"1.0.0": what the package is named after.</summary>
    public static string Number => Informational.Split('+')[0];

    /// <summary>The commit's first twelve hex digits, or "unknown" for a build outside a checkout.</summary>
    public static string Commit => Informational.Split('+') is [_, var commit, ..] && commit.Length > 0 ? commit[..Math.Min(12, commit.Length)] : "unknown";

    public static string Line => $"quorvik {Number} (commit {Commit})";
}
