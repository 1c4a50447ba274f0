using Nightfray.Game.Objects;

namespace Nightfray.Game.Workshop;

/// <summary>The placement record of a usable object, shared by the level's object spawners and the level editor.</summary>
public sealed class UObjectSpawnerData
{
    public UObjectBase.ObjectAiTypeE ObjectAiType = UObjectBase.ObjectAiTypeE.GasTrap;

    /// <summary>Extra depth in hundredths of a unit.</summary>
    public int Depth;

    /// <summary>The object is placed mirrored; movers drive the other way.</summary>
    public bool IsFlipped;
}
