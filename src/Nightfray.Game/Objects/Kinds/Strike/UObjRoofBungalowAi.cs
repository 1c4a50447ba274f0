using Nightfray.Game.Effects;

namespace Nightfray.Game.Objects;

/// <summary>A rooftop bar hut on rotten posts: like the bookshelf, it collapses on the next guest after its fuse.</summary>
public sealed class UObjRoofBungalowAi : UObjBookshelfAi
{
    protected override void SetUp() => StatusBarText = "mar bungalow";

    protected override void UseSound() { }

    protected override void StrikeSound() =>
        PlacedSound(AudioController.Instance.S_BAR_BROKEN, AudioController.ChannelTypeE.Effects, 100, 50);
}
