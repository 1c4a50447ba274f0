/*
 * Two option rows share one abstract base: the base fills the list of durations, shows the stored
 * one and wires the arrows, while each sealed row only says which option it reads and writes.
 * Construction runs the whole set-up through Init, and ApplyChanges later writes the current value
 * and has the options controller update.
 */
using Nightfray.Game.Menus;

namespace Nightfray.Game.LiveChat;

/// <summary>A chat duration from one to three minutes in half minutes; its arrows stop at the ends.</summary>
public abstract class TwitchDurationSubmenu : SubmenuContext
{
    public static readonly string[] Durations = ["01:00", "01:30", "02:00", "02:30", "03:00"];

    /// <summary>
    /// Init reaches the override of Stored from the base constructor, so an override must not rely
    /// on state set in a derived constructor body; both rows ask the options singleton.
    /// </summary>
    protected TwitchDurationSubmenu(GameObject? clip) => Init(clip);

    private void Init(GameObject? clip)
    {
        InitChilds(clip);
        availableValueList.AddRange(Durations);
        ReadCurrentValueFromGameOptions();
        SetNewLabel(currentValue.ToUpperInvariant());
        BuildArrows(PreviousValue, NextValue);
    }

    /// <summary>The option's text form.</summary>
    protected abstract string Stored { get; }

    protected abstract void Write(string value);

    /// <summary>
    /// Hides the inherited method and does not override it, so a call through a base-typed
    /// reference does not reach this version.
    /// </summary>
    public new void ReadCurrentValueFromGameOptions() => ReadValue(Stored);

    public override void ApplyChanges()
    {
        Write(currentValue);
        GameOptionsController.Instance.UpdateGameOptions();
    }

    public override void Back() { }
}

public sealed class TwitchVoteDurationSubmenu(GameObject? clip) : TwitchDurationSubmenu(clip)
{
    protected override string Stored => GameOptionsController.Instance.GetTwitchVoteDuration();

    protected override void Write(string value) => GameOptionsController.Instance.SetTwitchVoteDuration(value);
}

public sealed class TwitchPauseDurationSubmenu(GameObject? clip) : TwitchDurationSubmenu(clip)
{
    protected override string Stored => GameOptionsController.Instance.GetTwitchPauseDuration();

    protected override void Write(string value) => GameOptionsController.Instance.SetTwitchPauseDuration(value);
}
