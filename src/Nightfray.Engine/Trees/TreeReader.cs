/*
 * Turns the YAML of a behaviour tree into a TreeDefinition in one pass, without making nodes or
 * tasks. Read checks the outer mapping, ReadTree collects the variables and then descends from the
 * root through ReadNode, which picks a method by the node's kind. Each of these returns a NodeDef
 * holding a function that TreeInstance later runs to build its own nodes. Faults either go
 * straight to Fault, which lets reading go on, or are thrown as a ContentException and caught in
 * ReadNode, which gives up that one node. Both ways set _failed, and a reader with that flag set
 * yields no definition.
 */
using Nightfray.Engine.Content;
using YamlDotNet.RepresentationModel;

namespace Nightfray.Engine.Trees;

/// <summary>
/// Reads a tree file. Its keys are <c>variables</c> (name → kind, or name → { type, value }) and <c>root</c>, one
/// node. A node is a mapping with one key, its kind:
/// <list type="bullet">
/// <item><c>sequence</c>, <c>selector</c>, <c>random</c>, <c>parallel</c>: a list of children, or { children, comment }
/// plus <c>weights</c> (random) or <c>policy</c>: All | First (parallel);</item>
/// <item><c>guard</c>: { condition, child }; <c>repeat</c>: { child, count } (no count: for ever);
/// <c>untilSuccess</c>, <c>untilFailure</c>, <c>invert</c>, <c>succeed</c>: { child }; <c>timeLimit</c>: { child, seconds };</item>
/// <item><c>wait</c>: seconds, [min, max] or { seconds }; <c>idle</c>; <c>chance</c>: probability or { probability };
/// <c>compare</c>: { variable, op, value }; <c>subtree</c>: a tree name or { tree };</item>
/// <item>any other key names a task class, whose value maps its fields; a field of a variable type takes the
/// variable's name.</item>
/// </list>
/// Every mapping may also carry a <c>comment</c>. Faults are reported as content errors at their lines; a tree
/// with any fault does not load.
/// </summary>
internal sealed class TreeReader
{
    private static readonly HashSet<string> RootKeys = ["variables", "root"];

    private readonly string _file;
    /// <summary>
    /// Holds this tree's own variables first, then those merged in from subtrees as they are met.
    /// AddVariable keeps the names unique.
    /// </summary>
    private readonly List<VariableDef> _variables = [];
    /// <summary>
    /// Set by both Fault methods and never cleared, so one fault is enough to refuse the tree.
    /// </summary>
    private bool _failed;

    private TreeReader(string file) => _file = file;

    public static TreeDefinition? Read(YamlNode? document, string file)
    {
        var reader = new TreeReader(file);
        if (document is not YamlMappingNode map)
        {
            ContentErrors.Report(file, document is null ? 1 : YamlFile.LineOf(document), "a tree must be a mapping");
            return null;
        }
        var root = reader.ReadTree(map);
        // A non-null root is not proof of success: an unknown key, for example, is reported while
        // its node is still returned. Hence the test of _failed as well.
        return reader._failed || root is null ? null : new TreeDefinition(file, reader._variables, root);
    }

    private NodeDef? ReadTree(YamlMappingNode map)
    {
        foreach (var (k, _) in map.Children)
            if (!RootKeys.Contains(YamlBinder.Text(k)))
                Fault(k, $"unknown key '{YamlBinder.Text(k)}' of a tree");
        // Variables must be read before the root, because compare nodes and task fields look their
        // names up in _variables while the nodes are being read.
        if (map.Children.TryGetValue("variables", out var vars))
            ReadVariables(vars);
        if (!map.Children.TryGetValue("root", out var root))
        {
            Fault(map, "a tree needs a root node");
            return null;
        }
        return ReadNode(root);
    }

