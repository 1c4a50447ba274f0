/*
 * Supplies the valid content that tests in this folder load, as YAML texts and plain pictures
 * keyed by their path in the content folder. Mount writes both into a new temporary ContentFolder
 * and mounts it, so a test calls it before loading and disposes the result to delete the files.
 * The tables are shared between tests and must not be changed by them.
 */
using Nightfray.Engine.Rendering;

namespace Nightfray.Engine.Tests.Sprites;

/// <summary>A small atlas, animation library and font shared by the sprite, text and particle tests.</summary>
internal static class Fixtures
{
    /// <summary>
    /// Tests depend on details here. Sprite ids must run from 0 in file order. Clip order counts,
    /// since clips are also played by index: Walk is 0 and Attack is 1. At 4 fps a Walk frame lasts
    /// 15 game frames, while the clips at 60 fps step once per game frame. Only the first frame of
    /// Blink carries an event, and the first frame of Attack carries none.
    /// </summary>
    public static readonly Dictionary<string, string> Text = new()
    {
        ["Sprites/Props.yaml"] = """
            texture: Props.png
            sprites:
              crate: { id: 0, rect: [4, 0, 4, 8], pivot: [1, 0] }
              panel: { id: 1, rect: [8, 0, 8, 8], pivot: [0, 0], border: [2, 2, 2, 2] }
              dot: { id: 2, rect: [0, 0, 2, 2], pivot: [1, 1] }
              f0: { id: 3, rect: [0, 2, 1, 1], pivot: [0, 0] }
              f1: { id: 4, rect: [1, 2, 1, 1], pivot: [0, 0] }
              f2: { id: 5, rect: [2, 2, 1, 1], pivot: [0, 0] }
              f3: { id: 6, rect: [3, 2, 1, 1], pivot: [0, 0] }
            """,
        ["Animations/Props.yaml"] = """
            clips:
              Walk: { fps: 4, wrap: Loop, frames: [Props/f0, Props/f1, { sprite: Props/f2, event: Step, eventInt: 7 }, Props/f3] }
              Attack: { fps: 60, wrap: Once, frames: [Props/f0, { sprite: Props/f1, event: Hit, eventInt: 1 }, { sprite: Props/f2, event: Hit, eventInt: 2 }] }
              Swing: { fps: 60, wrap: PingPong, frames: [Props/f0, Props/f1, Props/f2] }
              Blink: { fps: 60, wrap: Loop, frames: [{ sprite: Props/f0, event: Open }, Props/f1] }
            """,
        ["Fonts/Tiny.yaml"] = """
            texture: Tiny.png
            lineHeight: 7
            baseline: 6
            spaceAdvance: 2
            glyphs:
              65: { rect: [0, 0, 3, 5], offset: [0, 1], advance: 4 }
              66: { rect: [4, 0, 3, 5], offset: [0, 1], advance: 4 }
              26085: { rect: [8, 0, 5, 5], offset: [0, 1], advance: 6 }
              26412: { rect: [14, 0, 5, 5], offset: [0, 1], advance: 6 }
              12290: { rect: [20, 0, 3, 3], offset: [0, 3], advance: 4 }
            """,
        // A second face with a deeper baseline, for characters that Tiny lacks.
        ["Fonts/Kana.yaml"] = """
            texture: Kana.png
            lineHeight: 9
            baseline: 8
            glyphs:
              12450: { rect: [0, 0, 5, 7], offset: [0, 1], advance: 6 }
            """,
    };

    /// <summary>
    /// Sizes must hold the rects above: panel ends at 8 + 8 = 16, the full width of the sprite
    /// atlas. Every pixel is alike, so tests tell sprites apart by name or position, not by
    /// picture.
    /// </summary>
    public static readonly Dictionary<string, Image> Pictures = new()
    {
        ["Sprites/Props.png"] = ContentFolder.Plain(16, 8),
        ["Fonts/Tiny.png"] = ContentFolder.Plain(32, 8),
        ["Fonts/Kana.png"] = ContentFolder.Plain(8, 8),
    };

    /// <summary>
    /// Each call makes a separate folder, owned by the caller.
    /// </summary>
    public static ContentFolder Mount() => new(Text, Pictures);
}
