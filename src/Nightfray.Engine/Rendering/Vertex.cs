using System.Numerics;
using System.Runtime.InteropServices;

namespace Nightfray.Engine.Rendering;

/// <summary>A drawn corner: screen units with y down, a packed colour (R in the low byte) and texture coordinates.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector2 position, uint colour, Vector2 uv)
{
    public Vector2 Position = position;
    public uint Colour = colour;
    public Vector2 Uv = uv;
}
