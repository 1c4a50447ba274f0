namespace Nightfray.Engine.Rendering;

/// <summary>A texture that the renderer holds; 0 is "none" and draws white.</summary>
public readonly record struct TextureId(int Value)
{
    public static readonly TextureId None = new(0);
    public bool IsNone => Value == 0;
}
