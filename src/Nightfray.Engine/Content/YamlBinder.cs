/*
 * Converts YAML nodes to typed values by reflection and writes them into object members. Convert
 * deals with nullable types, raw nodes and nulls first, then passes scalars to ConvertScalar and
 * sequences to ConvertSequence; a mapping becomes a dictionary or a new object, which Populate
 * fills through SetMember, which calls Convert again for each value. Faults travel as
 * ContentException carrying a file and line. Populate, SetField and the item loop for lists catch
 * and report them, so one bad entry does not stop its neighbours, while a direct caller of Convert
 * must catch them itself.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using YamlDotNet.RepresentationModel;

namespace Nightfray.Engine.Content;

/// <summary>
/// Fills objects from YAML by the names of their public fields and properties. It knows numbers, text, enums
/// (by name or value), vectors ([x, y] or [x, y, z]), colours ("#rrggbb" or [r, g, b, a]), rectangles, lists,
/// arrays, dictionaries with text keys, and nested records. Anything else is a content error at its line.
/// </summary>
public static class YamlBinder
{
    /// <summary>
    /// Names match by exact case, since the flags do not ask to ignore it.
    /// </summary>
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public;

    /// <summary>Makes a value of the type from a node.</summary>
    public static object? Convert(YamlNode node, Type type, string file)
    {
        // An int? field gets null from "~", and from "5" the value read as a plain int.
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying is not null)
            return IsNull(node) ? null : Convert(node, underlying, file);
        // Comes before the null test, so a member of type YamlNode receives even a null scalar as
        // a node.
        if (type == typeof(YamlNode) || type == typeof(YamlMappingNode) && node is YamlMappingNode)
            return node;
        // A value type gets its zeroed default: 0, false, or for Colour all four channels at 0,
        // because the constructor's default alpha of 1 is not applied.
        if (IsNull(node))
            return type.IsValueType ? Activator.CreateInstance(type) : null;

        if (node is YamlScalarNode scalar)
            return ConvertScalar(scalar, type, file);
        if (node is YamlSequenceNode seq)
            return ConvertSequence(seq, type, file);
        if (node is YamlMappingNode map)
        {
            if (
                type.IsGenericType
                && type.GetGenericTypeDefinition() == typeof(Dictionary<,>)
                && type.GetGenericArguments()[0] == typeof(string)
            )
            {
                var dict = (IDictionary)Activator.CreateInstance(type)!;
                var valueType = type.GetGenericArguments()[1];
                // Nothing is caught here, so unlike a list, one bad value fails the whole
                // dictionary.
                foreach (var (k, v) in map.Children)
                    dict[Text(k)] = Convert(v, valueType, file);
                return dict;
            }
            // Without this test a mapping written for an int would produce 0 and report its keys
            // as unknown fields.
            if (type.IsPrimitive || type == typeof(string) || type.IsEnum)
                throw Fault(file, node, $"expected a single value for {type.Name}, found a mapping");
            // The type needs a public parameterless constructor. A struct is boxed here, and
            // Populate sets members on that same box, so the values are kept.
            var obj = Activator.CreateInstance(type) ?? throw Fault(file, node, $"cannot make a {type.Name}");
            Populate(obj, map, file);
            return obj;
        }
        throw Fault(file, node, $"cannot read a {type.Name} here");
    }

    /// <summary>Sets the object's members named by the mapping's keys. An unknown key is a content error.</summary>
    public static void Populate(object target, YamlMappingNode map, string file, ISet<string>? skip = null)
    {
        var type = target.GetType();
        foreach (var (k, v) in map.Children)
        {
            // Members are set in the order of the keys in the file. The key node is passed along
            // so that an unknown name is reported at the key's own line.
            var name = Text(k);
            if (skip?.Contains(name) == true)
                continue;
            try
            {
                SetMember(target, type, name, v, file, k);
            }
            catch (ContentException e)
            {
                e.Report();
            }
        }
    }

    /// <summary>Sets one member from a node; a fault is reported at the node's line.</summary>
    public static void SetField(object target, string name, YamlNode value, string file)
    {
        try
        {
            SetMember(target, target.GetType(), name, value, file, value);
        }
        catch (ContentException e)
        {
            e.Report();
        }
    }

    /// <summary>The type of a member that can be set from content, or null.</summary>
    public static Type? MemberType(Type type, string name)
    {
        // Must accept the same members as SetMember, because Templates.Preload uses it to learn
        // what a field will be converted to.
        var field = type.GetField(name, Members);
        if (field is not null && !field.IsInitOnly)
            return field.FieldType;
        var prop = type.GetProperty(name, Members);
        // A private setter rules a property out, while an init accessor passes, since reflection
        // sees it as a public setter.
        return prop is { CanWrite: true } && prop.SetMethod!.IsPublic ? prop.PropertyType : null;
    }

    private static void SetMember(object target, Type type, string name, YamlNode value, string file, YamlNode at)
    {
        var field = type.GetField(name, Members);
        if (field is not null && !field.IsInitOnly && !field.IsLiteral)
        {
            field.SetValue(target, Convert(value, field.FieldType, file));
            return;
        }
        var prop = type.GetProperty(name, Members);
        if (prop is { CanWrite: true } && prop.SetMethod!.IsPublic)
        {
            var converted = Convert(value, prop.PropertyType, file);
            try
            {
                // Reflection wraps whatever the setter throws. Only an inner FormatException
                // becomes a content error; other exceptions go on to the caller.
                prop.SetValue(target, converted);
            }
            catch (TargetInvocationException e) when (e.InnerException is FormatException inner)
            {
                // A setter that refuses a value (a sprite its collection lacks) is a fault at the value's line.
                throw Fault(file, value, inner.Message);
            }
            return;
        }
        throw Fault(file, at, $"unknown field '{name}' of {type.Name}");
    }

    private static object? ConvertScalar(YamlScalarNode scalar, Type type, string file)
    {
        var text = scalar.Value ?? "";
        // Keeps "1.5" the same number on a machine whose culture writes a decimal comma.
        var inv = CultureInfo.InvariantCulture;
        try
        {
            if (type == typeof(string))
                return text;
            // An object member has no type to aim for, so 5 arrives as the text "5".
            if (type == typeof(object))
                return text;
            if (type == typeof(bool))
                return text switch
                {
                    "true" or "True" or "yes" or "on" => true,
                    "false" or "False" or "no" or "off" => false,
                    _ => throw Fault(file, scalar, $"'{text}' is not true or false"),
                };
            if (type == typeof(int))
                return int.Parse(text, NumberStyles.Integer, inv);
            if (type == typeof(long))
                return long.Parse(text, NumberStyles.Integer, inv);
            if (type == typeof(float))
                return float.Parse(text, NumberStyles.Float, inv);
            if (type == typeof(double))
                return double.Parse(text, NumberStyles.Float, inv);
            // For a byte, "256" overflows and is reported as out of range, while "1.5" is a format
            // fault and is reported as not a Byte.
            if (type == typeof(byte))
                return byte.Parse(text, NumberStyles.Integer, inv);
            if (type.IsEnum)
            {
                // TryParse accepts any number that fits, so IsDefined turns away an undeclared
                // one. Flags enums are let through because a combination such as "A, B" often has
                // no declared member of its own.
                if (
                    Enum.TryParse(type, text, ignoreCase: false, out var e)
                    && (Enum.IsDefined(type, e!) || type.IsDefined(typeof(FlagsAttribute)))
                )
                    return e;
                throw Fault(file, scalar, $"'{text}' is not a {type.Name}");
            }
            if (type == typeof(Colour))
                return Colour.TryParseHex(text, out var c) ? c : throw Fault(file, scalar, $"'{text}' is not a colour");
        }
        catch (FormatException)
        {
            throw Fault(file, scalar, $"'{text}' is not a {type.Name}");
        }
        catch (OverflowException)
        {
            throw Fault(file, scalar, $"'{text}' is out of range for {type.Name}");
        }
        // Lets a class be read from text by offering a public static Parse(string) that returns
        // its own type, as Template does. A path with no template makes Template.Parse throw, and
        // the inner message ends up in the fault.
        var parse = type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)]);
        if (parse is not null && parse.ReturnType == type)
        {
            try
            {
                return parse.Invoke(null, [text]);
            }
            catch (TargetInvocationException e)
            {
                throw Fault(file, scalar, $"'{text}' is not a {type.Name}: {e.InnerException?.Message}");
            }
        }
        throw Fault(file, scalar, $"'{text}' cannot be read as {type.Name}");
    }

    private static object? ConvertSequence(YamlSequenceNode seq, Type type, string file)
    {
        if (
            type == typeof(Vector2)
            || type == typeof(Vector3)
            || type == typeof(Colour)
            || type == typeof(Rect)
            || type == typeof(Vector4)
        )
        {
            // A null item reads as 0, so [~, 2] is a valid Vector2 of 0 and 2. A bad item fails
            // the whole value, because dropping it would shift the other numbers.
            var n = seq.Children.Select(c => (float)Convert(c, typeof(float), file)!).ToArray();
            // Picks by type and count. A Vector3 given two numbers gets z 0, a Colour given three
            // gets the constructor's alpha of 1, and a count with no arm, such as three for a
            // Vector2, gives null and so the fault below.
            object? v = (type.Name, n.Length) switch
            {
                (nameof(Vector2), 2) => new Vector2(n[0], n[1]),
                (nameof(Vector3), 2) => new Vector3(n[0], n[1], 0),
                (nameof(Vector3), 3) => new Vector3(n[0], n[1], n[2]),
                (nameof(Vector4), 4) => new Vector4(n[0], n[1], n[2], n[3]),
                (nameof(Colour), 3) => new Colour(n[0], n[1], n[2]),
                (nameof(Colour), 4) => new Colour(n[0], n[1], n[2], n[3]),
                (nameof(Rect), 4) => new Rect(n[0], n[1], n[2], n[3]),
                _ => null,
            };
            return v
                ?? throw Fault(
                    file,
                    seq,
                    $"{type.Name} takes {(type == typeof(Vector2) ? 2 : type == typeof(Vector3) ? 3 : 4)} numbers, found {n.Length}"
                );
        }
        Type? element = type.IsArray ? type.GetElementType() : null;
        // Only List<> itself and interfaces that it implements qualify, because the object built
        // below is a List of the element type.
        if (element is null && type.IsGenericType)
        {
            var def = type.GetGenericTypeDefinition();
            if (
                def == typeof(List<>)
                || def == typeof(IReadOnlyList<>)
                || def == typeof(IList<>)
                || def == typeof(IEnumerable<>)
            )
                element = type.GetGenericArguments()[0];
        }
        if (element is null)
            throw Fault(file, seq, $"a list cannot be read as {type.Name}");
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        foreach (var child in seq.Children)
        {
            // A bad item is reported and left out, so later items move up: [1, x, 3] read as a
            // list of int gives 1 and 3.
            try
            {
                list.Add(Convert(child, element, file));
            }
            catch (ContentException e)
            {
                e.Report();
            }
        }
        if (!type.IsArray)
            return list;
        // Sized from the list and not from the sequence, so dropped items leave no gaps in the
        // array.
        var array = Array.CreateInstance(element, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    public static string Text(YamlNode node) => node is YamlScalarNode s ? s.Value ?? "" : node.ToString();

    /// <summary>
    /// Only unquoted scalars count, so a quoted "null" or "" stays text.
    /// </summary>
    public static bool IsNull(YamlNode node) =>
        node is YamlScalarNode s
        && s.Style == YamlDotNet.Core.ScalarStyle.Plain
        && (s.Value is null or "~" or "null" or "");

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Fault(...)" inside
    /// switch arms and after "??".
    /// </summary>
    public static ContentException Fault(string file, YamlNode node, string message) =>
        new(file, YamlFile.LineOf(node), message);
}
