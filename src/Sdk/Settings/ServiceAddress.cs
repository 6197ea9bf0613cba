namespace NumberIsles.Sdk;

/// <summary>Checks the addresses a service is told to talk to: http or https with a host, nothing else.</summary>
public static class ServiceAddress
{
    /// <summary>
    /// The address of <paramref name="text"/>, or null when it is empty (no address set) or refused; a refusal
    /// logs one line naming <paramref name="setting"/>.
    /// </summary>
    public static Uri? Check(string? text, string setting)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (IsAllowed(text, out var uri)) return uri;
        Debug.LogError($"Refused {setting} '{Shown(text)}': a service address must be http or https with a host; it is not used in this run.");
        return null;
    }

    /// <summary>The address as log lines show it: scheme, host, port and path, without a user name, password or query.</summary>
    public static string Describe(Uri address)
        => address.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);

    /// <summary>
    /// An address as given, for a log line or an error: without a password or a key written into it (its user
    /// part or its query), and cut short when long.
    /// </summary>
    public static string Shown(string text) => LogText.Cut(HideSecrets(text));

    private static string HideSecrets(string text)
    {
        int query = text.IndexOfAny(['?', '#']);
        if (query >= 0) text = text[..query] + "?…";
        int scheme = text.IndexOf("//", StringComparison.Ordinal);
        int at = text.IndexOf('@');
        return scheme >= 0 && at > scheme ? text[..(scheme + 2)] + "…@" + text[(at + 1)..] : text;
    }

    /// <summary>Whether <paramref name="text"/> is an http or https address with a host.</summary>
    public static bool IsAllowed(string? text, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text.Trim(), UriKind.Absolute, out var parsed)) return false;
        if ((parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) || parsed.Host.Length == 0) return false;
        uri = parsed;
        return true;
    }
}
