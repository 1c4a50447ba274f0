/*
 * Encodes pictures as PNG, describes sprites and clips as YAML, and decides whether a baked file
 * needs baking or writing again. Stamp hashes the inputs, StampLine puts that hash in brackets,
 * and IsCurrent searches for it in the first line only, so the stamp line has to lead the file.
 * SpritesYaml and AnimationYaml return bodies without it, which leaves joining the two to the
 * caller.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using StbImageWriteSharp;

namespace Nightfray.Tools.Bake.Art;

/// <summary>Writes baked files: PNGs, the YAML that describes them, and the stamp that says what they came from.</summary>
public static class Output
{
    /// <summary>Raised when the bakers' output changes shape, so that every collection is baked again.</summary>
    public const string FormatVersion = "art-2";

    /// <summary>
    /// Expects four bytes a pixel, so rgba holds width * height * 4 bytes.
    /// </summary>
    public static byte[] Png(int width, int height, byte[] rgba)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>A short fingerprint of everything a baked file depends on.</summary>
    public static string Stamp(params byte[][] inputs)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(FormatVersion));
        foreach (var input in inputs)
        {
            // The length goes in before the bytes, so moving a boundary changes the hash: "ab",
            // "c" and "a", "bc" would otherwise feed it the same bytes.
            hash.AppendData(BitConverter.GetBytes(input.Length));
            hash.AppendData(input);
        }
        // Sixteen hex digits keep the first 8 of the 32 hash bytes.
        return Convert.ToHexString(hash.GetHashAndReset())[..16].ToLowerInvariant();
    }

    public static string StampLine(string source, string stamp) =>
        $"# baked from {source} ({stamp}); edit the source, not this file\n";

    /// <summary>True when the file exists and its first line carries this stamp.</summary>
    public static bool IsCurrent(string yamlPath, string stamp)
    {
        if (!File.Exists(yamlPath))
            return false;
        using var reader = new StreamReader(yamlPath);
        // An empty file gives a null line, which the comparison with true turns into false.
        return reader.ReadLine()?.Contains($"({stamp})", StringComparison.Ordinal) == true;
    }

    /// <summary>Writes only when the bytes differ, so an unchanged file keeps its time.</summary>
    public static void Write(string path, byte[] bytes)
    {
        // The path must name a folder, since CreateDirectory throws on the empty string a bare
        // file name leaves.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;
        // Writing beside the target and then moving means a write that fails midway leaves the old
        // file whole.
        var temp = path + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }

    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Keeps at most three decimals and a point in any culture: 12 gives "12", 0.12345 gives
    /// "0.123".
    /// </summary>
    public static string Number(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    public static string SpritesYaml(string name, IReadOnlyList<Placed> placed)
    {
        var text = new StringBuilder($"texture: {name}.png\nsprites:\n");
        // The id is the position in the list, so reordering placed renumbers the sprites.
        for (var id = 0; id < placed.Count; id++)
        {
            var p = placed[id];
            text.Append(
                CultureInfo.InvariantCulture,
                $"  {p.Art.Name}: {{ id: {id}, rect: [{p.X}, {p.Y}, {p.W}, {p.H}], pivot: [{p.PivotX}, {p.PivotY}]"
            );
            if (p.Art.Border is { } b)
                text.Append(CultureInfo.InvariantCulture, $", border: [{b[0]}, {b[1]}, {b[2]}, {b[3]}]");
            text.Append(" }\n");
        }
        return text.ToString();
    }

    public static string AnimationYaml(AnimationLibrary library)
    {
        var text = new StringBuilder("clips:\n");
        foreach (var clip in library.Clips)
        {
            // A frame without an event is a bare sprite name, and its EventInt is then ignored.
            var frames = clip.Frames.Select(f =>
                f.Event is null ? f.Sprite
                : f.EventInt is { } n ? $"{{ sprite: {f.Sprite}, event: {f.Event}, eventInt: {n} }}"
                : $"{{ sprite: {f.Sprite}, event: {f.Event} }}"
            );
            text.Append(
                CultureInfo.InvariantCulture,
                $"  {clip.Name}: {{ fps: {Number(clip.Fps)}, wrap: {clip.Wrap}, frames: [{string.Join(", ", frames)}] }}\n"
            );
        }
        return text.ToString();
    }
}
