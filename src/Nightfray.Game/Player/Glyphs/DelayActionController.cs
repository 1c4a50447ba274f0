namespace Nightfray.Game.Player;

/// <summary>A throttle that lets every (max + 1)-th call through.</summary>
public sealed class DelayActionController(int max = 10000)
{
    public int index;
    public int max = max;

    public bool ActionAvailable()
    {
        if (index < max)
        {
            index++;
            return false;
        }
        index = 0;
        return true;
    }
}
