using Nightfray.Engine.Content;
using YamlDotNet.RepresentationModel;

namespace Nightfray.Engine.Sprites;

/// <summary>Small readers shared by the baked asset formats, each fault at its own line.</summary>
internal static class AssetYaml
{
    public static YamlNode? Find(YamlMappingNode map, string key)
    {
        foreach (var (k, v) in map.Children)
            if (YamlBinder.Text(k) == key)
                return v;
        return null;
    }

    public static YamlNode Require(YamlMappingNode map, string key, string file) =>
        Find(map, key) ?? throw YamlBinder.Fault(file, map, $"'{key}' is missing");

    public static T Read<T>(YamlNode node, string file) => (T)YamlBinder.Convert(node, typeof(T), file)!;

    public static int Int(YamlMappingNode map, string key, string file, int fallback) =>
        Find(map, key) is { } n ? Read<int>(n, file) : fallback;

    public static float Float(YamlMappingNode map, string key, string file, float fallback) =>
        Find(map, key) is { } n ? Read<float>(n, file) : fallback;

    /// <summary>
    /// The atlas that an asset names by its file name alone; it must lie in the asset's own folder, so a name
    /// cannot reach elsewhere.
    /// </summary>
    public static Texture LoadTextureBeside(string assetPath, YamlNode node, string file)
    {
        var name = YamlBinder.Text(node);
        if (name.Length == 0 || name.Contains('/') || name.Contains('\\') || name is "." or "..")
            throw YamlBinder.Fault(file, node, $"texture '{name}' must be a file name beside the asset");
        var slash = assetPath.LastIndexOf('/');
        var path = slash < 0 ? name : assetPath[..(slash + 1)] + name;
        return ContentStore.Load<Texture>(path)
            ?? throw YamlBinder.Fault(file, node, $"texture '{name}' is missing or cannot be read");
    }

    /// <summary>
    /// The "rect" of an entry, in atlas pixels from the top, and its texture coordinates; a rectangle that leaves
    /// the atlas is a fault at the entry. Empty rectangles are allowed where <paramref name="allowEmpty"/> says so.
    /// </summary>
    public static (Rect Rect, Rect Uv) ReadAtlasRect(
        YamlMappingNode map,
        Texture texture,
        string file,
        string what,
        bool allowEmpty
    )
    {
        var rect = Read<Rect>(Require(map, "rect", file), file);
        var tooSmall = allowEmpty ? rect.Width < 0 || rect.Height < 0 : rect.Width <= 0 || rect.Height <= 0;
        if (tooSmall || rect.X < 0 || rect.Y < 0 || rect.XMax > texture.Width || rect.YMax > texture.Height)
            throw YamlBinder.Fault(
                file,
                map,
                $"{what} rect [{rect.X}, {rect.Y}, {rect.Width}, {rect.Height}] is not inside the {texture.Width}x{texture.Height} atlas"
            );
        var uv = new Rect(
            rect.X / texture.Width,
            rect.Y / texture.Height,
            rect.Width / texture.Width,
            rect.Height / texture.Height
        );
        return (rect, uv);
    }
}
