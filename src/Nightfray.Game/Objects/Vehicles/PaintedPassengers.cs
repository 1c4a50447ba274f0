/*
 * Finds a vehicle's three painted figures and shows those that match the passenger types it
 * brings. No state is kept here: the vehicle holds what Find returns and hands it to Show at a
 * drive-in.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

/// <summary>The painted crew that a boat or the duck shows on its deck for the characters it brings.</summary>
public static class PaintedPassengers
{
    public static (GameObject? Police, GameObject? Doctors, GameObject? Swats) Find(GameObject clip) =>
        (
            GOManager.GetChildByName(clip, "FakePolice"),
            GOManager.GetChildByName(clip, "FakeDoctors"),
            GOManager.GetChildByName(clip, "FakeSwat")
        );

    public static void Show(
        List<NpcAiController.NpcAiTypeE> types,
        GameObject? police,
        GameObject? doctors,
        GameObject? swats
    )
    {
        // Hiding all three first clears the previous visit's figures; the list Cop, Cop, SWAT then
        // leaves police and swats shown and doctors hidden.
        GOManager.SetActive(police, false);
        GOManager.SetActive(doctors, false);
        GOManager.SetActive(swats, false);
        foreach (var type in types)
            GOManager.SetActive(
                type switch
                {
                    NpcAiController.NpcAiTypeE.Cop => police,
                    NpcAiController.NpcAiTypeE.Doctor => doctors,
                    NpcAiController.NpcAiTypeE.SWAT => swats,
                    _ => null,
                },
                true
            );
    }
}
