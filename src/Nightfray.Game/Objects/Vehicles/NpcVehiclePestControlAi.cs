using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>
/// The service car of every civil vehicle without a drive of its own: pest control, bodyguards, limousine, racer,
/// pickup, dog car, pizza car, cadillac. Whichever of them leaves takes the acid smoke of the level with it.
/// </summary>
public sealed class NpcVehiclePestControlAi : NpcVehicleBaseAi
{
    private const int ClearSmokeFrames = 25;
    private static readonly string[] Silent = ["", ""];
    private Action? _clearSmoke;

    public override void DriveIn()
    {
        if (VehiclePhase != DrivePhaseE.Reseted)
            return;
        soundSiren = Silent;
        DriveInPlain(PlainDriveInSeconds);
    }

    public override void DriveOut()
    {
        if (!IsParked)
            return;
        _clearSmoke ??= ClearSmoke;
        FrameCreator.AddDelayedTask(ClearSmokeFrames, "ClearSmoke", _clearSmoke);
        DriveOutPlain(PlainDriveOutSeconds);
    }

    /// <summary>Disarms and hides every acid-smoke trap of the level.</summary>
    public static void ClearSmoke()
    {
        var level = GOManager.GetChildByName(GameObject.Find("AssetRoot"), "Level");
        var dynamicZ = GOManager.GetChildByName(GOManager.GetChildByName(level, "UObjectsContainer"), "DynamicZ");
        foreach (var child in GOManager.GetAllChilds(dynamicZ))
        {
            if (child.Name != "AcidSmokeTrap")
                continue;
            child.SendMessage("Disarm");
            child.SetActive(false);
        }
    }
}
