using System.Numerics;
using Nightfray.Engine.Content;
using YamlDotNet.RepresentationModel;

namespace Nightfray.Engine.Sprites;

/// <summary>
/// Named sprites cut from one atlas, loaded from "Sprites/NAME.yaml" with the atlas beside it. Ids are dense from 0
/// in file order, so code may keep an id as well as a name.
/// </summary>
public sealed class SpriteCollection
{
    private readonly SpriteDefinition[] _definitions;
    private readonly Dictionary<string, int> _ids;

    public SpriteCollection(string name, Texture texture, IEnumerable<SpriteDefinition> definitions)
    {
        Name = name;
        Texture = texture;
        _definitions = definitions.ToArray();
        _ids = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var d in _definitions)
            _ids.TryAdd(d.Name, d.Id);
    }

    /// <summary>The collection's name: its resource path below "Sprites/".</summary>
    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>Every sprite in id order.</summary>
    public IReadOnlyList<SpriteDefinition> Definitions => _definitions;

    public int Count => _definitions.Length;

    public SpriteDefinition? Get(int id) => id >= 0 && id < _definitions.Length ? _definitions[id] : null;

    public SpriteDefinition? Get(string name) => _ids.TryGetValue(name, out var id) ? _definitions[id] : null;

    /// <summary>The id of the sprite with that exact name, or -1.</summary>
    public int GetSpriteIdByName(string name) => _ids.TryGetValue(name, out var id) ? id : -1;

    public bool Contains(string name) => _ids.ContainsKey(name);

    /// <summary>
    /// Puts a changed definition in the place of the one with its id, in memory only; every sprite that shows it
    /// draws the change from the next frame. For the developer aids.
    /// </summary>
    public void Replace(SpriteDefinition definition)
    {
        if (Get(definition.Id) is not { } old || old.Name != definition.Name)
            throw new ArgumentException($"'{Name}' has no sprite '{definition.Name}' with id {definition.Id}");
        _definitions[definition.Id] = definition;
    }

    /// <summary>The collection "Sprites/NAME", for content fields that name one; a missing one is a fault at the field.</summary>
    public static SpriteCollection Parse(string name) =>
        ContentStore.Load<SpriteCollection>("Sprites/" + name)
        ?? throw new FormatException($"no sprite collection 'Sprites/{name}'");

    public override string ToString() => Name;

    internal static SpriteCollection? Load(string path)
    {
        var file = ContentStore.Resolve(path, ".yaml");
        if (file is null)
            return null;
        var display = ContentStore.Describe(file);
        if (YamlFile.Parse(file) is not YamlMappingNode root)
            throw new ContentException(display, 1, "a sprite collection must be a mapping");
        var name = path.StartsWith("Sprites/", StringComparison.Ordinal) ? path["Sprites/".Length..] : path;
        var textureNode = AssetYaml.Require(root, "texture", display);
        var texture = AssetYaml.LoadTextureBeside(path, textureNode, display);
        var definitions = new List<SpriteDefinition>();
        if (AssetYaml.Find(root, "sprites") is { } spritesNode)
        {
            if (spritesNode is not YamlMappingNode sprites)
                throw YamlBinder.Fault(display, spritesNode, "sprites must map names to sprites");
            foreach (var (k, v) in sprites.Children)
            {
                try
                {
                    definitions.Add(ReadSprite(YamlBinder.Text(k), v, definitions.Count, texture, display));
                }
                catch (ContentException e)
                {
                    e.Report();
                }
            }
        }
        return new SpriteCollection(name, texture, definitions);
    }

    private static SpriteDefinition ReadSprite(string name, YamlNode node, int index, Texture texture, string file)
    {
        if (node is not YamlMappingNode map)
            throw YamlBinder.Fault(file, node, $"sprite '{name}' must be a mapping");
        var id = AssetYaml.Int(map, "id", file, index);
        if (id != index)
            throw YamlBinder.Fault(
                file,
                node,
                $"sprite '{name}' has id {id}; ids run from 0 in file order, so {index}"
            );
        var (rect, uv) = AssetYaml.ReadAtlasRect(map, texture, file, $"sprite '{name}'", allowEmpty: false);
        var pivot = AssetYaml.Find(map, "pivot") is { } p ? AssetYaml.Read<Vector2>(p, file) : Vector2.Zero;
        var border = AssetYaml.Find(map, "border") is { } b ? AssetYaml.Read<Vector4>(b, file) : Vector4.Zero;
        return new SpriteDefinition
        {
            Name = name,
            Id = id,
            Rect = rect,
            Pivot = pivot,
            Border = border,
            Uv = uv,
        };
    }
}
