/*
 * Parses each behaviour tree as plain YAML and compares what its tasks name with what the tree
 * declares and which tree files exist. For each file, Run first collects the declared character
 * lists, then Walk descends from the root node and passes each task it recognises to CheckTask.
 * The list set belongs to one tree and is only read during the walk, so a list declared in another
 * tree does not count.
 */
using Nightfray.Engine.Content;
using Nightfray.Engine.Trees;
using Nightfray.Game.Npc;
using Nightfray.Game.Npc.Tasks;
using YamlDotNet.RepresentationModel;

namespace Nightfray.Tools.Check;

/// <summary>
/// What the tree reader cannot see: the character lists that tasks name by text, and the trees that tasks hand over
/// to by kind. A list a tree does not declare would stop the task at run time; a kind without its tree file would
/// leave the character where it stands.
/// </summary>
public sealed class TreeListCheck : IContentCheck
{
    /// <summary>
    /// These names serve both as fields looked up on the task type and as keys in the YAML. They
    /// must follow a rename in the task classes, since a name that finds no field is skipped
    /// without a report.
    /// </summary>
    private static readonly string[] ListFields = ["NpcCacheVar", "NpcCacheTarget"];

    public string Name => "tree lists";

    public void Run()
    {
        foreach (var path in ContentStore.List(TreeAsset.Folder.TrimEnd('/'), ".yaml"))
        {
            var file = ContentStore.Resolve(path, ".yaml");
            if (file is null || YamlFile.Parse(file) is not YamlMappingNode doc)
                continue;
            var display = ContentStore.Describe(file);
            var lists = DeclaredLists(doc);
            if (doc.Children.TryGetValue(new YamlScalarNode("root"), out var root))
                Walk(root, lists, display);
        }
    }

    /// <summary>
    /// A variable of another type is left out even if its name matches, so a task naming it is
    /// still reported. Names compare by exact case.
    /// </summary>
    private static HashSet<string> DeclaredLists(YamlMappingNode doc)
    {
        var lists = new HashSet<string>(StringComparer.Ordinal);
        if (!doc.Children.TryGetValue(new YamlScalarNode("variables"), out var vars) || vars is not YamlMappingNode map)
            return lists;
        foreach (var (k, v) in map.Children)
        {
            // A variable may be a mapping with a type key or give its type directly: "Guests:
            // {type: SharedNpcBaseAi}" and "Guests: SharedNpcBaseAi" both add "Guests".
            var kind =
                v is YamlMappingNode m && m.Children.TryGetValue(new YamlScalarNode("type"), out var t)
                    ? YamlBinder.Text(t)
                    : YamlBinder.Text(v);
            if (kind == nameof(SharedNpcBaseAi))
                lists.Add(YamlBinder.Text(k));
        }
        return lists;
    }

    private static void Walk(YamlNode node, HashSet<string> lists, string file)
    {
        switch (node)
        {
            case YamlSequenceNode seq:
                foreach (var child in seq.Children)
                    Walk(child, lists, file);
                break;
            case YamlMappingNode map:
                foreach (var (k, v) in map.Children)
                {
                    // A task whose value is not a mapping is checked with null fields, so its
                    // defaults still count. The walk then enters the value either way, which is
                    // how nested tasks are reached.
                    if (k is YamlScalarNode key && TreeTypes.FindTask(YamlBinder.Text(key)) is { } type)
                        CheckTask(type, v as YamlMappingNode, lists, file, YamlFile.LineOf(k));
                    Walk(v, lists, file);
                }
                break;
        }
    }

    private static void CheckTask(Type type, YamlMappingNode? fields, HashSet<string> lists, string file, int line)
    {
        foreach (var name in ListFields)
        {
            var field = type.GetField(name);
            if (field?.FieldType != typeof(string))
                continue;
            // The text in the tree wins; without it, the default comes from a fresh instance of
            // the task, so a task that omits the field is still held to its default list name.
            var list = Given(fields, name) ?? (string?)field.GetValue(Activator.CreateInstance(type)) ?? "";
            if (!lists.Contains(list))
                ContentErrors.Report(
                    file,
                    line,
                    $"{type.Name} names the character list '{list}', which the tree does not declare"
                );
        }
        // Unlike the lists, the kind is checked only when the tree writes it; a default is not
        // looked up. None is exempt from needing a tree file.
        if (Given(fields, "TreeByType") is { } kind && kind != nameof(BehaviourController.TreeBehE.None))
            if (!ContentStore.Exists(TreeAsset.Folder + kind, ".yaml"))
                ContentErrors.Report(file, line, $"{type.Name} hands over to '{kind}', which has no tree");
    }

    /// <summary>
    /// Null means the key is not written, which lets the caller fall back to the task's default.
    /// </summary>
    private static string? Given(YamlMappingNode? fields, string name) =>
        fields is not null && fields.Children.TryGetValue(new YamlScalarNode(name), out var v)
            ? YamlBinder.Text(v)
            : null;
}
