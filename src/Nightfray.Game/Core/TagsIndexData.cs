namespace Nightfray.Game.Core;

public static class TagsIndexData
{
    /// <summary>The tag of a masked target point.</summary>
    public const string MASKED_NODE = "MaskedNode";
}
