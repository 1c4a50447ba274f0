/*
 * Gathers the clip path from the string-array fields of AudioController by reflection, measures
 * the files in parallel, then reports on them in one sequential pass. The final loop looks up each
 * file in the measurements, so collecting and measuring must both be finished before it starts. A
 * file shared by several fields is measured once but judged again for each field that names it.
 */
using System.Reflection;
using Nightfray.Engine.Content;
using Nightfray.Game.Effects;
using Nightfray.Tools.Bake.Audio;

namespace Nightfray.Tools.Check;

/// <summary>
/// Every sound key that names a clip resolves to a file that decodes, is not silent and does not clip; music and
/// ambiences, which loop, must loop without a jump at the seam.
/// </summary>
public sealed class SoundCheck : IContentCheck
{
    public string Name => "sounds";

    public void Run()
    {
        var table = AudioController.Instance;
        var keys = new List<(string Field, string Path, string File)>();
        foreach (var field in typeof(AudioController).GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            // Only the first element is taken as the clip path. A null or empty array fails the
            // pattern and is skipped, as is a field of another type.
            if (field.FieldType != typeof(string[]) || field.GetValue(table) is not string[] { Length: >= 1 } key)
                continue;
            var path = key[0];
            if (string.IsNullOrEmpty(path))
                continue;
            var file = ContentStore.Resolve(path, ".ogg", ".wav");
            if (file is null)
                ContentErrors.Report("AudioController", 0, $"{field.Name} names '{path}', which has no clip");
            else
                keys.Add((field.Name, path, file));
        }

        // Decoding is the slow part, and every clip is independent of the others.
        var measured = new System.Collections.Concurrent.ConcurrentDictionary<
            string,
            (ClipReport? Report, string? Error)
        >();
        // Measure hands expected decoding failures back as text, because an exception escaping
        // this loop would end the run before a single measurement was judged.
        Parallel.ForEach(keys.Select(k => k.File).Distinct(), file => measured[file] = Measure(file));

        foreach (var (fieldName, path, file) in keys)
        {
            var (report, error) = measured[file];
            if (error is not null)
            {
                ContentErrors.Report(ContentStore.Describe(file), 1, $"the clip does not decode: {error}");
                continue;
            }
            if (report is null)
                continue;
            var where = ContentStore.Describe(file);
            if (report.IsSilent)
                ContentErrors.Report(where, 1, $"{fieldName}: the clip is silent");
            if (report.Clips)
                ContentErrors.Report(where, 1, $"{fieldName}: the clip clips at {report.PeakDb:0.00} dB");
            // Looping is decided by the path written in the key, not by the resolved file, and
            // case matters: "Audio/Music/Theme" has its seam tested, "Audio/Doors/Slam" does not.
            var loops =
                path.StartsWith("Audio/Music/", StringComparison.Ordinal)
                || path.StartsWith("Audio/Ambients/", StringComparison.Ordinal);
            if (loops && !report.SeamIsClean)
                ContentErrors.Report(where, 1, $"{fieldName}: the loop's seam jumps by {report.SeamJump:0.000}");
        }
    }

    /// <summary>
    /// Failures of the four listed kinds become the error text; other exceptions propagate.
    /// </summary>
    private static (ClipReport? Report, string? Error) Measure(string file)
    {
        try
        {
            return (ClipMeter.Measure(file), null);
        }
        catch (Exception e)
            when (e is InvalidDataException or IOException or ArgumentException or InvalidOperationException)
        {
            return (null, e.Message);
        }
    }
}
