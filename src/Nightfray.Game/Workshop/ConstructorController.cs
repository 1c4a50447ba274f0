using Nightfray.Engine.Sprites;

namespace Nightfray.Game.Workshop;

/// <summary>Shapes the sprite of a built floor or wall from its construction record.</summary>
public static class ConstructorController
{
    /// <summary>
    /// Gives the object's sprite the record's size, anchor, border or clip (by the record's kind of sprite), then its
    /// flips. A requested move happens once: the request is cleared in the record.
    /// </summary>
    public static void ApplyData(GameObject? clip, UObjectContructorData? data)
    {
        if (clip is null || data is null || data.BaseType == UObjectContructorData.SpriteBaseTypeE.No)
            return;
        switch (data.BaseType)
        {
            case UObjectContructorData.SpriteBaseTypeE.Sliced when clip.GetComponent<SlicedSprite>() is { } sliced:
                sliced.Anchor = data.Anchor;
                var b = data.SlicedBorder;
                sliced.Border = new Vector4(b.X, b.Y, b.Width, b.Height);
                break;
            case UObjectContructorData.SpriteBaseTypeE.Tiled when clip.GetComponent<TiledSprite>() is { } tiled:
                tiled.Dimensions = data.Dimensions;
                tiled.Anchor = data.Anchor;
                break;
            case UObjectContructorData.SpriteBaseTypeE.Clipped when clip.GetComponent<ClippedSprite>() is { } clipped:
                clipped.ClipRect = data.ClipRegion;
                break;
        }
        if (clip.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.FlipX = data.FlipX;
            sprite.FlipY = data.FlipY;
        }
        if (data.ChangePosition)
        {
            clip.Transform.Position = data.Position;
            data.ChangePosition = false;
        }
    }

    /// <summary>Copies every setting but the sprite name; nothing happens when either record is missing.</summary>
    public static void CopyData(UObjectContructorData? src, UObjectContructorData? target)
    {
        if (src is null || target is null)
            return;
        target.BaseType = src.BaseType;
        target.ColorBase = src.ColorBase;
        target.FlipX = src.FlipX;
        target.FlipY = src.FlipY;
        target.ChangePosition = src.ChangePosition;
        target.Position = src.Position;
        target.Dimensions = src.Dimensions;
        target.Anchor = src.Anchor;
        target.ClipRegion = src.ClipRegion;
        target.SlicedBorder = src.SlicedBorder;
        target.DrawBordersOnly = src.DrawBordersOnly;
        target.IsWall = src.IsWall;
    }
}
