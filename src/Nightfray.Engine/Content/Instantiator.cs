/*
 * Turns a tree of template nodes into live scene objects. The shorter overloads supply a name and
 * template path to the one that does the work, which SceneFiles also calls directly for each root
 * in a scene file. Build recurses through the nodes, creating objects and setting plain fields,
 * while references to other objects are only noted in a list. Once the tree is complete,
 * ResolveReference fills those in, the construction flags are cleared, and Lifecycle.AwakenTree is
 * called last. That order matters, since hooks must find their references already set.
 */
using Nightfray.Engine.Scenes;
using YamlDotNet.RepresentationModel;

namespace Nightfray.Engine.Content;

/// <summary>
/// Builds scene objects from templates. The whole tree is built and every field set before any hook runs; then
/// creation and enable hooks run, parents first, inside the call; start hooks come before the next step.
/// A field whose type is an object, a transform or a component takes a path relative to the instance's root.
/// </summary>
public static class Instantiator
{
    /// <summary>A new instance named after its template with "(Clone)", under the parent at local zero, or at the scene root.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null) =>
        Instantiate(template.Root, parent, template.Root.Name + "(Clone)", template.Path);

    /// <summary>
    /// A null from Templates.Load is passed on, so callers must be ready for no instance.
    /// </summary>
    public static GameObject? Instantiate(string templatePath, Transform? parent = null)
    {
        var t = Templates.Load(templatePath);
        return t is null ? null : Instantiate(t, parent);
    }

    /// <summary>
    /// The given name replaces the node's own on the root alone. Without a parent that has a scene,
    /// the objects go to the active scene; a null template path marks an instance that came from no
    /// template file.
    /// </summary>
    public static GameObject Instantiate(TemplateNode rootNode, Transform? parent, string name, string? templatePath)
    {
        var references = new List<(Component Target, string Member, string Path, string File, YamlNode At)>();
        var built = new List<GameObject>();
        var root = Build(rootNode, parent?.GameObject.Scene ?? SceneManager.ActiveScene, references, built);
        root.Name = name;
        root.TemplatePath = templatePath;
        if (parent is not null)
            root.Transform.SetParent(parent, worldPositionStays: false);
        // Waits until the whole tree exists, because a path may lead to an object built later than
        // the component that names it.
        foreach (var r in references)
            ResolveReference(root, r.Target, r.Member, r.Path, r.File, r.At);
        // The flag comes off the entire tree before the first hook, so a parent's hook does not
        // meet children still marked as under construction.
        foreach (var obj in built)
            obj.UnderConstruction = false;
        Lifecycle.AwakenTree(root);
        return root;
    }

    private static GameObject Build(
        TemplateNode node,
        Scene? scene,
        List<(Component, string, string, string, YamlNode)> references,
        List<GameObject> built
    )
    {
        // The flag is set with the object itself, so that SetActive and AddComponent below already
        // run under it.
        var obj = new GameObject(node.Name, scene)
        {
            Tag = node.Tag,
            Layer = node.Layer,
            UnderConstruction = true,
        };
        built.Add(obj);
        obj.SetActive(node.Active);
        obj.Transform.LocalPosition = node.Position;
        obj.Transform.LocalEulerAngles = node.Rotation;
        obj.Transform.LocalScale = node.Scale;
        foreach (var componentSpec in node.Components)
        {
            var type = ComponentTypes.Find(componentSpec.ClassName);
            if (type is null)
                continue;
            Component c;
            try
            {
                c = obj.AddComponent(type);
            }
            catch (Exception e) when (e is MissingMethodException or System.Reflection.TargetInvocationException)
            {
                // An exception from a constructor arrives wrapped, so the inner message is
                // preferred as the one that tells the cause. Only this component is left out; the
                // rest of the node is still built.
                ContentErrors.Report(
                    componentSpec.File,
                    componentSpec.Line,
                    $"cannot create component '{componentSpec.TypeName}': {e.InnerException?.Message ?? e.Message}"
                );
                continue;
            }
            foreach (var (name, value, file) in componentSpec.Fields)
            {
                if (name == "enabled")
                {
                    c.Enabled = (bool)YamlBinder.Convert(value, typeof(bool), file)!;
                    continue;
                }
                var memberType = YamlBinder.MemberType(type, name);
                // Only scalar values can be paths. Anything else, including a name with no such
                // member, goes to YamlBinder.SetField.
                if (memberType is not null && IsReference(memberType) && value is YamlScalarNode s)
                {
                    references.Add((c, name, s.Value ?? "", file, value));
                    continue;
                }
                YamlBinder.SetField(c, name, value, file);
            }
        }
        foreach (var childNode in node.Children)
        {
            var child = Build(childNode, scene, references, built);
            // The child keeps the local position, rotation and scale read from its node, now
            // measured from this parent.
            child.Transform.SetParent(obj.Transform, worldPositionStays: false);
        }
        return obj;
    }

    private static bool IsReference(Type t) =>
        t == typeof(GameObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t);

    /// <summary>
    /// Paths start at the instance's root, not at the object holding the component: under a root
    /// with Frame/Handle, a component on Handle reaches its parent with "Frame". An empty path or
    /// "." means the root itself. A failed lookup is reported at the value's line and leaves the
    /// member as it was, and the remaining references are still resolved.
    /// </summary>
    private static void ResolveReference(
        GameObject root,
        Component target,
        string member,
        string path,
        string file,
        YamlNode at
    )
    {
        // Not null here, since Build lists a reference only after finding the member's type.
        var type = YamlBinder.MemberType(target.GetType(), member)!;
        var t = path is "" or "." ? root.Transform : root.Transform.Find(path);
        if (t is null)
        {
            ContentErrors.Report(
                file,
                YamlFile.LineOf(at),
                $"no object '{path}' under '{root.Name}' for {target.GetType().Name}.{member}"
            );
            return;
        }
        object? value =
            type == typeof(GameObject) ? t.GameObject
            : type == typeof(Transform) ? t
            : t.GameObject.GetComponent(type);
        if (value is null)
        {
            ContentErrors.Report(
                file,
                YamlFile.LineOf(at),
                $"'{path}' has no {type.Name} for {target.GetType().Name}.{member}"
            );
            return;
        }
        // The member may be a public field or a property, so the property is tried when no field
        // has the name.
        var field = target.GetType().GetField(member);
        if (field is not null)
            field.SetValue(target, value);
        else
            target.GetType().GetProperty(member)!.SetValue(target, value);
    }
}
