using System.Text;

namespace Nightfray.Game.DevTools;

/// <summary>The developer's on-screen log: lines that start-up and the services leave for the debug overlay.</summary>
public partial class GlobalScreenDebugger
{
    private static readonly StringBuilder Lines = new();

    /// <summary>The text the overlay shows.</summary>
    public static string Text => Lines.ToString();

    public static void Log(string text) => Lines.Append(text).Append('\n');
}
