/*
 * Turns a resource path into a cached Template, applying inheritance on the way. Load cleans the
 * path and calls Parse, which reads the YAML and hands its root mapping to ReadNode; that fetches
 * any base through Load again, clones its tree and lets Merge lay the mapping's own keys over the
 * clone. Cache keeps the results, null included, and Loading holds the paths being parsed so that
 * an inheritance cycle is noticed. Preload works on a finished template and converts the fields
 * that name assets, following nested templates.
 */
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Nightfray.Engine.Content;

/// <summary>
/// Reads templates: YAML files under the content folders in which a node may inherit from another template and
/// state only what differs. Each template is parsed once; instances are built from memory.
/// </summary>
/// <remarks>
/// A node's keys are <c>inherits</c>, <c>name</c>, <c>active</c>, <c>layer</c>, <c>tag</c>, <c>position</c>,
/// <c>rotation</c>, <c>scale</c>, <c>components</c> (class name → fields; "~" removes an inherited one; "Name#2"
/// adds a second of a kind) and <c>children</c> (name → node, merged with inherited children of that name).
/// </remarks>
public static class Templates
{
    /// <summary>
    /// A null value records a path that was missing or broken, so it is not resolved or reported
    /// again until ClearCache.
    /// </summary>
    private static readonly Dictionary<string, Template?> Cache = new(StringComparer.Ordinal);
    /// <summary>
    /// Paths whose parse is under way further up the call stack. If a inherits b and b inherits a,
    /// Load puts a and then b here; reading b finds a in the set and faults, so b becomes null, and
    /// a then fails with an unknown template b.
    /// </summary>
    private static readonly HashSet<string> Loading = new(StringComparer.Ordinal);
    /// <summary>
    /// Merge reports any key that is not listed here. A new key needs both an entry here and a case
    /// in Merge; "inherits" has no case because ReadNode has already used it.
    /// </summary>
    private static readonly HashSet<string> NodeKeys =
    [
        "inherits",
        "name",
        "active",
        "layer",
        "tag",
        "position",
        "rotation",
        "scale",
        "components",
        "children",
    ];

    /// <summary>The template at a resource path, or null when it is missing or broken (the fault is reported).</summary>
    public static Template? Load(string path)
    {
        path = path.Replace('\\', '/').TrimStart('/');
        if (Cache.TryGetValue(path, out var t))
            return t;
        if (!Loading.Add(path))
            throw new InvalidOperationException(path);
        try
        {
            t = Parse(path);
        }
        finally
        {
            // Runs after an exception too, since a path left in the set would make a later load of
            // it look like a cycle.
            Loading.Remove(path);
        }
        Cache[path] = t;
        return t;
    }

    /// <summary>
    /// Asks the content store without parsing, so true does not promise that Load returns a
    /// template.
    /// </summary>
    public static bool Exists(string path) => ContentStore.Exists(path, ".yaml");

    /// <summary>
    /// Loads every asset that the template's fields name (sprite collections, animation libraries, materials,
    /// trees, fonts, other templates and what those name in turn), so that building an instance later opens no
    /// file. A field naming something missing or broken is left for the instance to report where it is used.
    /// </summary>
    public static void Preload(Template template) => Preload(template, []);

    private static void Preload(Template template, HashSet<Template> seen)
    {
        // Load hands out one cached instance per path, so this set stops two templates that name
        // each other in their fields from recursing without end.
        if (seen.Add(template))
            Preload(template.Root, seen);
    }

    private static void Preload(TemplateNode node, HashSet<Template> seen)
    {
        foreach (var spec in node.Components)
        {
            if (ComponentTypes.Find(spec.ClassName) is not { } type)
                continue;
            foreach (var (name, value, file) in spec.Fields)
            {
                if (YamlBinder.MemberType(type, name) is not { } member || !NamesAssets(member))
                    continue;
                object? loaded;
                try
                {
                    // The conversion itself does the loading, through the Parse method of the
                    // asset's class. The value is then dropped unless it is a template, or a
                    // collection holding some, whose own fields must be followed.
                    loaded = YamlBinder.Convert(value, member, file);
                }
                catch (ContentException)
                {
                    continue;
                }
                if (loaded is Template nested)
                    Preload(nested, seen);
                else if (loaded is System.Collections.IEnumerable many)
                    foreach (var item in many)
                        if (item is Template t)
                            Preload(t, seen);
            }
        }
        foreach (var child in node.Children)
            Preload(child, seen);
    }

