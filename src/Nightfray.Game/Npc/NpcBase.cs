using Nightfray.Game.Level;
using Nightfray.Game.Player;

namespace Nightfray.Game.Npc;

/// <summary>One character of a level: a guest, a member of staff, the police, a creature or the killer.</summary>
public partial class NpcBase : Component
{
    public NpcStatusData StatusData = new();

    /// <summary>The character's behaviour host; none for a character without one.</summary>
    public NpcBaseAi? BaseAiComp;

    public NpcInventory npcInventory = new();

    /// <summary>The target point the character is heading for, if any.</summary>
    public TargetMono? CurrentTarget;

    /// <summary>The world rectangle of the face sprite, if the character has one.</summary>
    public Rect? FaceBounds => null;

    /// <summary>The area of the character's reference point.</summary>
    public AreaManager.Areas GetArea() => AreaManager.GetObjectArea(Transform.Position);

    public bool ClipNameStartsWith(string part) => part.Length == 0;

    /// <summary>Floats a points line over the character.</summary>
    public virtual void ShowPoints(int points, string text) { }

    /// <summary>Kills the character with all that follows from it, if it can be killed.</summary>
    public virtual void Kill() { }
}
