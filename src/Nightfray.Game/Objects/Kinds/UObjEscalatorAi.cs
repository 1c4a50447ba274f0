using Nightfray.Game.Level;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

/// <summary>The metro escalator: it carries along everyone on it, and everyone heading for it, on top of their walk.</summary>
public sealed class UObjEscalatorAi : UObjectBase
{
    private const int REFRESH = 3;
    private const float SPEED = 0.9f;
    private static readonly AreaManager.Areas[] Belt = [AreaManager.Areas.Metro_Escalator];

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Deactivate();
        AddTimer(REFRESH, MoveNpc, false);
    }

    public void MoveNpc()
    {
        var riders = AreaManager.GetNpcsInAreas(Belt);
        foreach (var npc in riders)
            Carry(npc, new Vector3(SPEED, 0, 0));
    }

    // Only the killer has a character controller; the others are shifted directly by the same amount.
    private static void Carry(NpcBase npc, Vector3 by)
    {
        var comps = npc.GetNpcCompsData();
        if (comps.CharController.Exists())
            comps.CharController.Move(by);
        else if (comps.Clip.Exists())
            comps.Clip.Transform.Position += by;
    }
}
