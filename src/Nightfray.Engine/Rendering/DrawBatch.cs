namespace Nightfray.Engine.Rendering;

/// <summary>A run of triangles that share a texture, a blend mode and a clip rectangle.</summary>
public readonly record struct DrawBatch(TextureId Texture, BlendMode Blend, int FirstIndex, int IndexCount, Rect? Clip);
