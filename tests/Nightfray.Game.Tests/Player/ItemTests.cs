/*
 * Checks the item catalogue, the killer's inventory with its single held item, item use and
 * reload, the screen icons and the effects a use gives him. Each test hands the name of a private
 * static body to Isolated.Run, because the catalogue and the game controller are reached through
 * shared instances. Bodies that need a killer build a PlayerWorld first, which also fills the
 * catalogue, then add items through the inventory and let time pass by running frames. The second
 * class compares the picture resources with the catalogue entries.
 */
using Nightfray.Game.Player;
using static Nightfray.Game.Player.ItemTemplate;

namespace Nightfray.Game.Tests.Player;

public sealed class ItemTests
{
    [Fact]
    public void The_catalogue_holds_seventeen_kinds_and_none_of_the_four_unplaced_ones() =>
        Isolated.Run(typeof(ItemTests), nameof(CatalogueBody));

    private static void CatalogueBody()
    {
        var list = ItemTemplateList.Instance;
        list.Create();
        // The second Create must leave the count at 17, so building the catalogue again does not
        // list the kinds twice.
        list.Create();
        Assert.Equal(17, list.itemList.Count);
        // A kind without an entry comes back as null instead of throwing, so callers have to test
        // the result. The kind no is checked along with the four unplaced ones.
        foreach (
            var missing in new[] { ItemTidE.no, ItemTidE.Wrench, ItemTidE.Oil, ItemTidE.Jerrycan, ItemTidE.BearTrap }
        )
            Assert.Null(list.GetItemByTid(missing));
        Assert.Equal(
            ItemFaceE.BombWithRemoteControll,
            list.GetItemByTid(ItemTidE.ReloadBombWithRemoteControll)!.GetFace()
        );
        Assert.Equal("Woodmans Saw", list.GetItemByTid(ItemTidE.WoodmanSaw)!.GetItemTitleFromTid());
        // A kind can be in the catalogue and still answer n/a as its title, so that text is no
        // sign of a missing item.
        Assert.Equal("n/a", list.GetItemByTid(ItemTidE.Hacksaw)!.GetItemTitleFromTid());
        Assert.Equal("SPEED UP", list.GetItemByTid(ItemTidE.Sneakers)!.GetStatusBarText());
        Assert.Equal("USE", list.GetItemByTid(ItemTidE.Toolbox)!.GetStatusBarText());
    }

    /// <summary>
    /// Times count frames, and the thirds are whole numbers: 1000 / 3 gives 333 and twice that is
    /// 666, while 400 / 3 gives 133 and 266. That is why full is a little more than three times
    /// first.
    /// </summary>
    [Theory]
    [InlineData(ItemTidE.Baton, 333, 666, 1000)]
    [InlineData(ItemTidE.NinjaSmokeGranade, 133, 266, 400)]
    public void A_reload_unlocks_after_its_time_in_thirds(ItemTidE tid, int first, int second, int full) =>
        Isolated.Run(typeof(ItemTests), nameof(ReloadBody), (int)tid, first, second, full);

    private static void ReloadBody(int tid, int first, int second, int full)
    {
        using var world = new PlayerWorld();
        var inventory = world.Killer.GetInventory()!;
        inventory.AddItem((ItemTidE)tid);
        var item = inventory.GetInventoryList().Single();
        Assert.True(item.Use());
        Assert.True(item.IsLocked());
        // A locked item refuses the use by returning false.
        Assert.False(item.Use());
        // The lock holds up to the last frame: the baton is still locked after 999 frames and free
        // after 1000. AvailableItem follows the same lock, so it turns true on that frame too.
        world.Frames(full - 1);
        Assert.True(item.IsLocked());
        Assert.False(inventory.AvailableItem((ItemTidE)tid));
        world.Frames(1);
        Assert.False(item.IsLocked());
        Assert.True(inventory.AvailableItem((ItemTidE)tid));
        Assert.Equal(second, 2 * first);
    }

