namespace Nightfray.Tools.Bake;

/// <summary>
/// One kind of baking: it reads sources under <c>art/</c> and writes the files under <c>content/</c> that the game
/// loads. A baker redoes only what changed and gives the same bytes for the same sources.
/// </summary>
public interface IBaker
{
    /// <summary>A short name to pick this baker alone ("sprites", "fonts", "music").</summary>
    string Name { get; }

    /// <summary>Bakes everything that is out of date; returns false when a source was broken.</summary>
    bool Bake(BakeContext context);
}
