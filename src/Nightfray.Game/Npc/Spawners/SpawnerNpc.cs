using Nightfray.Engine.Scenes;
using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc;

/// <summary>A marker in the level that creates characters; the trees it hands them to start with and fall back to.</summary>
public class SpawnerNpc : Component
{
    public TreeAsset? StartBehaviour { get; set; }

    public TreeAsset? DefaultBehaviour { get; set; }
}
