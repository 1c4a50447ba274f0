namespace Nightfray.Game.Menus;

/// <summary>Confirms that a new game overwrites the player's progress.</summary>
public partial class RewriteSaveGamePopUp;
