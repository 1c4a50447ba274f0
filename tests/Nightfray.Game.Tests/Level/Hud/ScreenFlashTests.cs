/*
 * Loads the flash that covers the screen on a win, switches it on and follows its sprite's colour
 * step by step, checking that it starts invisible, settles at half opacity and keeps changing hue.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;

namespace Nightfray.Game.Tests.Level.Hud;

public sealed class ScreenFlashTests
{
    [Fact]
    public void The_win_flash_starts_clear_fades_in_to_half_and_runs_through_the_hues() =>
        Isolated.Run(typeof(ScreenFlashTests), nameof(Body));

    private static void Body()
    {
        using var hud = new HudStage();
        var flash = GOManager.LoadFromResources("Gui/Flash", hud.Level.Gui)!;
        var sprite = flash.GetComponent<SpriteRenderer>()!;
        Assert.False(flash.ActiveSelf);

        // The frame it is switched on in is drawn before any step: it must not cover the screen then.
        flash.SetActive(true);
        Assert.Equal(0f, sprite.Colour.A);

        var hues = new HashSet<(int, int, int)>();
        for (var i = 0; i < 100; i++)
        {
            hud.Steps(1);
            var c = sprite.Colour;
            // Channels are cut to tenths, so 0.57 counts as 5 and tiny changes do not pass for new
            // colours.
            hues.Add(((int)(c.R * 10), (int)(c.G * 10), (int)(c.B * 10)));
        }
        Assert.Equal(0.5f, sprite.Colour.A, 0.011f);
        Assert.True(hues.Count > 10, $"only {hues.Count} colours in a second and a half");
    }
}
