/*
 * Phases of a scripted touch; the runner treats Down and Move alike as contact.
 */
namespace Nightfray.Desktop.Scripting;

public enum FingerAction
{
    Down,
    Move,
    Up,
}
