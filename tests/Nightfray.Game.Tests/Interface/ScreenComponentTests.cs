/*
 * Checks the life of a screen: how its template path is formed, which hooks Init, Show and Hide
 * run and in what order, and what showing does to touch control and the escape actions.
 * ProbeScreen writes each hook into a log, which the bodies compare with the expected sequence.
 * Gui.Init is called only where the depth under its container is tested.
 */
using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Tests.Interface;

/// <summary>A screen over a test template that notes its hooks and whether its instance was active in each.</summary>
public sealed class ProbeScreen(string template, int z) : ScreenComponent("", z)
{
    public readonly List<string> Log = [];

    protected override void PreInit()
    {
        Log.Add("pre");
        SetPathPrefab(template);
    }

    protected override void InitChilds() => Log.Add("childs");

    /// <summary>
    /// The active state is read before the base method runs, so the log shows what the hook itself
    /// finds on entry.
    /// </summary>
    protected override void OnShow()
    {
        Log.Add("show " + GetContainer()!.ActiveSelf);
        base.OnShow();
    }

    protected override void OnHide()
    {
        Log.Add("hide " + GetContainer()!.ActiveSelf);
        base.OnHide();
    }
}

public sealed class ScreenComponentTests
{
    [Theory]
    [InlineData("menu", "OptionsMenu", "Gui/Menu/OptionsMenu")]
    [InlineData("screen", "WinScreen", "Gui/Screen/WinScreen")]
    [InlineData("windows", "Rate", "Gui/Windows/Rate")]
    [InlineData("gui", "Shadow", "Gui/Shadow")]
    [InlineData("Menu", "OptionsMenu", "Keep/This")]
    [InlineData("sounds", "Click", "Keep/This")]
    public void A_bundle_names_the_template_folder(string bundle, string name, string path)
    {
        // The path from the constructor survives when the bundle is not recognised. Matching is
        // case-sensitive: "menu" forms a new path, while "Menu" leaves "Keep/This" in place, as
        // the unknown "sounds" does.
        var component = new VisualComponent("Keep/This");
        component.SetBundlPrefab(bundle, name);
        Assert.Equal(path, component.GetPathPrefab());
    }

    [Fact]
    public void A_screen_is_made_once_at_its_own_depth_and_runs_its_hooks_around_activation() =>
        Isolated.Run(typeof(ScreenComponentTests), nameof(LifeBody));

    private static void LifeBody()
    {
        using var stage = new InterfaceStage(("Tests/Screen.yaml", "position: [7, 9, 3]\n"));
        Gui.Init(0);
        var deep = new ProbeScreen("Tests/Screen", 60);
        deep.Init(0);
        // A second Init runs PreInit again but not InitChilds, and the container is not made anew.
        deep.Init(0);
        Assert.Equal(["pre", "childs", "pre"], deep.Log);
        // The template's own position of 7, 9, 3 is replaced by the origin at the screen's depth,
        // and the same holds for a depth of 0 below.
        Assert.Equal(new Vector3(0, 0, 60), deep.GetContainer()!.Transform.LocalPosition);
        Assert.False(deep.GetContainer()!.ActiveSelf);
        var flat = new ProbeScreen("Tests/Screen", 0);
        flat.Init(0);
        Assert.Equal(Vector3.Zero, flat.GetContainer()!.Transform.LocalPosition);

        var once = 0;
        // The action is dropped after its first run, so the show that follows the hide does not
        // repeat it.
        deep.AddOnShowAction(() => once++);
        deep.Show();
        deep.Show();
        deep.Hide();
        deep.Show();
        Assert.Equal(1, once);
        // The first three entries come from Init. The second Show in a row adds none, and "hide
        // True" tells that the object is still active when OnHide runs.
        Assert.Equal(["show True", "hide True", "show True"], deep.Log.Skip(3));
    }

    [Fact]
    public void Hiding_any_element_gives_the_killer_touch_control_back_whatever_is_still_shown() =>
        Isolated.Run(typeof(ScreenComponentTests), nameof(TouchBody));

    private static void TouchBody()
    {
        using var stage = new InterfaceStage(("Tests/Screen.yaml", "{}\n"));
        var screen = new ProbeScreen("Tests/Screen", 200);
        var popup = new ProbeScreen("Tests/Screen", 10);
        screen.Init(0);
        popup.Init(0);
        screen.Show();
        Assert.False(TouchController.TouchEnabled);
        popup.Show();
        // Hiding the popup turns touch control on without regard to the screen below it, which is
        // still shown.
        popup.Hide();
        Assert.True(screen.IsShow());
        Assert.True(TouchController.TouchEnabled);
    }

    [Fact]
    public void Without_its_template_a_screen_binds_nothing_and_never_shows() =>
        Isolated.Run(typeof(ScreenComponentTests), nameof(MissingBody));

    private static void MissingBody()
    {
        using var stage = new InterfaceStage();
        var screen = new ProbeScreen("Tests/Missing", 50);
        screen.Init(0);
        screen.Init(0);
        // InitChilds runs once even without a container, just as it does with a template.
        Assert.Equal(["pre", "childs", "pre"], screen.Log);
        // OnShow would read the missing container, so Show has to stop before it reaches the hook.
        screen.Show();
        screen.SetActive(true);
        Assert.False(screen.IsInit());
        Assert.False(screen.IsShow());
    }

    [Fact]
    public void A_shown_screen_pushes_its_escape_action_and_removing_it_takes_every_copy() =>
        Isolated.Run(typeof(ScreenComponentTests), nameof(EscapeBody));

    private static void EscapeBody()
    {
        using var stage = new InterfaceStage(("Tests/Screen.yaml", "{}\n"));
        var screen = new ProbeScreen("Tests/Screen", 100);
        screen.Init(0);
        Action other = () => { };
        Buttons.AddEscapeListener(other);
        screen.Show();
        // Each mention of screen.CloseScreen makes a new delegate, so equality by target and
        // method is what can be compared here; the other action is one stored object and can be
        // checked by identity.
        Assert.Equal(screen.CloseScreen, Buttons.CurrentEscapeListener());
        // The action is now registered twice, by Show and by hand. Hide removes both, which leaves
        // a count of one and the earlier listener on top.
        Buttons.AddEscapeListener(screen.CloseScreen);
        screen.Hide();
        Assert.Equal(1, Buttons.EscapeListenerCount);
        Assert.Same(other, Buttons.CurrentEscapeListener());
    }
}
