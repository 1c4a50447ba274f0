namespace Nightfray.Game.Level;

// What the killer's controls and the damage model read of the level controller.
public sealed partial class GameController
{
    /// <summary>The container of the level's loose objects; weapon instances live under it.</summary>
    public GameObject? ObjectsContainer;

    /// <summary>The press that closed the pause must not open it again.</summary>
    public bool IgnorePauseCheck;

    /// <summary>Set on a resume from the pause: the killer's next control frame is swallowed.</summary>
    public bool IgnoreControllCheck;

    private readonly ComboController comboController = new();

    public ComboController GetComboController() => comboController;

    private readonly ScreenInventory screenInventory = new();

    public ScreenInventory GetScreenInventory() => screenInventory;

    public StatusBarController? statusBarController;

    public StatusBarController? GetStatusBarConroller() => statusBarController;
}
