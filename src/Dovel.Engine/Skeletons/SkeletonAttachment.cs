using System.Numerics;
using Dovel.Engine.Graphics;

namespace Dovel.Engine.Skeletons;

/// <summary>What a skin shows in one slot: a sprite (null when the named sprite was missing) at an offset in skeleton units.</summary>
public sealed record SkeletonAttachment(string SpriteName, Sprite? Sprite, Vector2 Offset);
