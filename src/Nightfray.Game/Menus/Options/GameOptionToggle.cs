using Nightfray.Engine.Storage;

namespace Nightfray.Game.Menus;

/// <summary>An on/off option, kept as the text "on" or "off".</summary>
public sealed class GameOptionToggle
{
    public string optionKey = "";
    public bool value;
    public string? valueStr;

    public void Load(string key, string defaultValue)
    {
        optionKey = key;
        if (!Preferences.HasKey(key))
        {
            TakeDefault(defaultValue);
            return;
        }
        string error;
        if (Preferences.TryGetString(key, out var stored))
        {
            valueStr = stored;
            if (ParseValue(stored))
                return;
            error = new ArgumentException("Parameter cannot be null", "original").Message;
        }
        else
            error = "the stored value is not a text";
        GameOptionLoad.Fail(nameof(GameOptionToggle), key, error);
        TakeDefault(defaultValue);
    }

    /// <summary>
    /// Reads "on" or "off" into the flag. Any other text is refused and leaves the flag cleared; no text at all
    /// changes nothing.
    /// </summary>
    public bool ParseValue(string? text)
    {
        if (text is null)
            return false;
        value = false;
        if (text == "on")
        {
            value = true;
            return true;
        }
        return text == "off";
    }

    public void ParseValue(bool v)
    {
        value = v;
        valueStr = v ? "on" : "off";
    }

    public void SetValue(string text)
    {
        if (ParseValue(text))
            valueStr = text;
    }

    public void SetValue(bool v) => ParseValue(v);

    public bool IsEnabled() => value;

    public string? GetValue() => valueStr;

    public void Save() => Preferences.SetString(optionKey, valueStr ?? "off");

    private void TakeDefault(string defaultValue)
    {
        valueStr = defaultValue;
        ParseValue(defaultValue);
        Save();
    }
}
