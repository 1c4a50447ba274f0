using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Nightfray.Engine.Content;

/// <summary>Reads a YAML file into nodes that remember their lines, turning syntax faults into content errors.</summary>
public static class YamlFile
{
    /// <summary>The file's root node, or null for an empty file. Throws <see cref="ContentException"/> on bad syntax.</summary>
    public static YamlNode? Parse(string fullPath) =>
        ParseText(File.ReadAllText(fullPath), ContentStore.Describe(fullPath));

    public static YamlNode? ParseText(string text, string fileName)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlException e)
        {
            throw new ContentException(fileName, (int)e.Start.Line, e.InnerException?.Message ?? e.Message);
        }
        return stream.Documents.Count == 0 ? null : stream.Documents[0].RootNode;
    }

    public static int LineOf(YamlNode node) => (int)node.Start.Line;
}
