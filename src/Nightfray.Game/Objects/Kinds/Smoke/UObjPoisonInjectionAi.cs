using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Status = Nightfray.Game.Npc.NpcStatusDataController.StatusE;

namespace Nightfray.Game.Objects;

/// <summary>The killer's poison, put down where he stands: a moment later it doses the one person next to him.</summary>
public sealed class UObjPoisonInjectionAi : UObjectBase
{
    private const int Delay = 10;
    private const int Reach = 20;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        StatusBarText = "use";
        AddTimer(Delay, Use, true);
    }

    public override void Use()
    {
        base.Use();
        AddEffectToNpcList(StatusEffectData.EffectTidE.Poisoned, Reach, 1, Status.CanBePoisioned);
    }
}
