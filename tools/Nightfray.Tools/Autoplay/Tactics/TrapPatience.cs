using Nightfray.Game.Objects;

namespace Nightfray.Tools.Autoplay;

public sealed partial class CarefulBot
{
    // A trap he waited by in vain is left alone this long: the guests in its reach have drifted off, or it will not
    // go off from where he can stand, and going back to it at once is another seven seconds lost.
    private const int TrapRest = 1800;

    private readonly Dictionary<UObjectBase, int> _trapPassed = [];

    /// <summary>Lets a trap go; one given up on for taking too long is passed over for a while. Gives null.</summary>
    private UObjectBase? GiveUpTrap(UObjectBase trap, bool tooLong)
    {
        if (tooLong)
            _trapPassed[trap] = _frame + TrapRest;
        return null;
    }

    private bool TrapPassed(UObjectBase trap) => _trapPassed.TryGetValue(trap, out var until) && until > _frame;

    // Frames he may stand where a trap is worked from without being able to work it.
    private const int StandPatience = 60;
    private int _standFrames;

    /// <summary>
    /// Standing where the trap is worked from, yet out of its reach: another object beside it answers his hand
    /// there, and waiting changes nothing.
    /// </summary>
    private bool WaitedInVain(World world, Trap trap, System.Numerics.Vector2 here)
    {
        _standFrames =
            (!trap.InRange || !Answers(world, trap)) && Distance(here, StandFor(world, trap)) < 6
                ? _standFrames + 1
                : 0;
        return _standFrames > StandPatience;
    }
}
