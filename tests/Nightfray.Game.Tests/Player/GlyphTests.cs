/*
 * Checks which button pictures the game shows for the device in use, and that the pictures exist.
 * InputButtonSignController is initialised once and then notices a pad only as frames run, so the
 * tests plug or unplug, wait and ask again. The touch layout is decided by a static flag that has
 * to be set before Init. A second class asks both glyph providers for their names under both
 * layouts and looks each one up in the animation libraries.
 */
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Tests.Player;

public sealed class GlyphTests
{
    [Fact]
    public void The_throttle_lets_every_sixteenth_call_through()
    {
        var delay = new DelayActionController(15);
        // The throttle counts its own calls, so each number in the range stands for exactly one
        // call. With a maximum of 15, calls 16, 32 and 48 pass, which makes three.
        var open = Enumerable.Range(1, 48).Where(_ => delay.ActionAvailable()).Count();
        Assert.Equal(3, open);
        // The 48th call was let through and set the counter back, so the next wait is a full one.
        Assert.Equal(0, delay.index);
        Assert.Equal(10000, new DelayActionController().max);
    }

    [Fact]
    public void Plugging_a_pad_changes_the_glyphs_within_sixteen_frames_and_unplugging_changes_them_back() =>
        Isolated.Run(typeof(GlyphTests), nameof(PlugBody));

    private static void PlugBody()
    {
        using var world = new PlayerWorld();
        var signs = InputButtonSignController.Instance;
        // Init comes before the first question; with no pad plugged in it settles on the keyboard.
        signs.Init();
        Assert.Equal(SignBase.StateAnimationTypeE.KeyboardPickBodyButton, signs.GetPickButtonSign());
        Assert.Equal("KeyboardAdvanceButton", signs.GetAdvanceButton());
        world.Plug();
        // The pad is looked for only now and then, and sixteen frames are enough to be sure of one
        // look.
        world.Frames(16);
        Assert.Equal(
            (
                SignBase.StateAnimationTypeE.XboxUseHandItemButton,
                SignBase.StateAnimationTypeE.XboxRBButton,
                "XboxStick"
            ),
            (signs.GetPickButtonSign(), signs.GetUseItemButtonSign(), signs.GetHorizontalSelectorButton())
        );
        world.Input.Pads.Clear();
        world.Frames(16);
        Assert.Equal(SignBase.StateAnimationTypeE.KeyboardAttackButton, signs.GetAttackButtonSign());
    }

    [Fact]
    public void The_touch_layout_looks_once_and_shows_the_swipe_for_a_body() =>
        Isolated.Run(typeof(GlyphTests), nameof(TouchBody));

    private static void TouchBody()
    {
        using var world = new PlayerWorld();
        // Set before Init, so that the controller starts out in the touch layout.
        TouchController.TouchMobileMode = true;
        var signs = InputButtonSignController.Instance;
        signs.Init();
        world.Plug();
        // Long enough for more than two of the sixteen-frame waits, so a repeated look would have
        // found the pad.
        world.Frames(40);
        Assert.Equal(InputButtonSignController.InputTypeTypeE.Keyboard, signs.currentInputType);
        // The input type still says keyboard, yet the picture is the mobile one: the layout flag
        // decides it, not the type.
        Assert.Equal(SignBase.StateAnimationTypeE.MobilePickBodyButton, signs.GetPickButtonSign());
    }
}

public sealed class GlyphClipTests
{
    [Fact]
    public void Every_glyph_either_provider_names_is_a_drawn_clip() =>
        Isolated.Run(typeof(GlyphClipTests), nameof(ClipsBody));

    private static void ClipsBody()
    {
        using var world = new PlayerWorld();
        var signs = Nightfray.Engine.Content.ContentStore.Load<Nightfray.Engine.Sprites.AnimationLibrary>(
            "Animations/ButtonSigns"
        )!;
        var menus = Nightfray.Engine.Content.ContentStore.Load<Nightfray.Engine.Sprites.AnimationLibrary>(
            "Animations/MenuButtonSigns"
        )!;
        // The keyboard provider answers differently in the touch layout, so each provider is asked
        // under both settings. The flag is static and must be set before the providers are asked.
        foreach (var touch in new[] { false, true })
        {
            TouchController.TouchMobileMode = touch;
            foreach (IInputButtonSign p in new IInputButtonSign[] { new KeyboardButtons(), new XboxGamepadButtons() })
            {
                SignBase.StateAnimationTypeE[] inGame =
                [
                    p.GetAttackButtonSign(),
                    p.GetPickButtonSign(),
                    p.GetUseGoButtonSign(),
                    p.GetUseItemButtonSign(),
                    p.GetDanceButtonSign(),
                    p.GetAimButtonSign(),
                ];
                // The enum member's name is itself the clip's name, so renaming a member without
                // its clip fails here.
                foreach (var glyph in inGame)
                    Assert.True(signs.GetClipByName(glyph.ToString()) is not null, glyph.ToString());
                // Menu glyphs are plain strings and live in a library of their own, so the
                // compiler catches no typing error in them; this lookup does.
                string[] menu =
                [
                    p.GetAdvanceButton(),
                    p.GetBackButton(),
                    p.GetAdditionalActionButton(),
                    p.GetHorizontalSelectorButton(),
                    p.GetVerticalSelectorButton(),
                ];
                foreach (var glyph in menu)
                    Assert.True(menus.GetClipByName(glyph) is not null, glyph);
            }
        }
    }
}
