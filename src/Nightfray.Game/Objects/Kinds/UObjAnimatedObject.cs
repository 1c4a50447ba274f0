namespace Nightfray.Game.Objects;

/// <summary>Furniture and building pieces: they only play what their template plays and can never be used.</summary>
public sealed class UObjAnimatedObject : UObjectBase
{
    public override void Init(GameObject clip)
    {
        base.Init(clip);
        SetLocked(true);
    }
}
