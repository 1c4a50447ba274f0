using Nightfray.Engine.Storage;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Core;

/// <summary>The entry component of the menu scene; it sets the device up and runs the scene's start-up.</summary>
public partial class EnterPointMainMenu : Component
{
    /// <summary>Set to 1 once the device achievement back-end has started its sign-in.</summary>
    public const string InitStatusKey = "DeviceAchievementInit";

    /// <summary>The device achievement back-end that the rules report to.</summary>
    public static DeviceAchievements? DeviceAchievementController;

    public static bool GetInitStatus()
    {
        if (Preferences.TryGetInt(InitStatusKey, out var status))
            return status == 1;
        SetInitStatus(0);
        return false;
    }

    public static void SetInitStatus(int status)
    {
        Preferences.SetInt(InitStatusKey, status);
        Preferences.Save();
    }

    /// <summary>While set, characters write their debug logs.</summary>
    public static bool LogNpc;
}
