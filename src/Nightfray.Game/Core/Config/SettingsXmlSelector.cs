/*
 * Builds a queue of versioned settings addresses and downloads them one at a time until one holds
 * well-formed XML. SelectSettingsXml resets the state and starts the first request; after that the
 * request's callbacks drive the work, with a failed download or an unusable text leading back to
 * TryNext. The winner goes into Config.SettingsPath, and CompleteSelectSettingsXml then turns true
 * for callers that poll it. The bundle version and source addresses must be in Config before the
 * start, since they are read only then.
 */
using System.Globalization;
using System.Xml;

namespace Nightfray.Game.Core.Config;

/// <summary>
/// Chooses the first settings document that loads: for each configured address, first the one for this build's
/// full version, then the one for its major and minor version.
/// </summary>
public static class SettingsXmlSelector
{
    private static bool _selectSettingsXml;
    private static GameObject? _createGameObject;
    private static XmlLoaderRequest? _xmlLoaderRequest;
    private static readonly List<string> _listPaths = [];
    private static string _currentPath = "";

    public static void SelectSettingsXml()
    {
        _selectSettingsXml = false;
        _createGameObject = new GameObject("XmlReader");
        GOManager.SetParent(GameObject.Find("EnterPoint"), _createGameObject, changePosition: true);
        _xmlLoaderRequest = _createGameObject.AddComponent<XmlLoaderRequest>();
        // Drops addresses left from an earlier selection, which would otherwise be tried before
        // the new ones.
        _listPaths.Clear();
        _listPaths.AddRange(
            CandidatePaths(Config.BundleVersion, Config.FuseBoxSettingsPath, Config.SettingsPathAllowed)
        );
        TryNext();
    }

    /// <summary>
    /// Stays false while a request is running and also once every address has failed.
    /// </summary>
    public static bool CompleteSelectSettingsXml() => _selectSettingsXml;

    public static void ShowReloadMessage() { }

    /// <summary>The addresses to try, in order, for a bundle version such as "1.4.2".</summary>
    public static List<string> CandidatePaths(string bundleVersion, string fuseBoxPath, IEnumerable<string> allowed)
    {
        var parts = bundleVersion.Split('.');
        // A missing or non-numeric part counts as 0, so "1.4" gives 1, 4, 0 and "1.4.x" does as
        // well.
        int Part(int i) =>
            i < parts.Length && int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
                ? n
                : 0;
        var (major, minor, build) = (Part(0), Part(1), Part(2));
        var sources = new List<string>();
        // The fuse box address goes first, so both of its versions are tried before any allowed
        // address.
        if (fuseBoxPath.Length > 0)
            sources.Add(fuseBoxPath);
        sources.AddRange(allowed.Where(p => p.Length > 0));
        var list = new List<string>();
        foreach (var source in sources)
        {
            // For version 1.4.2, "a/set.xml" becomes "a/set_v1.4.2.xml" and then "a/set_v1.4.xml".
            var stem = source.Replace(".xml", "", StringComparison.Ordinal);
            list.Add(FormattableString.Invariant($"{stem}_v{major}.{minor}.{build}.xml"));
            list.Add(FormattableString.Invariant($"{stem}_v{major}.{minor}.xml"));
        }
        return list;
    }

    /// <summary>Whether a downloaded text is an XML document with a root element. Document types are refused.</summary>
    public static bool IsSettingsDocument(string text)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            var doc = new XmlDocument { XmlResolver = null };
            // Loading reads the whole text, so an error near its end, an empty text or a document
            // type throws XmlException and yields false. The root's name is not checked.
            doc.Load(reader);
            return doc.DocumentElement is not null;
        }
        catch (XmlException)
        {
            return false;
        }
    }

    private static void TryNext()
    {
        if (_listPaths.Count == 0 || !_xmlLoaderRequest.Exists())
            return;
        _currentPath = _listPaths[0];
        // Taken off before the request starts, so a failure that calls back here moves on to the
        // next address.
        _listPaths.RemoveAt(0);
        var noCache = Rng.Value.ToString(CultureInfo.InvariantCulture);
        // The random query makes each address differ, so a cached copy is not served; _currentPath
        // stays without it for Config.SettingsPath.
        _xmlLoaderRequest.Load(_currentPath + "?q=" + noCache, Loaded, TryNext);
    }

    private static void Loaded(string text)
    {
        if (!IsSettingsDocument(text))
        {
            TryNext();
            return;
        }
        _selectSettingsXml = true;
        Config.SettingsPath = _currentPath;
    }
}
