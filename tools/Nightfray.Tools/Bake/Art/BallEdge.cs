namespace Nightfray.Tools.Bake.Art;

/// <summary>How a ball is ringed: in its darkest tone over anything, softly where nothing lies beneath, or not at all.</summary>
public enum BallEdge
{
    Ring,
    Soft,
    None,
}
