namespace Nightfray.Game.Interface;

/// <summary>
/// The camera layers of the interface. The game camera draws the level; the interface camera ("GuiCamera") draws
/// the HUD, every screen, menu and popup, and the curtain over them, ordered by z; the status and error windows
/// bring a camera of their own, drawn above all of it.
/// </summary>
public static class GuiLayers
{
    /// <summary>Drawn by the interface camera.</summary>
    public const int Interface = 5;

    /// <summary>The touch panel, drawn by its own camera.</summary>
    public const int TouchPanel = 6;

    /// <summary>The windows that report on service calls, drawn by their own camera above every screen.</summary>
    public const int Windows = 7;

    public static bool IsInterface(int layer) => layer is Interface or Windows;

    /// <summary>
    /// Puts <paramref name="root"/> on <paramref name="layer"/> unless it names a layer of its own, and every node
    /// below it that names none (layer 0) on the layer of its parent.
    /// </summary>
    public static void Adopt(GameObject? root, int layer = Interface)
    {
        if (!root.Exists())
            return;
        if (root.Layer == 0)
            root.Layer = layer;
        var children = root.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Adopt(children[i].GameObject, root.Layer);
    }
}
