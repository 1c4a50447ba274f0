using System.Numerics;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Rendering;

/// <summary>
/// An orthographic view of the world. Cameras draw in order of <see cref="Depth"/>, each the layers of its
/// <see cref="CullingMask"/>; a larger <see cref="Zoom"/> shows less of the world, larger.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Active = [];

    /// <summary>World units from the bottom to the top of the screen at zoom 1.</summary>
    public float ViewHeight { get; set; } = 360;

    public float Zoom { get; set; } = 1;

    public int Depth { get; set; }

    /// <summary>Bit n set draws layer n.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>The camera that pointer picks go through when a caller names none.</summary>
    public bool IsMain { get; set; }

    public static IReadOnlyList<Camera> AllActive => Active;

    public static Camera? Main
    {
        get
        {
            foreach (var c in Active)
                if (c.IsMain)
                    return c;
            return Active.Count > 0 ? Active[0] : null;
        }
    }

    public CameraView View
    {
        get
        {
            var screen = Screen.Size;
            var unitsToScreen = screen.Y / (ViewHeight / MathF.Max(Zoom, 1e-4f));
            return new CameraView(new Vector2(Transform.Position.X, Transform.Position.Y), unitsToScreen, screen);
        }
    }

    public Vector2 ScreenToWorld(Vector2 screenYUp) =>
        View.ScreenToWorld(new Vector2(screenYUp.X, Screen.Size.Y - screenYUp.Y));

    public Vector2 WorldToScreen(Vector3 world)
    {
        var s = View.WorldToScreen(world);
        return new Vector2(s.X, Screen.Size.Y - s.Y);
    }

    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    protected internal override void OnEnable()
    {
        Active.Add(this);
        Active.Sort((a, b) => a.Depth.CompareTo(b.Depth));
    }

    protected internal override void OnDisable() => Active.Remove(this);

    internal static void ResetRegistry() => Active.Clear();
}
