/*
 * Keeps one text setting in memory: Load binds the key and takes the stored text or saves the
 * default, while SetValue changes memory alone until Save is called.
 */
using Nightfray.Engine.Storage;

namespace Nightfray.Game.Menus;

/// <summary>One text option and the preference key it is kept under.</summary>
public sealed class GameOptionStr
{
    public string optionKey = "";
    public string value = "";

    public void Load(string key, string defaultValue)
    {
        optionKey = key;
        if (!Preferences.HasKey(key))
        {
            value = defaultValue;
            Save();
            return;
        }
        if (Preferences.TryGetString(key, out var stored))
        {
            value = stored;
            return;
        }
        // Fail deletes the unreadable entry, so the Save below creates the key afresh.
        GameOptionLoad.Fail(nameof(GameOptionStr), key, "the stored value is not a text");
        value = defaultValue;
        Save();
    }

    public string GetValue() => value;

    /// <summary>
    /// A null text is kept as an empty one.
    /// </summary>
    public void SetValue(string text) => value = text ?? "";

    public void Save() => Preferences.SetString(optionKey, value);
}
