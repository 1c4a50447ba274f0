namespace Nightfray.Game.Core.Config;

/// <summary>A marker a scene may carry for tools that edit the settings record; it does nothing itself.</summary>
public sealed class ConfigManipulator : Component { }
