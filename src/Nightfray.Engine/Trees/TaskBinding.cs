using System.Reflection;
using Nightfray.Engine.Content;
using YamlDotNet.RepresentationModel;

namespace Nightfray.Engine.Trees;

/// <summary>
/// How a task node of the content becomes a task object: its class, the values of its fields (read afresh for
/// every load, so no two task objects share a list) and the fields bound to tree variables by name.
/// </summary>
internal sealed class TaskBinding(Type type, string file)
{
    private readonly List<(MemberInfo Member, Type Type, YamlNode Value)> _values = [];
    private readonly List<(MemberInfo Member, string Variable)> _variables = [];

    public Type Type { get; } = type;

    public void AddValue(MemberInfo member, Type memberType, YamlNode value) =>
        _values.Add((member, memberType, value));

    public void AddVariable(MemberInfo member, string variable) => _variables.Add((member, variable));

    public TreeTask Create(TreeInstance tree)
    {
        var task = (TreeTask)Activator.CreateInstance(Type)!;
        foreach (var (member, memberType, value) in _values)
        {
            try
            {
                Set(task, member, YamlBinder.Convert(value, memberType, file));
            }
            catch (ContentException e)
            {
                e.Report();
            }
        }
        foreach (var (member, name) in _variables)
            Set(task, member, tree.Find(name));
        return task;
    }

    public static MemberInfo? Settable(Type type, string name, out Type memberType)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        var field = type.GetField(name, flags);
        if (field is { IsInitOnly: false, IsLiteral: false })
        {
            memberType = field.FieldType;
            return field;
        }
        var prop = type.GetProperty(name, flags);
        if (prop is { CanWrite: true } && prop.SetMethod!.IsPublic)
        {
            memberType = prop.PropertyType;
            return prop;
        }
        memberType = typeof(void);
        return null;
    }

    private static void Set(object target, MemberInfo member, object? value)
    {
        if (member is FieldInfo f)
            f.SetValue(target, value);
        else
            ((PropertyInfo)member).SetValue(target, value);
    }
}
