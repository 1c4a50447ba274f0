/*
 * Exercises the item column, the hint signs and the found-item popup of a level's HUD and checks
 * what they leave in the scene. The tests pass the name of a private static body, with its
 * arguments, to Isolated.Run, and the bodies work on static state such as HudStage.Game and
 * ItemTemplateList.Instance. A body creates a HudStage, puts its templates or layout flag in
 * place, calls Start and then moves time on with Steps.
 */
using Nightfray.Engine.Text;
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Player;
using Tid = Nightfray.Game.Player.ItemTemplate.ItemTidE;

namespace Nightfray.Game.Tests.Level.Hud;

public sealed class ItemHudTests
{
    /// <summary>
    /// Mixed case on purpose of the checks: the popup's titles are expected in capitals, so "Sword"
    /// here must come out as "SWORD".
    /// </summary>
    private const string Title = "<Root><Line value=\"Pizza\">Pizza</Line><Line value=\"sword\">Sword</Line></Root>";

    [Fact]
    public void The_column_holds_one_icon_an_item_and_restacks_what_remains_hidden() =>
        Isolated.Run(typeof(ItemHudTests), nameof(ColumnBody));

    private static void ColumnBody()
    {
        using var hud = new HudStage();
        hud.Start();
        var column = HudStage.Game.screenInventory;
        column.AddItemToScreenInventory(Tid.Pizza);
        // The second pizza must not add an entry: three adds leave two items and two icons.
        column.AddItemToScreenInventory(Tid.Pizza);
        column.AddItemToScreenInventory(Tid.Baton);
        hud.Steps(1);
        Assert.Equal([Tid.Pizza, Tid.Baton], column.Items);
        Assert.Equal(2, hud.Part("ScreenInventory").Transform.Children.Count);
        // The second place in the column lies 12 units below the first, which is at 0.
        Assert.Equal(-12, column.GetIcon(Tid.Baton)!.Transform.LocalPosition.Y);

        column.ShowItem(Tid.Pizza);
        column.ShowItem(Tid.Baton);
        // Both icons were just shown, so the check below proves that a removal moves the baton
        // from -12 up to 0 and also leaves it switched off until the next ShowItem.
        column.RemoveItem(Tid.Pizza);
        var baton = column.GetIcon(Tid.Baton)!;
        Assert.Equal((0f, false), (baton.Transform.LocalPosition.Y, baton.ActiveSelf));
        // The reload bar moved right once when the baton joined, not again at each re-stack.
        Assert.Equal(8f, GOManager.GetChildByName(baton, "ReloadBar")!.Transform.LocalPosition.X);
        // An item that is no longer in the column yields the zero vector instead of failing.
        Assert.Equal(Vector3.Zero, column.getGlobalPosition(Tid.Pizza));

        column.ShowItem(Tid.Baton);
        Assert.True(GOManager.GetChildByName(baton, "ReloadBar")!.ActiveSelf);
        // A held item shows no highlight until something asks for one, and is drawn by the column's camera.
        Assert.False(GOManager.GetChildByName(baton, "Required")!.ActiveInHierarchy);
        var layer = hud.Part("ScreenInventory").Layer;
        Assert.Equal((layer, layer), (baton.Layer, GOManager.GetChildByName(baton, "Normal")!.Layer));
        column.HighLightItem(Tid.Baton);
        Assert.True(GOManager.GetChildByName(baton, "Required")!.ActiveInHierarchy);
        column.HideHighLightItem(Tid.Baton);
        // The highlight is given ten steps to go, since HideHighLightItem is not required to
        // switch it off at once.
        hud.Steps(10);
        Assert.False(GOManager.GetChildByName(baton, "Required")!.ActiveInHierarchy);
        // Using up an item switches its icon off within 20 steps but keeps the same object in the
        // column, so a later ShowItem can bring it back.
        column.AnimateAndRemoveUseItem(Tid.Baton);
        hud.Steps(20);
        Assert.False(baton.ActiveSelf);
        Assert.Same(baton, column.GetIcon(Tid.Baton));
        column.ShowItem(Tid.Baton);
        Assert.True(baton.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Hints_show_with_their_text_except_in_the_touch_layout(bool touchLayout, bool shown) =>
        Isolated.Run(typeof(ItemHudTests), nameof(HintBody), touchLayout, shown);

    private static void HintBody(bool touchLayout, bool shown)
    {
        using var hud = new HudStage();
        // Set before Start, so that the HUD starts up in the layout under test.
        TouchController.TouchMobileMode = touchLayout;
        hud.Start();
        hud.Steps(1);
        var bar = HudStage.Game.statusBarController!;
        bar.ShowIteractionSign("USE");
        bar.ShowItemSign("THROW");
        hud.Steps(1);
        var use = hud.Child("StatusBarContainer/StatusBarInteraction/UObjSignContainer(Clone)");
        var item = hud.Child("StatusBarContainer/StatusBarItem/UObjSignContainer(Clone)");
        var body = hud.Child("StatusBarContainer/StatusBarBodyInteraction/UObjSignContainer(Clone)");
        // Nothing asked for the body sign, so it has to stay off in both layouts.
        Assert.Equal((shown, shown, false), (use.ActiveSelf, item.ActiveSelf, body.ActiveSelf));
        // Checked in both layouts: the text is written even where the sign itself stays hidden.
        Assert.Equal("THROW", GOManager.GetChildByName(item, "Text")!.GetComponent<TextMesh>()!.Text);
        var glyph = GOManager
            .GetChildByName(item, "UObjSign")!
            .GetComponent<Nightfray.Engine.Sprites.SpriteAnimator>()!;
        Assert.Equal("KeyboardUseHandItemButton", glyph.CurrentClip?.Name);
        bar.HideItemSign();
        hud.Steps(1);
        Assert.False(item.ActiveSelf);
    }

    [Fact]
    public void A_found_pizza_drops_in_and_types_its_name_then_the_popup_fades() =>
        Isolated.Run(typeof(ItemHudTests), nameof(FoundBody));

    private static void FoundBody()
    {
        using var hud = new HudStage(("Lang/lang_eng.xml", Title));
        ItemTemplateList.Instance.itemList.Add(new ItemTemplate(Tid.Pizza, ItemTemplate.ItemFaceE.Pizza));
        hud.Start();
        var popup = HudStage.Game.findItemController;
        popup.Show(Tid.Pizza);
        var typed = new List<string>();
        for (var step = 0; step < 120; step++)
        {
            hud.Steps(1);
            // Records a title only when it differs from the last one, so 120 steps shrink to one
            // entry for each stage of the typing. The empty list lets the first, still empty title
            // in.
            if (typed.Count == 0 || typed[^1] != popup.Title)
                typed.Add(popup.Title);
        }
        Assert.Equal(["", "P", "PI", "PIZ", "PIZZ", "PIZZA"], typed);
        var container = GOManager.GetChildByName(popup.Popup, "ItemContainer")!;
        Assert.Equal(new Vector3(-112, 25, 0), container.Transform.LocalPosition);
        Assert.True(popup.Popup!.ActiveSelf);
        // The drop fades the container to full opacity: only the item itself may be drawn there, no square
        // behind it.
        Assert.Equal(
            ["Normal", "ReloadBar"],
            container
                .GetComponentsInChildren<Nightfray.Engine.Sprites.SpriteRenderer>()
                .Select(s => s.GameObject.Name)
                .Order()
        );
        // With the 120 steps above this makes 310 since Show, by which time the popup has closed
        // and its container is back 40 units above the landing place.
        hud.Steps(190);
        Assert.False(popup.Popup.ActiveSelf);
        Assert.Equal(new Vector3(-112, 65, 0), container.Transform.LocalPosition);
    }

    [Fact]
    public void A_second_find_while_the_popup_shows_starts_it_over_in_the_panel() =>
        Isolated.Run(typeof(ItemHudTests), nameof(SecondFindBody));

    private static void SecondFindBody()
    {
        using var hud = new HudStage(("Lang/lang_eng.xml", Title));
        ItemTemplateList.Instance.itemList.Add(new ItemTemplate(Tid.Pizza, ItemTemplate.ItemFaceE.Pizza));
        ItemTemplateList.Instance.itemList.Add(new ItemTemplate(Tid.Sword, ItemTemplate.ItemFaceE.Sword));
        hud.Start();
        var popup = HudStage.Game.findItemController;
        popup.Show(Tid.Pizza);
        hud.Steps(150);
        popup.Show(Tid.Sword);
        hud.Steps(20);
        var container = GOManager.GetChildByName(popup.Popup, "ItemContainer")!;
        // One child means that the sword has taken the pizza's place in the container instead of
        // joining it.
        Assert.Single(container.Transform.Children);
        // Now 300 steps have passed since the first find but 150 since the second.
        hud.Steps(130);
        // The first find's fade would have hidden the popup by now.
        Assert.True(popup.Popup!.ActiveSelf);
        Assert.Equal("SWORD", popup.Title);
        Assert.Equal(new Vector3(-112, 25, 0), container.Transform.LocalPosition);
    }
}
