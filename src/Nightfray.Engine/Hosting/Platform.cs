namespace Nightfray.Engine.Hosting;

/// <summary>The current platform; the host installs its own at start-up.</summary>
public static class Platform
{
    public static IPlatform Current { get; set; } = new HeadlessPlatform();

    /// <summary>True for an absolute http or https address; nothing else is ever handed to a browser.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
