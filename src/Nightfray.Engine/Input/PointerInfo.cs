using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Input;

/// <summary>
/// What one pointer is over and what it pressed this frame. <see cref="Down"/> is false for a mouse that only
/// hovers: such a pointer is no finger.
/// </summary>
public readonly record struct PointerInfo(int FingerId, GameObject? Over, GameObject? Pressed, bool Down);
