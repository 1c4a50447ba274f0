using Nightfray.Game.Npc;

namespace Nightfray.Game.Level;

public sealed partial class GameController
{
    public enum ShowMessageE
    {
        No = 0,
        Win = 1,
        Score = 2,
        Dead = 3,
        Busted = 4,
    }

    public bool PlayerCanControll { get; set; }
    public bool PlayerCanAttack { get; set; }
    public bool PlayerCanUse { get; set; }
    public bool IsWinGame { get; set; }
    public bool IsLoosedGame { get; set; }

    /// <summary>An end message was shown, or the level is being left; the win counter no longer moves.</summary>
    public bool GameMessageTriggered { get; set; }

    /// <summary>The character the police are arresting now.</summary>
    public NpcBase? PoliceArrestNpc { get; set; }

    /// <summary>The chase time limit, in fixed steps, of a policeman chasing the killer.</summary>
    public int CopMaxChaseTimer { get; set; } = 300;

    public ScoreGui? MainScreenScore { get; set; }

    public int KilledCount { get; private set; }

    public ShowMessageE ShownMessage { get; private set; }

    private readonly List<NpcBase> _investigationBodies = [];

    /// <summary>The character the player plays.</summary>
    public static NpcStatusData.PlayerTypeE CurrentPlayerType
    {
        get => currentPlayerType;
        set => currentPlayerType = value;
    }

    public void AddScore(int points, string text) { }

    /// <summary>The level's one hidden item spawner.</summary>
    public GameObject? invisibleItemSpawner;

    /// <summary>The bodies the police are to investigate; the list itself.</summary>
    public List<NpcBase> GetInvestigationBodyList() => _investigationBodies;

    /// <summary>Rebuilds the investigation list from every reported body that still lies uncovered.</summary>
    public void ReSearchInvestigationList()
    {
        _investigationBodies.Clear();
        foreach (var npc in NpcController.GetNpcList())
            if (NpcStatusDataController.CompareToStatus(npc, NpcStatusDataController.StatusE.ReportedButNotCovered))
                _investigationBodies.Add(npc);
    }

    /// <summary>Calls doctors for the reported bodies that lie uncovered, at most four at a time.</summary>
    public void CheckAmbulance()
    {
        var count = NpcController
            .GetNpcList()
            .Count(n =>
                NpcStatusDataController.CompareToStatus(n, NpcStatusDataController.StatusE.ReportedButNotCovered)
            );
        if (count == 0)
            return;
        var doctors = Enumerable.Repeat(NpcAiController.NpcAiTypeE.Doctor, Math.Min(count, 4)).ToList();
        var vehicle = Objects.NpcVehicleController.Instance.DriveInNpcVehicleSub(
            Objects.NpcVehicleBaseAi.VehicleAiSubTypeE.Doctor,
            doctors,
            ""
        );
        vehicle?.SetDriveOutCondition(Objects.NpcVehicleBaseAi.DriveOutConditionE.OnAllSpawnedNpcNull, 0);
    }

    /// <summary>Guests near the arrested character point the police at it.</summary>
    public void PointEveryoneToKiller()
    {
        if (PoliceArrestNpc is null)
            return;
        var witnesses = NpcController.GetNearbyNpcList(
            PoliceArrestNpc,
            200,
            NpcStatusDataController.StatusE.CanPointToKiller,
            true,
            false,
            NpcController.CharactersMask
        );
        foreach (var witness in witnesses)
            NpcController.PointFingerToKiller(witness, PoliceArrestNpc);
    }

    /// <summary>Whether the arrested, carried player may restart the level by a key.</summary>
    public bool RestartKeysListened { get; private set; }

    public void ListenForRestartKeys() => RestartKeysListened = true;

    public void SetPoliceArrestNpc(NpcBase? npc) => PoliceArrestNpc = npc;

    public void AddKilled() => KilledCount++;

    public void AddScoreEscape(int points, string text) { }

    public void ActivateRedFlash() { }

    public void ShowMessage(ShowMessageE message)
    {
        if (message == ShownMessage)
            return;
        ShownMessage = message;
        GameMessageTriggered = true;
        if (message is ShowMessageE.Dead or ShowMessageE.Busted)
        {
            IsLoosedGame = true;
            PlayerCanControll = false;
        }
        Log.Info("ShowMessage " + message);
    }

    public void WinGame()
    {
        IsWinGame = true;
        PlayerCanControll = false;
    }

    public void NullPoliceArrestNpc()
    {
        foreach (var npc in NpcController.GetNpcList())
            if (npc.StatusData is not null)
                npc.StatusData.IsHandcuffs = false;
        PoliceArrestNpc = null;
    }

    public void AddInvestigationBody(NpcBase? body)
    {
        if (body?.StatusData is null || _investigationBodies.Contains(body))
            return;
        body.StatusData.IsReportedToCops = true;
        _investigationBodies.Add(body);
    }

    public void RemoveInvestigationBody(NpcBase? body)
    {
        if (body is not null)
            _investigationBodies.Remove(body);
    }
}
