using Nightfray.Engine.Sprites;
using Nightfray.Game.Level;
using Nightfray.Game.Player;

namespace Nightfray.Game.Npc;

/// <summary>One character of a level: a guest, a member of staff, the police, a creature or the killer.</summary>
public sealed partial class NpcBase
{
    private readonly NpcInventory _npcInventory;
    private TargetMono? _currentTarget;

    public NpcBase() => _npcInventory = new NpcInventory(this);

    /// <summary>The character's behaviour host; none for a character without one.</summary>
    public NpcBaseAi? BaseAiComp;

    public NpcStatusData? StatusData = new();

    /// <summary>The character's face sprite, if it has one.</summary>
    public SpriteRenderer? Face { get; set; }

    /// <summary>The point from which the character sees and is placed in an area.</summary>
    public Vector3 GetReyCastPosition() => Face.Exists() ? Face.Transform.Position : Vector3.Zero;

    public AreaManager.Areas GetArea() => AreaManager.GetObjectArea(GetReyCastPosition());

    public NpcInventory? GetInventory() => _npcInventory;

    public TargetMono? GetCurrentTarget() => _currentTarget;

    public void SetPathTarget(TargetMono? target) => _currentTarget = target;

    public bool ClipNameStartsWith(string? part) => string.IsNullOrEmpty(part);

    /// <summary>Floats a points line over the character.</summary>
    public void ShowPoints(int points, string text) { }

    /// <summary>Kills the character with all that follows from it, if it can be killed.</summary>
    public void Kill() { }
}
