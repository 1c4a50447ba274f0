namespace Nightfray.Game.Objects;

/// <summary>A suit of armour with a real blade: set swinging, it cuts down whoever stands before it, then rests.</summary>
public sealed class UObjKnightTrapAi() : UObjCountedStrikeAi("activate")
{
    private const int DELAY = 10000;

    protected override void Struck()
    {
        var tired = EndStrike();
        DeleteTimers();
        if (tired)
            AddTimer(DELAY, Reset, true);
        else
            Reset();
    }
}
