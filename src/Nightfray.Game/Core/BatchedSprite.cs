using Nightfray.Engine.Sprites;

namespace Nightfray.Game.Core;

/// <summary>One sprite of a static batch: its picture and where it stands relative to the batch.</summary>
public sealed record BatchedSprite(SpriteCollection Collection, int SpriteId, string Name, Vector3 LocalPosition);