    private void ReadVariables(YamlNode node)
    {
        if (node is not YamlMappingNode map)
        {
            Fault(node, "variables must map names to kinds");
            return;
        }
        foreach (var (k, v) in map.Children)
        {
            var name = YamlBinder.Text(k);
            // In the short form the value itself is the kind. In the long form TryGetValue
            // overwrites typeNode, with null if the key is absent, and the check below relies on
            // that.
            YamlNode? typeNode = v;
            YamlNode? valueNode = null;
            if (v is YamlMappingNode declaration)
            {
                declaration.Children.TryGetValue("type", out typeNode);
                declaration.Children.TryGetValue("value", out valueNode);
                foreach (var (sk, _) in declaration.Children)
                    if (YamlBinder.Text(sk) is not ("type" or "value"))
                        Fault(sk, $"unknown key '{YamlBinder.Text(sk)}' of variable '{name}'");
            }
            if (typeNode is null)
            {
                Fault(v, $"variable '{name}' needs a type");
                continue;
            }
            var typeName = YamlBinder.Text(typeNode);
            var type = TreeTypes.FindVariable(typeName);
            if (type is null)
            {
                Fault(typeNode, $"unknown variable type '{typeName}'");
                continue;
            }
            // Stays null when no value is written; TreeInstance passes it to ResetTo all the same.
            object? declared = null;
            if (valueNode is not null)
            {
                try
                {
                    // A throwaway variable tries the value out, both reading and applying it. A
                    // bad value is thus reported here at its line instead of failing in the
                    // TreeInstance constructor, which makes the same ResetTo call for each host.
                    var probe = (TreeVariable)Activator.CreateInstance(type)!;
                    declared = probe.ReadDeclared(valueNode, _file);
                    probe.ResetTo(declared);
                }
                catch (ContentException e)
                {
                    Fault(e);
                    continue;
                }
                catch (ArgumentException e)
                {
                    // This exception knows nothing of the file, so the fault is placed at the
                    // value's node.
                    Fault(valueNode, e.Message);
                    continue;
                }
            }
            AddVariable(new VariableDef(name, type, declared), k);
        }
    }

    private void AddVariable(VariableDef def, YamlNode at)
    {
        // The first declaration wins. If this tree declares a variable as an int of 3 and a
        // subtree declares the same name as an int of 5, the 3 stands and the 5 is dropped without
        // a report; only a different type is a fault.
        var old = _variables.FindIndex(v => v.Name == def.Name);
        if (old < 0)
            _variables.Add(def);
        else if (_variables[old].Type != def.Type)
            Fault(at, $"variable '{def.Name}' is declared as {_variables[old].Type.Name} and as {def.Type.Name}");
    }

    private NodeDef? ReadNode(YamlNode node)
    {
        // Exactly one key is allowed, so a comment belongs inside the body: a node with both
        // "wait" and "comment" at its top level is refused.
        if (node is not YamlMappingNode map || map.Children.Count != 1)
        {
            Fault(node, "a node is a mapping with one key, its kind");
            return null;
        }
        var (kindNode, body) = map.Children.First();
        var kind = YamlBinder.Text(kindNode);
        try
        {
            // The built-in kinds are matched first and by exact case. Anything else, "Sequence"
            // included, is looked up as a task class.
            return kind switch
            {
                "sequence" => Composite(body, (t, c, ch) => new SequenceNode(t, c, ch)),
                "selector" => Composite(body, (t, c, ch) => new SelectorNode(t, c, ch, null)),
                "random" => RandomSelector(body),
                "parallel" => Parallel(body),
                "guard" => Guard(body),
                "repeat" => Repeat(body),
                "untilSuccess" => Decorator(body, Decoration.UntilSuccess),
                "untilFailure" => Decorator(body, Decoration.UntilFailure),
                "invert" => Decorator(body, Decoration.Invert),
                "succeed" => Decorator(body, Decoration.ForceSuccess),
                "timeLimit" => TimeLimit(body),
                "wait" => Wait(body),
                "idle" => new NodeDef(Comment(body, []), (t, c) => new IdleNode(t, c)),
                "chance" => Chance(body),
                "compare" => Compare(body),
                "subtree" => Subtree(body),
                _ => Task(kindNode, kind, body),
            };
        }
        catch (ContentException e)
        {
            // Only this node is lost. The caller gets null and can go on to its siblings, so one
            // read can report faults from several branches.
            Fault(e);
            return null;
        }
    }

    /// <summary>
    /// The make function runs once per build, after the children have been built for the same tree
    /// instance. The extra keys are settings that the caller reads itself; they are named here only
    /// so that Comment accepts them.
    /// </summary>
    private NodeDef? Composite(YamlNode body, Func<TreeInstance, string, Node[], Node> make, string[]? extra = null)
    {
        YamlNode? list = body;
        var comment = "";
        if (body is YamlMappingNode map)
        {
            comment = Comment(map, ["children", .. extra ?? []]);
            list = map.Children.TryGetValue("children", out var c) ? c : null;
        }
        // A mapping without "children" leaves list null, in which case the fault is placed at the
        // body. An empty list is refused too.
        if (list is not YamlSequenceNode seq || seq.Children.Count == 0)
            throw Error(list ?? body, "a composite needs a list of children");
        var children = ReadChildren(seq);
        return children is null ? null : new NodeDef(comment, (t, c) => make(t, c, Build(children, t)));
    }

