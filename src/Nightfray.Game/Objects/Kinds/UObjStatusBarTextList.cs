/*
 * Holds one fixed table of status bar phrases, with no logic of its own.
 */
namespace Nightfray.Game.Objects;

/// <summary>Every action text that the status bar can show for an object, as keys of the language files.</summary>
public static class UObjStatusBarTextList
{
    /// <summary>
    /// Only the reference is readonly: code that holds the array can still overwrite an entry, and
    /// the change is seen by every reader. The pool and telephone objects assign their own literals
    /// to StatusBarText instead of reading this table, so editing a phrase here leaves their text
    /// as it is.
    /// </summary>
    public static readonly string[] statusBarText =
    [
        "",
        "use",
        "activate",
        "mar object",
        "start the engine",
        "mar bookshelf",
        "throw person from the bort",
        "make bull angry",
        "set a fire",
        "open",
        "mar electric box",
        "push man into the fire",
        "throw person on fire",
        "throw a person in tent and kindle it",
        "mar stove",
        "hide body",
        "frighten horse",
        "get item",
        "throw person",
        "push",
        "break down",
        "undermine dance floor",
        "read paper",
        "poison food",
        "throw person from the roof",
        "cut the rope",
        "mar bungalow",
        "throw person on fan",
        "start konga",
        "throw person on saw",
        "shark attack",
        "fire gun",
        "enter or exit the water",
        "push wc",
        "cut down a palm",
        "cut down a tree",
        "mar column",
        "enter or exit",
        "mar extinguisher",
    ];
}
