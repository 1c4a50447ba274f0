namespace Nightfray.Game.Npc;

/// <summary>The placement record of a target point, shared with the level editor.</summary>
public sealed class TargetSpawnerData
{
    public int FrameCreated;
    public Vector3 Position;
    public string Name = "Node";
    public string NameType = "Node";
    public string Path = "SimpleTarget";
    public bool CanBecomeBusy = true;
    public bool Locked;
    public bool IsBusy;
    public bool IsVisible = true;
    public bool Occupied;
    public bool RespawnOnAwake;
    public string BehTree = "";

    /// <summary>Copies every field of <paramref name="src"/> but the creation frame.</summary>
    public void CloneData(TargetSpawnerData src)
    {
        Position = src.Position;
        Name = src.Name;
        NameType = src.NameType;
        Path = src.Path;
        CanBecomeBusy = src.CanBecomeBusy;
        Locked = src.Locked;
        IsBusy = src.IsBusy;
        IsVisible = src.IsVisible;
        Occupied = src.Occupied;
        RespawnOnAwake = src.RespawnOnAwake;
        BehTree = src.BehTree;
    }
}
