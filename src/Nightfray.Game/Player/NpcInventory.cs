namespace Nightfray.Game.Player;

/// <summary>The one item a character carries.</summary>
public partial class NpcInventory
{
    public void Clear() { }
}
