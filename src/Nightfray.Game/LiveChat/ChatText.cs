using System.Text;

namespace Nightfray.Game.LiveChat;

/// <summary>
/// Rules for chat text, which comes from strangers: what counts as a message of our channel, what may be shown
/// or logged, and what may be sent.
/// </summary>
public static class ChatText
{
    /// <summary>Stands for the token wherever it would otherwise be shown or logged.</summary>
    public const string TokenMask = "********";

    private const string TokenPrefix = "oauth:";

    /// <summary>A message line of our channel: ":nick!user@host PRIVMSG #channel :text".</summary>
    public static bool TryParsePrivmsg(string line, string channel, out string sender, out string text)
    {
        sender = text = "";
        if (line.Length < 2 || line[0] != ':')
            return false;
        var prefixEnd = line.IndexOf(' ');
        if (prefixEnd < 0)
            return false;
        var commandEnd = line.IndexOf(' ', prefixEnd + 1);
        if (commandEnd < 0 || !line.AsSpan(prefixEnd + 1, commandEnd - prefixEnd - 1).SequenceEqual("PRIVMSG"))
            return false;
        var targetEnd = line.IndexOf(' ', commandEnd + 1);
        if (targetEnd < 0)
            return false;
        var target = line.AsSpan(commandEnd + 1, targetEnd - commandEnd - 1);
        if (
            target.Length != channel.Length + 1
            || target[0] != '#'
            || !target[1..].Equals(channel, StringComparison.OrdinalIgnoreCase)
        )
            return false;
        var bang = line.IndexOf('!', 1, prefixEnd - 1);
        if (bang <= 1)
            return false;
        var rest = line[(targetEnd + 1)..];
        sender = line[1..bang];
        text = rest.StartsWith(':') ? rest[1..] : rest;
        return true;
    }

    /// <summary>Whether the second space-separated field is "001", the server's welcome.</summary>
    public static bool IsWelcome(string line)
    {
        var first = line.IndexOf(' ');
        if (first < 0)
            return false;
        var second = line.IndexOf(' ', first + 1);
        var field = second < 0 ? line.AsSpan(first + 1) : line.AsSpan(first + 1, second - first - 1);
        return field.SequenceEqual("001");
    }

    /// <summary>A line that is safe to send: no CR, LF or NUL can start another command.</summary>
    public static string OneLine(string text)
    {
        if (text.AsSpan().IndexOfAny('\r', '\n', '\0') < 0)
            return text;
        var sb = new StringBuilder(text.Length);
        foreach (var c in text)
            if (c is not ('\r' or '\n' or '\0'))
                sb.Append(c);
        return sb.ToString();
    }

    /// <summary>
    /// Chat text fit to be logged or shown: control characters gone and the token, with or without its prefix,
    /// masked wherever it appears.
    /// </summary>
    public static string ForDisplay(string text, string token)
    {
        var sb = new StringBuilder(text.Length);
        foreach (var c in text)
            if (!char.IsControl(c))
                sb.Append(c);
        var clean = sb.ToString();
        if (token.Length == 0)
            return clean;
        clean = clean.Replace(token, TokenMask, StringComparison.OrdinalIgnoreCase);
        var bare = token.StartsWith(TokenPrefix, StringComparison.OrdinalIgnoreCase) ? token[TokenPrefix.Length..] : "";
        return bare.Length > 0 ? clean.Replace(bare, TokenMask, StringComparison.OrdinalIgnoreCase) : clean;
    }
}
