namespace Nightfray.Game.Npc;

/// <summary>The placement record of a target point, shared with the level editor.</summary>
public sealed class TargetSpawnerData
{
    public Vector3 Position;
    public string Name = "Node";
    public string NameType = "Node";
    public string Path = "SimpleTarget";
}
