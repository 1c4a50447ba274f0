namespace Nightfray.Game.Effects;

/// <summary>A colour of four 8-bit channels, as particle colour keys are written.</summary>
public struct Colour32(byte r, byte g, byte b, byte a)
{
    public byte R = r;
    public byte G = g;
    public byte B = b;
    public byte A = a;

    public Colour32()
        : this(255, 255, 255, 255) { }

    public static readonly Colour32 White = new(255, 255, 255, 255);

    public readonly Colour ToColour() => new(R / 255f, G / 255f, B / 255f, A / 255f);
}
