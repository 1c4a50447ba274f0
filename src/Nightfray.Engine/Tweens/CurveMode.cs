namespace Nightfray.Engine.Tweens;

/// <summary>How a curve passes between its keys.</summary>
public enum CurveMode
{
    /// <summary>Smoothly, leaving and arriving at each key with the slopes written on it.</summary>
    Tangents,

    /// <summary>In straight lines.</summary>
    Linear,

    /// <summary>Smoothly, with each key's slope taken from its neighbours; the written slopes are ignored.</summary>
    Smooth,
}