    private NodeDef? RandomSelector(YamlNode body)
    {
        float[]? weights = null;
        if (body is YamlMappingNode map && map.Children.TryGetValue("weights", out var w))
            weights = (float[])YamlBinder.Convert(w, typeof(float[]), _file)!;
        var count = ChildCount(body);
        if (weights is not null && weights.Length != count)
            throw Error(body, $"a random selector of {count} children needs {count} weights, found {weights.Length}");
        // Without weights, three children get [1, 1, 1] and so equal chances. Passing null instead
        // would make SelectorNode keep the written order, as a plain selector does. The array is
        // shared by every build, which works because SelectorNode only reads it.
        weights ??= Enumerable.Repeat(1f, count).ToArray();
        return Composite(body, (t, c, ch) => new SelectorNode(t, c, ch, weights), ["weights"]);
    }

    private NodeDef? Parallel(YamlNode body)
    {
        var policy = ParallelPolicy.All;
        if (body is YamlMappingNode map && map.Children.TryGetValue("policy", out var p))
            policy = (ParallelPolicy)YamlBinder.Convert(p, typeof(ParallelPolicy), _file)!;
        return Composite(body, (t, c, ch) => new ParallelNode(t, c, ch, policy), ["policy"]);
    }

    private NodeDef? Guard(YamlNode body)
    {
        var map = Mapping(body, "a guard");
        var comment = Comment(map, ["condition", "child"]);
        // Both parts are read before either is tested for null, so faults inside the condition do
        // not hide those inside the child.
        var condition = ReadNode(Required(map, "condition"));
        var child = ReadNode(Required(map, "child"));
        if (condition is null || child is null)
            return null;
        return new NodeDef(comment, (t, c) => new GuardNode(t, c, condition.Build(t), child.Build(t)));
    }

    private NodeDef? Repeat(YamlNode body)
    {
        var map = Mapping(body, "a repeat");
        var comment = Comment(map, ["child", "count"]);
        // A missing count becomes 0, which RepeatNode takes as endless.
        var count = map.Children.TryGetValue("count", out var n) ? (int)YamlBinder.Convert(n, typeof(int), _file)! : 0;
        var child = ReadNode(Required(map, "child"));
        return child is null ? null : new NodeDef(comment, (t, c) => new RepeatNode(t, c, child.Build(t), count));
    }

    private NodeDef? Decorator(YamlNode body, Decoration kind)
    {
        var map = Mapping(body, "a decorator");
        var comment = Comment(map, ["child"]);
        var child = ReadNode(Required(map, "child"));
        return child is null ? null : new NodeDef(comment, (t, c) => new DecoratorNode(t, c, child.Build(t), kind));
    }

    private NodeDef? TimeLimit(YamlNode body)
    {
        var map = Mapping(body, "a time limit");
        var comment = Comment(map, ["child", "seconds"]);
        var seconds = (float)YamlBinder.Convert(Required(map, "seconds"), typeof(float), _file)!;
        var child = ReadNode(Required(map, "child"));
        return child is null ? null : new NodeDef(comment, (t, c) => new TimeLimitNode(t, c, child.Build(t), seconds));
    }

    private NodeDef Wait(YamlNode body)
    {
        var seconds = Shorthand(body, "seconds", out var comment);
        float min,
            max;
        // A range such as [2, 5] gives min 2 and max 5, while a plain 3 gives 3 for both, which
        // WaitNode uses as a fixed time. [2, 2] is accepted, [5, 2] is not.
        if (seconds is YamlSequenceNode)
        {
            var range = (float[])YamlBinder.Convert(seconds, typeof(float[]), _file)!;
            if (range.Length != 2 || range[1] < range[0])
                throw Error(seconds, "a wait range is [min, max]");
            (min, max) = (range[0], range[1]);
        }
        else
            min = max = (float)YamlBinder.Convert(seconds, typeof(float), _file)!;
        return new NodeDef(comment, (t, c) => new WaitNode(t, c, min, max));
    }

