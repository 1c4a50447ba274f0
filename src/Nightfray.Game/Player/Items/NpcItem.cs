using Nightfray.Game.Npc;

namespace Nightfray.Game.Player;

/// <summary>An item held by a character; it adds nothing to the template.</summary>
public sealed class NpcItem : ItemTemplate
{
    public NpcItem(ItemTidE tid, ItemFaceE face)
        : base(tid, face) { }

    public NpcItem(NpcBase? npc)
        : base(npc) { }
}
