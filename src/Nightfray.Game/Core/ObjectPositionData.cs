/*
 * Pairs a screen test with a new position: Matches picks the width or the height by Override,
 * takes the reference from a preset or a custom number, and Test compares the two. It only answers
 * whether the entry applies; moving the object is left to the caller.
 */
namespace Nightfray.Game.Core;

/// <summary>A position to take when the working screen passes a width or height test.</summary>
public sealed class ObjectPositionData
{
    /// <summary>
    /// Tolerance in the same units as the screen size, used by Equals only: a reference of 800
    /// accepts 795 to 805, both ends included.
    /// </summary>
    public const int DELTA = 5;

    public enum OverrideType
    {
        Width = 0,
        Height = 1,
    }

    public enum CompareType
    {
        Less = 0,
        More = 1,
        Equals = 2,
    }

    public enum WidthType
    {
        Custom = 0,
        x480 = 1,
        x800 = 2,
        x960 = 3,
        x1024 = 4,
        x1280 = 5,
        x1920 = 6,
    }

    public enum HeightType
    {
        Custom = 0,
        x320 = 1,
        x480 = 2,
        x600 = 3,
        x640 = 4,
        x768 = 5,
        x800 = 6,
        x1536 = 7,
    }

    /// <summary>
    /// Indexed by the numeric value of WidthType, as Heights is by HeightType, so order and length
    /// must follow the enums. Slot 0 stands for Custom and is not read.
    /// </summary>
    private static readonly int[] Widths = [0, 480, 800, 960, 1024, 1280, 1920];
    private static readonly int[] Heights = [0, 320, 480, 600, 640, 768, 800, 1536];

    public bool IsGlobal { get; set; }
    public bool IsActive { get; set; } = true;
    public bool IsFold { get; set; } = true;
    public bool IsNewX { get; set; }
    public bool IsNewY { get; set; }
    public float NewX { get; set; }
    public float NewY { get; set; }
    public OverrideType Override { get; set; } = OverrideType.Width;
    public CompareType Compare { get; set; } = CompareType.Equals;
    public WidthType Width { get; set; } = WidthType.Custom;
    public HeightType Height { get; set; } = HeightType.Custom;
    public float CustomWidth { get; set; }
    public float CustomHeight { get; set; }
    public int OrderNum { get; set; }

    public bool Matches(int width, int height) =>
        Override == OverrideType.Width
            ? Test(width, Width == WidthType.Custom ? CustomWidth : Widths[(int)Width])
            : Test(height, Height == HeightType.Custom ? CustomHeight : Heights[(int)Height]);

    /// <summary>
    /// Less and More are strict and ignore DELTA, so a value equal to the reference passes neither.
    /// </summary>
    private bool Test(float value, float reference) =>
        Compare switch
        {
            CompareType.Less => value < reference,
            CompareType.More => reference < value,
            _ => reference - DELTA <= value && value <= reference + DELTA,
        };
}
