/*
 * Checks the ChatText functions on single strings, with no client or connection: which server
 * lines count as chat or as the welcome, and how text is cleaned for display and for sending.
 */
using Nightfray.Game.LiveChat;

namespace Nightfray.Game.Tests.LiveChat;

public sealed class ChatTextTests
{
    /// <summary>
    /// The channel matches in any case but only as a whole name, and the colon before the text may
    /// be missing. Lines fail on another command, no "!" or an empty name before it, no text, or no
    /// leading colon.
    /// </summary>
    [Theory]
    [InlineData(":ann!ann@tmi PRIVMSG #streamer :#2", "ann", "#2")]
    [InlineData(":Bob!b@h PRIVMSG #STREAMER :hello there :)", "Bob", "hello there :)")]
    [InlineData(":ann!ann@tmi PRIVMSG #streamer word", "ann", "word")]
    [InlineData(":ann!ann@tmi NOTICE #streamer :x PRIVMSG #streamer :#1", null, null)]
    [InlineData(":ann!ann@tmi WHISPER streamer :PRIVMSG #streamer :#1", null, null)]
    [InlineData(":ann!ann@tmi PRIVMSG #other :#1", null, null)]
    [InlineData(":ann!ann@tmi PRIVMSG #streamerx :#1", null, null)]
    [InlineData(":tmi PRIVMSG #streamer :#1", null, null)]
    [InlineData(":!x@h PRIVMSG #streamer :#1", null, null)]
    [InlineData(":ann!ann@tmi PRIVMSG #streamer", null, null)]
    [InlineData("ann!ann@tmi PRIVMSG #streamer :#1", null, null)]
    public void Only_a_privmsg_to_our_channel_is_a_chat_message(string line, string? sender, string? text)
    {
        var ok = ChatText.TryParsePrivmsg(line, "streamer", out var s, out var t);
        Assert.Equal(sender is not null, ok);
        // The out values are compared only after a successful parse.
        if (ok)
            Assert.Equal((sender, text), (s, t));
    }

    [Theory]
    [InlineData(":tmi.twitch 001 viewer :Welcome", true)]
    [InlineData(":tmi 001", true)]
    [InlineData(":tmi 0011 viewer", false)]
    [InlineData(":tmi 002 viewer 001", false)]
    [InlineData("001", false)]
    public void The_welcome_is_001_in_the_second_field(string line, bool welcome) =>
        Assert.Equal(welcome, ChatText.IsWelcome(line));

    [Fact]
    public void Shown_text_loses_control_characters_and_the_token_in_any_case()
    {
        // The token is masked both whole and without its "oauth:" prefix, each time by the same
        // eight asterisks.
        const string token = "oauth:abc123secret";
        Assert.Equal(
            "see ******** and ********!",
            ChatText.ForDisplay("see OAUTH:ABC123SECRET\u0007 and abc123Secret!\u001b", token)
        );
        // The break is removed without a space, so two commands become one harmless line of text.
        Assert.Equal("PRIVMSG #a :hiJOIN #b", ChatText.OneLine("PRIVMSG #a :hi\r\nJOIN #b\0"));
    }
}
