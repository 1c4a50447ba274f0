/*
 * Keeps two on/off switches as integers in the preferences; the two public pairs differ only in
 * the key they hand to the shared Store and Read.
 */
using Nightfray.Engine.Storage;

namespace Nightfray.Game.Progress;

/// <summary>The two switches of screen recording, kept in the preferences; both are on until set.</summary>
public static class ReplayStatusController
{
    private const string ReplayKey = "replayStatus";
    private const string MicroKey = "microStatus";

    public static void SaveStatus(int replay) => Store(ReplayKey, replay);

    public static bool GetStatus() => Read(ReplayKey);

    public static void SaveStatusMicro(int replay) => Store(MicroKey, replay);

    public static bool GetStatusMicro() => Read(MicroKey);

    private static void Store(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }

    private static bool Read(string key)
    {
        // Only a stored 1 counts as on, so SaveStatus(2) reads back as off. With no stored value,
        // the getter itself writes 1.
        if (Preferences.TryGetInt(key, out var value))
            return value == 1;
        Store(key, 1);
        return true;
    }
}
