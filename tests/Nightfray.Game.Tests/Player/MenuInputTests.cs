/*
 * Drives the menu input manager with simulated keys, a pad's cross and its stick, and reads the
 * outcome from the selected index of a probe menu. Open builds a stage from an inline template,
 * shows the menu and hands it to the manager; the bodies then change stage.Input and run frames,
 * since input is only noticed as frames pass. The manager and the game controller are shared
 * instances, so each body runs inside Isolated and disposes of its stage.
 */
using Nightfray.Engine.Input;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Player;
using Nightfray.Game.Tests.Interface;

namespace Nightfray.Game.Tests.Player;

public sealed class MenuInputTests
{
    /// <summary>
    /// Button0 stands highest, at 280, and each next one 30 lower, so moving down raises the index.
    /// </summary>
    private const string Template =
        "children:\n  Menu:\n    children:\n      Buttons:\n        children:\n"
        + "          Button0: { inherits: Gui/Button, position: [320, 280, 0] }\n"
        + "          Button1: { inherits: Gui/Button, position: [320, 250, 0] }\n"
        + "          Button2: { inherits: Gui/Button, position: [320, 220, 0] }\n";

    private static (InterfaceStage Stage, ProbeMenu Menu) Open(bool horizontal = false)
    {
        var stage = new InterfaceStage(("Tests/Menu.yaml", Template));
        Gestures.Init();
        var menu = new ProbeMenu("Tests/Menu");
        menu.Init(0);
        menu.Show();
        if (horizontal)
            menu.SetHorisontalMenu();
        // The expected steps in the tests are counted from Button0.
        menu.Index = 0;
        MenuInputManager.Instance.Init();
        MenuInputManager.Instance.SetMenuContext(menu);
        return (stage, menu);
    }

    /// <summary>
    /// The second frame runs with the key up, so the release is seen and the next tap of the same
    /// key counts as a new press.
    /// </summary>
    private static void Tap(InterfaceStage stage, Key key)
    {
        stage.Input.KeysHeld.Add(key);
        stage.Frames(1);
        stage.Input.KeysHeld.Remove(key);
        stage.Frames(1);
    }

    [Fact]
    public void Keys_step_once_per_press_and_a_row_of_buttons_takes_only_its_own_direction() =>
        Isolated.Run(typeof(MenuInputTests), nameof(StepsBody));

    private static void StepsBody()
    {
        var (stage, menu) = Open();
        using (stage)
        {
            // In the default layout both directions move the selection: Down goes from 0 to 1,
            // Right from 1 to 2, and W acts as up and goes back to 1.
            Tap(stage, Key.Down);
            Assert.Equal(1, menu.Index);
            Tap(stage, Key.Right);
            Assert.Equal(2, menu.Index);
            Tap(stage, Key.W);
            Assert.Equal(1, menu.Index);
            stage.Input.KeysHeld.Add(Key.S);
            stage.Frames(10);
            Assert.Equal(2, menu.Index);
            stage.Input.KeysHeld.Clear();

            // The skip swallows the press that follows, so Up leaves the index at 2.
            MenuInputManager.Instance.SetSkipFrame();
            Tap(stage, Key.Up);
            Assert.Equal(2, menu.Index);
            // As a row the menu ignores Up and answers Left, which goes from 2 to 1.
            menu.SetHorisontalMenu();
            Tap(stage, Key.Up);
            Assert.Equal(2, menu.Index);
            Tap(stage, Key.Left);
            Assert.Equal(1, menu.Index);
        }
    }

    [Fact]
    public void A_held_dpad_steps_once_and_the_stick_must_come_back_to_rest() =>
        Isolated.Run(typeof(MenuInputTests), nameof(PadBody));

    private static void PadBody()
    {
        var (stage, menu) = Open();
        using (stage)
        {
            var pad = new PadState { Id = 1 };
            stage.Input.Pads.Add(pad);
            // Ten frames with the cross held make a single step, from 0 to 1.
            pad.Held.Add(PadButton.DpadDown);
            stage.Frames(10);
            Assert.Equal(1, menu.Index);
            pad.Held.Clear();

            // A negative y is down, so this steps from 1 to 2.
            pad.LeftStick = new Vector2(0, -0.9f);
            stage.Frames(10);
            Assert.Equal(2, menu.Index);
            // The stick is still tilted, only at another slant. Without a return to rest that is
            // not a new step.
            pad.LeftStick = new Vector2(0.6f, -0.6f);
            stage.Frames(2);
            Assert.Equal(2, menu.Index);
            // One frame at zero is enough to arm the stick again. The push up then steps once,
            // from 2 to 1, though it lasts three frames.
            pad.LeftStick = Vector2.Zero;
            stage.Frames(1);
            pad.LeftStick = new Vector2(0, 0.9f);
            stage.Frames(3);
            Assert.Equal(1, menu.Index);
        }
    }

    [Fact]
    public void Escape_on_a_menu_without_back_resumes_and_the_killer_skips_his_next_frame() =>
        Isolated.Run(typeof(MenuInputTests), nameof(ResumeBody));

    private static void ResumeBody()
    {
        var (stage, _) = Open();
        using (stage)
        {
            var game = GameController.Instance;
            // The pause is set by hand so that Escape has something to end. The flags are read
            // after that one frame, while both ignore marks, which make the killer skip his next
            // frame, are still up.
            game.Paused = true;
            stage.Input.KeysHeld.Add(Key.Escape);
            stage.Frames(1);
            Assert.Equal((false, true, true), (game.Paused, game.IgnorePauseCheck, game.IgnoreControllCheck));
        }
    }
}
