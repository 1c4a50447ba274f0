using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Nightfray.Engine.Content;

/// <summary>One component of a template node: its class name and the fields it sets, with where they were written.</summary>
public sealed class ComponentSpec(string typeName, string file, int line)
{
    public string TypeName { get; } = typeName;

    /// <summary>The class the component is made of; its key may add a tag ("Name#tag") so that one object holds two.</summary>
    public string ClassName => ClassOf(TypeName);

    /// <summary>The class a component key names, without the tag that tells two of one class apart.</summary>
    public static string ClassOf(string key) => key.Split('#')[0];

    public string File { get; set; } = file;
    public int Line { get; set; } = line;

    /// <summary>Field values by name, each with the file it came from (a derived template may override a base's).</summary>
    public List<(string Name, YamlNode Value, string File)> Fields { get; } = [];

    public ComponentSpec Clone()
    {
        var c = new ComponentSpec(TypeName, File, Line);
        c.Fields.AddRange(Fields);
        return c;
    }

    public void Override(string name, YamlNode value, string file)
    {
        var i = Fields.FindIndex(f => f.Name == name);
        if (i >= 0)
            Fields[i] = (name, value, file);
        else
            Fields.Add((name, value, file));
    }
}

/// <summary>A node of a parsed template, after inheritance has been applied.</summary>
public sealed class TemplateNode(string name, string file, int line)
{
    public string Name { get; set; } = name;
    public string File { get; set; } = file;
    public int Line { get; set; } = line;
    public bool Active { get; set; } = true;
    public int Layer { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Vector3 Position { get; set; }
    public Vector3 Rotation { get; set; }
    public Vector3 Scale { get; set; } = Vector3.One;
    public List<ComponentSpec> Components { get; } = [];
    public List<TemplateNode> Children { get; } = [];

    public TemplateNode? Child(string name) => Children.Find(c => c.Name == name);

    public TemplateNode DeepClone()
    {
        var n = new TemplateNode(Name, File, Line)
        {
            Active = Active,
            Layer = Layer,
            Tag = Tag,
            Position = Position,
            Rotation = Rotation,
            Scale = Scale,
        };
        n.Components.AddRange(Components.Select(c => c.Clone()));
        n.Children.AddRange(Children.Select(c => c.DeepClone()));
        return n;
    }
}

/// <summary>A template loaded from a resource path, ready to be instantiated any number of times.</summary>
public sealed class Template(string path, TemplateNode root)
{
    public string Path { get; } = path;
    public TemplateNode Root { get; } = root;

    /// <summary>The template at a resource path, so that a content field of templates is written as paths.</summary>
    public static Template Parse(string path) =>
        Templates.Load(path) ?? throw new FormatException($"no template '{path}'");

    public override string ToString() => Path;
}
