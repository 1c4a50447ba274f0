/*
 * Holds the prototypes that ItemTemplate.Create looks up by id and copies into a character's item.
 * Create empties the list, adds each kind through Add, Key or Spawner, and sets its numbers with
 * the template's setters. The list starts empty, so Create must run before a lookup can find
 * anything. Status texts are translated while the catalogue is built.
 */
using Nightfray.Game.Npc;
using static Nightfray.Game.Objects.UObjectBase;
using static Nightfray.Game.Player.ItemTemplate;

namespace Nightfray.Game.Player;

/// <summary>The fixed catalogue: one prototype of each item kind, built once at start-up.</summary>
public sealed class ItemTemplateList
{
    /// <summary>
    /// Keep equal to the template's DefaultLimit, which CreateItemEffect gives Sneakers whatever is
    /// passed here.
    /// </summary>
    private const int Forever = 1000;

    public readonly List<ItemTemplate> itemList = [];

    private ItemTemplateList() { }

    public static ItemTemplateList Instance { get; } = new();

    /// <summary>Builds the catalogue again from scratch.</summary>
    public void Create()
    {
        // Without this a rebuild would append duplicates, and GetItemByTid would go on returning
        // the older entries.
        itemList.Clear();
        Key(ItemTidE.Hacksaw, ItemFaceE.Hacksaw);
        Key(ItemTidE.Toolbox, ItemFaceE.Toolbox);
        Key(ItemTidE.DrugsTrap, ItemFaceE.DrugsTrap);

        var sneakers = Add(ItemTidE.Sneakers, ItemFaceE.Sneakers);
        sneakers.SetNpcModificationItem(StatusEffectData.EffectTidE.SneakersSpeed, 0, 3000, Forever);
        sneakers.SetStatusBarText("speed up", "");

        Add(ItemTidE.Baton, ItemFaceE.Baton).SetWeaponItem(Weapon.WeaponTypeE.StunBaton, 1000, Forever);
        // SetWeaponItem returns nothing, so the item is reached as the last in the list. This line
        // must directly follow its Add.
        itemList[^1].SetStatusBarText("baton strike", "");
        // A reload of 0 leaves isReload unset, so the sword is free again as soon as Use returns.
        Add(ItemTidE.Sword, ItemFaceE.Sword).SetWeaponItem(Weapon.WeaponTypeE.Sword, 0, Forever);
        itemList[^1].SetStatusBarText("sword strike", "");

        Spawner(ItemTidE.Pizza, ItemFaceE.Pizza, "PizzaTrap", ObjectAiTypeE.Summoner, 10000, 1, "put down pizza");
        Spawner(
            ItemTidE.BombWithRemoteControll,
            ItemFaceE.BombWithRemoteControll,
            "BombWithRemoteControllTrap",
            ObjectAiTypeE.BombWithRemoteControll,
            10000,
            1,
            "Set up a bomb",
            ItemTidE.BombWithRemoteControll
        );
        // Shares the face, path and spawned kind of the bomb above, but allows five uses with a
        // reload of 300 instead of a single use.
        Spawner(
            ItemTidE.ReloadBombWithRemoteControll,
            ItemFaceE.BombWithRemoteControll,
            "BombWithRemoteControllTrap",
            ObjectAiTypeE.BombWithRemoteControll,
            300,
            5,
            "Set up a bomb",
            ItemTidE.BombWithRemoteControll
        );
        Spawner(
                ItemTidE.Poison,
                ItemFaceE.Poison,
                "InvisibleItemSpawner",
                ObjectAiTypeE.PoisonInjection,
                1000,
                5,
                "poison booze"
            )
            .SetNeedVictimNearby(true);

        // A limit of 1 means that the first use spends the clothes. With no text set, they keep
        // the default "use" and "activate".
        Add(ItemTidE.Clothes, ItemFaceE.Clothes)
            .SetNpcModificationItem(StatusEffectData.EffectTidE.AvoidArrest, 0, 0, 1);
        var cuffs = Add(ItemTidE.CopPlayerHandCuffs, ItemFaceE.CopPlayerHandCuffs);
        // A reload of 600 puts the timer steps at 200, 400 and 600.
        cuffs.SetNpcModificationItem(StatusEffectData.EffectTidE.CopPlayerHandCuffs, 0, 600, Forever);
        cuffs.SetNeedVictimNearby(true);
        var fire = Add(ItemTidE.FrightenFire, ItemFaceE.FrightenFire);
        fire.SetNpcModificationItem(StatusEffectData.EffectTidE.WakeUpUndead, 0, 600, Forever);
        fire.SetNeedVictimNearby(true);

        Spawner(
            ItemTidE.SmokeGranade,
            ItemFaceE.SmokeGranade,
            "SmokeTrap",
            ObjectAiTypeE.SmokeGranade,
            3600,
            2,
            "throw smoke granade"
        );
        Add(ItemTidE.NinjaSmokeGranade, ItemFaceE.NinjaSmokeGranade)
            .SetWeaponItem(Weapon.WeaponTypeE.ThrowGrenadeSmokeNinja, 400, Forever);
        itemList[^1].SetStatusBarText("throw smoke granade", "");
        Spawner(
            ItemTidE.StunningBomb,
            ItemFaceE.StunningBomb,
            "StunningBomb",
            ObjectAiTypeE.StrunningBomb,
            3600,
            2,
            "Set up a bomb"
        );
        Spawner(
            ItemTidE.WoodmanSaw,
            ItemFaceE.Hacksaw,
            "EmptyTrap",
            ObjectAiTypeE.WoodmanSaw,
            3000,
            10000,
            "Enable chainsaw"
        );
    }

    /// <summary>
    /// Null for a kind that was not added, such as Wrench, so callers must check.
    /// </summary>
    public ItemTemplate? GetItemByTid(ItemTidE tid) => itemList.Find(i => i.GetItemTid() == tid);

    private ItemTemplate Add(ItemTidE tid, ItemFaceE face)
    {
        var item = new ItemTemplate(tid, face);
        itemList.Add(item);
        return item;
    }

    /// <summary>
    /// These kinds get no setter call: no weapon, path or reload, and the default limit and texts.
    /// </summary>
    private void Key(ItemTidE tid, ItemFaceE face) => Add(tid, face);

    private ItemTemplate Spawner(
        ItemTidE tid,
        ItemFaceE face,
        string path,
        ObjectAiTypeE kind,
        int reload,
        int limit,
        string text,
        ItemTidE? handsOut = null
    )
    {
        var item = Add(tid, face);
        // Without handsOut the object carries the item's own kind, as Pizza does; the reloading
        // bomb passes the plain bomb instead.
        item.SetSpawnerItem(handsOut ?? tid, path, kind, reload);
        // SetSpawnerItem does not touch the limit, which would otherwise stay at the default 1000.
        item.SetUsageLimit(limit);
        item.SetStatusBarText(text, "");
        return item;
    }
}
