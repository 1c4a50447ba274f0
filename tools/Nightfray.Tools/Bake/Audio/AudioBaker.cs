/*
 * Turns scores and effect recipes into Ogg files and keeps a manifest of hashes so that unchanged
 * clips are skipped. Bake has CollectMusic and CollectRecipes parse the sources into jobs whose
 * rendering is deferred, then picks the stale jobs and runs them in parallel. The workers hand
 * results back through two concurrent collections; their errors are reported and the manifest is
 * rewritten on the calling thread once the loop has ended. Each collector appends to the shared
 * job list and returns false if it found an error.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Nightfray.Tools.Bake.Audio;

/// <summary>
/// Bakes the game's sound: every score in <c>art/music</c> to <c>content/Audio/Music</c>, and every recipe in
/// <c>art/sound</c> (its folders <c>ambients</c> and <c>voiceover</c> to their own places, the rest to
/// <c>content/Audio/Sound</c>). A clip is made again only when its source or the synthesiser changed.
/// </summary>
public sealed class AudioBaker : IBaker
{
    /// <summary>Raise whenever the synthesiser's sound changes, so that every clip is made again.</summary>
    public const string SynthVersion = "synth-4";

    private const string Manifest = "Audio/baked.txt";

    public string Name => "audio";

    /// <summary>
    /// Output is relative to the content directory and serves as file path, manifest key and source
    /// of the encoder's seed. Make runs later, on a worker thread; if it adds to the list it is
    /// given, its samples are thrown away.
    /// </summary>
    private sealed record Job(
        string Output,
        string Hash,
        string SourceFile,
        int Line,
        Func<List<SourceError>, (float[] Samples, int Channels)> Make,
        double Quality
    );

    public bool Bake(BakeContext context)
    {
        var jobs = new List<Job>();
        // The single & runs both collectors even if the first fails, so one bake reports the
        // errors of both.
        var ok = CollectMusic(context, jobs) & CollectRecipes(context, jobs);
        var manifestPath = Path.Combine(context.ContentDirectory, Manifest);
        var known = ReadManifest(manifestPath);
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var job in jobs)
            if (!names.Add(job.Output))
            {
                context.Error(job.SourceFile, job.Line, $"{job.Output} is made by two recipes");
                ok = false;
            }
        // A clip whose hash still matches is made again if its file has been deleted.
        var todo = jobs.Where(j =>
                context.Force
                || !known.TryGetValue(j.Output, out var h)
                || h != j.Hash
                || !File.Exists(Path.Combine(context.ContentDirectory, j.Output))
            )
            .ToList();
        var failures = new ConcurrentBag<(Job Job, SourceError Error)>();
        var done = new ConcurrentDictionary<string, string>();
        Parallel.ForEach(
            todo,
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount) },
            job =>
            {
                var errors = new List<SourceError>();
                var (samples, channels) = job.Make(errors);
                foreach (var e in errors)
                    failures.Add((job, e));
                // A failed clip is not written and its new hash is not recorded, so a changed
                // source still counts as changed at the next bake.
                if (errors.Count > 0)
                    return;
                var bytes = AudioFiles.Ogg(
                    samples,
                    channels,
                    SongRenderer.Rate,
                    job.Quality,
                    (int)(SynthRng.SeedOf(job.Output) & 0x7FFFFFFF)
                );
                var path = Path.Combine(context.ContentDirectory, job.Output);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, bytes);
                // Recorded only after the write, so no new hash is stored for a clip whose file
                // could not be written.
                done[job.Output] = job.Hash;
            }
        );
        foreach (var (job, error) in failures.OrderBy(f => f.Job.Output, StringComparer.Ordinal))
        {
            context.Error(job.SourceFile, error.Line, error.Message);
            ok = false;
        }
        foreach (var (output, hash) in done)
            known[output] = hash;
        // Drops entries that no job claims, including that of a score rejected in this run. Only
        // the manifest line goes; the Ogg file is left alone.
        foreach (var stale in known.Keys.Where(k => !names.Contains(k)).ToList())
            known.Remove(stale);
        WriteManifest(manifestPath, known);
        context.Progress($"audio: {done.Count} made, {jobs.Count - todo.Count} up to date");
        return ok;
    }

    /// <summary>
    /// The version and kind are hashed with the text, so raising SynthVersion changes every hash.
    /// Sixteen hex digits keep 64 bits of the digest.
    /// </summary>
    private static string Hash(string kind, string text) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes($"{SynthVersion}\n{kind}\n{text}")))[..16];

    private static bool CollectMusic(BakeContext context, List<Job> jobs)
    {
        var dir = Path.Combine(context.ArtDirectory, "music");
        if (!Directory.Exists(dir))
            return true;
        var ok = true;
        foreach (var file in Directory.GetFiles(dir, "*.score").Order(StringComparer.Ordinal))
        {
            var text = File.ReadAllText(file);
            var name = Path.GetFileNameWithoutExtension(file);
            var score = Score.Parse(name, text);
            if (score.Errors.Count > 0)
            {
                foreach (var e in score.Errors)
                    context.Error(file, e.Line, e.Message);
                ok = false;
                continue;
            }
            if (score.LoopSeconds < 60)
            {
                context.Error(file, 1, $"the loop lasts {score.LoopSeconds:0.0} s; music loops for a minute or more");
                ok = false;
                continue;
            }
            // The whole file is hashed, so even an edit that cannot be heard remakes the clip.
            // Make ignores its error list because a score with parse errors never gets this far.
            jobs.Add(
                new Job(
                    $"Audio/Music/{name}.ogg",
                    Hash("music", text),
                    file,
                    1,
                    _ => (SongRenderer.Render(score), 2),
                    2
                )
            );
        }
        return ok;
    }

    private static bool CollectRecipes(BakeContext context, List<Job> jobs)
    {
        var dir = Path.Combine(context.ArtDirectory, "sound");
        if (!Directory.Exists(dir))
            return true;
        var ok = true;
        foreach (
            var file in Directory.GetFiles(dir, "*.sfx", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        )
        {
            // Only the file's immediate folder counts: ambients/cave/drip.sfx has the parent
            // "cave" and goes to Sound.
            var folder = Path.GetFileName(Path.GetDirectoryName(file)!) switch
            {
                "ambients" => "Ambients",
                "voiceover" => "Voiceover",
                _ => "Sound",
            };
            var errors = new List<SourceError>();
            var recipes = Recipe.ParseFile(File.ReadAllText(file), errors);
            foreach (var e in errors)
                context.Error(file, e.Line, e.Message);
            ok &= errors.Count == 0;
            foreach (var recipe in recipes)
            {
                var stereo = folder == "Ambients";
                // Effects are decoded whole and mixed at a low channel volume: mono, and a lower bit rate for speech.
                var quality =
                    folder == "Voiceover" ? 0
                    : stereo ? 1
                    : 2;
                jobs.Add(
                    new Job(
                        $"Audio/{folder}/{recipe.Name}.ogg",
                        Hash(folder, recipe.Source),
                        file,
                        recipe.Line,
                        errs =>
                        {
                            // Unknown settings come to light only in this render, not while the
                            // recipes are collected, which is why Make takes an error list.
                            var clip = EffectRenderer.Render(recipe, errs);
                            return stereo ? (clip, 2) : (ToMono(clip), 1);
                        },
                        quality
                    )
                );
            }
        }
        return ok;
    }

    /// <summary>
    /// Averages each left and right pair, so 0.5 and 0.1 give 0.3, and the result is never louder
    /// than the louder side.
    /// </summary>
    private static float[] ToMono(float[] stereo)
    {
        var mono = new float[stereo.Length / 2];
        for (var i = 0; i < mono.Length; i++)
            mono[i] = (stereo[2 * i] + stereo[2 * i + 1]) * 0.5f;
        return mono;
    }

    private static Dictionary<string, string> ReadManifest(string path)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(path))
            return map;
        foreach (var line in File.ReadAllLines(path))
        {
            // Splits at the last space, since an output name may hold spaces but a hex hash does
            // not.
            var space = line.LastIndexOf(' ');
            if (space > 0)
                map[line[..space]] = line[(space + 1)..];
        }
        return map;
    }

    private static void WriteManifest(string path, Dictionary<string, string> map)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Sorted and joined with a fixed line end, so the same entries give the same file on any
        // platform.
        var lines = map.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => $"{kv.Key} {kv.Value}");
        File.WriteAllText(path, string.Join('\n', lines) + "\n");
    }
}
