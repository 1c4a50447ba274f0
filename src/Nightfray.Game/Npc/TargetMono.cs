using Nightfray.Game.Level;

namespace Nightfray.Game.Npc;

/// <summary>A target point characters walk to.</summary>
public sealed class TargetMono : Component
{
    public AreaManager.Areas Location;
}
