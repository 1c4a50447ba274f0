/*
 * Feeds ChatLineReader one stream of good, oversized, broken and unfinished lines and checks what
 * comes out, in order.
 */
using System.Text;
using Nightfray.Game.LiveChat;

namespace Nightfray.Game.Tests.LiveChat;

public sealed class ChatLineReaderTests
{
    [Fact]
    public void Lines_over_the_limit_are_skipped_and_bad_bytes_replaced()
    {
        var data = new MemoryStream();
        data.Write("first\r\n"u8);
        data.Write(Encoding.ASCII.GetBytes(new string('x', 1 << 20) + "\r\n"));
        // Exactly MaxLineBytes passes, as the terminator does not count; one byte more and the
        // whole line is skipped, not cut.
        data.Write(Encoding.ASCII.GetBytes(new string('y', ChatLineReader.MaxLineBytes) + "\r\n"));
        data.Write(Encoding.ASCII.GetBytes(new string('z', ChatLineReader.MaxLineBytes + 1) + "\n"));
        // 0x28 cannot continue the sequence 0xC3 opens, so 0xC3 is replaced and "(" survives.
        data.Write([(byte)'a', 0xC3, 0x28, 0xFF, (byte)'b', (byte)'\n']);
        data.Write("\r\nlast"u8);
        data.Position = 0;
        var reader = new ChatLineReader(data);

        Assert.Equal("first", reader.ReadLine());
        Assert.Equal(new string('y', ChatLineReader.MaxLineBytes), reader.ReadLine());
        Assert.Equal("a\uFFFD(\uFFFDb", reader.ReadLine());
        Assert.Equal("", reader.ReadLine());
        // "last" has no terminator, so it is not returned.
        Assert.Null(reader.ReadLine());
    }
}
