using System.Xml;

namespace Nightfray.Game.Core;

/// <summary>
/// Holds the current language, its parsed document and a table from lower-cased keys to texts. Every text the
/// player sees is a key in plain English, translated when it is shown; a key missing from the table is shown as written.
/// </summary>
public sealed class Localisator
{
    public enum LocalisationE
    {
        English = 0,
        Russian = 1,
        Deuche = 2,
        Romanian = 3,
        Spanish = 4,
        French = 5,
        Ukrainian = 6,
        Japanese = 7,
        PortugueseBrazilian = 8,
        SimpleChinese = 9,
    }

    /// <summary>A text carried by a tree asset: a document path into the language file and the text to show without one.</summary>
    public sealed class LocalisationData
    {
        public List<string> CurrentChain { get; set; } = [];
        public string CachedPath { get; set; } = "";
        public string CachedValue { get; set; } = "";
        public bool Expanded { get; set; } = true;
    }

    private static readonly Dictionary<LocalisationE, string> Resources = new()
    {
        [LocalisationE.English] = "Lang/lang_eng",
        [LocalisationE.Russian] = "Lang/lang_ru",
        [LocalisationE.Deuche] = "Lang/lang_de",
        [LocalisationE.Romanian] = "Lang/lang_ro",
        [LocalisationE.Spanish] = "Lang/lang_es",
        [LocalisationE.French] = "Lang/lang_fr",
        [LocalisationE.Ukrainian] = "Lang/lang_ua",
        [LocalisationE.Japanese] = "Lang/lang_jp",
        [LocalisationE.PortugueseBrazilian] = "Lang/lang_ptbr",
        [LocalisationE.SimpleChinese] = "Lang/lang_smch",
    };

    /// <summary>The language codes of the options store, in the order of <see cref="LocalisationE"/>.</summary>
    public static readonly IReadOnlyList<string> Codes =
    [
        "en",
        "ru",
        "de",
        "ro",
        "es",
        "fr",
        "ua",
        "jp",
        "ptbr",
        "smch",
    ];

    private static readonly Dictionary<string, string> _langDict = new(StringComparer.Ordinal);
    private static LocalisationE _localisation = LocalisationE.English;
    private XmlDocument _xmldoc = new();
    private bool _isInit;

    private Localisator() { }

    public static Localisator Instance { get; } = new();

    public static LocalisationE Localisation
    {
        get => _localisation;
        set
        {
            _localisation = value;
            Init();
        }
    }

    /// <summary>The resource path of a language's file; an unknown value gives English.</summary>
    public static bool IsInit => Instance._isInit;

    public static string ResourceOf(LocalisationE language) =>
        Resources.GetValueOrDefault(language, Resources[LocalisationE.English]);

    /// <summary>Reloads the current language. A missing or broken file gives an empty table.</summary>
    public static void Init()
    {
        var self = Instance;
        Log.Info("Localisator:: Init instance is null" + (self is null ? "True" : "False"));
        self!._isInit = true;
        Log.Info("GetCurrentTextAsset " + _localisation);
        var text = ContentStore.ReadText(ResourceOf(_localisation), ".xml");
        if (_localisation == LocalisationE.English)
            Log.Info(" loaded english lang returnText is null " + (text is null ? "True" : "False"));
        Log.Info("Localisator:: Init textSource is null " + (text is null ? "True" : "False"));

        var doc = new XmlDocument();
        if (text is not null)
        {
            try
            {
                doc.LoadXml(text);
            }
            catch (XmlException e)
            {
                Log.Error($"{ResourceOf(_localisation)}.xml:{e.LineNumber}: {e.Message}");
                doc = new XmlDocument();
            }
        }
        self._xmldoc = doc;
        Log.Info("Localisator:: Init textSource.text  " + (text?.Length ?? 0));

        _langDict.Clear();
        if (doc.DocumentElement is { Name: "Root" } root)
            Fill(root);
        Interface.WidgetFonts.InstallFallbacks();
    }

    private static void Fill(XmlNode node)
    {
        if (node.Attributes?["value"] is { } key)
            _langDict.TryAdd(key.Value.ToLowerInvariant(), node.InnerText);
        foreach (XmlNode child in node.ChildNodes)
            Fill(child);
    }

    public static string TranslateString(string text)
    {
        var found = _langDict.TryGetValue(text.ToLowerInvariant(), out var t) ? t : text;
        return found.Replace("\\n", "\n");
    }

    /// <summary>The text at a record's document path, or its cached text when the path gives nothing.</summary>
    public static string TranslateWithUrl(LocalisationData data)
    {
        var doc = Instance._xmldoc;
        if (doc.DocumentElement is not null && !string.IsNullOrEmpty(data.CachedPath))
        {
            XmlNode? node;
            try
            {
                node = doc.SelectSingleNode(data.CachedPath);
            }
            catch (System.Xml.XPath.XPathException)
            {
                node = null;
            }
            if (node is { HasChildNodes: true })
                return node.FirstChild is XmlText or XmlCDataSection or XmlWhitespace or XmlSignificantWhitespace
                    ? node.FirstChild.Value ?? ""
                    : "";
        }
        return data.CachedValue;
    }

    public static IReadOnlyDictionary<string, string> GetLocalizationText() => _langDict;
}
