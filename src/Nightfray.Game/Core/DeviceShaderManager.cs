using System.Globalization;
using Nightfray.Engine.Materials;

namespace Nightfray.Game.Core;

/// <summary>
/// Owns the graphics level, 0 (low) or 1 (high), and the shared materials whose sprite mode it chooses: cut-out at
/// the low level, blended at the high. The level is detected once from the graphics interface's version, kept in
/// the preferences and re-applied whenever the options change it. One copy lives across scene loads.
/// </summary>
public sealed class DeviceShaderManager : Component
{
    public const string ObjectName = "DeviceShaderManager";
    public const string GraphicsLevelKey = "GraphicsLevel";
    public const string CheckedKey = "graphChkd";
    public const string AchievementInitKey = "DeviceAchievementInit";

    private static DeviceShaderManager? _kept;
    private int _graphicsLevel;

    /// <summary>The shared materials whose mode the level chooses, in the order they are set.</summary>
    public List<Material> materialsList { get; set; } = [];

    /// <summary>The sprite mode of level 0.</summary>
    public BlendMode DiscardedVertexColorShader { get; set; } = BlendMode.Cutout;

    /// <summary>The sprite mode of level 1.</summary>
    public BlendMode BlendVertexColorShader { get; set; } = BlendMode.Alpha;

    public bool GetGraphicsLow() => _graphicsLevel == 0;

    public void SetGraphicsLevel(bool lowGraph)
    {
        _graphicsLevel = lowGraph ? 0 : 1;
        Preferences.SetInt(GraphicsLevelKey, _graphicsLevel);
        Preferences.Save();
        SetMaterialsToCollections();
    }

    /// <summary>True when the graphics interface's version, read from its description, is at least 3.1.</summary>
    public static bool ParseDeviceGLVersion(string description)
    {
        if (TryReadGLVersion(description, out var version))
            return version >= 3.1f;
        throw new FormatException($"no OpenGL version in '{description}'");
    }

    /// <summary>
    /// Clears what a run that ended without its quit notice left behind, so that the stored level is read again
    /// and the device achievements sign in afresh. Called once at process start.
    /// </summary>
    public static void ClearRunFlags()
    {
        var stale = Preferences.HasKey(CheckedKey) || Preferences.GetInt(AchievementInitKey) != 0;
        if (!stale)
            return;
        Preferences.DeleteKey(CheckedKey);
        Preferences.SetInt(AchievementInitKey, 0);
        Preferences.Save();
    }

    protected override void Awake()
    {
        if (_kept.Exists() && _kept != this)
        {
            // A later menu scene brings its own copy; the kept one already holds the level.
            GameObject.SetActive(false);
            GameObject.Destroy(GameObject);
            return;
        }
        _kept = this;
        GameObject.DontDestroyOnLoad(GameObject);
        if (Preferences.HasKey(CheckedKey))
            return;
        if (Preferences.TryGetInt(GraphicsLevelKey, out var stored))
        {
            _graphicsLevel = stored;
            SetMaterialsToCollections();
        }
        else if (!DetectGraphics())
            return;
        Preferences.SetInt(CheckedKey, 1);
        Preferences.Save();
    }

    protected override void OnApplicationQuit()
    {
        Preferences.SetInt(AchievementInitKey, 0);
        Preferences.DeleteKey(CheckedKey);
        Preferences.Save();
    }

    protected override void OnDestroy()
    {
        if (_kept == this)
            _kept = null;
    }

    // A description without a readable version leaves the level at 0 and stores nothing, so the check runs again.
    private bool DetectGraphics()
    {
        var description = Engine.Hosting.Platform.Current.GraphicsDeviceDescription;
        if (!TryReadGLVersion(description, out var version))
        {
            Log.Warning($"Graphics level not detected from '{description}'");
            return false;
        }
        _graphicsLevel = version >= 3.1f ? 0 : 1;
        Log.Info($"Graphics level {_graphicsLevel} for '{description}'");
        Preferences.SetInt(GraphicsLevelKey, _graphicsLevel);
        Preferences.Save();
        SetMaterialsToCollections();
        return true;
    }

    private static bool TryReadGLVersion(string description, out float version)
    {
        version = 0;
        var words = description.Split(' ');
        var at = Array.IndexOf(words, "OpenGL");
        if (at < 0 || at + 1 >= words.Length)
            return false;
        var word = words[at + 1];
        if (word == "ES")
        {
            if (at + 2 >= words.Length)
                return false;
            word = words[at + 2];
        }
        return float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out version);
    }

    private void SetMaterialsToCollections()
    {
        foreach (var material in materialsList)
            material.Blend = _graphicsLevel != 0 ? BlendVertexColorShader : DiscardedVertexColorShader;
    }
}