    private NodeDef Chance(YamlNode body)
    {
        var p = Shorthand(body, "probability", out var comment);
        var probability = (float)YamlBinder.Convert(p, typeof(float), _file)!;
        return new NodeDef(comment, (t, c) => new ChanceNode(t, c, probability));
    }

    private NodeDef Compare(YamlNode body)
    {
        var map = Mapping(body, "a compare");
        var comment = Comment(map, ["variable", "op", "value"]);
        var nameNode = Required(map, "variable");
        var name = YamlBinder.Text(nameNode);
        var op = map.Children.TryGetValue("op", out var o)
            ? (IntComparison)YamlBinder.Convert(o, typeof(IntComparison), _file)!
            : IntComparison.Equal;
        var value = (int)YamlBinder.Convert(Required(map, "value"), typeof(int), _file)!;
        // The search sees only what has been added so far. A compare placed after a subtree can
        // use a variable that the subtree declares; placed before it, the same compare is a fault.
        var declared = _variables.Find(v => v.Name == name);
        if (declared is null)
            throw Error(nameNode, $"unknown variable '{name}'");
        if (declared.Type != typeof(IntVariable))
            throw Error(nameNode, $"variable '{name}' is not an int");
        // The cast and the lookup hold because the type was checked above and TreeInstance creates
        // its variables before it builds the root. The node receives the variable object itself,
        // so one put under that name later does not reach it.
        return new NodeDef(comment, (t, c) => new CompareNode(t, c, (IntVariable)t.Find(name)!, op, value));
    }

    private NodeDef? Subtree(YamlNode body)
    {
        var nameNode = Shorthand(body, "tree", out var comment);
        var name = YamlBinder.Text(nameNode);
        var path = TreeAsset.PathOf(name);
        // Tested before loading so that a cycle gets its own message. If A includes B and B
        // includes A, reading B finds A still loading and faults; A then reports B as broken.
        if (TreeAsset.IsLoading(path))
            throw Error(nameNode, $"subtree '{name}' includes itself");
        if (!ContentStore.Exists(path, ".yaml"))
            throw Error(nameNode, $"unknown subtree '{name}'");
        var sub = TreeAsset.Load(path);
        if (sub is null)
            throw Error(nameNode, $"subtree '{name}' is broken");
        // The subtree's nodes will look up their variables in the including tree's instance, so
        // its declarations have to be merged into this tree.
        foreach (var v in sub.Definition.Variables)
            AddVariable(v, nameNode);
        var root = sub.Definition.Root;
        // No node stands for the subtree: its root is spliced in directly. A comment goes onto a
        // copy, since the loaded definition is shared with other users of that tree.
        return comment == "" ? root : root with { Comment = comment };
    }

    private NodeDef? Task(YamlNode at, string kind, YamlNode body)
    {
        var type = TreeTypes.FindTask(kind);
        if (type is null)
            throw Error(at, $"unknown task '{kind}'");
        // One binding serves every build of this node; its Create makes a new task object each
        // time.
        var binding = new TaskBinding(type, _file);
        var comment = "";
        if (body is YamlMappingNode map)
        {
            foreach (var (k, v) in map.Children)
            {
                var field = YamlBinder.Text(k);
                // The key is taken before the fields are searched, so a task's own member of this
                // name cannot be set from content.
                if (field == "comment")
                {
                    comment = YamlBinder.Text(v);
                    continue;
                }
                var member = TaskBinding.Settable(type, field, out var memberType);
                if (member is null)
                {
                    Fault(k, $"unknown field '{field}' of {type.Name}");
                    continue;
                }
                if (typeof(TreeVariable).IsAssignableFrom(memberType))
                    BindVariable(binding, member, memberType, v);
                else
                    CheckValue(binding, member, memberType, v);
            }
        }
        else if (!YamlBinder.IsNull(body))
            throw Error(body, $"the fields of {type.Name} must be a mapping");
        // Runs once per tree instance. The fields are filled before the task is attached, and
        // adding the node to Tasks is what lets TreeHost run its awake hook. Children are built in
        // written order, so the awake hooks follow that order.
        return new NodeDef(
            comment,
            (t, c) =>
            {
                var task = binding.Create(t);
                var node = new TaskNode(t, c, task);
                task.Attach(t.Host, node);
                t.Tasks.Add(node);
                return node;
            }
        );
    }

