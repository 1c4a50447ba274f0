using Nightfray.Engine.Sprites;

namespace Nightfray.Game.Core;

/// <summary>
/// Marks a sprite that the low graphics level draws at a set opacity; at the high level it is fully opaque. The
/// level is read when the sprite is created, so existing sprites keep theirs after a change in the options.
/// </summary>
public sealed class MaterialSelector : Component
{
    public enum ShaderTypeE
    {
        Default = 0,
        BlendVertexColor = 1,
        AdditiveVertexColor = 2,
        SolidVertexColor = 3,
        DiscardedVertexColor = 4,
    }

    /// <summary>The sprite's opacity at the low level, 0 to 255.</summary>
    public byte alpha { get; set; } = 255;

    protected override void Awake()
    {
        if (GetComponent<SpriteRenderer>() is not { } sprite)
            return;
        var high = Preferences.GetInt(DeviceShaderManager.GraphicsLevelKey) != 0;
        sprite.Colour = sprite.Colour with { A = high ? 1f : alpha / 255f };
    }
}
