namespace Nightfray.Engine.Trees;

/// <summary>One load of a tree asset on one host: its own nodes, task objects and variables.</summary>
internal sealed class TreeInstance
{
    private readonly Dictionary<string, TreeVariable> _byName = new(StringComparer.Ordinal);
    private readonly List<TreeVariable> _variables = [];
    private readonly List<(TreeVariable Variable, object? Declared)> _declared = [];

    public TreeInstance(TreeHost host, TreeAsset asset)
    {
        Host = host;
        Asset = asset;
        foreach (var def in asset.Definition.Variables)
        {
            var variable = (TreeVariable)Activator.CreateInstance(def.Type)!;
            variable.Name = def.Name;
            variable.ResetTo(def.Declared);
            Add(variable);
            _declared.Add((variable, def.Declared));
        }
        Root = asset.Definition.Root.Build(this);
    }

    public TreeHost Host { get; }

    public TreeAsset Asset { get; }

    public Node Root { get; }

    /// <summary>Changes whenever the tree is stopped, restarted or replaced.</summary>
    public int Generation { get; private set; }

    public bool Awoken { get; set; }

    public List<Node> Tasks { get; } = [];

    public IReadOnlyList<TreeVariable> Variables => _variables;

    public TreeVariable? Find(string name) => _byName.GetValueOrDefault(name);

    public void Replace(string name, TreeVariable variable)
    {
        variable.Name = name;
        if (_byName.TryGetValue(name, out var old))
            _variables[_variables.IndexOf(old)] = variable;
        else
            _variables.Add(variable);
        _byName[name] = variable;
    }

    /// <summary>Puts every declared variable back to its declared value, keeping the variable objects.</summary>
    public void ResetValues()
    {
        foreach (var (variable, declared) in _declared)
            variable.ResetTo(declared);
    }

    /// <summary>Aborts the running nodes and makes every tick in progress return.</summary>
    public void Halt()
    {
        Generation++;
        Root.Abort();
    }

    private void Add(TreeVariable variable)
    {
        _variables.Add(variable);
        _byName[variable.Name] = variable;
    }
}
