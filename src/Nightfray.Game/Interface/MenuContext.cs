namespace Nightfray.Game.Interface;

/// <summary>The base of every menu: buttons named "Button" 0 to 25, one selected at a time.</summary>
public partial class MenuContext;
