namespace Nightfray.Game.Level;

/// <summary>The level events: scripted happenings that start in the middle of a level.</summary>
public static class TriggerActions
{
    public enum TrigerActionType
    {
        RunSWAT = 0,
        TutorialFirstKill = 1,
        TutorialUseTrap = 2,
        FireTruckPassBy = 3,
        RunSpecialAgent = 4,
        RunPestControl = 5,
        RunPlayerBodyguard = 6,
        RunGoGoGirls = 7,
        RunRacer = 8,
        RunDealerSwat = 9,
        RunSecurity = 10,
        RunBikersRiot = 11,
        RunSimpleGirls = 12,
        RunBodyBilders = 13,
        RunBear = 14,
        RunBearKiller = 15,
        RunMerchant = 16,
        RunKillerSoldier = 17,
        RunPizzaMan = 18,
        RunCarnaval = 19,
        RunKonga = 20,
        RunZombie = 21,
        RunTornado = 22,
        RunButcher = 23,
        RunAliens = 24,
        RunThief = 25,
        RunHotFloor = 26,
        RunRoomFire = 27,
        YachtSinkingStageFirst = 28,
        YachtSinkingStageSecond = 29,
        YachtSinking = 30,
    }

    private static Action? _emptyAction;

    /// <summary>The callable level event of a value; values without an event share one that does nothing.</summary>
    public static Action GetActionByType(int actionType) => _emptyAction ??= () => { };
}
