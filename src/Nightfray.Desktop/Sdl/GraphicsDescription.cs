using System.Text.RegularExpressions;

namespace Nightfray.Desktop.Sdl;

/// <summary>
/// Describes the graphics device in the words the game's graphics level reads: "OpenGL" or "OpenGL ES", then the
/// version as major.minor, then what the driver says of itself. Drivers write their version in their own ways
/// ("4.6.0 NVIDIA 550.54", "4.5 (Core Profile) Mesa 24.0", "OpenGL ES 3.2 Mesa 24.0"), so the number is taken
/// out first. A renderer that draws without OpenGL, or a driver that names no version, is described by SDL's
/// name for it alone, which holds no version.
/// </summary>
public static partial class GraphicsDescription
{
    public static string Describe(string rendererName, string? glVersion, string? glRenderer)
    {
        var fallback = $"SDL {rendererName} renderer";
        if (string.IsNullOrWhiteSpace(glVersion))
            return fallback;
        var match = VersionPattern().Match(glVersion);
        if (!match.Success)
            return fallback;
        var api = match.Groups["es"].Success ? "OpenGL ES" : "OpenGL";
        var driver = string.IsNullOrWhiteSpace(glRenderer) ? "" : $", {glRenderer.Trim()}";
        return $"{api} {match.Groups["major"].Value}.{match.Groups["minor"].Value} ({glVersion.Trim()}{driver})";
    }

    [GeneratedRegex(@"^\s*(?<es>OpenGL ES(-[A-Z]{2})? )?(?<major>\d{1,2})\.(?<minor>\d{1,2})")]
    private static partial Regex VersionPattern();
}
