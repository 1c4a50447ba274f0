namespace Nightfray.Game.Level;

/// <summary>Kills by traps and thrown weapons: a long window that shrinks with every kill, and more points each.</summary>
public sealed class ComboMultipleKill : ComboBase
{
    public new const int TIMER_DURATION = 2000;
    public new const int TIMER_DURATION_MOD = 20;
    public new const int POINTS = 50;

    protected override int StartWindow => TIMER_DURATION;

    public override void Init(ComboTypeE type, string subtype)
    {
        base.Init(type, subtype);
        points = POINTS;
        timerDuration = TIMER_DURATION;
        timerMod = TIMER_DURATION_MOD;
    }
}
