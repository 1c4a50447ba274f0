/*
 * Opens the credits or the achievements page from the options and leaves it with Escape, twice
 * over the same page object. The second visit matters because a Back button added on each opening
 * would only show up then.
 */
using Nightfray.Engine.Input;
using Nightfray.Game.Interface;
using Nightfray.Game.Menus;

namespace Nightfray.Game.Tests.Menus;

public sealed class OptionsBackPageTests
{
    [Theory]
    [InlineData("credits")]
    [InlineData("achievements")]
    public void A_page_of_the_options_has_one_Back_however_often_it_opens_and_Back_returns_to_the_options(
        string page
    ) => Isolated.Run(typeof(OptionsBackPageTests), nameof(Body), page);

    private static void Body(string page)
    {
        using var s = new MenuStage(1);
        var title = Gui.TitleScrn!;
        var options = title.optionsMenu;
        OptionsBackPage shown = page == "credits" ? title.creditsMenu : title.achievementsMenu;
        for (var visit = 0; visit < 2; visit++)
        {
            title.ShowOptions();
            s.Stage.Frames(2);
            if (page == "credits")
                options.OnClickCredits();
            else
                options.OnClickAchievements();
            s.Stage.Frames(2);
            Assert.True(shown.IsShow());
            Assert.False(options.IsShow());
            Assert.Same(shown, s.Keys);
            // With two buttons here, the page would have gained another Back on reopening. Escape
            // below relies on this one to return to the options.
            Assert.Single(shown.MenuButtons);

            s.Press(Key.Escape);
            Assert.False(shown.IsShow());
            Assert.True(options.IsShow(), $"visit {visit}: Back did not return to the options");
        }
    }
}
