namespace Nightfray.Engine.Rendering;

public enum BlendMode
{
    Alpha,
    Additive,
    Multiply,
    Opaque,
}
