using Nightfray.Game.Menus;

namespace Nightfray.Game.LiveChat;

/// <summary>
/// The chat settings being edited in the settings window, one buffer for the process. Nothing reaches the options
/// until <see cref="Save"/>; the window's Cancel simply never calls it.
/// </summary>
public sealed class TwitchConfigInputField : Component
{
    /// <summary>The path of the chat service's token page, below <see cref="TokenPageHost"/>.</summary>
    public const string TokenPagePath = "/tmi/";

    /// <summary>Where the token page lives; a setting, so a test or a mirror can point elsewhere.</summary>
    public static string TokenPageHost { get; set; } = "https://twitchapps.com";

    public static bool TwitchEnable;
    public static bool TwitchEnableOfflineMode;

    /// <summary>The token being edited. A secret: never logged and never shown in clear.</summary>
    public static string TwitchOAuth = "";

    public static string TwitchNickname = "";

    /// <summary>Follows the name at every write of it; nothing reads it.</summary>
    public static string TwitchChanel = "";

    public static bool TwitchChatEnable;
    public static bool TwitchPanelTop;

    public static void UpdateEnableTwitch(bool value) => TwitchEnable = value;

    public static void UpdateEnableTwitchOfflineMode(bool value) => TwitchEnableOfflineMode = value;

    public static void UpdateEnableTwitchChat(bool value) => TwitchChatEnable = value;

    public static void UpdateTwitchPanelTop(bool value) => TwitchPanelTop = value;

    public static void UpdateInputOauth(string value) => TwitchOAuth = value;

    public static void UpdateInputNickname(string value)
    {
        TwitchNickname = value;
        TwitchChanel = value;
    }

    /// <summary>Writes the buffer to the options and saves them. The chat client trims and lower-cases on reading.</summary>
    public static void Save()
    {
        var options = GameOptionsController.Instance;
        options.SetTwitchEnable(TwitchEnable);
        options.SetTwitchOfflineEnable(TwitchEnableOfflineMode);
        options.SetTwitchChatEnable(TwitchChatEnable);
        options.TwitchOauth = TwitchOAuth;
        options.TwitchNickName = TwitchNickname;
        options.SetTwitchPositionTop(TwitchPanelTop);
        options.SaveGameOptions();
    }

    public static void OpenGetOauthURL() =>
        Engine.Hosting.Platform.Current.OpenUrl(TokenPageHost.TrimEnd('/') + TokenPagePath);
}
