namespace Quorvik.Engine.Platform;

/// <summary>
/// Which web addresses the game hands to the system browser. The address can come from a settings file
/// the player or a publisher edits, so only a well-formed https address with a host is opened: never a
/// local file, another scheme or something a shell would read as a command.
/// </summary>
public static class WebAddress
{
    public const string NotOpenable = "it is not an https address with a host, the only kind opened";

    /// <summary>The address to open, or null when it must not be opened.</summary>
    public static Uri? Openable(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttps || uri.Host.Length == 0 || uri.UserInfo.Length > 0) return null;
        return uri;
    }
}
