using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Objects;

/// <summary>
/// An item lying in the level: the killer picks it up, its icon flies to his inventory, and what he held before
/// drops at his feet as a spawner of its own.
/// </summary>
public class UObjItemSpawnerAi : UObjectBase
{
    private const int DropDelay = 10;
    private const float FlightSeconds = 1.5f;
    private const float IconLift = 7;

    protected GameObject? itemContainer;
    private readonly TaskExecutor taskMAnager = new();

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Show(Normal);
        Hide(HighLight);
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        StatusBarText = "Get item";
    }

    public override void Use()
    {
        base.Use();
        Hide(Normal, HighLight);
        if (!itemSpawner)
            return;
        var save = SaveGameController.Instance;
        if (save.GetSaveGameData() is { } record)
        {
            record.OpenItem(spawnedItem);
            save.Save(false, true);
        }
        var killer = NpcController.GetPlayer();
        var inventory = killer?.GetInventory();
        if (inventory?.GetInventoryList().Find(i => i.CheckUseCount()) is { } old)
        {
            var dropped = old.GetItemTid();
            taskMAnager.Pause(DropDelay);
            taskMAnager.AddInstantTask(
                new TaskAction(() => NpcController.GetPlayer()?.BaseAiComp?.DropItemSpawner(dropped))
            );
        }
        GameController.Instance.findItemController.Show(spawnedItem);
        inventory?.AddItem(spawnedItem);
        MoveTo();
        if (Clip?.Name == "InvisibleItemSpawner")
            NpcController.TakeItemFromMerchant();
    }

    /// <summary>The icon's flight from the spawner to the inventory.</summary>
    protected virtual void MoveTo()
    {
        var from = StartFlight();
        var icon = GOManager.LoadFromResources("Items/" + spawnedItem);
        if (icon is not null)
        {
            PrepareIcon(icon, new Vector3(0, 0, 0.0001f));
            var gui = TouchCamerasValue.CorrectGuiPosition(from.Xy());
            icon.Transform.Position = new Vector3(gui, 0);
        }
        TouchGuiController.HideItem();
        var to = GameController.Instance.GetScreenInventory().getTouchGuiPosition(spawnedItem);
        itemContainer!.Transform.TweenPosition(to, FlightSeconds).SetEase(Ease.InQuad).OnComplete(ShowItemInventory);
    }

    /// <summary>A fresh container under the level's interface, over the spawner.</summary>
    protected Vector3 StartFlight()
    {
        var at = Clip?.Transform.Position ?? Vector3.Zero;
        itemContainer = new GameObject("itemContainer");
        var gui = GameController.Instance.GuiContainer;
        // Under the interface, and so on its layer: the icon flies in interface coordinates, and the interface
        // camera draws it in the zoomed layout too.
        GOManager.SetParent(gui, itemContainer, changePosition: false);
        itemContainer.Transform.Position = new Vector3(at.X, at.Y + IconLift, 0);
        return at;
    }

    protected void PrepareIcon(GameObject icon, Vector3 local)
    {
        if (GOManager.GetChildByName(icon, "Normal")?.GetComponent<SpriteRenderer>() is { } face)
        {
            face.Scale = Vector3.One;
            face.Colour = Colour.White;
        }
        GOManager.SetParent(itemContainer, icon, changePosition: true);
        icon.Transform.LocalPosition = local;
    }

    protected virtual void ShowItemInventory()
    {
        GameController.Instance.GetScreenInventory().ShowItem(spawnedItem);
        TouchGuiController.ShowHideItem();
        GOManager.SetActive(itemContainer, false);
    }

    public override void Destruct()
    {
        // A spawner taken away in play, such as a merchant's offer, still drops the old item; the level's end does not.
        if (UObjectsController.Instance.IsTearingDown)
            taskMAnager.Destruct();
        base.Destruct();
    }
}