    /// <summary>
    /// Remembers the answer per class so that reflection searches for Parse once. ClearCache leaves
    /// it alone because it depends on types, not on content.
    /// </summary>
    private static readonly Dictionary<Type, bool> AssetTypes = [];

    /// <summary>A field type read from a name that is loaded from content: an asset, or an array or list of them.</summary>
    private static bool NamesAssets(Type type)
    {
        if (type.IsArray)
            return NamesAssets(type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return NamesAssets(type.GetGenericArguments()[0]);
        if (!type.IsClass || type == typeof(string))
            return false;
        if (!AssetTypes.TryGetValue(type, out var asset))
        {
            // YamlBinder.ConvertScalar uses the same test to pick a Parse method, so the two must
            // change together. List<Template> is unwrapped to Template, whose static Parse takes a
            // string and returns a Template, so it counts as an asset.
            var parse = type.GetMethod(
                "Parse",
                System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static,
                [typeof(string)]
            );
            AssetTypes[type] = asset = parse is not null && parse.ReturnType == type;
        }
        return asset;
    }

    /// <summary>
    /// Templates already handed out stay as they are; the next Load of a path parses it again and
    /// returns a new instance.
    /// </summary>
    public static void ClearCache() => Cache.Clear();

    private static Template? Parse(string path)
    {
        var file = ContentStore.Resolve(path, ".yaml");
        // A missing file is not reported here. ReadNode and Template.Parse turn the null into a
        // fault at the place that named the path.
        if (file is null)
            return null;
        var display = ContentStore.Describe(file);
        try
        {
            var root = YamlFile.Parse(file);
            if (root is not YamlMappingNode map)
                throw new ContentException(display, 1, "a template must be a mapping");
            var node = ReadNode(map, Path.GetFileName(path), display);
            return new Template(path, node);
        }
        catch (ContentException e)
        {
            // A fault that gets this far, such as a bad "inherits" on the root node, costs the
            // whole template. Faults in single keys are caught lower down, in Merge.
            e.Report();
            return null;
        }
    }

    /// <summary>Reads one node mapping, applying its <c>inherits</c> first.</summary>
    public static TemplateNode ReadNode(YamlMappingNode map, string defaultName, string file)
    {
        TemplateNode node;
        if (Get(map, "inherits") is { } inherits)
        {
            var basePath = YamlBinder.Text(inherits);
            if (Loading.Contains(basePath))
                throw YamlBinder.Fault(file, inherits, $"inheritance cycle through '{basePath}'");
            var baseTemplate =
                Load(basePath) ?? throw YamlBinder.Fault(file, inherits, $"unknown template '{basePath}'");
            // The base stays in the cache for other users, and Merge changes the node in place, so
            // the work must be done on a copy.
            node = baseTemplate.Root.DeepClone();
            // The base's own name is not inherited: the file name or the child's key takes its
            // place, and a "name" key may still replace that in Merge.
            node.Name = defaultName;
            node.File = file;
            node.Line = YamlFile.LineOf(map);
        }
        else
            node = new TemplateNode(defaultName, file, YamlFile.LineOf(map));
        Merge(node, map, file);
        return node;
    }

    private static void Merge(TemplateNode node, YamlMappingNode map, string file)
    {
        foreach (var (k, v) in map.Children)
        {
            var key = YamlBinder.Text(k);
            if (!NodeKeys.Contains(key))
            {
                ContentErrors.Report(file, YamlFile.LineOf(k), $"unknown key '{key}' in '{node.Name}'");
                continue;
            }
            // Each key has its own try, so a bad value is reported and the remaining keys still
            // apply.
            try
            {
                switch (key)
                {
                    case "name":
                        node.Name = YamlBinder.Text(v);
                        break;
                    case "active":
                        // An explicit null gives the type's default and not the inherited value,
                        // so "layer: ~" sets 0. This is also why the casts of value types here
                        // never meet a null.
                        node.Active = (bool)YamlBinder.Convert(v, typeof(bool), file)!;
                        break;
                    case "layer":
                        node.Layer = (int)YamlBinder.Convert(v, typeof(int), file)!;
                        if (node.Layer is < 0 or > 31)
                            throw YamlBinder.Fault(file, v, "a layer is 0 to 31");
                        break;
                    case "tag":
                        node.Tag = YamlBinder.Text(v);
                        break;
                    case "position":
                        node.Position = (Vector3)YamlBinder.Convert(v, typeof(Vector3), file)!;
                        break;
                    case "rotation":
                        node.Rotation = (Vector3)YamlBinder.Convert(v, typeof(Vector3), file)!;
                        break;
                    case "scale":
                        node.Scale = (Vector3)YamlBinder.Convert(v, typeof(Vector3), file)!;
                        break;
                    case "components":
                        MergeComponents(node, v, file);
                        break;
                    case "children":
                        MergeChildren(node, v, file);
                        break;
                }
            }
            catch (ContentException e)
            {
                e.Report();
            }
        }
    }

    private static void MergeComponents(TemplateNode node, YamlNode value, string file)
    {
        if (YamlBinder.IsNull(value))
            return;
        if (value is not YamlMappingNode map)
            throw YamlBinder.Fault(file, value, "components must be a mapping of class name to fields");
        foreach (var (k, v) in map.Children)
        {
            var key = YamlBinder.Text(k);
            // Matched by the whole key, tag included, so "Light" and "Light#2" are separate
            // components although both name the class Light.
            var existing = node.Components.Find(c => c.TypeName == key);
            // Only a written "~" or "null" removes. A key with nothing after it is null too, but
            // it falls through and adds the component with no fields set.
            if (YamlBinder.IsNull(v) && v is YamlScalarNode { Value: "~" or "null" })
            {
                if (existing is not null)
                    node.Components.Remove(existing);
                continue;
            }
            var typeName = ComponentSpec.ClassOf(key);
            if (ComponentTypes.Find(typeName) is null)
            {
                ContentErrors.Report(
                    file,
                    YamlFile.LineOf(k),
                    ComponentTypes.IsAmbiguous(typeName)
                        ? $"component name '{typeName}' is ambiguous"
                        : $"unknown component '{typeName}'"
                );
                continue;
            }
            if (existing is null)
            {
                existing = new ComponentSpec(key, file, YamlFile.LineOf(k));
                node.Components.Add(existing);
            }
            // Each field replaces the inherited value as a whole, so a list in the derived
            // template is not joined to the base's list. The file is stored with the value so that
            // a later conversion fault names the file that wrote it.
            if (v is YamlMappingNode fields)
                foreach (var (fk, fv) in fields.Children)
                    existing.Override(YamlBinder.Text(fk), fv, file);
            else if (!YamlBinder.IsNull(v))
                ContentErrors.Report(file, YamlFile.LineOf(v), $"fields of '{typeName}' must be a mapping");
        }
    }

    private static void MergeChildren(TemplateNode node, YamlNode value, string file)
    {
        if (YamlBinder.IsNull(value))
            return;
        if (value is not YamlMappingNode map)
            throw YamlBinder.Fault(file, value, "children must be a mapping of name to node");
        foreach (var (k, v) in map.Children)
        {
            var name = YamlBinder.Text(k);
            // Looks up the child's current name, not the key it was first written under: a base
            // child "Body" with "name: Torso" is reached from a derived template as "Torso".
            var existing = node.Child(name);
            // A null child stands for an empty mapping: it adds a plain node or leaves an
            // inherited one unchanged, and unlike a null component it removes nothing.
            var childMap = v as YamlMappingNode ?? (YamlBinder.IsNull(v) ? new YamlMappingNode() : null);
            if (childMap is null)
            {
                ContentErrors.Report(file, YamlFile.LineOf(v), $"child '{name}' must be a mapping");
                continue;
            }
            // Without "inherits" the keys are laid over the inherited child. With it, the child is
            // built afresh from the named template and the inherited one is discarded.
            if (existing is not null && Get(childMap, "inherits") is null)
            {
                Merge(existing, childMap, file);
                continue;
            }
            var child = ReadNode(childMap, name, file);
            // The replacement takes the old child's index, so the order of the siblings is kept.
            if (existing is not null)
                node.Children[node.Children.IndexOf(existing)] = child;
            else
                node.Children.Add(child);
        }
    }

    /// <summary>
    /// The lookup works with a fresh node because scalar nodes compare by content, not by
    /// reference.
    /// </summary>
    private static YamlNode? Get(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out var v) ? v : null;
}
