using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>The showroom's bow decoration: only the sports car can knock it over.</summary>
public sealed class UObjVegasCarBow : UObjectBase
{
    public override void Init(GameObject clip)
    {
        base.Init(clip);
        SetLocked(true);
        GOManager.SetActive(Normal, true);
    }

    public override void Use()
    {
        base.Use();
        GOManager.SetActive(HighLight, false);
        GOManager.SetActive(Normal, false);
        GOManager.SetActive(Active, true);
    }
}
