using System.Text;

namespace Nightfray.Game.LiveChat;

/// <summary>
/// Reads the chat's lines from a stream, holding no more than one line's worth of bytes: a line longer than
/// <see cref="MaxLineBytes"/> is skipped as it arrives, and bytes that are not UTF-8 become the replacement
/// character.
/// </summary>
public sealed class ChatLineReader(Stream stream)
{
    public const int MaxLineBytes = 8192;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    private readonly byte[] _chunk = new byte[4096];
    private readonly byte[] _line = new byte[MaxLineBytes + 1];
    private int _chunkStart;
    private int _chunkEnd;
    private int _lineLength;
    private bool _skipping;

    /// <summary>The next line without its CR LF, or null once the stream has ended.</summary>
    public string? ReadLine()
    {
        while (true)
        {
            if (_chunkStart == _chunkEnd)
            {
                _chunkStart = 0;
                _chunkEnd = stream.Read(_chunk, 0, _chunk.Length);
                if (_chunkEnd <= 0)
                {
                    _chunkEnd = 0;
                    return null;
                }
            }
            var available = _chunk.AsSpan(_chunkStart, _chunkEnd - _chunkStart);
            var lf = available.IndexOf((byte)'\n');
            var part = lf < 0 ? available : available[..lf];
            _chunkStart += lf < 0 ? available.Length : lf + 1;
            if (!_skipping)
            {
                if (_lineLength + part.Length > _line.Length)
                    _skipping = true;
                else
                {
                    part.CopyTo(_line.AsSpan(_lineLength));
                    _lineLength += part.Length;
                }
            }
            if (lf < 0)
                continue;
            var skipped = _skipping;
            var length = _lineLength;
            _skipping = false;
            _lineLength = 0;
            if (length > 0 && _line[length - 1] == '\r')
                length--;
            if (skipped || length > MaxLineBytes)
                continue;
            return Utf8.GetString(_line, 0, length);
        }
    }
}
