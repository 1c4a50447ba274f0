namespace Nightfray.Game.Effects;

/// <summary>Switches that every emitter and particle reads.</summary>
public static class EmitterGlobalData
{
    /// <summary>While set, every emitter and particle skips its fixed step.</summary>
    public static bool FreezeEmmiter;

    /// <summary>Subtracted from an emitter's duration counter each fixed step.</summary>
    public static float TimeLapse = 1f;
}
