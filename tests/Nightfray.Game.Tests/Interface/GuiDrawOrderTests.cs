/*
 * Starts the menu scene headlessly and judges the interface by the frame's draw list, where an
 * entry's position is its place in the drawing order and its camera is the one that drew it. Each
 * fact passes the name of a private body to Isolated.Run, and the body creates a MenuScene, steps
 * it by frames and asks it for a draw list. Under then picks out the entries that belong to one
 * object's subtree, and AssertNothingTwiceOrLost checks the list as a whole. Screens are reached
 * through the static Gui, so they exist only once a MenuScene has been constructed.
 */
using Nightfray.Engine.Content;
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Input;
using Nightfray.Engine.Physics;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Storage;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Tools;
using static Nightfray.Game.Core.AppLoaderMainMenu;

namespace Nightfray.Game.Tests.Interface;

/// <summary>
/// The real menu scene with a level running: who draws the HUD, the screens, the curtain and the windows, and in
/// which order, read from the frame's draw list.
/// </summary>
public sealed class GuiDrawOrderTests
{
    [Fact]
    public void The_pause_the_curtain_and_the_error_window_are_drawn_over_the_hud_each_once() =>
        Isolated.Run(typeof(GuiDrawOrderTests), nameof(OrderBody));

    /// <summary>
    /// Goes through three states of one running scene in turn: the curtain over the HUD, the pause
    /// over the HUD, and the error window over both. The pause is still open when the window is
    /// raised, so the last comparison has a real screen below it.
    /// </summary>
    private static void OrderBody()
    {
        using var game = new MenuScene();
        var gui = GameObject.Find("AssetRoot/Gui")!;

        // A screen change over a running level: the curtain is dark in its tenth step, and the HUD is behind it.
        Gui.Shadow!.ShowAndHide(null, null, showTitle: false);
        game.Frames(11);
        var drawn = game.Draw();
        // GuiScore stands for the HUD here and is checked to be non-empty, because an order check
        // against nothing drawn would prove nothing.
        var hud = Under(drawn, GameObject.Find("AssetRoot/Gui/GuiScore")!);
        var curtain = Under(drawn, Gui.Shadow.GetContainer()!);
        Assert.NotEmpty(hud);
        Assert.NotEmpty(curtain);
        Assert.All(hud.Concat(curtain), d => Assert.Equal("GuiCamera", d.Camera.GameObject.Name));
        // The last HUD entry has to come before the first curtain entry. A HUD at positions 4 to 9
        // passes with a curtain starting at 10 and fails with one starting at 8.
        Assert.True(Under(drawn, gui).Max(d => d.Index) < curtain.Min(d => d.Index), "the HUD shows over the curtain");
        AssertNothingTwiceOrLost(drawn);
        game.Frames(40);

        // PressEscape also runs frames after the key, so the pause screen is already open when the
        // next lines look at it.
        game.PressEscape();
        var pause = Gui.GamePauseScrn!;
        Assert.True(pause.IsShow());
        drawn = game.Draw();
        hud = Under(drawn, GameObject.Find("AssetRoot/Gui/GuiScore")!);
        var pauseParts = Under(drawn, pause.GetContainer()!);
        Assert.NotEmpty(pauseParts);
        Assert.All(pauseParts, d => Assert.Equal("GuiCamera", d.Camera.GameObject.Name));
        Assert.True(hud.Max(d => d.Index) < pauseParts.Min(d => d.Index), "the HUD shows over the pause screen");
        AssertNothingTwiceOrLost(drawn);

        // The error window comes through its own camera, over every screen.
        Gui.ErrorWindow!.ShowError("Check Internet connection please", goToMain: false);
        drawn = game.Draw();
        var window = Under(drawn, Gui.ErrorWindow.GetContainer()!);
        Assert.NotEmpty(window);
        // The window's camera is taken to be the first child of its container, so the order of
        // children in the window's template matters here.
        Assert.All(
            window,
            d => Assert.Same(Gui.ErrorWindow.GetContainer()!.Transform.GetChild(0).GameObject, d.Camera.GameObject)
        );
        // Except drops the window's own entries from those under the screen container. Left in,
        // the window's last position would be compared with its own first one and the check would
        // fail. Entries are pairs of position and camera, which compare by value, so the lists
        // from two separate Under calls match.
        var screens = Under(drawn, Gui.ScreenContainer()!).Except(window).Concat(Under(drawn, gui));
        Assert.True(screens.Max(d => d.Index) < window.Min(d => d.Index), "a screen shows over the error window");
        AssertNothingTwiceOrLost(drawn);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void The_red_flash_and_the_level_timer_of_the_menu_scene_draw_through_the_interface_camera() =>
        Isolated.Run(typeof(GuiDrawOrderTests), nameof(FlashAndTimerBody));

    /// <summary>
    /// Follows two HUD parts from hidden to drawn. Each is first shown to be absent from the list,
    /// so the later hits come from the calls that switch them on.
    /// </summary>
    private static void FlashAndTimerBody()
    {
        using var game = new MenuScene();
        // Both rest hidden, so they are found through their parent.
        var gui = GameObject.Find("AssetRoot/Gui")!.Transform;
        var red = gui.Find("RedLight")!.GameObject;
        var timer = gui.Find("LevelTimer")!.GameObject;
        Assert.Empty(Under(game.Draw(), red));
        Assert.Empty(Under(game.Draw(), timer));

        // Halfway into its rise the flash is a red wash over the whole view.
        GameController.Instance.ActivateRedFlash();
        // Six frames catch the flash part of the way through: the range of 0.2 to 0.8 for its
        // alpha shuts out both a flash that has not begun and one at full strength.
        game.Frames(6);
        var flash = Assert.Single(Under(game.Draw(), red));
        Assert.Equal("GuiCamera", flash.Camera.GameObject.Name);
        var sprite = red.GetComponent<Nightfray.Engine.Sprites.SpriteRenderer>()!;
        Assert.InRange(sprite.Colour.A, 0.2f, 0.8f);
        Assert.Equal((1f, 0f), (sprite.Colour.R, sprite.Colour.G));
        // By now the flash has run its course and must have switched its own object off, not
        // merely faded to clear.
        game.Frames(120);
        Assert.False(red.ActiveSelf);

        // The static instance has to be the component on this very object; otherwise the next call
        // would start some other clock and the draw check on this one would mean nothing.
        Assert.Same(timer.GetComponent<LevelTimerController>(), LevelTimerController.Instance);
        // Three minutes and no seconds are set, and two frames later the clock already reads
        // 02:59.
        LevelTimerController.Instance!.SetLevelTimer(3, 0, null);
        game.Frames(2);
        var clock = Under(game.Draw(), timer);
        Assert.NotEmpty(clock);
        Assert.All(clock, d => Assert.Equal("GuiCamera", d.Camera.GameObject.Name));
        // The reading is spread over three text meshes, joined here in display order: "02", ":"
        // and "59".
        Assert.Equal(
            "02:59",
            string.Concat(
                new[] { "MinText", "SeparatorText", "SecText" }.Select(n =>
                    timer
                        .Transform.Find("Timer")!
                        .Find(n)!
                        .GameObject.GetComponent<Nightfray.Engine.Text.TextMesh>()!
                        .Text
                )
            )
        );
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Touches_find_the_interface_through_a_zoomed_game_camera_and_not_through_the_error_window() =>
        Isolated.Run(typeof(GuiDrawOrderTests), nameof(TouchBody));

    /// <summary>
    /// Asks for the object under one fixed point twice, first with the pause open and then with the
    /// error window above it.
    /// </summary>
    private static void TouchBody()
    {
        using var game = new MenuScene();
        game.PressEscape();
        // The touch layout zooms the game camera in on the killer; the interface must not follow it.
        var gameCamera = GameObject.Find("Camera")!.GetComponent<Camera>()!;
        // Zoom and position are both changed, so a lookup that went through the game camera would
        // land away from the button.
        gameCamera.Zoom = 2;
        gameCamera.Transform.Position = new Vector3(200, 120, -10);
        game.Frames(1);

        // The first collider in the pause menu's hierarchy order is used, and its world centre
        // serves directly as the touch point.
        var resume = Gui.GamePauseScrn!.gamePauseMenu.GetContainer()!.GetComponentsInChildren<Collider>()[0];
        var centre = resume.WorldBounds.Center;
        Assert.Same(resume.GameObject, Gestures.GetTouchObject(centre));

        Gui.ErrorWindow!.ShowError("error", goToMain: false);
        game.Frames(1);
        // The point has not moved, but the window now covers it, so the hit must be the window's
        // object and no longer the button below.
        var hit = Gestures.GetTouchObject(centre);
        Assert.NotNull(hit);
        Assert.Equal("MainScreen", hit.Name);
    }

    [Fact]
    public void Every_screen_menu_popup_and_hud_part_is_drawn_once_by_the_camera_that_owns_it() =>
        Isolated.Run(typeof(GuiDrawOrderTests), nameof(SweepBody));

    /// <summary>
    /// Starts on the title, not in a level, and shows the parts one after another, each hidden
    /// again before the next so that a failure can be pinned on one of them.
    /// </summary>
    private static void SweepBody()
    {
        using var game = new MenuScene(AppLoaderAction.OpenTitleMenu);
        var title = Gui.TitleScrn!;
        // The common base type is enough, since the loop needs only Show, Hide and GetContainer.
        VisualComponent[] parts =
        [
            title,
            title.optionsMenu,
            title.controlsMenu,
            title.creditsMenu,
            title.achievementsMenu,
            title.languagesMenu,
            title.quitPopUp,
            title.changeLanguagePopUp,
            Gui.BoardScrn!,
            Gui.BlackScrn!,
            Gui.ConsoleScreen!,
            Gui.ErrorWindow!,
        ];
        foreach (var part in parts)
        {
            part.Show();
            game.Frames(1);
            // The count under the part's own container catches a part that draws nothing at all,
            // which the general check would let through if its drawables were switched off.
            var drawn = game.Draw();
            Assert.True(Under(drawn, part.GetContainer()!).Count > 0, $"{part.GetType().Name} draws nothing");
            AssertNothingTwiceOrLost(drawn);
            part.Hide();
        }

        // The HUD's parts, all switched on at once over the title.
        foreach (var child in GameObject.Find("AssetRoot/Gui")!.Transform.Children)
            child.GameObject.SetActive(true);
        // Only the direct children were switched on. Anything deeper that is off stays off, and
        // the check below passes over it.
        game.Frames(1);
        AssertNothingTwiceOrLost(game.Draw());
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// Returns the entries whose drawable is the root itself or lies below it. The index is the
    /// position in the whole list, not in the result, so the results for different roots can be
    /// compared with one another. The result is empty when nothing under the root was drawn.
    /// </summary>
    private static List<(int Index, Camera Camera)> Under(
        IReadOnlyList<(Camera Camera, Drawable Drawable)> drawn,
        GameObject root
    )
    {
        var parts = new List<(int, Camera)>();
        for (var i = 0; i < drawn.Count; i++)
            if (IsUnder(drawn[i].Drawable.Transform, root.Transform))
                parts.Add((i, drawn[i].Camera));
        return parts;
    }

    /// <summary>
    /// Climbs the parents from t, starting with t itself, so an object counts as being under
    /// itself. A null start, or passing the topmost parent, gives false.
    /// </summary>
    private static bool IsUnder(Transform? t, Transform root)
    {
        for (; t is not null; t = t.Parent)
            if (t == root)
                return true;
        return false;
    }

    /// <summary>Every part of the interface that is on is drawn, by one camera, once.</summary>
    private static void AssertNothingTwiceOrLost(IReadOnlyList<(Camera Camera, Drawable Drawable)> drawn)
    {
        // Entries are grouped by drawable alone, so a part drawn once by each of two cameras
        // counts as two and fails.
        var counts = drawn.GroupBy(d => d.Drawable).ToDictionary(g => g.Key, g => g.Count());
        Assert.All(counts, c => Assert.True(c.Value == 1, $"{Path(c.Key)} is drawn {c.Value} times"));
        // The opposite direction: the scene is walked for drawables that are visible and enabled,
        // and each must have an entry in the counts. Hidden parts are skipped, since their absence
        // from the list is right.
        var roots = new[] { GameObject.Find("AssetRoot/Gui")!, Gui.ScreenContainer()!, Gui.Shadow!.GetContainer()! };
        foreach (var root in roots)
        foreach (var d in root.GetComponentsInChildren<Drawable>())
            if (d.Visible && d.IsActiveAndEnabled)
                Assert.True(counts.ContainsKey(d), $"{Path(d)} is on but no camera draws it");
        // The windows bring their own camera; everything else of the interface is the interface camera's.
        var windows = new[] { Gui.ErrorWindow!.GetContainer()!, Gui.ConsoleScreen!.GetContainer()! };
        // Entries outside the three roots, such as those of the level, are passed over. A drawable
        // in a window needs a camera named "Camera" that shares its topmost ancestor; the name
        // alone would not do, because the game camera has it too. The rest must come from
        // "GuiCamera".
        foreach (var (camera, d) in drawn)
            if (roots.Any(r => IsUnder(d.Transform, r.Transform)))
                Assert.True(
                    windows.Any(w => IsUnder(d.Transform, w.Transform))
                        ? IsUnder(camera.Transform, d.Transform.Root) && camera.GameObject.Name == "Camera"
                        : camera.GameObject.Name == "GuiCamera",
                    $"{Path(d)} is drawn by {camera.GameObject.Name}"
                );
    }

    /// <summary>
    /// Names are gathered from the drawable upwards and then reversed, giving for instance
    /// AssetRoot/Gui/GuiScore for a failure message. The method hides System.IO.Path inside this
    /// class, which is why MenuScene writes that name out in full.
    /// </summary>
    private static string Path(Drawable d)
    {
        var names = new List<string>();
        for (var t = d.Transform; t is not null; t = t.Parent)
            names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>The shipped menu scene, started on the pending level, with a data folder of its own.</summary>
    private sealed class MenuScene : IDisposable
    {
        private readonly string _data = Directory.CreateTempSubdirectory("nightfray-layers-").FullName;
        private readonly GameLoop _loop = new();
        /// <summary>
        /// One snapshot serves every frame, so whatever is put into it stays in force until it is
        /// taken out again.
        /// </summary>
        private readonly InputSnapshot _input = new();

        public MenuScene(AppLoaderAction start = AppLoaderAction.OpenGame)
        {
            // The order matters: the data folder is set before the preferences are reloaded, so
            // that they are read from the new empty folder, and the content and the start action
            // are in place before the scene loads.
            DataFolder.Set(_data);
            Preferences.Reload();
            ContentStore.Mount(System.IO.Path.Combine(Repository.Root, "content"));
            SceneFiles.Install();
            appLoaderAction = start;
            SceneManager.LoadScene(GameLaunch.Begin(touch: false, level: null));
            // Starting a level is given 300 frames and the title 120. A level that is not playable
            // by then fails here, before a body can draw wrong conclusions from a half-started
            // scene.
            Frames(start == AppLoaderAction.OpenGame ? 300 : 120);
            if (start == AppLoaderAction.OpenGame)
                Assert.True(GameController.Instance.LevelIsPlayable, "the level did not start");
        }

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++)
                _loop.RunFrame(_input);
        }

        /// <summary>
        /// The key counts as tapped for exactly one frame. It is cleared before the two frames that
        /// let the screen react, since a tap left in the snapshot would reach those frames as well.
        /// </summary>
        public void PressEscape()
        {
            _input.KeysTapped.Add(Key.Escape);
            Frames(1);
            _input.KeysTapped.Clear();
            Frames(2);
        }

        /// <summary>
        /// The first build is only there to get hold of the list and turn recording on; the entries
        /// come from the second build, made with the flag set. They are copied into a new
        /// collection for the caller.
        /// </summary>
        public IReadOnlyList<(Camera Camera, Drawable Drawable)> Draw()
        {
            var list = _loop.BuildDrawList();
            list.RecordsDrawables = true;
            return [.. _loop.BuildDrawList().Drawn];
        }

        /// <summary>
        /// The data folder is released before its directory is deleted, and the delete is recursive
        /// because the scene may have written files there.
        /// </summary>
        public void Dispose()
        {
            ContentStore.UnmountAll();
            DataFolder.Set(null);
            Directory.Delete(_data, recursive: true);
        }
    }
}
