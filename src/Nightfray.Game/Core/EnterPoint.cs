namespace Nightfray.Game.Core;

/// <summary>
/// The entry of the level-test scene: one level started directly, with no screens, sound, options, language or
/// save file, always on a default record that is never written.
/// </summary>
public sealed class EnterPoint : Component
{
    public Vector2 ScreenOverride { get; set; } = new(1280, 720);

    public bool Override { get; set; } = true;

    /// <summary>The level to load; the launch switch's level takes its place.</summary>
    public int Level { get; set; }

    /// <summary>Per-character debug logging; off after every start of this scene.</summary>
    public static bool LogNpc = true;

    protected override void Start()
    {
        Time.TimeScale = 1;
        LogNpc = false;
        AppLoader.Init();
    }
}
