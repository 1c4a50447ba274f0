using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>The chainsaw the woodman puts down: it has no look and no use, and starts his massacre as it appears.</summary>
public sealed class UObjWoodmanSawAi : UObjectBase
{
    public override void Init(GameObject clip)
    {
        base.Init(clip);
        SetLocked(true);
        NpcController.GetPlayer()?.GetNpcCompsData().Clip?.GetComponent<CharLogic>()?.EnableMassacreMode();
        Log.Info(nameof(UObjWoodmanSawAi));
    }
}
