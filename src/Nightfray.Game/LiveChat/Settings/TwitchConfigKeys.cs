using Nightfray.Game.Player;

namespace Nightfray.Game.LiveChat;

/// <summary>
/// Gives the pointer-worked chat settings a way out by keys: Escape, or the pad's second action button, cancels.
/// Backspace stays with the text fields, which it edits.
/// </summary>
public sealed class TwitchConfigKeys : Component
{
    public TwitchConfigPopUp? Window { get; set; }

    protected override void Update()
    {
        if (Window is not { } window || !window.IsShow())
            return;
        var pad = Input.ActivePad;
        var padBack = pad is not null && Input.GetPadButtonDown(pad, CharController.Button2);
        if (Input.GetKeyDown(Key.Escape) || padBack)
            window.Cancel();
    }
}