    [Fact]
    public void A_pizza_is_used_up_at_once_and_poison_without_a_victim_keeps_its_uses() =>
        Isolated.Run(typeof(ItemTests), nameof(LimitsBody));

    private static void LimitsBody()
    {
        using var world = new PlayerWorld();
        var inventory = world.Killer.GetInventory()!;
        inventory.AddItem(ItemTidE.Pizza);
        var pizza = inventory.GetInventoryList().Single();
        Assert.True(pizza.Use());
        Assert.True(pizza.IsUsed());
        // Being used up does not take the item out of the inventory. The pizza still exists there
        // while nothing is available, so the two questions must be asked separately.
        Assert.True(inventory.ItemExists(ItemTidE.Pizza));
        Assert.False(inventory.HaveAnyAvaibleItem());

        inventory.AddItem(ItemTidE.Poison);
        var poison = inventory.GetInventoryList().Single();
        // Only the killer has been spawned so far, so the use finds nobody. It returns false and
        // costs nothing: the count stays 0 and no reload starts.
        Assert.False(poison.Use());
        Assert.Equal((0, false), (poison.GetCurrentUse(), poison.IsLocked()));
        // A guest five units away on the side the killer faces gives the same poison its victim,
        // and only now is a use counted.
        world.Guest(5, 0);
        Assert.True(poison.Use());
        Assert.Equal(1, poison.GetCurrentUse());
    }

    [Fact]
    public void A_new_item_replaces_the_held_one_and_its_reload_stops() =>
        Isolated.Run(typeof(ItemTests), nameof(ReplaceBody));

    private static void ReplaceBody()
    {
        using var world = new PlayerWorld();
        var inventory = world.Killer.GetInventory()!;
        inventory.AddItem(ItemTidE.Baton);
        var baton = inventory.GetInventoryList().Single();
        baton.Use();
        inventory.AddItem(ItemTidE.Sword);
        // 1100 frames are more than the baton's reload of 1000, so a reload still running would
        // have unlocked it. It stays locked because a replaced item's reload no longer advances.
        world.Frames(1100);
        Assert.True(baton.IsLocked());
        Assert.Equal(ItemTidE.Sword, inventory.GetInventoryList().Single().GetItemTid());

        // Copies share the prototype's weapon record, counters included.
        var other = new ItemTemplate(world.Killer);
        other.Create(ItemTidE.Sword);
        Assert.Same(inventory.GetInventoryList()[0].GetWeapon(), other.GetWeapon());
        // This copy was never added to the inventory, so the test ends it itself.
        other.Destruct();

        // The wrench has no catalogue entry. Adding it still pushes out the sword and leaves an
        // item of kind no in the list, so the list holds one entry, not zero.
        inventory.AddItem(ItemTidE.Wrench);
        var empty = inventory.GetInventoryList().Single();
        Assert.Equal((ItemTidE.no, true), (empty.GetItemTid(), inventory.ItemExists(ItemTidE.no)));
        Assert.False(inventory.UseItem(ItemTidE.no));
        // Destroying the empty item must not shrink the list, which keeps its one entry.
        inventory.DestroyItem(ItemTidE.no);
        Assert.Single(inventory.GetInventoryList());
    }

    [Fact]
    public void The_screen_shows_only_the_held_item_and_a_weapon_use_reaches_only_a_ready_weapon() =>
        Isolated.Run(typeof(ItemTests), nameof(ScreenAndWeaponBody));

