namespace Nightfray.Engine.Tweens;

/// <summary>Anything with a colour that a tween may change: sprites, texts, meshes.</summary>
public interface ITintable
{
    Colour Colour { get; set; }
}
