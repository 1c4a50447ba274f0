using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>The zombie trap: it waits only for the walking dead and the poisoned, and resets itself after a catch.</summary>
public sealed class UObjTrapZombieAi : UObjTrapAi
{
    private const int RELOAD_TIME = 100;

    protected override void Search() => SearchAnyZombieInRange();

    protected override void Sprung() => AddTimer(RELOAD_TIME, Reset, true);
}