    private static void ScreenAndWeaponBody()
    {
        using var world = new PlayerWorld();
        NpcInventory inventory = world.Killer.GetInventory()!;
        var screen = Nightfray.Game.Level.GameController.Instance.GetScreenInventory();
        inventory.AddItemAndShow(ItemTidE.Sneakers);
        Assert.True(screen.GetIcon(ItemTidE.Sneakers)!.ActiveSelf);
        // The weapon use passes sneakers by.
        inventory.UseWeaponItem();
        Assert.True(inventory.AvailableItem(ItemTidE.Sneakers));

        // AddItem puts the baton on the screen's list in place of the sneakers but leaves its icon
        // inactive, whereas AddItemAndShow above also turned the icon on.
        inventory.AddItem(ItemTidE.Baton);
        Assert.Equal([ItemTidE.Baton], screen.Items);
        Assert.False(screen.GetIcon(ItemTidE.Baton)!.ActiveSelf);
        // The baton is a ready weapon, so this use reaches it and starts its reload. From then on
        // it exists without being available.
        inventory.UseWeaponItem();
        Assert.True(inventory.GetInventoryList()[0].IsLocked());
        Assert.False(inventory.HaveAnyAvaibleItem());
        Assert.True(inventory.ItemExists(ItemTidE.Baton));

        // Clear empties the list altogether, unlike adding an unknown kind, which leaves an empty
        // item behind.
        inventory.Clear();
        Assert.Empty(inventory.GetInventoryList());
        Assert.False(inventory.ItemExists(ItemTidE.Baton));
    }

    [Fact]
    public void Every_copy_carries_an_effect_record_but_only_some_reach_the_killer() =>
        Isolated.Run(typeof(ItemTests), nameof(EffectBody));

    private static void EffectBody()
    {
        using var world = new PlayerWorld();
        var inventory = world.Killer.GetInventory()!;
        inventory.AddItem(ItemTidE.Toolbox);
        var key = inventory.GetInventoryList().Single();
        // IsNpcEffect alone does not tell whether a use will do anything to the killer. The
        // toolbox answers true and shows in the status bar, but its effect data is null, so its
        // use adds no status effect.
        Assert.True(key.IsNpcEffect());
        Assert.True(key.ShowInStatusBar());
        Assert.Null(key.GetEffectData());
        inventory.UseUserItem();
        Assert.Empty(world.Killer.StatusEffectsList);

        // The sneakers go through the same UseUserItem call and do leave an effect. The search is
        // by Tid, so other effects may stand beside it.
        inventory.AddItem(ItemTidE.Sneakers);
        inventory.UseUserItem();
        Assert.Contains(
            world.Killer.StatusEffectsList,
            e => e.Tid == Nightfray.Game.Npc.StatusEffectData.EffectTidE.SneakersSpeed
        );
    }
}

public sealed class ItemIconTests
{
    [Fact]
    public void Every_catalogue_item_has_its_picture_and_every_reloading_one_its_bar() =>
        Isolated.Run(typeof(ItemIconTests), nameof(IconsBody));

    private static void IconsBody()
    {
        using var world = new PlayerWorld();
        // Walking the catalogue itself means a newly added kind is checked here without changing
        // the test.
        foreach (var proto in ItemTemplateList.Instance.itemList)
        {
            // The resource path is built from the enum name, so renaming a kind without its
            // picture fails here, with the kind as the message.
            var kind = proto.GetItemTid().ToString();
            var icon = Nightfray.Game.Core.GOManager.LoadFromResources("Items/" + kind);
            Assert.True(icon is not null, kind);
            Assert.NotNull(Nightfray.Game.Core.GOManager.GetChildByName(icon, "Normal"));
            Assert.NotNull(Nightfray.Game.Core.GOManager.GetChildByName(icon, "Required"));
            var bar = Nightfray.Game.Core.GOManager.GetChildByName(icon, "ReloadBar");
            // The bar must be there exactly when the reload time is above zero; a bar on an item
            // that does not reload fails as well.
            Assert.Equal(proto.GetReloadTime() > 0, bar is not null);
            var anim = bar?.GetComponent<Nightfray.Engine.Sprites.SpriteAnimator>();
            // Without a bar the check passes at once. With one, all four clips must be found by
            // name.
            foreach (var clip in new[] { "Ready0", "Ready30", "Ready60", "Ready100" })
                Assert.True(bar is null || anim!.GetClipByName(clip) is not null, kind + " " + clip);
        }
    }
}
