namespace Nightfray.Game.Interface;

public static partial class Gui
{
    /// <summary>The screens hear that the input device changed; their glyphs are read when they are next drawn.</summary>
    public static void UpdateCurrentInputSignAnimation() { }
}
