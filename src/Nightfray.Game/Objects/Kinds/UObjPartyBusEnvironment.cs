using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>The party bus's outside: it lays the road lines that rush past the windows.</summary>
public sealed class UObjPartyBusEnvironment : UObjectBase
{
    private GameObject? roadline1;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        roadline1 = GOManager.LoadFromResources("Objects/Roadline");
        SetLocked(true);
    }
}
