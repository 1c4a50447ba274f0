/*
 * Loads the effect templates by resource path the first time Instance is read, then hands the same
 * templates to each character, which instantiates its own copies from them.
 */
using Nightfray.Game.Core;

namespace Nightfray.Game.Npc;

/// <summary>The characters' shared effect templates, loaded once on first use and kept for the whole run.</summary>
public sealed class NpcCompsFarm
{
    private static NpcCompsFarm? _instance;
    /// <summary>
    /// Set at the very end of Init, so if a load throws, the next read of Instance loads everything
    /// again.
    /// </summary>
    private static bool _isInit;

    public Template? BloodSpillEm;
    public Template? BloodSmashEm;
    public Template? SawSmokeEm;
    public Template? SawFlaresEm;
    public Template? BloodSpotEm;
    public Template? BoodtraceHorizontal;
    public Template? BoodtraceVertical;
    public Template? NpcSpot;
    public Template? RayToDeadBody;
    public Template? SwimmingPoolWater;
    public Template? PlayerPoints;

    public static NpcCompsFarm Instance
    {
        get
        {
            _instance ??= new NpcCompsFarm();
            if (!_isInit)
                _instance.Init();
            return _instance;
        }
    }

    /// <summary>
    /// Has no guard of its own, since only Instance tests _isInit; a direct call loads the
    /// templates again and replaces the fields.
    /// </summary>
    public void Init()
    {
        BloodSpillEm = GOManager.Load("Particles/psBloodSpillEm");
        BloodSmashEm = GOManager.Load("Particles/psBloodSmashEm");
        SawSmokeEm = GOManager.Load("Particles/psSawSmokeEm");
        SawFlaresEm = GOManager.Load("Particles/psSawFlaresEm");
        BloodSpotEm = GOManager.Load("Particles/psBloodSpotEm");
        BoodtraceVertical = GOManager.Load("Stuff/BoodtraceVertical");
        BoodtraceHorizontal = GOManager.Load("Stuff/BoodtraceHorizontal");
        PlayerPoints = GOManager.Load("Gui/PlayerPointsSign");
        NpcSpot = GOManager.Load("Stuff/NpcSpot");
        RayToDeadBody = GOManager.Load("Stuff/RayToDeadBody");
        SwimmingPoolWater = GOManager.Load("Particles/SwimmingPoolWater");
        _isInit = true;
    }
}
