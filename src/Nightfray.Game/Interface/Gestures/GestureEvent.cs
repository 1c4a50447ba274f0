namespace Nightfray.Game.Interface;

/// <summary>What a gesture reports with each of its events.</summary>
public sealed class GestureEvent
{
    public GestureStatus Status = GestureStatus.Finish;
    public GameObject? Target;
    public float Scale;

    /// <summary>Degrees.</summary>
    public float Angle;
    public Vector3 Offset;

    /// <summary>Screen position of the touch, z 0.</summary>
    public Vector3 Position;
    public int FingersCount;
}
