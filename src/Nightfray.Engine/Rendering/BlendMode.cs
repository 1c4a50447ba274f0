namespace Nightfray.Engine.Rendering;

public enum BlendMode
{
    Alpha,
    Additive,
    Multiply,
    Opaque,

    /// <summary>
    /// Drawn solid or not at all: a sprite whose opacity is below one half vanishes, any other is drawn fully
    /// opaque. The cheap sprite mode of the low graphics level; pictures hold only clear and solid pixels.
    /// </summary>
    Cutout,
}
