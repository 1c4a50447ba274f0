/*
 * Bakes one art source with the repository's palette and keeps the result by name, so tests that
 * ask for the same name share one bake.
 */
using System.Collections.Concurrent;
using Nightfray.Tools;
using Nightfray.Tools.Bake.Art;

namespace Nightfray.Engine.Tests.Art;

/// <summary>Bakes character sources from the repository once per test run, with their shared dolls.</summary>
internal static class Cast
{
    /// <summary>
    /// GetOrAdd may run its factory twice in a race, but only the stored Lazy is evaluated, so a
    /// name is baked once. A failed bake is kept too: later callers get the same exception again.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<SpriteBaker.Baked>> Baked = new();

    private static string Sprites => Path.Combine(Repository.Root, "art", "Sprites");

    public static SpriteBaker.Baked Load(string name) =>
        Baked.GetOrAdd(name, n => new Lazy<SpriteBaker.Baked>(() => Bake(n))).Value;

    private static SpriteBaker.Baked Bake(string name)
    {
        var errors = new SourceErrors();
        var palette = Palette.Parse(File.ReadAllText(Path.Combine(Repository.Root, "art", "palette.gpl")), "p", errors);
        var source = File.ReadAllText(Path.Combine(Sprites, name + ".art"));
        var baked = SpriteBaker.Build(name, source, $"art/Sprites/{name}.art", palette, errors, Sprites);
        Assert.True(baked is not null, string.Join("\n", errors.Lines));
        return baked!;
    }
}
