/*
 * Checks the animated menu background and the pause panel by stepping an InterfaceStage frame by
 * frame. AnimatorBody builds a small background by hand, records what is visible after each step
 * and derives the blink lengths from the record. PanelBody loads the real menu resource and drives
 * it with simulated keys, reading the selection, the sound icon and the time scale. Both call
 * FrameCreator.Init once the stage exists and before the objects under test are made.
 */
using Nightfray.Engine.Input;
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Menus;
using Nightfray.Game.Tests.Interface;

namespace Nightfray.Game.Tests.Menus;

public sealed class BackgroundAndPanelTests
{
    [Fact]
    public void The_clock_blinks_in_turns_of_thirty_steps_and_the_light_waits_before_it_glows() =>
        Isolated.Run(typeof(BackgroundAndPanelTests), nameof(AnimatorBody));

    private static void AnimatorBody()
    {
        using var stage = new InterfaceStage();
        FrameCreator.Init();
        var root = new GameObject("MenuBg");
        var lights = new GameObject("Lights");
        lights.Transform.SetParent(root.Transform, false);
        var window = new GameObject("WindowLight");
        window.Transform.SetParent(lights.Transform, false);
        var windowSprite = window.AddComponent<SpriteRenderer>();
        new GameObject("Fog").Transform.SetParent(lights.Transform, false);
        var clock = new GameObject("Time");
        clock.Transform.SetParent(root.Transform, false);
        // Added last, when the clock, the lights and the window it animates are already in the
        // tree.
        root.AddComponent<MenuBgAnimator>();

        var clockStates = new List<bool>();
        var firstLight = -1;
        // 560 steps reach past 505, the latest step allowed for the light. If it never comes on,
        // firstLight stays -1 and fails the range check.
        for (var step = 0; step < 560; step++)
        {
            stage.Frames(1);
            clockStates.Add(clock.ActiveSelf);
            if (firstLight < 0 && lights.ActiveSelf)
                firstLight = step;
        }
        // Hidden at first (the object starts shown, so the first turn may already be spent), then 30 on, 30 off.
        var changes = new List<int>();
        // Notes each step at which the clock flips; the gaps between flips are the turns. Flips at
        // 30, 60 and 90 give turns of 30 and 30. The stretches before the first flip and after the
        // last are left out, as they may be partial.
        for (var i = 1; i < clockStates.Count; i++)
            if (clockStates[i] != clockStates[i - 1])
                changes.Add(i);
        var turns = changes.Zip(changes.Skip(1), (a, b) => b - a).ToList();
        Assert.NotEmpty(turns);
        Assert.All(turns, t => Assert.Equal(30, t));
        Assert.InRange(firstLight, 249, 505);
        // Any colour of the animator's list will do, so the test does not depend on which one was
        // picked.
        Assert.Contains(windowSprite.Colour, MenuBgAnimator.LightColors);
    }

    [Fact]
    public void The_pause_panel_stops_time_wraps_its_highlight_and_switches_the_sound_faces() =>
        Isolated.Run(typeof(BackgroundAndPanelTests), nameof(PanelBody));

    private static void PanelBody()
    {
        using var stage = new InterfaceStage();
        FrameCreator.Init();
        var panel = GOManager.LoadFromResources("Gui/Menu")!;
        Assert.False(panel.ActiveSelf);
        panel.SetActive(true);
        stage.Frames(1);
        Assert.Equal(0f, Time.TimeScale);
        var manager = panel.GetComponent<MenuManager>()!;

        // Holds the key for one frame and lets it go for another, so the next press of the same
        // key counts as new. The frames still reach the menu while the time scale is 0.
        void Press(Key key)
        {
            stage.Input.KeysHeld.Add(key);
            stage.Frames(1);
            stage.Input.KeysHeld.Remove(key);
            stage.Frames(1);
        }
        Assert.Equal(0, manager.GetSelectButton());
        // The four buttons are numbered 0 to 3, so Up from 0 wraps to 3 and Down from 3 wraps back
        // to 0.
        Press(Key.Up);
        Assert.Equal(3, manager.GetSelectButton());
        Press(Key.Down);
        Assert.Equal(0, manager.GetSelectButton());

        var sound = manager.Buttons[2]!;
        var face = panel.Transform.Find("Sound")!.Find("normal")!.GameObject.GetComponent<SpriteRenderer>()!;
        // Translates the current sprite id into its name on every call, so it follows the icon as
        // it changes.
        string Face() => face.Collection!.Definitions.First(d => d.Id == face.SpriteId).Name;
        sound.Release();
        Assert.Equal("sound-on", Face());
        sound.Release();
        Assert.Equal("sound-off", Face());

        // Closing the panel has to give time back, or the game behind it would stay frozen at
        // scale 0.
        Press(Key.Escape);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }
}
