using static Nightfray.Game.Objects.NeonDfBox;

namespace Nightfray.Game.Objects;

/// <summary>
/// One show of the neon floor: frames of 7 by 7 lights, or a wider picture or a text that scrolls in at the
/// right edge and out at the left, one column a frame. <see cref="Rate"/> is in fixed steps a frame.
/// </summary>
public sealed class NeonDfAnim
{
    public List<LightEn[,]> Frames;
    public int Rate;
    public string Name = "";
    public bool IsPanorama;
    public LightEn[,] Panorama = new LightEn[FloorHeigth, 0];
    public bool IsMessage;
    public string Message = "";

    public NeonDfAnim(List<LightEn[,]> frames, int rate)
    {
        Frames = frames;
        Rate = rate;
    }

    public NeonDfAnim(LightEn[,] panorama, int rate)
    {
        IsPanorama = true;
        Panorama = panorama;
        Rate = rate;
        Frames = FramesFromPanorama();
    }

    public NeonDfAnim(string message, int rate)
    {
        IsMessage = true;
        IsPanorama = true;
        Message = message;
        Name = message;
        Rate = rate;
        Panorama = PanoramaFromMessage();
        Frames = FramesFromPanorama();
    }

    public int FramesCount() => Frames?.Count ?? 0;

    public LightEn[,] this[int index]
    {
        get => Frames[index];
        set => Frames[index] = value;
    }

    /// <summary>A copy in another colour rotation, with the same pace.</summary>
    public NeonDfAnim SwithColors(int shiftStep) =>
        new(Frames.Select(f => NeonDfBox.SwitchColors(f, shiftStep)).ToList(), Rate);

    /// <summary>Frame i shows the picture's columns i − 6 to i in the floor's columns 0 to 6.</summary>
    public List<LightEn[,]> FramesFromPanorama()
    {
        var width = Panorama.GetLength(1);
        var frames = new List<LightEn[,]>(width + 6);
        for (var i = 0; i < width + 6; i++)
        {
            var frame = new LightEn[FloorHeigth, FloorWidth];
            SetLastCol(frame, 0);
            for (var col = 1; col <= i; col++)
                ShiftAndSetCol(frame, col);
            frames.Add(frame);
        }
        return frames;
    }

    /// <summary>Each letter's glyph followed by one dark column; a letter without a glyph is drawn as "_".</summary>
    public LightEn[,] PanoramaFromMessage()
    {
        var chars = NeonDfData.AllChars();
        var panorama = new LightEn[FloorHeigth, 0];
        foreach (var ch in Message.ToUpperInvariant())
        {
            var glyph = chars.TryGetValue(ch, out var g) ? g : chars['_'];
            panorama = CombinePanoramas(panorama, glyph);
            panorama = CombinePanoramas(panorama, NeonDfData.Space);
        }
        return panorama;
    }

    public static LightEn[,] CombinePanoramas(LightEn[,] pan1, LightEn[,] pan2)
    {
        int w1 = pan1.GetLength(1),
            w2 = pan2.GetLength(1);
        var result = new LightEn[FloorHeigth, w1 + w2];
        for (var r = 0; r < FloorHeigth; r++)
        {
            for (var c = 0; c < w1; c++)
                result[r, c] = pan1[r, c];
            for (var c = 0; c < w2; c++)
                result[r, w1 + c] = pan2[r, c];
        }
        return result;
    }

    public void SetLastCol(LightEn[,] frame, int col)
    {
        for (var r = 0; r < FloorHeigth; r++)
            frame[r, FloorWidth - 1] = col < Panorama.GetLength(1) ? Panorama[r, col] : LightEn.None;
    }

    public void ShiftAndSetCol(LightEn[,] frame, int col)
    {
        for (var r = 0; r < FloorHeigth; r++)
        for (var c = 0; c < FloorWidth - 1; c++)
            frame[r, c] = frame[r, c + 1];
        SetLastCol(frame, col);
    }
}
