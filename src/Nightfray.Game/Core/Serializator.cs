/*
 * Converts an object of type T to and from XML with XmlSerializer, writing to the path given at
 * construction and reading from that path or from a string. Failures to convert are logged and
 * thrown again, so callers must handle them, while a missing file or null text just gives the
 * default value.
 */
using System.Xml.Serialization;

namespace Nightfray.Game.Core;

/// <summary>Keeps one object as an XML document in a file or reads it from a text resource.</summary>
public sealed class Serializator<T>(string path = "")
{
    private readonly string _path = path;
    private List<Type> _extraTypes = [];

    /// <summary>
    /// Call before saving or loading when the object holds subtypes the serializer can't find from
    /// T; the list replaces the previous one.
    /// </summary>
    public void SetExtraTypes(IEnumerable<Type> types) => _extraTypes = types.ToList();

    private XmlSerializer Serializer => new(typeof(T), _extraTypes.ToArray());

    public void Save(T obj)
    {
        try
        {
            using var stream = new FileStream(_path, FileMode.Create, FileAccess.ReadWrite);
            // Writes UTF-8 without a byte order mark.
            using var writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false));
            Serializer.Serialize(writer, obj);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Log.Error("Failed to serialize. Reason: " + e.Message);
            throw;
        }
    }

    public T? Load() => File.Exists(_path) ? Read(() => new StreamReader(_path)) : default;

    public T? LoadFromTextAsset(string? resourceText) =>
        resourceText is null ? default : Read(() => new StringReader(resourceText));

    public T? LoadFromFile(string? resourceText)
    {
        if (resourceText is null)
            return default;
        using var held = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.Read);
        return Read(() => new StringReader(resourceText));
    }

    /// <summary>
    /// Takes a factory so that the reader is opened and disposed here. XmlSerializer reports
    /// malformed XML as InvalidOperationException, which is logged; errors from opening the file
    /// pass through unlogged.
    /// </summary>
    private T? Read(Func<TextReader> open)
    {
        try
        {
            using var reader = open();
            return (T?)Serializer.Deserialize(reader);
        }
        catch (InvalidOperationException e)
        {
            Log.Error("Failed to deserialize. Reason: " + e.Message);
            throw;
        }
    }
}
