using Nightfray.Game.Core;
using Nightfray.Game.Level;

namespace Nightfray.Game.Objects;

/// <summary>A clean bed cover that turns bloody the first time a body lies beside it, for a few points.</summary>
public sealed class UObjBedCoverAi : UObjectBase
{
    private const int BloodPoints = 37;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        SetLocked(true);
        ActivationRadius = 25;
        SearchMask = 2560;
        OnDeadNearbyList.Add(SetBlooded);
        AddTimer(RefreshRateSearch, SearchAnyDeadInRange, false);
        GOManager.SetActive(Normal, true);
        GOManager.SetActive(Used, false);
    }

    public void SetBlooded()
    {
        DeleteTimers();
        GOManager.SetActive(Normal, false);
        GOManager.SetActive(Used, true);
        GameController.Instance.AddScoreTraps(BloodPoints, Lang.Transl("blood cover"));
    }
}
