namespace Nightfray.Game.Npc;

internal static class TransformLife
{
    /// <summary>Whether the transform's object still exists.</summary>
    public static bool Alive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this Transform? t) =>
        t is not null && t.GameObject.Exists();
}
