namespace Nightfray.Game.LiveChat;

/// <summary>How the chat client reaches its server.</summary>
public enum ChatTransport
{
    /// <summary>TLS, but plain to a loopback host.</summary>
    Auto = 0,
    Tls = 1,
    Plain = 2,
}
