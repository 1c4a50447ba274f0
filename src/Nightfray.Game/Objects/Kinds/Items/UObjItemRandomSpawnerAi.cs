using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Player;
using Tid = Nightfray.Game.Player.ItemTemplate.ItemTidE;

namespace Nightfray.Game.Objects;

/// <summary>A crate with a surprise: one of a few handy items, drawn when the level starts, unless the level names one.</summary>
public sealed class UObjItemRandomSpawnerAi : UObjItemSpawnerAi
{
    private const float FlightSeconds = 1.5f;
    private readonly List<Tid> _itemList = [];

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        itemSpawner = true;
        SetRandomSawnedItem();
    }

    public void SetRandomSawnedItem()
    {
        _itemList.AddRange([
            Tid.Clothes,
            Tid.Poison,
            Tid.BombWithRemoteControll,
            Tid.SmokeGranade,
            Tid.StunningBomb,
            Tid.Sneakers,
        ]);
        spawnedItem = _itemList[Rng.Range(0, _itemList.Count)];
    }

    // A little stack of three icons flies to the inventory's own place on screen.
    protected override void MoveTo()
    {
        StartFlight();
        for (var i = 0; i < 3; i++)
            if (GOManager.LoadFromResources("Items/" + spawnedItem) is { } icon)
                PrepareIcon(icon, new Vector3(i, -i, 0.0001f * (i + 1)));
        var to = GameController.Instance.GetScreenInventory().getGlobalPosition(spawnedItem);
        itemContainer!.Transform.TweenPosition(to, FlightSeconds).SetEase(Ease.InExpo).OnComplete(ShowItemInventory);
    }
}
