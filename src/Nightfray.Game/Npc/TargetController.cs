using Nightfray.Game.Level;

namespace Nightfray.Game.Npc;

/// <summary>The registry of the level's target points and the path grid's rescans.</summary>
public sealed partial class TargetController
{
    private TargetController() { }

    public static TargetController Instance { get; } = new();

    public void NeedRescanAstar() { }

    public void LockAreaNodes(AreaManager.Areas[] areas) { }

    public void UnlockAreaNodes(AreaManager.Areas[] areas) { }

    public void DisableAreaNodes(AreaManager.Areas[] areas) { }

    public void EnableAreaNodes(AreaManager.Areas[] areas) { }

    public void MaskedAreaNodes(AreaManager.Areas[] areas) { }

    public List<TargetMono> GetUnbusyTargetsList() => [];

    public void DestroyAllTarget() { }
}
