/*
 * Exercises PreviewCheck.CheckBytes, which answers with an empty string for an acceptable picture
 * and with a reason otherwise. One test pins the reasons for chosen inputs, the other feeds it
 * damaged copies of a shipped preview and fails only if it throws.
 */
using Nightfray.Game.Workshop;
using Nightfray.Tools;

namespace Nightfray.Game.Tests.Workshop;

public sealed class PreviewCheckTests
{
    private static byte[] Sample() =>
        File.ReadAllBytes(Path.Combine(Repository.Root, "content", "Workshop", "1001", "preview.png"));

    [Fact]
    public void A_sample_preview_passes_and_sizes_from_the_header_are_refused_before_decoding()
    {
        Assert.Equal("", PreviewCheck.CheckBytes(Sample()));
        var huge = Sample();
        // A PNG's width is big-endian and starts at byte 16, after the 8-byte signature and the
        // chunk's 4-byte length and 4-byte type, so 0x7F here claims over two billion pixels.
        huge[16] = 0x7F; // width far beyond the limit, claimed in the header
        Assert.Contains("pixels a side", PreviewCheck.CheckBytes(huge));
        Assert.Equal("not a PNG", PreviewCheck.CheckBytes("GIF89a-------------------------------"u8.ToArray()));
        // These zeros are no PNG either, so the answer must name the size even when the signature
        // is missing.
        Assert.Contains("larger", PreviewCheck.CheckBytes(new byte[PreviewCheck.MaxBytes + 1]));
    }

    [Fact]
    public void Fuzzed_previews_are_refused_or_accepted_without_throwing()
    {
        var seed = Sample();
        // The fixed seed repeats the same 400 rounds on each run, so a failing round can be
        // reproduced.
        var random = new Random(99);
        for (var round = 0; round < 400; round++)
        {
            var bytes = seed.ToArray();
            for (var n = random.Next(1, 12); n > 0; n--)
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            // About one round in four is also cut short, to anything from zero bytes to one less
            // than the full length.
            if (random.Next(4) == 0)
                bytes = bytes[..random.Next(bytes.Length)];
            _ = PreviewCheck.CheckBytes(bytes);
        }
    }
}
