using Nightfray.Game.Core;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>
/// What the armed traps share: a snapping weapon, a small search sphere polled every few steps once armed, and the
/// one reaction that a find runs, registered once however often the trap is armed.
/// </summary>
public abstract class ArmedTrap : UObjectBase
{
    protected const int WEAPON_RADIUS = 15;
    private bool _reactionAdded;

    protected void SetUpSnap()
    {
        Weapon = new Weapon(Weapon.WeaponTypeE.KillAndHideBody) { Radius = WEAPON_RADIUS };
        ActivationRadius = 12;
        SearchMask = 6656;
        SetScoreOnKill(23, "");
        StatusBarText = "Use";
    }

    /// <summary>Starts polling for a victim; the killer is skipped only when the trap asks for it.</summary>
    protected void StartWatch(bool skipKiller, Action search)
    {
        if (skipKiller)
        {
            var id = Npc.NpcController.GetPlayerId();
            if (!ObjectIdMask.Contains(id))
                ObjectIdMask.Add(id);
        }
        if (!_reactionAdded)
        {
            OnLiveNearbyList.Add(Activation);
            _reactionAdded = true;
        }
        AddTimer(RefreshRateSearch, search, false);
    }

    /// <summary>Snaps; true when it caught someone, after which the trap shows its sprung face.</summary>
    protected bool Snap()
    {
        FireWeapon();
        if (Weapon.LastVictim is null)
            return false;
        GOManager.SetActive(Used, true);
        GOManager.SetActive(HighLight, false);
        GOManager.SetActive(Normal, false);
        GOManager.SetActive(Active, false);
        DeleteTimers();
        EndForcedSign();
        return true;
    }

    protected abstract void Activation();
}
