namespace Nightfray.Game.Objects;

/// <summary>A locked gate: the killer cannot open it, but a car driven through it can.</summary>
public sealed class UObjDoorWithColiderLockedAi : UObjDoorWithColiderAi
{
    protected override void SetUp() => SetLocked(true);

    protected override bool Silent => true;

    /// <summary>Smashed open, the gate is no longer locked, and its padlock sign goes with the chain.</summary>
    public override void Use()
    {
        base.Use();
        SetLocked(false);
    }
}
