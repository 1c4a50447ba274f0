namespace Nightfray.Game.Effects;

/// <summary>
/// The lighting of a keyboard or case that can show one colour on all its lights. A colour carries its
/// brightness in the top byte, then red, green and blue.
/// </summary>
public interface ILightFX
{
    /// <summary>Takes the lights over; 0 is success.</summary>
    uint Initialize();

    /// <summary>Sets a colour on the lights of a location mask, shown at the next <see cref="Update"/>.</summary>
    void Light(uint locationMask, uint colour);

    /// <summary>Shows what has been set.</summary>
    void Update();

    /// <summary>Hands the lights back to their default state at the next <see cref="Update"/>.</summary>
    void Reset();
}
