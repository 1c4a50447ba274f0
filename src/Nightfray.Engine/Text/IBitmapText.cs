namespace Nightfray.Engine.Text;

/// <summary>What a drawn bitmap-font text exposes of its face and words, whether a world text or a widget label.</summary>
public interface IBitmapText
{
    BitmapFont? Font { get; set; }

    string Text { get; set; }

    TextAnchor Anchor { get; }

    float WrapWidth { get; }
}
