using Nightfray.Game.Player;

namespace Nightfray.Game.Npc;

/// <summary>The two sign slots above a character, redrawn when its record changed.</summary>
public sealed class SignController
{
    private NpcBase? _npc;

    public void Init(NpcBase npc, NpcInventory inventory) => _npc = npc;

    public void DrawSigns()
    {
        var s = _npc?.StatusData;
        if (s is not null)
            s.NeedUpdate = false;
    }

    public void DrawSprintBar() { }
}
