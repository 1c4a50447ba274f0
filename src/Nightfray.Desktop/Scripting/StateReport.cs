using System.Text.Json;
using Nightfray.Engine;
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Scenes;

namespace Nightfray.Desktop.Scripting;

/// <summary>
/// The state of a run as one line of JSON: what the engine knows (frame, scene, screen, the scene's named root
/// objects and where they are, logged errors) and whatever the game's own report adds.
/// </summary>
public static class StateReport
{
    public static Dictionary<string, object?> Collect()
    {
        var objects = new SortedDictionary<string, float[]>(StringComparer.Ordinal);
        foreach (var root in SceneManager.ActiveScene.Roots)
        {
            if (!root.Exists() || objects.ContainsKey(root.Name))
                continue;
            var p = root.Transform.Position;
            objects[root.Name] = [Round(p.X), Round(p.Y)];
        }
        var fields = new Dictionary<string, object?>
        {
            ["frame"] = Time.FrameCount,
            ["scene"] = SceneManager.ActiveScene.Name,
            ["screen"] = new[] { Screen.Width, Screen.Height },
            ["step"] = Time.FixedDeltaTime,
            ["objects"] = objects,
            ["errors"] = Log.Errors.Select(e => e.Message).ToArray(),
        };
        RunReport.Current?.AddFields(fields);
        return fields;
    }

    public static string ToJson() => JsonSerializer.Serialize(Collect());

    // Two decimals keep the line readable and steady against the last bits of float arithmetic.
    private static float Round(float v) => MathF.Round(v, 2);
}
