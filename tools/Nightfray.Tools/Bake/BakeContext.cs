namespace Nightfray.Tools.Bake;

/// <summary>Where a baker reads and writes, and how it reports.</summary>
public sealed class BakeContext(string repositoryRoot, bool force, TextWriter output)
{
    public string ArtDirectory { get; } = Path.Combine(repositoryRoot, "art");
    public string ContentDirectory { get; } = Path.Combine(repositoryRoot, "content");

    /// <summary>Bake even what looks up to date.</summary>
    public bool Force { get; } = force;

    public TextWriter Output { get; } = output;

    /// <summary>A fault in a source, as "file:line: message".</summary>
    public void Error(string file, int line, string message) =>
        Output.WriteLine($"{Path.GetRelativePath(repositoryRoot, file).Replace('\\', '/')}:{line}: {message}");

    public void Progress(string message) => Output.WriteLine(message);
}
