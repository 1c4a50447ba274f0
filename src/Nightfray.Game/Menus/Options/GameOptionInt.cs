using System.Globalization;
using Nightfray.Engine.Storage;

namespace Nightfray.Game.Menus;

/// <summary>One whole-number option and the preference key it is kept under.</summary>
public sealed class GameOptionInt
{
    public string optionKey = "";
    public int value;

    /// <summary>Binds the option to <paramref name="key"/> and reads it; a missing or unreadable entry takes the default.</summary>
    public void Load(string key, int defaultValue)
    {
        optionKey = key;
        if (!Preferences.HasKey(key))
        {
            value = defaultValue;
            Save();
            return;
        }
        if (Preferences.TryGetInt(key, out var stored))
        {
            value = stored;
            return;
        }
        GameOptionLoad.Fail(nameof(GameOptionInt), key, "the stored value is not a whole number");
        value = defaultValue;
        Save();
    }

    public int GetValue() => value;

    public void SetValue(int v) => value = v;

    /// <summary>Takes a decimal text; any other text leaves the value as it is.</summary>
    public void SetValue(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v))
            value = v;
    }

    public void Save() => Preferences.SetInt(optionKey, value);
}

internal static class GameOptionLoad
{
    /// <summary>An entry that cannot be read is logged and dropped; the caller writes its default in its place.</summary>
    public static void Fail(string kind, string key, string error)
    {
        Log.Info(kind + " Error " + error);
        Preferences.DeleteKey(key);
    }
}
