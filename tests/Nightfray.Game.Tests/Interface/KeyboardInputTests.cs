/*
 * Types into the on-screen keyboard through input snapshots on a headless platform and checks the
 * text handed to the callback, both when the platform dismisses the keyboard and when the game
 * hides it.
 */
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Input;
using Nightfray.Game.Interface;

namespace Nightfray.Game.Tests.Interface;

public sealed class KeyboardInputTests
{
    [Fact]
    public void The_on_screen_keyboard_opens_on_the_label_and_hands_back_what_was_typed_once_closed() =>
        Isolated.Run(typeof(KeyboardInputTests), nameof(TypingBody));

    private static void TypingBody()
    {
        var world = new GameWorld();
        new GameObject("Frames").AddComponent<Nightfray.Game.Core.FrameCreatorScript>();
        var platform = (HeadlessPlatform)Nightfray.Engine.Hosting.Platform.Current;
        var results = new List<string>();

        KeyboardInput.Show("Name", results.Add);
        // A second Show while the keyboard is open is ignored: the platform's request still
        // carries "Name", and only one result arrives later.
        KeyboardInput.Show("Other", results.Add);
        Assert.Equal(
            new ScreenKeyboardRequest("Name", "Name", MultiLine: true, AutoCorrect: false),
            platform.ScreenKeyboardShown
        );

        // Typing continues from the label: "Name" becomes "Namely", Backspace makes it "Namel",
        // and the "x" that arrives along with the dismissal still counts, giving "Namelx".
        world.Input.TypedText = "ly";
        world.RunFrames(1);
        world.Input.TypedText = "";
        world.Input.KeysTapped.Add(Key.Backspace);
        world.RunFrames(1);
        world.Input.KeysTapped.Clear();
        world.Input.TypedText = "x";
        ScreenKeyboard.Dismissed();
        world.RunFrames(2);
        Assert.Equal(["Namelx"], results);
        Assert.False(KeyboardInput.IsShown);
        Assert.Null(platform.ScreenKeyboardShown);

        // Put away before the player is done, it hands back the label.
        world.Input.TypedText = "";
        KeyboardInput.Show("Town", results.Add);
        world.RunFrames(1);
        KeyboardInput.Hide();
        // The second Hide finds nothing open, so "Town" is handed back once, not twice.
        KeyboardInput.Hide();
        Assert.Equal(["Namelx", "Town"], results);
    }
}
