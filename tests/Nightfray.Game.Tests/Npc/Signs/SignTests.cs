/*
 * Checks which signs float over a character for a given status. Each case sets fields of the
 * status data, calls DrawSigns on the sign controller and reads its Upper and Lower slots. One
 * theory covers the choice of sign when several apply, the other the length and glow of the
 * suspicion bar.
 */
using Nightfray.Game.Npc;
using static Nightfray.Game.Npc.SignBase;

namespace Nightfray.Game.Tests.Npc.Signs;

public sealed class SignTests
{
    /// <summary>
    /// The first value lists status words to switch on together. A null sign becomes -1 on its way
    /// to SlotBody, where a negative number means that the slot must be hidden.
    /// </summary>
    [Theory]
    [InlineData("stunned calling", StateAnimationTypeE.Phone, null)]
    [InlineData("target", StateAnimationTypeE.KeyboardAttackButton, StateAnimationTypeE.Target)]
    [InlineData("susp80", StateAnimationTypeE.SuspensionBar, null)]
    [InlineData("stunned arrested dead susp80", null, null)]
    [InlineData("reported", StateAnimationTypeE.Siren, null)]
    [InlineData("reported covered", null, null)]
    [InlineData("", null, null)]
    public void Each_slot_shows_the_applicable_sign_of_its_alignment_with_the_smallest_priority(
        string state,
        StateAnimationTypeE? upper,
        StateAnimationTypeE? lower
    ) => Isolated.Run(typeof(SignTests), nameof(SlotBody), state, (int?)upper ?? -1, (int?)lower ?? -1);

    private static void SlotBody(string state, int upper, int lower)
    {
        var world = new NpcWorld();
        var npc = world.Spawn("Guests/GuestMan01", 0, 0);
        var s = npc.StatusData!;
        // Show something first, so that a state with no sign must hide it again.
        s.IsAlerted = true;
        npc.GetSignController().DrawSigns();
        s.IsAlerted = false;
        // An empty state yields no words at all, so the loop is skipped and the sign shown above
        // has to disappear.
        foreach (var word in state.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (word)
            {
                case "stunned":
                    s.IsStuned = true;
                    break;
                case "calling":
                    s.IsCallingCops = true;
                    break;
                case "target":
                    s.IsTarget = true;
                    break;
                case "susp80":
                    s.SuspVal = 80;
                    break;
                case "arrested":
                    s.IsArrested = true;
                    break;
                case "dead":
                    s.IsDead = true;
                    break;
                case "reported":
                    s.IsReportedToCops = true;
                    break;
                case "covered":
                    s.IsCovered = true;
                    break;
            }
        }
        // DrawSigns must clear this mark again, which is checked right after the call.
        s.NeedUpdate = true;
        var signs = npc.GetSignController();
        signs.DrawSigns();

        Assert.False(s.NeedUpdate);
        AssertSlot(signs.Upper!, upper);
        AssertSlot(signs.Lower!, lower);
        // This case never sets IsDead, yet drawing the reported state must leave the character in
        // its Dead clip.
        if (state == "reported")
            Assert.True(npc.GetNpcCompsData().AnimatorComp!.IsPlayingClip("Dead"));
    }

    private static void AssertSlot(SignContainer slot, int kind)
    {
        Assert.Equal(kind >= 0, slot.Clip!.ActiveSelf);
        // Shown is read only for a visible slot; a hidden one is judged by its clip alone.
        if (kind >= 0)
            Assert.Equal((StateAnimationTypeE)kind, slot.Shown!.Type);
    }

    /// <summary>
    /// The two values lie on either side of the point where the bar lights up.
    /// </summary>
    [Theory]
    [InlineData(92, false)]
    [InlineData(93, true)]
    public void The_suspicion_bar_grows_with_suspicion_and_lights_up_from_93(int suspicion, bool lit) =>
        Isolated.Run(typeof(SignTests), nameof(BarBody), suspicion, lit);

    private static void BarBody(int suspicion, bool lit)
    {
        var world = new NpcWorld();
        var npc = world.Spawn("Guests/GuestMan01", 0, 0);
        npc.StatusData!.SuspVal = suspicion;
        var signs = npc.GetSignController();
        signs.DrawSigns();

        var bar = signs.Upper!;
        // The width is 0.14 per point of suspicion: 12.88 at 92 and 13.02 at 93.
        Assert.Equal(0.14f * suspicion, bar.SignSliced!.Dimensions.X, 3);
        Assert.True(bar.SignSliced.GameObject.ActiveSelf);
        Assert.Equal(lit, bar.MaxSuspEmmiter!.ActiveSelf);
        // The bar shares its slot with other signs, so the siren's light must stay off while the
        // bar is shown.
        Assert.False(bar.SirenEmmiter!.ActiveSelf);
    }
}
