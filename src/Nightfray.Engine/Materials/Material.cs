using Nightfray.Engine.Content;
using Nightfray.Engine.Rendering;
using YamlDotNet.RepresentationModel;

namespace Nightfray.Engine.Materials;

/// <summary>
/// How a drawable is blended, with a tint and named float properties that scripts set and read. There are no
/// shaders: the blend mode and tint are applied as the drawable submits, and the floats are data for the
/// components that own the material. Loaded from "Materials/NAME.yaml" (<c>blend</c>, <c>tint</c>, <c>floats</c>);
/// the names Alpha, Additive, Multiply, Opaque and Cutout give shared built-in materials.
/// </summary>
public sealed class Material
{
    private static readonly Dictionary<string, Material> BuiltIn = new(StringComparer.Ordinal)
    {
        [nameof(BlendMode.Alpha)] = new(nameof(BlendMode.Alpha), BlendMode.Alpha),
        [nameof(BlendMode.Additive)] = new(nameof(BlendMode.Additive), BlendMode.Additive),
        [nameof(BlendMode.Multiply)] = new(nameof(BlendMode.Multiply), BlendMode.Multiply),
        [nameof(BlendMode.Opaque)] = new(nameof(BlendMode.Opaque), BlendMode.Opaque),
        [nameof(BlendMode.Cutout)] = new(nameof(BlendMode.Cutout), BlendMode.Cutout),
    };

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public Material(string name, BlendMode blend = BlendMode.Alpha)
    {
        Name = name;
        Blend = blend;
    }

    /// <summary>A copy with its own properties, for a renderer that changes its material alone.</summary>
    public Material(Material source)
        : this(source.Name, source.Blend)
    {
        Tint = source.Tint;
        foreach (var (k, v) in source._floats)
            _floats[k] = v;
    }

    public static Material Default => BuiltIn[nameof(BlendMode.Alpha)];

    public static Material Additive => BuiltIn[nameof(BlendMode.Additive)];

    public string Name { get; }

    public BlendMode Blend { get; set; }

    /// <summary>Multiplies the colour of everything drawn with the material.</summary>
    public Colour Tint { get; set; } = Colour.White;

    /// <summary>The property's value, 0 when it was never set.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>A built-in material by blend name, else "Materials/NAME" from content.</summary>
    public static Material Parse(string name) =>
        BuiltIn.TryGetValue(name, out var m)
            ? m
            : ContentStore.Load<Material>("Materials/" + name)
                ?? throw new FormatException($"no material 'Materials/{name}'");

    public override string ToString() => Name;

    internal static Material? Load(string path)
    {
        var file = ContentStore.Resolve(path, ".yaml");
        if (file is null)
            return null;
        var display = ContentStore.Describe(file);
        if (YamlFile.Parse(file) is not YamlMappingNode root)
            throw new ContentException(display, 1, "a material must be a mapping");
        var slash = path.LastIndexOf('/');
        var material = new Material(slash < 0 ? path : path[(slash + 1)..]);
        foreach (var (k, v) in root.Children)
        {
            try
            {
                switch (YamlBinder.Text(k))
                {
                    case "blend":
                        material.Blend = (BlendMode)YamlBinder.Convert(v, typeof(BlendMode), display)!;
                        break;
                    case "tint":
                        material.Tint = (Colour)YamlBinder.Convert(v, typeof(Colour), display)!;
                        break;
                    case "floats":
                        var floats =
                            (Dictionary<string, float>)
                                YamlBinder.Convert(v, typeof(Dictionary<string, float>), display)!;
                        foreach (var (name, value) in floats)
                            material.SetFloat(name, value);
                        break;
                    default:
                        throw YamlBinder.Fault(display, k, $"unknown field '{YamlBinder.Text(k)}' of a material");
                }
            }
            catch (ContentException e)
            {
                e.Report();
            }
        }
        return material;
    }
}