    private void BindVariable(TaskBinding binding, System.Reflection.MemberInfo member, Type memberType, YamlNode v)
    {
        // An empty value leaves the field as the task class initialises it.
        if (YamlBinder.IsNull(v))
            return;
        var name = YamlBinder.Text(v);
        var declared = _variables.Find(d => d.Name == name);
        if (declared is null)
            Fault(v, $"unknown variable '{name}'");
        else if (!memberType.IsAssignableFrom(declared.Type))
            Fault(v, $"variable '{name}' is {declared.Type.Name}, which {member.Name} cannot take");
        else
            binding.AddVariable(member, name);
    }

    private void CheckValue(TaskBinding binding, System.Reflection.MemberInfo member, Type memberType, YamlNode v)
    {
        try
        {
            // The converted value is discarded. This is a trial that brings faults out at load;
            // the binding stores the YAML node and converts it again for each task.
            YamlBinder.Convert(v, memberType, _file);
            binding.AddValue(member, memberType, v);
        }
        catch (ContentException e)
        {
            Fault(e);
        }
    }

    private NodeDef[]? ReadChildren(YamlSequenceNode seq)
    {
        var children = new NodeDef[seq.Children.Count];
        var ok = true;
        for (var i = 0; i < children.Length; i++)
        {
            var c = ReadNode(seq.Children[i]);
            // The loop goes on after a failed child so that the later ones are checked too. The
            // array may then hold nulls, but it is dropped below.
            ok &= c is not null;
            children[i] = c!;
        }
        return ok ? children : null;
    }

    private static Node[] Build(NodeDef[] defs, TreeInstance tree)
    {
        var nodes = new Node[defs.Length];
        for (var i = 0; i < defs.Length; i++)
            nodes[i] = defs[i].Build(tree);
        return nodes;
    }

    /// <summary>
    /// Finds the list in the same two places as Composite. Anything that is not a list counts as 0,
    /// and without weights the fault is then left for Composite to report.
    /// </summary>
    private static int ChildCount(YamlNode body) =>
        (body is YamlMappingNode m ? (m.Children.TryGetValue("children", out var c) ? c : null) : body)
            is YamlSequenceNode s
            ? s.Children.Count
            : 0;

    /// <summary>
    /// Also checks the keys of the mapping: whatever is neither "comment" nor in keys is a fault,
    /// but does not stop the node from being read.
    /// </summary>
    private string Comment(YamlNode body, string[] keys)
    {
        if (body is not YamlMappingNode map)
            return "";
        var comment = "";
        foreach (var (k, v) in map.Children)
        {
            var key = YamlBinder.Text(k);
            if (key == "comment")
                comment = YamlBinder.Text(v);
            else if (!keys.Contains(key))
                Fault(k, $"unknown key '{key}' here");
        }
        return comment;
    }

    /// <summary>A node's one setting, written alone or as <c>{ key: value, comment }</c>.</summary>
    private YamlNode Shorthand(YamlNode body, string key, out string comment)
    {
        comment = "";
        // Lists pass through here as well as single values, which is how a wait gets its [min,
        // max].
        if (body is not YamlMappingNode map)
            return body;
        comment = Comment(map, [key]);
        return Required(map, key);
    }

    private YamlMappingNode Mapping(YamlNode body, string what) =>
        body as YamlMappingNode ?? throw Error(body, $"{what} needs a mapping");

    /// <summary>
    /// Only a missing key is caught; a key with an empty value passes and is left to the caller's
    /// conversion.
    /// </summary>
    private YamlNode Required(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(key, out var v) ? v : throw Error(map, $"missing '{key}'");

    /// <summary>
    /// Builds the exception without throwing or recording it. It must be thrown beneath ReadNode,
    /// whose catch reports it; code outside that, such as ReadVariables, calls Fault directly.
    /// </summary>
    private ContentException Error(YamlNode at, string message) => YamlBinder.Fault(_file, at, message);

    private void Fault(YamlNode at, string message)
    {
        _failed = true;
        ContentErrors.Report(_file, YamlFile.LineOf(at), message);
    }

    /// <summary>
    /// For exceptions that already carry their place in the file, such as those from YamlBinder.
    /// </summary>
    private void Fault(ContentException e)
    {
        _failed = true;
        e.Report();
    }
}
